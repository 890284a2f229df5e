/*
 * Measures how far a point is from the edge of a closed polygon, negative inside. The constructor
 * checks the point list and works out the box once; Distance then walks the whole outline on each
 * call, so its cost grows with the number of corners. The array passed in is kept, not copied, so
 * it must not change afterwards or the stored box goes stale.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>A closed polygon given as x,y pairs (either winding); exact signed distance.</summary>
public readonly struct Polygon : IShape
{
    private readonly float[] _xy;
    private readonly ShapeBounds _bounds;

    public Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0)
            throw new ArgumentException("A polygon needs at least three x,y pairs.", nameof(xy));
        _xy = xy;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < xy.Length; i += 2)
        {
            minX = MathF.Min(minX, xy[i]);
            maxX = MathF.Max(maxX, xy[i]);
            minY = MathF.Min(minY, xy[i + 1]);
            maxY = MathF.Max(maxY, xy[i + 1]);
        }
        _bounds = new ShapeBounds(minX, minY, maxX, maxY);
    }

    public ShapeBounds Bounds => _bounds;

    public float Distance(float x, float y)
    {
        float[] v = _xy;
        int n = v.Length;
        float dx0 = x - v[0], dy0 = y - v[1];
        float best = dx0 * dx0 + dy0 * dy0;
        bool inside = false;
        // j trails i by one corner and starts at the last one, so the closing edge is tested
        // without repeating the first point.
        for (int i = 0, j = n - 2; i < n; j = i, i += 2)
        {
            float vix = v[i], viy = v[i + 1], vjx = v[j], vjy = v[j + 1];
            float ex = vjx - vix, ey = vjy - viy;
            float wx = x - vix, wy = y - viy;
            // h is how far along the edge the nearest point lies; clamping to 0..1 makes a corner
            // the nearest point when the foot of the perpendicular falls beyond the edge.
            float h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * h, by = wy - ey * h;
            best = MathF.Min(best, bx * bx + by * by);
            // Even-odd test: each edge crossed to the right of the point flips the answer. The
            // first half skips horizontal edges, so ey is never zero in the division, and counts a
            // corner shared by two edges only once.
            if ((viy > y) != (vjy > y) && x < ex * (y - viy) / ey + vix)
                inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
