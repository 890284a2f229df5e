using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// Measures one line of text at a font size in canvas pixels. The backend supplies one with the
/// real fonts; headless runs use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> drawn on one line (height: the font size).</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize);
}
