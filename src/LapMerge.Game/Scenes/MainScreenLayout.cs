using System.Numerics;
using LapMerge.Engine.Input;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Scenes;

/// <summary>
/// Editor values of the main screen, in canvas pixels from the top-left (1080×1920, portrait).
/// The screen keeps to the bands the board leaves it: the balances across the top, the feature
/// buttons down both sides of the track, the shop row between the track and the board's top row.
/// </summary>
public static class MainScreenLayout
{
    public const string ScreenObject = "MainScreen";
    public const string TopBarObject = "TopBar";

    /// <summary>On the interface layer, under every window.</summary>
    public const SortingLayer ScreenLayer = SortingLayer.Ui;
    public const int ScreenSortOrder = 0;

    // ----- top bar: level, experience, diamonds, coca; coins below -----

    public static readonly Rect TopBar = new(0f, 0f, KitLayout.CanvasWidth, 260f);

    public static readonly Rect LevelStar = new(10f, 8f, 136f, 136f);
    public static readonly Borders LevelTextInset = new(30f, 44f, 30f, 30f);
    public static readonly LabelStyle LevelStyle = new LabelStyle(54f, Color32.White).Outlined(5f, Color32.FromHex("#A14B00"));

    public static readonly Rect ExpBar = new(104f, 48f, 270f, 52f);
    public static readonly Color32 ExpFill = Color32.FromHex("#7CE35A");
    public static readonly Borders ExpTextInset = new(44f, 0f, 10f, 2f);
    public static readonly LabelStyle ExpStyle = new LabelStyle(34f, Color32.White).Outlined(3f, Color32.FromHex("#10184A"));

    public static readonly Rect DiamondCounter = new(450f, 30f, 270f, 84f);
    public static readonly Rect CocaCounter = new(780f, 30f, 270f, 84f);

    /// <summary>The plus that buys more of a counter's currency sits on the counter's right end.</summary>
    public const float PlusSize = 72f;

    public static Rect PlusOn(Rect counter) =>
        Rect.FromCenter(new Vector2(counter.Width - PlusSize * 0.3f, counter.Height / 2f), new Vector2(PlusSize));

    public static readonly Rect CoinCounter = new(290f, 130f, 500f, 96f);
    public static readonly LabelStyle CoinStyle = KitStyles.Counter with { Size = 62f };

    public static readonly Rect IncomeBox = new(360f, 222f, 360f, 50f);
    public static readonly LabelStyle IncomeStyle = new LabelStyle(38f, Color32.FromHex("#FFF59D")).Outlined(4f, Color32.FromHex("#10184A"));

    // ----- where rewards fly, in world units -----

    private static readonly Camera Reference = new();

    /// <summary>The middle of the coin counter, where flying coins end.</summary>
    public static readonly Vector3 CoinHubWorld = ToWorld(CoinCounter.Center);

    /// <summary>The diamond counter's icon, where flying diamonds end.</summary>
    public static readonly Vector3 DiamondHubWorld = ToWorld(new Vector2(DiamondCounter.X, DiamondCounter.Center.Y));

    /// <summary>The level star, where experience stars end.</summary>
    public static readonly Vector3 ExpHubWorld = ToWorld(LevelStar.Center);

    /// <summary>A canvas point as the world point under it, through the game's camera.</summary>
    public static Vector3 ToWorld(Vector2 canvas) => new(Reference.ScreenToWorld(canvas), 0f);

    // ----- feature buttons down both sides of the track -----

    /// <summary>Three a side, clear of the track counter and the bin below them.</summary>
    public static readonly Vector2 FeatureSize = new(124f, 124f);
    public const float SideLeft = 24f;
    public const float SideRight = KitLayout.CanvasWidth - 24f - 124f;
    public const float SideTop = 262f;
    public const float SideStep = 130f;

    /// <summary>Slot <paramref name="index"/> (0 at the top) of the left or the right column.</summary>
    public static Rect Side(bool right, int index) => new(right ? SideRight : SideLeft, SideTop + index * SideStep, FeatureSize.X, FeatureSize.Y);

    public static readonly Rect SpeedUpButton = Side(false, 0);
    public static readonly Rect MoreCashButton = Side(false, 1);
    public static readonly Rect BoostButton = Side(false, 2);
    public static readonly Rect SettingsButton = Side(true, 0);
    public static readonly Rect WheelButton = Side(true, 1);
    public static readonly Rect MissionButton = Side(true, 2);

    /// <summary>The aura behind the missions button while a mission waits to be claimed.</summary>
    public const float AuraScale = 1.5f;
    public static readonly Color32 AuraTint = Color32.FromHex("#FFE082");

    /// <summary>The glows of the timed boosts behind the coins and the speed-up button.</summary>
    public static readonly Color32 SpeedUpTint = Color32.FromHex("#80D8FF");
    public static readonly Color32 MoreCashTint = Color32.FromHex("#B9F6CA");
    public static readonly Color32 X5CoinsTint = Color32.FromHex("#FFD54F");

    // ----- the shop row between the track and the board -----

    public const float ShopRowTop = 636f;
    public static readonly Rect ItemShopButton = new(196f, ShopRowTop, 150f, 150f);
    public static readonly Rect EquipmentShopButton = new(KitLayout.CanvasWidth - 196f - 150f, ShopRowTop, 150f, 150f);

    /// <summary>The box button: a crate with the item it sells, its price on a green plate.</summary>
    public static readonly Rect BoxButton = new(380f, ShopRowTop - 40f, 320f, 190f);
    public static readonly Rect BoxCrate = new(40f, 0f, 150f, 136f);
    public static readonly Rect BoxItem = new(150f, 14f, 130f, 110f);
    public static readonly Rect BoxPrice = new(20f, 116f, 280f, 74f);
    public static readonly Borders BoxPriceInset = new(24f, 6f, 24f, 14f);
    public static readonly LabelStyle BoxPriceStyle = KitStyles.ButtonCaption(ButtonColor.Green) with { Size = 46f };
}
