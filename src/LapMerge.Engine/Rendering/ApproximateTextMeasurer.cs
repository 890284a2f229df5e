using System.Globalization;
using System.Text;
using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// Guesses widths without a font: a fixed fraction of the font size per character, wider for
/// East Asian glyphs. Close enough for headless layout and shrink-to-fit.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float AverageAdvance = 0.55f;
    public const float WideAdvance = 1.0f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark)
                continue;
            width += (IsWide(rune.Value) ? WideAdvance : AverageAdvance) * fontSize;
        }
        return new Vector2(width, fontSize);
    }

    // CJK ideographs, kana, hangul and full-width forms take a full em.
    private static bool IsWide(int c) =>
        (c >= 0x1100 && c <= 0x115F) || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60)
        || (c >= 0xFFE0 && c <= 0xFFE6) || (c >= 0x20000 && c <= 0x3FFFD);
}
