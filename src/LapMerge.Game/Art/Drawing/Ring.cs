/*
 * A circular band centred on its radius: Abs folds the inner and outer sides together, so radius
 * 10 and thickness 4 give 8 at the centre, -2 at 10 out and 0 at 12.
 */
namespace LapMerge.Game.Art.Drawing;

public readonly struct Ring(float cx, float cy, float radius, float thickness) : IShape
{
    public ShapeBounds Bounds => new Circle(cx, cy, radius + thickness * 0.5f).Bounds;

    public float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - thickness * 0.5f;
    }
}
