using System.Numerics;
using System.Text;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// One style's glyph table: each character taken from the first of its fonts that has it (Latin and
/// Cyrillic from the main font, CJK from the fallback), so mixed text such as "$1234" in a Chinese
/// caption draws from one atlas.
/// </summary>
public sealed class FontFace
{
    // A character no font has still takes room, so layout does not collapse.
    private const float MissingAdvance = 0.5f;

    private readonly Dictionary<int, GlyphEntry> _glyphs;

    public FontFace(FontStyle style, Dictionary<int, GlyphEntry> glyphs, float capHeight)
    {
        Style = style;
        _glyphs = glyphs;
        CapHeight = capHeight;
    }

    public FontStyle Style { get; }

    /// <summary>Capital height in ems, for centring a line on its box.</summary>
    public float CapHeight { get; }

    public bool TryGet(int codepoint, out GlyphEntry glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    public float Advance(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g.Advance : MissingAdvance;

    /// <summary>Width of one line at <paramref name="fontSize"/> (line breaks ignored).</summary>
    public float MeasureLine(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r')
                continue;
            ems += Advance(rune.Value);
        }
        return ems * fontSize;
    }

    /// <summary>Width of the widest line and the height of the block, lines split on '\n'.</summary>
    public Vector2 MeasureBlock(ReadOnlySpan<char> text, float fontSize, float lineHeight)
    {
        float width = 0f;
        int lines = 0;
        foreach (var range in text.Split('\n'))
        {
            lines++;
            width = MathF.Max(width, MeasureLine(text[range], fontSize));
        }
        return new Vector2(width, lines == 0 ? 0f : fontSize + (lines - 1) * fontSize * lineHeight);
    }

    /// <summary>Characters of <paramref name="text"/> this face cannot draw.</summary>
    public IEnumerable<Rune> MissingIn(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= ' ' && !_glyphs.ContainsKey(rune.Value))
                yield return rune;
    }
}
