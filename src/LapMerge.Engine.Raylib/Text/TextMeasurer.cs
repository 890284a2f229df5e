using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>Measures with the real glyph advances, so shrink-to-fit matches what the window draws.</summary>
public sealed class TextMeasurer(FontFace face) : ITextMeasurer
{
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => new(face.MeasureLine(text, fontSize), fontSize);
}
