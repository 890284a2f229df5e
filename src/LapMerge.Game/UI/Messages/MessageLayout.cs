using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using K = LapMerge.Game.UI.Kit.KitLayout;

namespace LapMerge.Game.UI.Messages;

/// <summary>
/// Where the message overlays sit, in canvas pixels from the top-left: the toasts near the top,
/// the rate and update windows a little below the middle so the toasts never cover their ribbons.
/// Boxes inside a window are measured from the window's own top-left.
/// </summary>
public static class MessageLayout
{
    public const string OverlayObject = "MessageOverlay";

    /// <summary>The overlays' paint layer: above the head-up display and every dialog, below the loading screen.</summary>
    public const SortingLayer OverlayLayer = SortingLayer.Message;
    public const int OverlaySortOrder = 800;

    public static readonly Rect MessageBox = Rect.FromCenter(new Vector2(K.CanvasWidth / 2f, 390f), new Vector2(900f, 170f));
    public static readonly Borders MessageTextInset = new(60f, 18f, 60f, 18f);

    public static readonly Rect NoticeBox = Rect.FromCenter(new Vector2(K.CanvasWidth / 2f, 180f), new Vector2(920f, 210f));
    public const float NoticeIconSize = 150f;
    public const float NoticeIconLeft = 40f;
    public static readonly Rect NoticeIcon = new(NoticeIconLeft, (NoticeBox.Height - NoticeIconSize) / 2f, NoticeIconSize, NoticeIconSize);
    public static readonly Borders NoticeTextInset = new(NoticeIconLeft + NoticeIconSize + 20f, 24f, 44f, 24f);

    public const float WindowBelowCentre = 150f;
    public static readonly Rect RateWindow = K.CentredOnCanvas(new Vector2(920f, 860f), WindowBelowCentre);
    public static readonly Rect ForceWindow = K.CentredOnCanvas(new Vector2(920f, 680f), WindowBelowCentre);

    /// <summary>A window's text: between the ribbon (or the stars) and the button row.</summary>
    public static readonly Borders ForceTextInset = new(70f, 130f, 70f, 250f);
    public static readonly Borders RateTextInset = new(70f, 350f, 70f, 250f);

    public static readonly Vector2 ButtonSize = new(370f, 150f);
    public static readonly Vector2 WideButtonSize = new(480f, 150f);

    /// <summary>The button row's middle, up from the window's bottom edge.</summary>
    public const float ButtonRowAboveBottom = 120f;
    public const float ButtonGap = 40f;

    public const int StarCount = 5;
    public const float StarSize = 130f;
    public const float StarGap = 14f;
    public const float StarRowFromTop = 250f;

    /// <summary>The middle star stands a little higher, like a crown.</summary>
    public const float CrownRise = 18f;

    public static Rect ForceAccept => RowButton(ForceWindow, 0f, WideButtonSize);

    public static Rect RateNow => RowButton(RateWindow, -(ButtonSize.X + ButtonGap) / 2f, ButtonSize);

    public static Rect RateLater => RowButton(RateWindow, (ButtonSize.X + ButtonGap) / 2f, ButtonSize);

    /// <summary>Star <paramref name="index"/> (0..4) of the rate window's row.</summary>
    public static Rect Star(int index)
    {
        float rowWidth = StarCount * StarSize + (StarCount - 1) * StarGap;
        float x = (RateWindow.Width - rowWidth) / 2f + StarSize / 2f + index * (StarSize + StarGap);
        float y = StarRowFromTop - (index == StarCount / 2 ? CrownRise : 0f);
        return Rect.FromCenter(new Vector2(x, y), new Vector2(StarSize));
    }

    private static Rect RowButton(Rect window, float fromMiddle, Vector2 size) =>
        Rect.FromCenter(new Vector2(window.Width / 2f + fromMiddle, window.Height - ButtonRowAboveBottom), size);
}
