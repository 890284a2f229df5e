/*
 * Builds the main screen's object tree and connects it to its UIGameManager in both directions.
 * Build creates the canvas object and the view, then BuildTopBar, BuildSides and BuildShopRow
 * place the widgets from the layout's rectangles. Each of them stores in the view the labels,
 * bars, glows and transforms it will update, and subscribes the view's methods to the buttons'
 * clicks. Feature and Plus make the two kinds of small button, sharing one kit, one caption binder
 * and one caption group. All of it has to be done before the view's Start, which writes into these
 * widgets and measures their positions.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.UI.Main.MainScreenLayout;

namespace LapMerge.Game.UI.Main;

/// <summary>Builds the main screen from the interface kit and hands its widgets to <see cref="UIGameManager"/>.</summary>
public sealed class MainScreenWidgets
{
    /// <summary>
    /// Makes the widgets that depend on the art; the static UiKit helpers cover those that don't.
    /// </summary>
    private readonly UiKit _kit;
    /// <summary>
    /// Null when the screen is built without art; pictures then get no sprite and show the plain
    /// colour passed with them.
    /// </summary>
    private readonly GameArt? _art;
    /// <summary>
    /// Feature binds each caption to this window as a function, so a language change can evaluate
    /// it again.
    /// </summary>
    private readonly UiWindow _texts;
    /// <summary>
    /// Handed to every feature button, so their captions are sized together.
    /// </summary>
    private readonly CaptionGroup _captions;

    /// <summary>
    /// Private because the instance only carries shared helpers through one Build call; nothing
    /// keeps it afterwards except the click handlers' target, which is the view.
    /// </summary>
    private MainScreenWidgets(UiKit kit, UiWindow texts, CaptionGroup captions)
    {
        _kit = kit;
        _art = kit.Art;
        _texts = texts;
        _captions = captions;
    }

    /// <summary>The screen's canvas object with its manager; without <paramref name="art"/> the widgets are plain shapes (tests).</summary>
    public static UIGameManager Build(Scene scene, GameArt? art)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(L.ScreenObject);
        root.AddComponent(new CanvasRoot { SortingLayer = L.ScreenLayer, SortOrder = L.ScreenSortOrder });
        root.AddComponent<CanvasHelper>();
        // The screen never hides; its window part only keeps the captions in the current language.
        var texts = root.AddComponent(new UiWindow { _ScaleIn = false });
        // The view gets the caption window at once, because its Start refreshes the captions
        // through it.
        var view = root.AddComponent(new UIGameManager { _Captions = texts });
        // The feature captions read as one set: one size, two lines where a language needs them.
        var widgets = new MainScreenWidgets(new UiKit(art), texts, root.AddComponent<CaptionGroup>());
        // A widget that a step doesn't store in the view stays null there, and the view's methods
        // skip null widgets, so parts of the screen can be absent.
        widgets.BuildTopBar(root, view);
        widgets.BuildSides(root, view);
        widgets.BuildShopRow(root, view);
        return view;
    }

    private void BuildTopBar(SceneObject root, UIGameManager view)
    {
        var bar = UiKit.Place(root, L.TopBarObject, L.TopBar);
        // The component moves the bar's own transform, so the counters and the star, being its
        // children, move down together.
        bar.AddComponent(new TopSafeArea { _TransformArea = bar.Transform });

        // Experience first: the level star overlaps the bar's left end.
        var exp = UiKit.Bar(bar, "ExpBar", L.ExpBar, L.ExpFill, L.ExpStyle, L.ExpTextInset);
        view._LevelProcess = exp;
        view._TextExp = exp._Text;

        var star = UiKit.Picture(bar, "LevelStar", L.LevelStar, _art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        // The label inside the star is also the point where experience rewards end, through
        // GetPositionHubExp.
        view._TextLevel = UiKit.FillLabel(star.SceneObject, "Level", L.LevelTextInset, L.LevelStyle);

        var diamonds = _kit.Counter(bar, "Diamonds", L.DiamondCounter, _art?.Diamond, L.DiamondPlain);
        view._TextDiamonds = diamonds._Amount;
        view.transform_diamonds = diamonds.Transform;
        // Flying diamonds end at the icon, while the shake on transform_diamonds moves the whole
        // counter.
        view._TransformHubDiamonds = diamonds._Icon?.Transform;
        Plus(diamonds.SceneObject, L.DiamondCounter).Clicked += view.OpenDiamondsShop;

        var coca = _kit.Counter(bar, "Coca", L.CocaCounter, _art?.Coca, L.CocaPlain);
        view._TextCoca = coca._Amount;
        Plus(coca.SceneObject, L.CocaCounter).Clicked += view.OpenTradeCoca;

        // The boost glows breathe behind the coins they multiply.
        var glowBox = Grow(L.CoinCounter, L.CoinGlowScale);
        // Both glows share one box, the coin pill grown about its centre: 390 by 108 becomes 468
        // by 129.6. They are created before the counter so that it is drawn over them.
        view.FxMultiCoins = _kit.Glow(bar, "FxMultiCoins", glowBox, L.MoreCashTint);
        view.FxX5Coins = _kit.Glow(bar, "FxX5Coins", glowBox, L.X5CoinsTint);
        var coins = _kit.Counter(bar, "Coins", L.CoinCounter, _art?.Coin, KitStyles.StarPlain, L.CoinStyle);
        view._TextCoins = coins._Amount;
        view._TransformHubCoins = coins._Icon?.Transform;
        if (coins._Amount is { } amount)
        {
            // The pill is split between two lines of text that share the kit's text column. With a
            // height of 108 and a share of 0.62 the split is at 66.96: the amount runs from 4 to
            // 66.96, and the income from 60.96 to 102, overlapping the amount's box by 6.
            var box = UiKit.CounterTextBox(L.CoinCounter);
            float split = L.CoinCounter.Height * L.CoinAmountShare;
            UiKit.Move(amount.SceneObject, new Rect(box.X, L.CoinAmountTop, box.Width, split - L.CoinAmountTop));
            view._TextProfitPerSec = UiKit.Label(coins.SceneObject, "Income", new Rect(box.X, split - L.IncomeRise, box.Width, L.CoinCounter.Height - split), L.IncomeStyle);
        }
    }

    private void BuildSides(SceneObject root, UIGameManager view)
    {
        // Made before the button so that it lies behind it; the 124 pixel button gets a 186 pixel
        // glow.
        view.FxSpeedUp = _kit.Glow(root, "FxSpeedUp", Grow(L.SpeedUpButton, L.SpeedUpGlowScale), L.SpeedUpTint);
        var speedUp = Feature(root, "SpeedUpButton", L.SpeedUpButton, ButtonColor.Blue, _art?.IconSpeedUp, () => ApplicationLanguage.Text_label_speed_up);
        speedUp.Button.Clicked += view.OpenSpeedUp;
        view.transform_speed_up_button = speedUp.Object.Transform;
        // Runs after the button is complete, since the hub builds onto the finished KitButton.
        UISpeedUpHub.Build(speedUp);

        // The multiplier is formatted inside the function, so a caption refresh reads both the
        // language text and the configured value again.
        var moreCash = Feature(root, "MoreCashButton", L.MoreCashButton, ButtonColor.Green, _art?.IconMoreCash,
            () => ApplicationLanguage.Format(ApplicationLanguage.Text_label_get_x_profit, GameConfig.RevenueCanGetFromMoreCash.ToString(CultureInfo.InvariantCulture)));
        moreCash.Button.Clicked += view.InteractMoreCash;
        UIMoreCashHub.Build(moreCash, _art);

        Feature(root, "BoostButton", L.BoostButton, ButtonColor.Orange, _art?.IconBoost, () => ApplicationLanguage.Text_label_booster)
            .Button.Clicked += view.InteractBoostShop;

        Feature(root, "SettingsButton", L.SettingsButton, ButtonColor.Grey, _art?.IconSettings, () => ApplicationLanguage.Text_label_settings)
            .Button.Clicked += view.OpenSettings;

        var wheel = Feature(root, "WheelButton", L.WheelButton, ButtonColor.Orange, _art?.IconWheel, () => ApplicationLanguage.Text_label_wheel_lucky);
        wheel.Button.Clicked += view.OpenWheelLucky;
        // Only the icon rocks, not the button with its caption. If the button has no child of this
        // name the property stays null and the view skips the animation.
        view.transform_icon_lucky_wheel = wheel.Object.FindChild("Icon")?.Transform;

        // The effect is started here and its object switched off, because the view later only
        // switches the object on and off and never calls Play on the aura.
        var aura = _kit.Glow(root, "MissionAura", Grow(L.MissionButton, L.AuraScale), L.AuraTint);
        aura.Play();
        aura.SceneObject.SetActive(false);
        view._FxMissionAura = aura.SceneObject;
        var missions = Feature(root, "MissionButton", L.MissionButton, ButtonColor.Blue, _art?.IconMissions, () => ApplicationLanguage.Text_label_normal_quest);
        missions.Button.Clicked += view.OpenMission;
        // The dot is placed from the button's width; the view's Start sets whether it shows.
        view.icon_new_mission = _kit.NoticeDot(missions.Object, L.MissionButton.Width);
    }

    private void BuildShopRow(SceneObject root, UIGameManager view)
    {
        var shop = Feature(root, "ItemShopButton", L.ItemShopButton, ButtonColor.Orange, _art?.IconShop, () => ApplicationLanguage.Text_label_shop);
        shop.Button.Clicked += view.OpenKittyShop;
        view.transform_shop_button = shop.Object.Transform;
        view.transform_notice_shop = _kit.NoticeDot(shop.Object, L.ItemShopButton.Width);

        var equipment = Feature(root, "EquipmentShopButton", L.EquipmentShopButton, ButtonColor.Blue, _art?.IconUpgrade, () => ApplicationLanguage.Text_label_upgrade);
        equipment.Button.Clicked += view.OpenUpgradeShop;
        view.transform_notice_equipments = _kit.NoticeDot(equipment.Object, L.EquipmentShopButton.Width);

        var box = UiKit.Place(root, "BoxButton", L.BoxButton, KitLayout.Centre);
        // The click area is the whole box, so a tap on the crate, the item or the price plate
        // buys.
        box.AddComponent<UiButton>().Clicked += view.InteractBuyItems;
        var crate = UiKit.Picture(box, "Crate", L.BoxCrate, _art?.BoxShop, L.CratePlain, KitLayout.Centre);
        // Only the crate shakes on a tap; the item and the price are its siblings and stay still.
        view.transform_box = crate.Transform;
        // No sprite yet: the view's InitDataBuy sets the picture of the item level on sale.
        view.item_icon = UiKit.Picture(box, "Item", L.BoxItem, null, Color32.White, KitLayout.Centre);
        view.item_icon.CornerRadius = 0f;
        view.item_price_buy = _kit.Plate(box, "Price", L.BoxPrice, ButtonColor.Green, L.BoxPriceStyle, inset: L.BoxPriceInset);
        // A child of the screen, not of the box button, so it is outside the button's click area.
        // The button ends at 540 and the bar starts at 546.
        view._FreeBoxProcess = UiKit.Bar(root, "FreeBoxBar", L.FreeBoxBar, L.FreeBoxFill);
    }

    /// <summary>
    /// Takes the caption as a function instead of a string, so that the bound label can follow the
    /// current language.
    /// </summary>
    private KitButton Feature(SceneObject parent, string name, Rect box, ButtonColor color, ImageData? icon, Func<string> caption)
    {
        var button = _kit.IconButton(parent, name, box, color, icon, captions: _captions);
        _texts.BindText(button.Caption, caption);
        return button;
    }

    /// <summary>
    /// Works in the counter's own coordinates. On the 260 by 80 diamond counter the plus is centred
    /// at 240.2, 40 and reaches 13.2 pixels past the right end.
    /// </summary>
    private UiButton Plus(SceneObject counter, Rect counterBox)
    {
        var plus = UiKit.Place(counter, "Plus", L.PlusOn(counterBox), KitLayout.Centre);
        // With art the white tint leaves the sprite's colours alone; without it a corner radius of
        // half the size turns the square into a green disc.
        plus.AddComponent(new UiImage { Sprite = _art?.IconPlus, Color = _art is null ? KitStyles.PlainFace(ButtonColor.Green) : Color32.White, CornerRadius = _art is null ? L.PlusSize / 2f : 0f });
        return plus.AddComponent<UiButton>();
    }

    /// <summary>
    /// Scales about the centre, so a glow sticks out equally on opposite sides of its widget.
    /// </summary>
    private static Rect Grow(Rect box, float scale) =>
        Rect.FromCenter(box.Center, box.Size * scale);
}
