using LapMerge.Engine.Logging;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// The shipped fonts: Noto Sans Bold (Latin, Cyrillic, Vietnamese) with a bold CJK subset behind it,
/// loaded with exactly the characters the texts use. Only the style labels are drawn in is read and
/// rasterised: a face nothing draws would cost start-up time and atlas memory for nothing. The thin
/// Droid Sans Fallback is read only when a text has a character neither bold font has (a Chinese
/// text added since the subset was cut), so it still draws, in the wrong weight, with a warning.
/// </summary>
public sealed class GameFonts : IDisposable
{
    public const string BoldFile = "NotoSans-Bold.ttf";
    public const string CjkFile = "NotoSansCJKsc-Bold-Subset.otf";
    /// <summary>Cuts the bold CJK subset again from the language files.</summary>
    public const string SubsetScript = "subset-cjk.sh";

    public const string FallbackFile = "DroidSansFallbackFull.ttf";

    private GameFonts(GlyphAtlas atlas, int characters, List<int> missing, List<int> thin)
    {
        Atlas = atlas;
        CharacterCount = characters;
        Missing = missing;
        Thin = thin;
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

    /// <summary>Characters of the texts only the thin fallback has: the bold CJK subset wants cutting again.</summary>
    public IReadOnlyList<int> Thin { get; }

    /// <summary>Log lines about the load; written by the caller, on the thread whose log they belong to.</summary>
    public void Report()
    {
        if (Missing.Count > 0)
            Log.Warning($"fonts: no glyph for {string.Join(' ', Missing.Select(c => $"U+{c:X4}"))}");
        if (Thin.Count > 0)
            Log.Warning($"fonts: {Thin.Count} characters only in the thin fallback (run {SubsetScript} again): {string.Join(' ', Thin.Select(c => $"U+{c:X4}"))}");
        Log.Info($"fonts: {CharacterCount} characters in a {Atlas.Width}x{Atlas.Height} atlas");
    }

    /// <summary>Reads and rasterises the fonts; safe off the window's thread (nothing touches the GPU).</summary>
    public static GameFonts Load(string folder, IEnumerable<string> texts)
    {
        var bold = FontFile.Load(Path.Combine(folder, BoldFile));
        var cjk = FontFile.Load(Path.Combine(folder, CjkFile));
        var characters = CharacterSet.Collect(texts);
        var thin = characters.Where(c => c > ' ' && !bold.Has(c) && !cjk.Has(c)).ToList();
        FontFile[] chain = thin.Count > 0 && File.Exists(Path.Combine(folder, FallbackFile))
            ? [bold, cjk, FontFile.Load(Path.Combine(folder, FallbackFile))]
            : [bold, cjk];
        var atlas = GlyphAtlas.Build([(TextStyle, chain)], characters, out var missing);
        thin.RemoveAll(missing.Contains);
        return new GameFonts(atlas, characters.Count, missing, thin);
    }

    public void Dispose() => Atlas.Dispose();
}
