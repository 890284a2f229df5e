using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.LevelUp;

/// <summary>
/// Editor values of the level-up dialog, in canvas pixels: the window on the canvas, and inside
/// it (from the window's top-left) the level star in its glow, the reward caption, the diamond and
/// coin amounts side by side, and the two buttons along the bottom.
/// </summary>
public static class LevelUpPanelLayout
{
    public const string ManagerObject = "LevelUp";
    public const string CanvasObject = "LevelUpCanvas";
    public const string WindowObject = "LevelUpHud";

    /// <summary>Over the other feature windows: a level-up can come while the board plays under any of them.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 170;

    public static readonly Vector2 WindowSize = new(920f, 1260f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    /// <summary>The star with the level number: it grows to <see cref="LevelGrowScale"/>, spins, and settles at 1.</summary>
    public static readonly Vector2 BadgeCentre = new(WindowSize.X / 2f, 360f);
    public static readonly Rect Badge = Rect.FromCenter(BadgeCentre, new Vector2(300f, 300f));
    public static readonly Rect BadgeGlow = Rect.FromCenter(BadgeCentre, new Vector2(620f, 620f));
    public static readonly Color32 BadgeGlowTint = Color32.FromHex("#FFE58AE0");
    public static readonly Borders LevelTextInset = new(40f, 70f, 40f, 50f);
    public static readonly LabelStyle LevelStyle = new LabelStyle(120f, Color32.White)
        .Outlined(8f, Color32.FromHex("#A14B00"))
        .Shadowed(new Vector2(0f, -6f), new Color32(0, 0, 0, 80));

    public const float LevelGrowScale = 2.5f;

    /// <summary>How long the level number spins (the length of its spin clip) and how many turns it makes.</summary>
    public const float SpinSeconds = 0.8f;
    public const float SpinTurns = 2f;

    public static readonly Rect RewardCaption = new(60f, 580f, WindowSize.X - 120f, 80f);
    public static readonly LabelStyle RewardCaptionStyle = KitStyles.Body with { WordWrap = false };

    /// <summary>The reward: two cards, diamonds on the left, coins on the right.</summary>
    public static readonly Vector2 CardSize = new(380f, 170f);
    public const float CardTop = 680f;
    public const float CardGap = 40f;
    public static readonly Rect DiamondCard = new((WindowSize.X - 2f * CardSize.X - CardGap) / 2f, CardTop, CardSize.X, CardSize.Y);
    public static readonly Rect CoinCard = new(DiamondCard.Right + CardGap, CardTop, CardSize.X, CardSize.Y);
    public static readonly Rect CardIcon = new(22f, 30f, 110f, 110f);
    public static readonly Rect CardAmount = new(140f, 20f, CardSize.X - 160f, 130f);
    public static readonly LabelStyle AmountStyle = new LabelStyle(72f, Color32.FromHex("#FFC61A"))
        .Outlined(6f, Color32.FromHex("#8A4B00"));
    public static readonly LabelStyle DiamondAmountStyle = new LabelStyle(72f, Color32.FromHex("#7FE3FF"))
        .Outlined(6f, Color32.FromHex("#13407A"));

    /// <summary>The video offer wide above, so its caption reads in every language; the plain claim under it.</summary>
    public static readonly Rect DoubleButton = KitLayout.CentredAcross(WindowSize.X, 890f, new Vector2(720f, 150f));
    public static readonly Rect CloseButton = KitLayout.CentredAcross(WindowSize.X, 1070f, new Vector2(460f, 140f));
}
