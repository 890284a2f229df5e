using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Wheel;

/// <summary>
/// Editor values of the wheel of luck, in canvas pixels: the window, the wheel with its pointer
/// and what sits on each slice, the spins-left and next-spin pills, the two spin buttons, and the
/// reveal that covers the screen; and the wheel's turning numbers.
/// </summary>
public static class WheelLayout
{
    public const string ManagerObject = "WheelLucky";
    public const string CanvasObject = "WheelLuckyCanvas";
    public const string WindowObject = "WheelLuckyHud";

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 120;

    /// <summary>Degrees a frame while the wheel turns, and whole turns before it stops.</summary>
    public const float SpeedRotation = 12f;
    public const int MaxRoundRotation = 4;

    public static readonly Vector2 WindowSize = new(980f, 1330f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public const float WheelSize = 780f;
    public static readonly Vector2 WheelCentre = new(WindowSize.X / 2f, 540f);
    public static readonly Rect Wheel = Rect.FromCenter(WheelCentre, new Vector2(WheelSize));
    public static readonly Rect SpinGlow = Rect.FromCenter(WheelCentre, new Vector2(WheelSize * 1.25f));
    public static readonly Color32 SpinGlowTint = Color32.FromHex("#FFF3B0C0");
    public static readonly Rect Pointer = Rect.FromCenter(new Vector2(WheelCentre.X, WheelCentre.Y - WheelSize / 2f + 20f), new Vector2(150f, 150f));

    /// <summary>On each slice, measured from the wheel's centre: the picture, then its amount nearer the rim.</summary>
    public const float IconRadius = 185f;
    public static readonly Vector2 IconSize = new(120f, 120f);
    public const float AmountRadius = 285f;
    public static readonly Vector2 AmountSize = new(170f, 64f);
    public static readonly LabelStyle AmountStyle = new LabelStyle(50f, Color32.White).Outlined(5f, Color32.FromHex("#3A2A66"));

    public static readonly Rect SpinsLeft = new(120f, 960f, 340f, 90f);
    public static readonly Rect NextSpin = new(WindowSize.X - 460f, 960f, 340f, 90f);

    /// <summary>The two spin buttons side by side, a gap between them.</summary>
    public static readonly Rect FreeSpin = new(70f, 1100f, 410f, 160f);
    public static readonly Rect DiamondSpin = new(WindowSize.X - 480f, 1100f, 410f, 160f);

    /// <summary>The reveal, in canvas pixels over the whole screen.</summary>
    public static readonly Color32 RevealBackdrop = new(8, 12, 32, 200);
    public static readonly Rect RevealGlow = Rect.FromCenter(new Vector2(KitLayout.CanvasWidth / 2f, 860f), new Vector2(760f, 760f));
    public static readonly Color32 RevealGlowTint = Color32.FromHex("#FFE58AF0");
    public const float RevealGlowScale = 1.15f;
    public static readonly Rect RevealIcon = Rect.FromCenter(new Vector2(KitLayout.CanvasWidth / 2f, 860f), new Vector2(360f, 360f));
    public static readonly Rect RevealAmount = Rect.FromCenter(new Vector2(KitLayout.CanvasWidth / 2f, 1120f), new Vector2(700f, 140f));
    public static readonly LabelStyle RevealAmountStyle = new LabelStyle(110f, Color32.FromHex("#FFC61A")).Outlined(8f, Color32.FromHex("#8A4B00"));
    /// <summary>Under the window, on the backdrop: over the window it would cross the spin counters.</summary>
    public static readonly Rect TapToClose = Rect.FromCenter(new Vector2(KitLayout.CanvasWidth / 2f, Window.Bottom + 90f), new Vector2(800f, 100f));
    public static readonly LabelStyle TapToCloseStyle = new LabelStyle(56f, Color32.White).Outlined(4f, Color32.FromHex("#10184A"));
}
