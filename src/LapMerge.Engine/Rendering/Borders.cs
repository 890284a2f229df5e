namespace LapMerge.Engine.Rendering;

/// <summary>Widths of the four edges of a frame (nine-slice borders, padding).</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public static Borders All(float value) => new(value, value, value, value);

    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
