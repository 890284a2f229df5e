/*
 * Gives a circle's signed distance: the distance to its centre minus the radius, so -radius at the
 * centre.
 */
namespace LapMerge.Game.Art.Drawing;

public readonly struct Circle(float cx, float cy, float radius) : IShape
{
    public ShapeBounds Bounds => new(cx - radius, cy - radius, cx + radius, cy + radius);

    public float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
