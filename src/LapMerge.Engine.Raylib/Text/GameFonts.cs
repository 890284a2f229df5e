using LapMerge.Engine.Logging;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// The shipped fonts: Noto Sans Bold (Latin, Cyrillic, Vietnamese) with Droid Sans Fallback for CJK
/// behind it, loaded with exactly the characters the texts use. Only the style labels are drawn in is
/// read and rasterised: a face nothing draws would cost start-up time and atlas memory for nothing.
/// </summary>
public sealed class GameFonts : IDisposable
{
    public const string BoldFile = "NotoSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    private GameFonts(GlyphAtlas atlas, int characters, List<int> missing)
    {
        Atlas = atlas;
        CharacterCount = characters;
        Missing = missing;
        Measurer = new TextMeasurer(atlas.Face(TextStyle));
    }

    /// <summary>The style every label is drawn in: heavy type reads best on bright game panels.</summary>
    public const FontStyle TextStyle = FontStyle.Bold;

    public GlyphAtlas Atlas { get; }

    public FontFace Face => Atlas.Face(TextStyle);

    public ITextMeasurer Measurer { get; }

    public int CharacterCount { get; }

    /// <summary>Characters of the texts no shipped font has.</summary>
    public IReadOnlyList<int> Missing { get; }

    /// <summary>Log lines about the load; written by the caller, on the thread whose log they belong to.</summary>
    public void Report()
    {
        if (Missing.Count > 0)
            Log.Warning($"fonts: no glyph for {string.Join(' ', Missing.Select(c => $"U+{c:X4}"))}");
        Log.Info($"fonts: {CharacterCount} characters in a {Atlas.Width}x{Atlas.Height} atlas");
    }

    /// <summary>Reads and rasterises the fonts; safe off the window's thread (nothing touches the GPU).</summary>
    public static GameFonts Load(string folder, IEnumerable<string> texts)
    {
        var bold = FontFile.Load(Path.Combine(folder, BoldFile));
        var cjk = FontFile.Load(Path.Combine(folder, CjkFile));
        var characters = CharacterSet.Collect(texts);
        var atlas = GlyphAtlas.Build(
            [(TextStyle, [bold, cjk])],
            characters, out var missing);
        return new GameFonts(atlas, characters.Count, missing);
    }

    public void Dispose() => Atlas.Dispose();
}
