using System.Globalization;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using EngineServices = LapMerge.Engine.Timing.Services;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Showcases.ShowcaseLayout;

namespace LapMerge.Showcases;

/// <summary>
/// Every widget of the interface kit at once: the three balances, a filling bar, a countdown, an open window
/// with its ribbon, close button, a card with a car and two price buttons (one too dear), the four button
/// colours and two switches, and a tabbed window with a scrolling list of rows.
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

    /// <summary>The captions of the two switches and of the tabs, by text key.</summary>
    public static readonly string[] SwitchKeys = ["Text_label_sound", "Text_label_music"];
    public static readonly string[] TabKeys = ["Text_label_normal_quest", "Text_label_daily_quest"];

    public static void Build(Scene scene, LocalizationPackage package, GameArt art)
    {
        package.LoadCultures();
        // In the device's language, so every caption can be seen in its box (LANG=de_DE.UTF-8).
        string device = LanguageKeys.GetLanguageDevice();
        if (package.IsSupported(device))
            package.ChangeLanguage(device);
        var kit = new UiKit(art);
        var root = ShowcaseWidgets.Root(scene, "Kit", Title);
        kit.Counter(root, "Coins", L.KitCounter(0), art.Coin, Color32.White).SetAmount("$12.5K");
        kit.Counter(root, "Diamonds", L.KitCounter(1), art.Diamond, Color32.White).SetAmount("250");
        kit.Counter(root, "Coca", L.KitCounter(2), art.Coca, Color32.White).SetAmount("1.2M");

        var bar = UiKit.Bar(root, "Experience", L.KitBar, KitStyles.BarGreen);
        bar.SetFill(L.KitBarFill);
        bar.SetText(string.Format(CultureInfo.InvariantCulture, package.GetText("Text_description_lv"), 7));
        Timer(root, art);

        BuildShop(kit, root, package, art);
        BuildList(kit, root, package, art);
    }

    // A countdown hub like the main screen's: the free box and the time until it is ready.
    private static void Timer(SceneObject root, GameArt art) =>
        UiKit.CountdownCounter(root, "FreeBoxTimer", L.KitTimer, art.BoxFree, Color32.White).CountTo(EngineServices.Clock.UtcNow + L.KitTimerLeft);

    private static void BuildShop(UiKit kit, SceneObject root, LocalizationPackage package, GameArt art)
    {
        var window = kit.Window<UiWindow>(root, "Shop", L.KitWindow, close: true);
        window._ScaleIn = false;
        var panel = window._Panel!;
        window.BindText(window._Title, () => package.GetText("Text_label_shop"));

        var card = kit.Card(panel, "Card", L.KitCard);
        UiKit.Picture(card, "Picture", L.KitCardPicture, art.Items[ShownLevel - 1], Color32.White);
        kit.Plate(card, "Level", L.KitCardLevel, ButtonColor.Orange, KitStyles.Badge, ShownLevel.ToString(CultureInfo.InvariantCulture),
            L.BadgeTextInset, L.BadgeSliceScale);
        UiKit.Label(card, "Name", L.KitCardName, L.KitRowNameStyle with { Size = 56f }, package.GetText($"Text_label_item_name_{ShownLevel}"));
        kit.PriceButton(card, "Price", L.KitCardPrice, ButtonColor.Green, art.Coin, "$48.2K");
        kit.PriceButton(card, "DearPrice", L.KitCardDearPrice, ButtonColor.Green, art.Diamond,
            L.KitDearDiamonds.ToString(CultureInfo.InvariantCulture)).Affordable = false;

        for (int i = 0; i < Buttons.Length; i++)
        {
            var (color, key) = Buttons[i];
            var button = kit.Button(panel, $"{color}Button", L.KitButton(i), color, package.GetText(key));
            if (color == ButtonColor.Blue)
                kit.NoticeDot(button.Object, L.KitButton(i).Width).SetActive(true);
        }

        var switches = kit.Card(panel, "Switches", L.KitSwitchCard);
        for (int i = 0; i < SwitchKeys.Length; i++)
        {
            UiKit.Label(switches, $"{SwitchKeys[i]}Caption", L.KitSwitchLabel(i), L.KitRowNameStyle, package.GetText(SwitchKeys[i]));
            UiKit.Switch(switches, $"{SwitchKeys[i]}Switch", L.KitSwitch(i), isOn: i == 0);
        }
        window.Show();
    }

    // A missions-like window: two tabs over a list of rows, scrolled a little so both ends show cut.
    private static void BuildList(UiKit kit, SceneObject root, LocalizationPackage package, GameArt art)
    {
        // The tabs stand behind the panel's top edge, like a folder's.
        var tabs = kit.Tabs(root, "Tabs", L.KitTabs, [.. TabKeys.Select(package.GetText)]);
        tabs.SelectWithoutNotify(0);
        var window = UiKit.Place(root, "Missions", L.KitListWindow);
        kit.Panel(window);

        string nextIn = package.GetText("Text_label_next_in");
        var list = UiKit.List(window, "List", L.KitList, L.KitRowHeight, row => ShowcaseRow.Build(kit, row, art, package, nextIn),
            (row, index) => row.Show(index));
        list.Fill(L.KitRows);
        list.ScrollPosition = L.KitListScrolled;
    }
}
