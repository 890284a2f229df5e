using LapMerge.Engine.Localization;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>
/// One card per language: its name and a few real captions from its file, the last one an amount
/// ("$1234" inside the language's own words) so mixed scripts show on one line.
/// </summary>
public static class TextShowcase
{
    public const string Name = "ShowcaseText";
    public const string Title = "6 languages · 语言";
    public const string SampleAmount = "$1234";

    /// <summary>Captions shown for every language, in order.</summary>
    public static readonly string[] CaptionKeys =
    [
        "Text_description_welcome_racer",
        "Text_description_racing_II",
        "Text_label_offline_earning",
    ];

    public const string AmountKey = "Text_description_earning_each_sec";

    /// <summary>Lines each block shows: the name, the captions and the amount.</summary>
    public static int LinesPerBlock => CaptionKeys.Length + 2;

    /// <summary>Line <paramref name="line"/> of block <paramref name="block"/>: 0 is the language's name, then the captions.</summary>
    public static Rect LineBox(int block, int line) => L.TextLine(block, line);

    public static SceneDefinition Definition(LocalizationPackage package, GameArt art) => new(Name, scene => Build(scene, Blocks(package), art));

    /// <summary>Each language's native name and its lines, read from the package (which is left on the last language).</summary>
    public static IReadOnlyList<(string Name, string[] Lines)> Blocks(LocalizationPackage package)
    {
        package.LoadCultures();
        var blocks = new List<(string, string[])>();
        foreach (var culture in package.SupportedCultures.Take(L.TextBlocks))
        {
            package.ChangeLanguage(culture.Code);
            var lines = CaptionKeys.Select(package.GetText).ToList();
            lines.Add(package.GetText(AmountKey).Replace("{0}", SampleAmount, StringComparison.Ordinal));
            blocks.Add((culture.NativeName, [.. lines]));
        }
        return blocks;
    }

    public static void Build(Scene scene, IReadOnlyList<(string Name, string[] Lines)> blocks, GameArt art)
    {
        var kit = new UiKit(art);
        var root = ShowcaseWidgets.Root(scene, "Languages", Title);
        for (int i = 0; i < blocks.Count; i++)
        {
            var (name, lines) = blocks[i];
            var box = L.TextBlock(i);
            var card = ShowcaseWidgets.Card(root, $"Language{i + 1}", box, kit);
            ShowcaseWidgets.Place(card, "Accent", L.TextAccent(i), box).AddComponent(new UiImage
            {
                Color = L.Accents[i % L.Accents.Length],
                CornerRadius = L.AccentWidth / 2f,
                RaycastTarget = false,
            });
            UiKit.Label(card, "Name", ShowcaseWidgets.Within(L.TextLine(i, 0), box), L.NameStyle, name);
            for (int l = 0; l < lines.Length; l++)
                UiKit.Label(card, $"Line{l + 1}", ShowcaseWidgets.Within(L.TextLine(i, l + 1), box), L.CaptionStyle, lines[l]);
        }
    }
}
