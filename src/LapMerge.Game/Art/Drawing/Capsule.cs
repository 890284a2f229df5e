/*
 * Measures signed distance to a line segment and subtracts the radius, which gives the segment
 * thickness and round ends.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>A thick segment with round ends: lines, tubes, bars.</summary>
public readonly struct Capsule(float ax, float ay, float bx, float by, float radius) : IShape
{
    public ShapeBounds Bounds =>
        new(MathF.Min(ax, bx) - radius, MathF.Min(ay, by) - radius, MathF.Max(ax, bx) + radius, MathF.Max(ay, by) + radius);

    public float Distance(float x, float y)
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float lenSq = bax * bax + bay * bay;
        // Clamping keeps the nearest point on the segment; when both ends coincide, 0 avoids
        // dividing by zero and leaves a circle.
        float h = lenSq > 1e-9f ? Math.Clamp((pax * bax + pay * bay) / lenSq, 0f, 1f) : 0f;
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
