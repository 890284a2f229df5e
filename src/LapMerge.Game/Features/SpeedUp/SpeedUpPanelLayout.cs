using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// Editor values of the speed-up panel, in canvas pixels: the window on the canvas, and inside it
/// (from the window's top-left) the bolt in its glow, what the speed-up does, the time bar with its
/// stopwatch, the step on offer and the two buttons side by side; then the main screen's
/// indicator on the speed-up button, and the flash that shows when the panel closes on a new speed-up.
/// </summary>
public static class SpeedUpPanelLayout
{
    /// <summary>The object of the speed-up manager; the panel's canvas is its child.</summary>
    public const string ManagerObject = "SpeedUp";
    public const string CanvasObject = "SpeedUpCanvas";
    public const string WindowObject = "SpeedUpHud";

    /// <summary>With the other windows, over the main screen and under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 140;

    public static readonly Vector2 WindowSize = new(900f, 1000f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect BoltGlow = KitLayout.CentredAcross(WindowSize.X, 40f, new Vector2(360f, 360f));
    public static readonly Color32 BoltGlowTint = Color32.FromHex("#4FC3FFC0");
    public static readonly Rect Bolt = KitLayout.CentredAcross(WindowSize.X, 100f, new Vector2(240f, 240f));

    public static readonly Rect SpeedIn = new(60f, 370f, WindowSize.X - 120f, 90f);
    public static readonly LabelStyle SpeedInStyle = KitStyles.Body with { Size = 54f, WordWrap = false };

    /// <summary>The time row: the stopwatch overlapping the bar's left end, the time in the bar.</summary>
    public static readonly Rect TimeBar = new(150f, 500f, 660f, 90f);
    public static readonly Rect Stopwatch = new(80f, 480f, 130f, 130f);
    public static readonly Color32 TimeFill = Color32.FromHex("#40C4FF");
    public static readonly Borders TimeTextInset = new(60f, 6f, 20f, 6f);

    public static readonly Rect AddSeconds = new(60f, 630f, WindowSize.X - 120f, 80f);
    public static readonly LabelStyle AddSecondsStyle = KitStyles.Body with { Size = 48f, WordWrap = false };

    /// <summary>The two offers: a free video on the left, diamonds on the right.</summary>
    public static readonly Vector2 OfferSize = new(360f, 150f);
    public const float OfferTop = 760f;
    public const float OfferGap = 40f;
    public static readonly Rect VideoButton = new((WindowSize.X - 2f * OfferSize.X - OfferGap) / 2f, OfferTop, OfferSize.X, OfferSize.Y);
    public static readonly Rect DiamondButton = new(VideoButton.Right + OfferGap, OfferTop, OfferSize.X, OfferSize.Y);

    // ----- the indicator on the main screen's speed-up button (from the button's top-left) -----

    /// <summary>While a speed-up runs the bolt gives way to the time left, in large figures on the button's face.</summary>
    public static readonly Rect HubTime = new(-8f, 26f, 140f, 56f);
    public static readonly LabelStyle HubTimeStyle = KitStyles.Countdown with { Size = 44f };

    // ----- the flash when the panel closes on a new speed-up (world units, over the board) -----

    public const string DisplayObject = "DisplaySpeedUp";
    public static readonly Vector2 DisplayFlashSize = new(9f, 9f);
    public static readonly Vector2 DisplayBoltSize = new(4.2f, 4.2f);
    public const SortingLayer DisplayLayer = SortingLayer.FlyIn;
    public const int DisplayOrder = 60;
    public static readonly Color32 DisplayFlashTint = Color32.FromHex("#FFD54FE0");
    public const float DisplaySeconds = 0.9f;
    public const float DisplayStaySeconds = 1f;
    public const int DisplayPoolSize = 1;
}
