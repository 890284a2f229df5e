using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// Editor values of the more-cash dialog, in canvas pixels: the window on the canvas, and inside it
/// (from the window's top-left) the money bag in its glow, the time bar with its stopwatch and the
/// video button; then the main screen's indicator on the more-cash button.
/// </summary>
public static class MoreCashPanelLayout
{
    /// <summary>The object of the more-cash manager; the dialog's canvas is its child.</summary>
    public const string ManagerObject = "MoreCash";
    public const string CanvasObject = "MoreCashCanvas";
    public const string WindowObject = "MoreCashHud";

    /// <summary>With the other windows, over the main screen and under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 140;

    public static readonly Vector2 WindowSize = new(900f, 860f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect BagGlow = KitLayout.CentredAcross(WindowSize.X, 40f, new Vector2(380f, 380f));
    public static readonly Color32 BagGlowTint = Color32.FromHex("#7CFF8AC0");
    public static readonly Rect Bag = KitLayout.CentredAcross(WindowSize.X, 100f, new Vector2(260f, 260f));

    /// <summary>The time row: the stopwatch overlapping the bar's left end, the time in the bar.</summary>
    public static readonly Rect TimeBar = new(150f, 430f, 660f, 90f);
    public static readonly Rect Stopwatch = new(80f, 410f, 130f, 130f);
    public static readonly Color32 TimeFill = KitStyles.BarGreen;
    public static readonly Borders TimeTextInset = new(60f, 6f, 20f, 6f);

    public static readonly Rect WatchAds = KitLayout.CentredAcross(WindowSize.X, 600f, new Vector2(520f, 160f));

    /// <summary>The video button dims while it cannot be used.</summary>
    public const float WatchAdsOffAlpha = 0.5f;

    // ----- the indicator on the main screen's more-cash button (from the button's top-left) -----

    /// <summary>While more cash runs, the time left on a pill over the button's caption.</summary>
    public static readonly Rect HubTime = new(-4f, 76f, 140f, 50f);
    public static readonly Color32 HubBacking = Color32.FromHex("#1E2A66");
}
