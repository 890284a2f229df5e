using LapMerge.Engine.Localization;
using LapMerge.Engine.Rendering;

namespace LapMerge.Showcases;

/// <summary>
/// One card per language: its name and a few real captions from its file, the last one an amount
/// ("$1234" inside the language's own words) so mixed scripts show on one line.
/// </summary>
public sealed class TextShowcase : IShowcase
{
    public const string SampleAmount = "$1234";

    /// <summary>Captions shown for every language, in order.</summary>
    public static readonly string[] CaptionKeys =
    [
        "Text_description_welcome_racer",
        "Text_description_racing_II",
        "Text_label_offline_earning",
    ];

    public const string AmountKey = "Text_description_earning_each_sec";

    private const float NameSize = 54f;
    private const float CaptionSize = 38f;
    private const float TextInset = 56f;

    private readonly List<(string Name, string[] Lines)> _blocks = [];
    private readonly ITextMeasurer _measurer;

    public TextShowcase(LocalizationPackage package, ITextMeasurer measurer)
    {
        _measurer = measurer;
        package.LoadCultures();
        foreach (var culture in package.SupportedCultures.Take(ShowcaseLayout.TextBlocks))
        {
            package.ChangeLanguage(culture.Code);
            var lines = CaptionKeys.Select(package.GetText).ToList();
            lines.Add(package.GetText(AmountKey).Replace("{0}", SampleAmount, StringComparison.Ordinal));
            _blocks.Add((culture.NativeName, [.. lines]));
        }
    }

    public void Draw(DrawList list)
    {
        ShowcaseDrawing.Backdrop(list);
        ShowcaseDrawing.Title(list, "6 languages · 语言");
        for (int i = 0; i < _blocks.Count; i++)
        {
            var (name, lines) = _blocks[i];
            var card = ShowcaseLayout.TextBlock(i);
            ShowcaseDrawing.Card(list, card, 30f);
            var accent = ShowcasePalette.Accents[i % ShowcasePalette.Accents.Length];
            list.Add(DrawCommand.RoundedRect(new Rect(card.X + 14f, card.Y + 14f, 18f, card.Height - 28f), accent, 9f));

            var nameBox = LineBox(i, 0);
            list.Add(DrawCommand.TextBox(name, nameBox, Fit(name, NameSize, nameBox.Width), ShowcasePalette.Ink, HorizontalAlignment.Left));
            for (int l = 0; l < lines.Length; l++)
            {
                var box = LineBox(i, l + 1);
                list.Add(DrawCommand.TextBox(lines[l], box, Fit(lines[l], CaptionSize, box.Width), ShowcasePalette.InkSoft, HorizontalAlignment.Left));
            }
        }
    }

    /// <summary>Line <paramref name="line"/> of block <paramref name="block"/>: 0 is the language's name, then the captions.</summary>
    public static Rect LineBox(int block, int line)
    {
        var card = ShowcaseLayout.TextBlock(block);
        float width = card.Width - TextInset - 24f;
        float top = card.Y + 16f;
        if (line == 0)
            return new Rect(card.X + TextInset, top, width, NameSize * 1.2f);
        top += NameSize * 1.25f + (line - 1) * CaptionSize * 1.2f;
        return new Rect(card.X + TextInset, top, width, CaptionSize * 1.2f);
    }

    /// <summary>Lines each block shows: the name, the captions and the amount.</summary>
    public static int LinesPerBlock => CaptionKeys.Length + 2;

    // Long captions shrink to the card rather than run off it.
    private float Fit(string text, float size, float width)
    {
        float measured = _measurer.MeasureText(text, size).X;
        return measured <= width ? size : MathF.Max(TextMetrics.MinFontSize, size * width / measured);
    }
}
