using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Unlock;

/// <summary>
/// Editor values of the item-unlocked dialog, in canvas pixels: the window on the canvas, and
/// inside it (from the window's top-left) the item's name, its picture in a glowing card with its
/// level plate, the speed and earning bars, the earning per second, the reward and two buttons.
/// </summary>
public static class UnlockPanelLayout
{
    public const string ManagerObject = "Unlock";
    public const string CanvasObject = "UnlockCanvas";
    public const string WindowObject = "UnlockHud";

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 160;

    public static readonly Vector2 WindowSize = new(920f, 1480f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect ItemName = new(60f, 96f, WindowSize.X - 120f, 84f);
    public static readonly LabelStyle ItemNameStyle = new(62f, KitStyles.Ink);

    public static readonly Rect PictureCard = new(140f, 196f, 640f, 440f);
    public static readonly Rect PictureGlow = new(0f, 0f, 640f, 440f);
    public static readonly Color32 PictureGlowTint = Color32.FromHex("#FFF3C4");
    public static readonly Rect Picture = Rect.FromCenter(new Vector2(320f, 225f), new Vector2(500f, 360f));

    /// <summary>The picture pops to this scale and stays there.</summary>
    public const float PictureScale = 1.2f;

    public static readonly Rect LevelPlate = new(18f, 18f, 170f, 64f);
    public static readonly Borders LevelPlateInset = new(14f, 6f, 14f, 10f);

    public const float BarLeft = 80f;
    public const float BarCaptionWidth = 250f;
    public const float BarWidth = 500f;
    public const float BarHeight = 50f;
    public static readonly Rect SpeedCaption = new(BarLeft, 666f, BarCaptionWidth, BarHeight);
    public static readonly Rect SpeedBar = new(BarLeft + BarCaptionWidth + 10f, 666f, BarWidth, BarHeight);
    public static readonly Rect EarningCaption = new(BarLeft, 736f, BarCaptionWidth, BarHeight);
    public static readonly Rect EarningBar = new(BarLeft + BarCaptionWidth + 10f, 736f, BarWidth, BarHeight);
    public static readonly LabelStyle BarCaptionStyle = new LabelStyle(42f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly Color32 SpeedFill = Color32.FromHex("#3FA9F5");
    public static readonly Color32 EarningFill = Color32.FromHex("#FFB300");

    public static readonly Rect Earning = new(60f, 806f, WindowSize.X - 120f, 80f);
    public static readonly LabelStyle EarningStyle = new LabelStyle(54f, Color32.FromHex("#2E7D32")).Outlined(2f, Color32.White);

    /// <summary>The reward: a coin and the amount, centred in a card.</summary>
    public static readonly Rect RewardCard = KitLayout.CentredAcross(WindowSize.X, 906f, new Vector2(560f, 170f));
    public static readonly Rect RewardCoin = new(40f, 30f, 110f, 110f);
    public static readonly Rect RewardAmount = new(160f, 20f, 370f, 130f);
    public static readonly LabelStyle RewardStyle = new LabelStyle(80f, Color32.FromHex("#FFC61A"))
        .Outlined(6f, Color32.FromHex("#8A4B00"));

    /// <summary>The video offer wide above, so its caption reads in every language; the plain claim under it.</summary>
    public static readonly Rect DoubleButton = KitLayout.CentredAcross(WindowSize.X, 1110f, new Vector2(720f, 150f));
    public static readonly Rect CollectButton = KitLayout.CentredAcross(WindowSize.X, 1290f, new Vector2(460f, 140f));
}
