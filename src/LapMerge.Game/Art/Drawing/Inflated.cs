namespace LapMerge.Game.Art.Drawing;

/// <summary>A shape grown (or, with a negative amount, shrunk) by a distance: rounded polygons, outlines, insets.</summary>
public readonly struct Inflated<T>(T shape, float amount) : IShape where T : struct, IShape
{
    public ShapeBounds Bounds => shape.Bounds.Expand(MathF.Max(amount, 0f));

    public float Distance(float x, float y) => shape.Distance(x, y) - amount;
}
