/*
 * Creates the shop window once, as a tree of objects under one canvas root, and returns the
 * ShopManager placed on that root. Build makes the window, then an item view and an equipment view
 * that take the same box in its panel, and hands both to the manager. BuildItemRow fills the item
 * view and stores its widgets in the row, so the row can later write texts, colours and button
 * states without searching the tree. A private instance only carries the kit and the art between
 * these steps.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Shop.ShopWindowLayout;

namespace LapMerge.Game.Features.Shop;

/// <summary>Builds the shop window from the interface kit and hands its widgets to <see cref="ShopManager"/>.</summary>
public sealed class ShopWindowWidgets
{
    private readonly UiKit _kit;
    /// <summary>
    /// Null when the window is built without art; sprites are then null too, and the colours passed
    /// beside them have to stand in.
    /// </summary>
    private readonly GameArt? _art;

    private ShopWindowWidgets(UiKit kit)
    {
        _kit = kit;
        _art = kit.Art;
    }

    /// <summary>The window's canvas object with its manager, hidden; without <paramref name="art"/> the widgets are plain shapes (tests).</summary>
    public static ShopManager Build(Scene scene, GameArt? art)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(L.WindowObject);
        root.AddComponent(new CanvasRoot { SortingLayer = L.WindowLayer, SortOrder = L.WindowSortOrder });
        var widgets = new ShopWindowWidgets(new UiKit(art));

        var window = widgets._kit.Window<UiWindow>(root, "Shop", L.Window, close: true);
        window._ScaleIn = false;
        var panel = window._Panel!;
        var manager = root.AddComponent(new ShopManager { shop_transform = window });
        // The flag is read at each click, not when the window is built, so one close button serves
        // both views: it leaves the equipment view through its own method and otherwise closes the
        // shop.
        window._CloseButton!.Clicked += () =>
        {
            if (ShopManager.IsEnableEquipmentShop)
                manager.InteractCloseUpgradeShop();
            else
                manager.InteractClose();
        };

        var items = UiKit.Place(panel, "ItemView", L.View);
        var row = items.AddComponent<UIItemView>();
        // The row shares the window's own title instead of getting a new label, so the text bound
        // to that title is what the row's label shows.
        row.label_shop = window._Title;
        widgets.BuildItemRow(items, row);
        manager.item_transform = items;
        manager.cat_shop_view = row;

        // The equipment view opens under its own caption.
        window.BindText(window._Title, () => ShopManager.IsEnableEquipmentShop ? ApplicationLanguage.Text_label_upgrade : ApplicationLanguage.Text_label_shop);
        var equipment = UiKit.Place(panel, "EquipmentView", L.View);
        UiKit.Picture(equipment, "Icon", L.ComingSoonIcon, widgets._art?.IconUpgrade, KitStyles.StarPlain, KitLayout.Centre);
        var soon = UiKit.Label(equipment, "ComingSoon", L.ComingSoon, KitStyles.Body);
        // Bound as a function rather than a fixed string, so the text can be read again after a
        // change of language.
        window.BindText(soon, () => ApplicationLanguage.Text_description_more_come_soon);
        manager.upgrade_transform = equipment;
        manager.grid_upgrade = UiKit.Place(equipment, "Grid", L.View);
        return manager;
    }

    /// <summary>
    /// Boxes are relative to the object they are placed in: the badge at (530, 14) in the card at
    /// (170, 196) lies at (700, 210) in the view.
    /// </summary>
    private void BuildItemRow(SceneObject view, UIItemView row)
    {
        row.label_item_name = UiKit.Label(view, "ItemName", L.ItemName, L.ItemNameStyle);

        var card = _kit.Card(view, "PictureCard", L.PictureCard);
        // The tint is set after creation and replaces the clear colour given there, with or
        // without a sprite.
        UiKit.Picture(card, "Glow", L.Picture, _art?.SoftLight, Color32.Clear).Color = L.PictureGlow;
        // Starts without a sprite and clear, so nothing shows until the row sets an icon and a
        // colour.
        row.sprite_renderer = UiKit.Picture(card, "Picture", L.Picture, null, Color32.Clear, KitLayout.Centre);
        row.label_total_items = _kit.Plate(card, "TotalItems", L.TotalItems, ButtonColor.Orange, KitStyles.Badge, inset: L.TotalItemsInset);
        var badge = UiKit.Picture(card, "LevelBadge", L.LevelBadge, _art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        row.item_level = UiKit.FillLabel(badge.SceneObject, "Level", L.LevelBadgeTextInset, L.LevelBadgeStyle);

        Arrow(view, "PreviousButton", L.PreviousArrow, flip: true).Clicked += row.InteractPreviousItems;
        Arrow(view, "NextButton", L.NextArrow, flip: false).Clicked += row.InteractNextItems;

        row.label_speed = UiKit.Label(view, "SpeedCaption", L.SpeedCaption, L.BarCaptionStyle);
        row.speed_process = Bar(view, "SpeedBar", L.SpeedBar, L.SpeedFill);
        row.label_earning = UiKit.Label(view, "EarningCaption", L.EarningCaption, L.BarCaptionStyle);
        row.earning_process = Bar(view, "EarningBar", L.EarningBar, L.EarningFill);
        row.label_earning_items = UiKit.Label(view, "Earning", L.Earning, L.EarningStyle);

        var upgrade = _kit.Button(view, "UpgradeButton", L.UpgradeButton, ButtonColor.Blue);
        upgrade.Button.Clicked += row.InteractUpgradeItems;
        row.interact_upgrade_items = upgrade.Button;
        row.label_upgrade = Relabel(upgrade, L.ButtonCaption);
        row.label_upgrade_level = UiKit.Label(upgrade.Object, "Level", L.ButtonLine, L.ButtonLineStyle);
        // This picture is not kept, as the upgrade's icon stays a coin; the buy button's is,
        // because the row swaps it for diamonds.
        UiKit.Picture(upgrade.Object, "Currency", L.ButtonCurrency, _art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        row.label_price_upgrade = UiKit.Label(upgrade.Object, "Price", L.ButtonPrice, L.PriceStyle with { Alignment = HorizontalAlignment.Left });
        (row.banner_discount_upgrade, row.label_upgrade_discount) = Banner(upgrade.Object);

        var buy = _kit.Button(view, "BuyButton", L.BuyButton, ButtonColor.Green);
        buy.Button.Clicked += row.InteractBuyItems;
        row.interact_buy_items = buy.Button;
        row.label_buy = Relabel(buy, L.ButtonCaption);
        row.currency_icon = UiKit.Picture(buy.Object, "Currency", L.ButtonCurrency, _art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        row.label_price_buy = UiKit.Label(buy.Object, "Price", L.ButtonPrice, L.PriceStyle with { Alignment = HorizontalAlignment.Left });
        (row.banner_discount_buy, row.label_buy_discount) = Banner(buy.Object);
    }

    // The kit's caption fills the face; here it takes the top band and the price goes below.
    private static UiLabel Relabel(KitButton button, Rect box)
    {
        // Moves the button's existing caption instead of adding a second one, so the label
        // returned is still the one the button owns.
        UiKit.Move(button.Caption.SceneObject, box);
        return button.Caption;
    }

    /// <summary>
    /// The box starts 40 above the button and ends at 290 + 170 = 460, which is 40 past its right
    /// edge of 420, so the banner overhangs the corner.
    /// </summary>
    private (SceneObject Banner, UiLabel Text) Banner(SceneObject button)
    {
        var text = _kit.Plate(button, "Discount", L.DiscountBanner, ButtonColor.Orange, L.DiscountStyle, inset: L.DiscountInset);
        // Plate returns the label, and the banner is the label's parent; switching that parent off
        // hides plate and text together. It stays off until there is a discount to show.
        var banner = text.SceneObject.Parent!;
        banner.SetActive(false);
        return (banner, text);
    }

    /// <summary>
    /// Both arrows use one sprite, mirrored by flip. Without art the image is a plain shape with a
    /// corner radius of half its width, 62 for a box 124 wide.
    /// </summary>
    private UiButton Arrow(SceneObject parent, string name, Rect box, bool flip)
    {
        var obj = UiKit.Place(parent, name, box, KitLayout.Centre);
        obj.AddComponent(new UiImage
        {
            Sprite = _art?.IconArrow,
            PreserveAspect = true,
            FlipX = flip,
            Color = _art is null ? KitStyles.PlainFace(ButtonColor.Orange) : Color32.White,
            CornerRadius = _art is null ? box.Width / 2f : 0f,
        });
        return obj.AddComponent<UiButton>();
    }

    private static FillBar Bar(SceneObject parent, string name, Rect box, Color32 fill) => UiKit.Bar(parent, name, box, fill);
}
