using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// Editor values of the shop window, in canvas pixels: the window on the canvas, and inside it
/// (from the window's top-left) the item row's name, picture with its paging arrows, bars,
/// income, and the upgrade and buy buttons side by side.
/// </summary>
public static class ShopWindowLayout
{
    public const string WindowObject = "ShopWindow";
    public const string ShopObject = "Shop";

    /// <summary>Over the main screen, under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 100;

    public static readonly Vector2 WindowSize = new(980f, 1250f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect View = new(0f, 0f, WindowSize.X, WindowSize.Y);

    public static readonly Rect ItemName = new(90f, 96f, 800f, 84f);
    public static readonly LabelStyle ItemNameStyle = new LabelStyle(62f, KitStyles.Ink);

    public static readonly Rect PictureCard = new(170f, 196f, 640f, 470f);
    public static readonly Rect Picture = new(10f, 0f, 620f, 470f);
    public static readonly Color32 PictureGlow = Color32.FromHex("#FFF3C4");

    public static readonly Rect TotalItems = new(14f, 14f, 170f, 74f);
    public static readonly Borders TotalItemsInset = new(16f, 6f, 16f, 14f);
    public static readonly Rect LevelBadge = new(530f, 14f, 96f, 96f);
    public static readonly Borders LevelBadgeTextInset = new(20f, 30f, 20f, 20f);
    public static readonly LabelStyle LevelBadgeStyle = new LabelStyle(44f, Color32.White).Outlined(4f, Color32.FromHex("#A14B00"));

    public static readonly Rect PreviousArrow = new(40f, 356f, 124f, 150f);
    public static readonly Rect NextArrow = new(WindowSize.X - 40f - 124f, 356f, 124f, 150f);

    public const float BarLeft = 90f;
    public const float BarCaptionWidth = 250f;
    public const float BarWidth = 550f;
    public const float BarHeight = 50f;
    public static readonly Rect SpeedCaption = new(BarLeft, 694f, BarCaptionWidth, BarHeight);
    public static readonly Rect SpeedBar = new(BarLeft + BarCaptionWidth + 10f, 694f, BarWidth, BarHeight);
    public static readonly Rect EarningCaption = new(BarLeft, 764f, BarCaptionWidth, BarHeight);
    public static readonly Rect EarningBar = new(BarLeft + BarCaptionWidth + 10f, 764f, BarWidth, BarHeight);
    public static readonly LabelStyle BarCaptionStyle = new LabelStyle(42f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly Color32 SpeedFill = Color32.FromHex("#3FA9F5");
    public static readonly Color32 EarningFill = Color32.FromHex("#FFB300");

    public static readonly Rect Earning = new(90f, 836f, 800f, 80f);
    public static readonly LabelStyle EarningStyle = new LabelStyle(54f, Color32.FromHex("#2E7D32")).Outlined(2f, Color32.White);

    /// <summary>The two buttons: a caption across the top, a line below it, the price along the bottom.</summary>
    public static readonly Rect UpgradeButton = new(60f, 950f, 420f, 250f);
    public static readonly Rect BuyButton = new(500f, 950f, 420f, 250f);
    public static readonly Rect ButtonCaption = new(20f, 18f, 380f, 78f);
    public static readonly Rect ButtonLine = new(20f, 92f, 380f, 50f);
    public static readonly Rect ButtonPrice = new(100f, 146f, 300f, 74f);
    public static readonly Rect ButtonCurrency = new(28f, 148f, 70f, 70f);
    public static readonly LabelStyle ButtonLineStyle = new LabelStyle(38f, Color32.White).Outlined(3f, Color32.FromHex("#10184A"));
    public static readonly LabelStyle PriceStyle = new LabelStyle(58f, Color32.White).Outlined(4f, Color32.FromHex("#10184A"));

    /// <summary>The discount banner on a button's top-right corner.</summary>
    public static readonly Rect DiscountBanner = new(290f, -40f, 170f, 76f);
    public static readonly LabelStyle DiscountStyle = new LabelStyle(36f, Color32.White).Outlined(3f, Color32.FromHex("#7A0000"));
    public static readonly Borders DiscountInset = new(14f, 6f, 14f, 12f);

    // ----- the equipment view: one row per equipment kind, top to bottom -----

    public static readonly Rect EquipmentGrid = new(40f, 120f, 900f, 1080f);
    public const float EquipmentRowSpacing = 28f;

    public const string EquipmentRowObject = "EquipmentRow";
    public static readonly Vector2 EquipmentRowSize = new(900f, 330f);
    public static readonly Rect EquipmentCard = new(0f, 0f, EquipmentRowSize.X, EquipmentRowSize.Y);

    /// <summary>The kind's picture on a soft glow, with its level on a plate below.</summary>
    public static readonly Rect EquipmentGlow = new(15f, 10f, 250f, 250f);
    public static readonly Rect EquipmentIcon = new(45f, 35f, 190f, 190f);
    public static readonly Color32 EquipmentGlowTint = Color32.FromHex("#FFE9A8");
    public static readonly Rect EquipmentLevel = new(50f, 236f, 180f, 72f);
    public static readonly Borders EquipmentLevelInset = new(14f, 6f, 14f, 14f);
    public static readonly LabelStyle EquipmentLevelStyle = new LabelStyle(40f, Color32.White).Outlined(3f, Color32.FromHex("#A14B00"));

    /// <summary>Across the row right of the picture: the longest word of every language stays whole.</summary>
    public static readonly Rect EquipmentDescription = new(262f, 28f, 610f, 160f);
    public static readonly LabelStyle EquipmentDescriptionStyle = new LabelStyle(48f, KitStyles.Ink) { WordWrap = true, Alignment = HorizontalAlignment.Left };

    /// <summary>The upgrade button: the currency and the price, or the maximum mark.</summary>
    public static readonly Rect EquipmentButton = new(512f, 204f, 370f, 104f);
}
