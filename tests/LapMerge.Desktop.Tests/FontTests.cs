using LapMerge.Engine.Localization;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib.Text;

namespace LapMerge.Desktop.Tests;

/// <summary>The shipped fonts against the shipped texts; needs the rasteriser but no screen.</summary>
public sealed class FontTests
{
    private static readonly Lazy<GameFonts> Fonts = new(() =>
        GameFonts.Load(AssetFolder.PathOf("fonts"), new LocalizationPackage(AssetFolder.PathOf("lang")).AllTexts()));

    [Fact]
    public void Every_character_of_every_language_has_a_glyph()
    {
        var package = new LocalizationPackage(AssetFolder.PathOf("lang"));
        package.LoadCultures();
        var face = Fonts.Value.Face;
        var missing = new List<string>();
        foreach (var culture in package.SupportedCultures)
        {
            package.ChangeLanguage(culture.Code);
            foreach (var text in package.AllTexts())
                foreach (var rune in face.MissingIn(text))
                    missing.Add($"{culture.Code}: U+{rune.Value:X4} in \"{text}\"");
        }
        Assert.Empty(Fonts.Value.Missing);
        Assert.Empty(missing);
    }

    [Fact]
    public void A_character_the_bold_faces_lack_draws_from_the_thin_fallback_and_is_named()
    {
        // Rare enough to stay out of the bold subset; the thin fallback has it.
        const string rare = "龘";
        using var fonts = GameFonts.Load(AssetFolder.PathOf("fonts"), ["秒", rare]);
        Assert.True(fonts.Face.Has(rare[0]));
        Assert.True(fonts.Face.Has('秒'));
        Assert.Equal([(int)rare[0]], fonts.Thin);
        Assert.Empty(fonts.Missing);
    }

    [Theory]
    // Latin from the main font, ideographs from the fallback: both measured in the same ems.
    [InlineData("H", 0.55, 0.85)]
    [InlineData("秒", 0.9, 1.1)]
    [InlineData("й", 0.5, 0.8)]
    public void Advances_are_in_ems_whichever_font_has_the_glyph(string text, double min, double max)
    {
        float width = Fonts.Value.Measurer.MeasureText(text, 100f).X;
        Assert.InRange(width, min * 100, max * 100);
    }

    [Fact]
    public void Mixed_scripts_measure_as_the_sum_of_their_parts()
    {
        var m = Fonts.Value.Measurer;
        float whole = m.MeasureText("$1234/秒", 40f).X;
        Assert.Equal(m.MeasureText("$1234", 40f).X + m.MeasureText("/秒", 40f).X, whole, 3);
    }

    [Fact]
    public void Latin_and_CJK_glyphs_share_one_baseline()
    {
        var face = Fonts.Value.Face;
        Assert.True(face.TryGet('H', out var latin));
        Assert.True(face.TryGet('文', out var cjk));
        // Capitals sit on the baseline and reach the cap height; ideographs stand on it too, a little below.
        Assert.InRange(latin.Top + latin.Height, -0.03f, 0.03f);
        Assert.InRange(-latin.Top, face.CapHeight - 0.04f, face.CapHeight + 0.04f);
        Assert.InRange(cjk.Top + cjk.Height, -0.05f, 0.2f);
        Assert.InRange(-cjk.Top, 0.7f, 0.95f);
    }
}
