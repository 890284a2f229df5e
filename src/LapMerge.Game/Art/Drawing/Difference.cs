namespace LapMerge.Game.Art.Drawing;

/// <summary>The first shape with the second cut out of it.</summary>
public readonly struct Difference<TA, TB>(TA a, TB b) : IShape where TA : struct, IShape where TB : struct, IShape
{
    public ShapeBounds Bounds => a.Bounds;

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}
