namespace LapMerge.Game.Art.Drawing;

/// <summary>Where both shapes are: clipping a stripe or a gloss to a body.</summary>
public readonly struct Intersection<TA, TB>(TA a, TB b) : IShape where TA : struct, IShape where TB : struct, IShape
{
    public ShapeBounds Bounds => a.Bounds.Intersect(b.Bounds);

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
