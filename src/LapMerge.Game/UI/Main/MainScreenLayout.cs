using System.Numerics;
using LapMerge.Engine.Input;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.UI.Main;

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

    // ----- top bar: level and experience, coins with the income, diamonds and coca -----

    public static readonly Rect TopBar = new(0f, 0f, KitLayout.CanvasWidth, 190f);

    public static readonly Rect LevelStar = new(6f, 4f, 128f, 128f);
    public static readonly Borders LevelTextInset = new(30f, 42f, 30f, 28f);
    public static readonly LabelStyle LevelStyle = new LabelStyle(54f, Color32.White).Outlined(5f, Color32.FromHex("#A14B00"));

    public static readonly Rect ExpBar = new(96f, 36f, 246f, 54f);
    public static readonly Color32 ExpFill = Color32.FromHex("#7CE35A");

    /// <summary>The star covers the bar's left end; the text keeps to the rest.</summary>
    public static readonly Borders ExpTextInset = new(40f, 0f, 10f, 0f);
    public static readonly LabelStyle ExpStyle = new LabelStyle(34f, Color32.White).Outlined(3f, Color32.FromHex("#10184A"));

    /// <summary>The coins in the middle of the top, the income per second under them on the same pill.</summary>
    public static readonly Rect CoinCounter = new(370f, 10f, 390f, 108f);
    public static readonly LabelStyle CoinStyle = KitStyles.Counter with { Size = 60f };
    public const float CoinAmountShare = 0.62f;

    /// <summary>The amount sits this far below the pill's top; the income rises this far into the amount's share.</summary>
    public const float CoinAmountTop = 4f;
    public const float IncomeRise = 6f;

    /// <summary>The boost glows behind the coins reach a little past the pill.</summary>
    public const float CoinGlowScale = 1.2f;

    /// <summary>The counter's coin pops when coins land: a scale punch this strong, this long.</summary>
    public const float CoinPopStrength = 0.25f;
    public const float CoinPopSeconds = 0.25f;
    public const int CoinPopVibrato = 6;
    public const float CoinPopElasticity = 0.8f;
    public static readonly LabelStyle IncomeStyle = new LabelStyle(32f, Color32.FromHex("#FFF59D")).Outlined(3f, Color32.FromHex("#10184A"));

    public static readonly Rect DiamondCounter = new(800f, 12f, 260f, 80f);
    public static readonly Rect CocaCounter = new(800f, 104f, 260f, 76f);

    /// <summary>Icon colours when the screen is drawn without art (tests).</summary>
    public static readonly Color32 DiamondPlain = new(41, 182, 246);
    public static readonly Color32 CocaPlain = new(213, 0, 0);
    public static readonly Color32 CratePlain = new(200, 140, 60);

    /// <summary>The plus that buys more of a counter's currency sits on the counter's right end.</summary>
    public const float PlusSize = 66f;

    public static Rect PlusOn(Rect counter) =>
        Rect.FromCenter(new Vector2(counter.Width - PlusSize * 0.3f, counter.Height / 2f), new Vector2(PlusSize));

    // ----- where rewards fly, in world units -----

    private static readonly Camera Reference = new();

    /// <summary>The middle of the coin counter, where flying coins end.</summary>
    public static readonly Vector3 CoinHubWorld = ToWorld(CoinCounter.Center);

    /// <summary>The level star, where experience stars end.</summary>
    public static readonly Vector3 ExpHubWorld = ToWorld(LevelStar.Center);

    /// <summary>A canvas point as the world point under it, through the game's camera.</summary>
    public static Vector3 ToWorld(Vector2 canvas) => new(Reference.ScreenToWorld(canvas), 0f);

    // ----- feature buttons down both sides of the track -----

    /// <summary>Three a side of the track, clear of the track counter and the bin below them.</summary>
    public static readonly Vector2 FeatureSize = new(124f, 124f);
    public const float SideLeft = 24f;
    public const float SideRight = KitLayout.CanvasWidth - 24f - 124f;
    public const float SideLeftTop = 196f;
    public const float SideRightTop = 214f;
    public const float SideStep = 140f;

    /// <summary>Slot <paramref name="index"/> (0 at the top) of the left or the right column.</summary>
    public static Rect Side(bool right, int index) =>
        new(right ? SideRight : SideLeft, (right ? SideRightTop : SideLeftTop) + index * SideStep, FeatureSize.X, FeatureSize.Y);

    public static readonly Rect SpeedUpButton = Side(false, 0);
    public static readonly Rect MoreCashButton = Side(false, 1);
    public static readonly Rect BoostButton = Side(false, 2);
    public static readonly Rect WheelButton = Side(true, 0);
    public static readonly Rect MissionButton = Side(true, 1);
    public static readonly Rect SettingsButton = Side(true, 2);

    /// <summary>The aura behind the missions button while a mission waits to be claimed.</summary>
    public const float AuraScale = 1.5f;
    public static readonly Color32 AuraTint = Color32.FromHex("#FFE082");

    /// <summary>The glows of the timed boosts behind the coins and the speed-up button.</summary>
    public static readonly Color32 SpeedUpTint = Color32.FromHex("#80D8FF");
    public const float SpeedUpGlowScale = 1.5f;
    public static readonly Color32 MoreCashTint = Color32.FromHex("#B9F6CA");
    public static readonly Color32 X5CoinsTint = Color32.FromHex("#FFD54F");

    // ----- the shops beside the foot of the track, the box button in its middle -----

    public const float ShopRowTop = 642f;
    public static readonly Rect ItemShopButton = new(186f, ShopRowTop, 130f, 130f);
    public static readonly Rect EquipmentShopButton = new(KitLayout.CanvasWidth - 186f - 130f, ShopRowTop, 130f, 130f);

    /// <summary>The box button: a crate with the item it sells, its price on a green plate, inside the ring of the track.</summary>
    public static readonly Rect BoxButton = new(390f, 300f, 300f, 240f);
    public static readonly Rect BoxCrate = new(40f, 0f, 170f, 160f);
    public static readonly Rect BoxItem = new(150f, 36f, 140f, 120f);
    public static readonly Rect BoxPrice = new(10f, 160f, 280f, 78f);
    public static readonly Borders BoxPriceInset = new(24f, 6f, 24f, 14f);

    /// <summary>Under the box button, how far the next free box has come.</summary>
    public static readonly Rect FreeBoxBar = new(430f, 546f, 220f, 28f);
    public static readonly Color32 FreeBoxFill = Color32.FromHex("#FFD54F");
    public static readonly LabelStyle BoxPriceStyle = KitStyles.ButtonCaption(ButtonColor.Green) with { Size = 48f };
}
