using System.Numerics;
using System.Text;

namespace LapMerge.Engine.Rendering;

/// <summary>Measuring, wrapping and shrinking text with an <see cref="ITextMeasurer"/>.</summary>
public static class TextLayout
{
    /// <summary>Size of a block of '\n'-separated lines: the widest line, and line advances plus one glyph height.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, ITextMeasurer measurer)
    {
        float width = 0f;
        int lines = 0;
        foreach (var range in text.Split('\n'))
        {
            lines++;
            width = MathF.Max(width, measurer.MeasureText(text[range], fontSize).X);
        }
        return new Vector2(width, BlockHeight(lines, fontSize));
    }

    public static float BlockHeight(int lines, float fontSize) =>
        lines <= 0 ? 0f : fontSize + (lines - 1) * fontSize * TextMetrics.LineHeight;

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/>, at spaces where
    /// it can; a word wider than the line is cut between characters. Existing line breaks stay.
    /// </summary>
    public static string Wrap(string text, float fontSize, float width, ITextMeasurer measurer)
    {
        if (width <= 0 || measurer.MeasureText(text, fontSize).X <= width && !text.Contains('\n'))
            return text;
        var sb = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0)
                sb.Append('\n');
            WrapParagraph(paragraphs[p], fontSize, width, measurer, sb);
        }
        return sb.ToString();
    }

    private static void WrapParagraph(string paragraph, float fontSize, float width, ITextMeasurer measurer, StringBuilder sb)
    {
        int lineStart = sb.Length;
        foreach (var word in paragraph.Split(' '))
        {
            bool lineEmpty = sb.Length == lineStart;
            string candidate = lineEmpty ? word : string.Concat(sb.ToString(lineStart, sb.Length - lineStart), " ", word);
            if (measurer.MeasureText(candidate, fontSize).X <= width)
            {
                if (!lineEmpty)
                    sb.Append(' ');
                sb.Append(word);
                continue;
            }
            if (!lineEmpty)
            {
                sb.Append('\n');
                lineStart = sb.Length;
            }
            // The word alone may still be too wide: cut it where it overflows.
            int start = 0;
            for (int end = 1; end <= word.Length; end++)
            {
                if (end - start > 1 && measurer.MeasureText(word.AsSpan(start, end - start), fontSize).X > width)
                {
                    sb.Append(word, start, end - 1 - start).Append('\n');
                    lineStart = sb.Length;
                    start = end - 1;
                }
            }
            sb.Append(word, start, word.Length - start);
        }
    }
}
