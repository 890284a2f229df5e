using System.Globalization;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>
/// Every widget of the interface kit at once: the three balances, a filling bar, and an open window with its
/// ribbon, close button, body text, a card with a car and its price button, and the four button colours.
/// </summary>
public static class KitShowcase
{
    public const string Name = "ShowcaseKit";
    public const string Title = "Interface kit";
    public const int ShownLevel = 18;

    /// <summary>The button of each colour and the text key of its caption, in grid order.</summary>
    public static readonly (ButtonColor Color, string Key)[] Buttons =
    [
        (ButtonColor.Green, "Text_label_buy"),
        (ButtonColor.Blue, "Text_label_upgrade"),
        (ButtonColor.Orange, "Text_label_watch_now"),
        (ButtonColor.Grey, "Text_label_later"),
    ];

    public static SceneDefinition Definition(LocalizationPackage package, GameArt art) => new(Name, scene => Build(scene, package, art));

    public static void Build(Scene scene, LocalizationPackage package, GameArt art)
    {
        package.LoadCultures();
        var kit = new UiKit(art);
        var root = ShowcaseWidgets.Root(scene, "Kit", Title);
        kit.Counter(root, "Coins", L.KitCounter(0), art.Coin, Color32.White).SetAmount("$12.5K");
        kit.Counter(root, "Diamonds", L.KitCounter(1), art.Diamond, Color32.White).SetAmount("250");
        kit.Counter(root, "Coca", L.KitCounter(2), art.Coca, Color32.White).SetAmount("1.2M");

        var bar = UiKit.Bar(root, "Experience", L.KitBar, KitStyles.BarGreen);
        bar.SetFill(L.KitBarFill);
        bar.SetText(string.Format(CultureInfo.InvariantCulture, package.GetText("Text_description_lv"), 7));

        var window = kit.Dialog<DialogWindow>(root, "Shop", L.KitWindow);
        var panel = window._Panel!;
        window.BindText(window._Title, () => package.GetText("Text_label_shop"));
        window.BindText(UiKit.Label(panel, "Body", L.KitBody, KitStyles.Body), () => package.GetText("Text_description_earning_shop"));

        var card = kit.Card(panel, "Card", L.KitCard);
        UiKit.Picture(card, "Picture", L.KitCardPicture, art.Items[ShownLevel - 1], Color32.White);
        kit.Plate(card, "Level", L.KitCardLevel, ButtonColor.Orange, KitStyles.Badge, ShownLevel.ToString(CultureInfo.InvariantCulture),
            L.BadgeTextInset, L.BadgeSliceScale);
        UiKit.Label(card, "Name", L.KitCardName, KitStyles.Body with { WordWrap = false, Alignment = HorizontalAlignment.Left },
            package.GetText($"Text_label_item_name_{ShownLevel}"));
        kit.Button(card, "Price", L.KitCardPrice, ButtonColor.Green, art.Coin, "$48.2K");

        for (int i = 0; i < Buttons.Length; i++)
        {
            var (color, key) = Buttons[i];
            var button = kit.Button(panel, $"{color}Button", L.KitButton(i), color, package.GetText(key));
            if (color == ButtonColor.Blue)
                kit.NoticeDot(button.Object, L.KitButton(i).Width).SetActive(true);
        }
        window.Show();
    }
}
