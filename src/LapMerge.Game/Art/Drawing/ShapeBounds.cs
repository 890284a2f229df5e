namespace LapMerge.Game.Art.Drawing;

/// <summary>An axis-aligned box in canvas units; shapes are only evaluated inside it.</summary>
public readonly record struct ShapeBounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public ShapeBounds Expand(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public ShapeBounds Offset(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    public ShapeBounds Intersect(ShapeBounds o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
