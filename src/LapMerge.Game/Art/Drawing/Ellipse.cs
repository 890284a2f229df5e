namespace LapMerge.Game.Art.Drawing;

/// <summary>Ellipse with a close distance estimate (exact on the axes, good near the edge, which is all anti-aliasing needs).</summary>
public readonly struct Ellipse(float cx, float cy, float rx, float ry) : IShape
{
    public ShapeBounds Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public float Distance(float x, float y)
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = MathF.Sqrt(px * px + py * py);
        float qx = px / rx, qy = py / ry;
        float k1 = MathF.Sqrt(qx * qx + qy * qy);
        if (k1 < 1e-6f)
            return -MathF.Min(rx, ry);
        return k0 * (k0 - 1f) / k1;
    }
}
