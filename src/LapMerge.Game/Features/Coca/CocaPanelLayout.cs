using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Coca;

/// <summary>
/// Editor values of the coca exchange panel, in canvas pixels: the window on the canvas, and inside
/// it (from the window's top-left) the rate strip, the amount field between its minus and plus
/// buttons, the minimum and maximum buttons side by side and the exchange button along the bottom.
/// </summary>
public static class CocaPanelLayout
{
    public const string ManagerObject = "CocaExchange";
    public const string CanvasObject = "CocaCanvas";
    public const string WindowObject = "CocaHud";

    /// <summary>With the other windows, over the main screen and under the messages.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 150;

    public static readonly Vector2 WindowSize = new(920f, 1060f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    /// <summary>The rate: a coin and its price, an arrow, a coca and its one.</summary>
    public static readonly Rect RateStrip = KitLayout.CentredAcross(WindowSize.X, 120f, new Vector2(720f, 150f));
    public static readonly Rect RateCoin = new(40f, 25f, 100f, 100f);
    public static readonly Rect RateCoins = new(150f, 25f, 230f, 100f);
    public static readonly Rect RateArrow = new(395f, 35f, 80f, 80f);
    public static readonly Rect RateCoca = new(495f, 25f, 100f, 100f);
    public static readonly Rect RateOne = new(605f, 25f, 80f, 100f);
    public const string RateOneCoca = "1";
    public static readonly LabelStyle RateStyle = new LabelStyle(64f, Color32.FromHex("#FFC61A"))
        .Outlined(6f, Color32.FromHex("#8A4B00")) with { Alignment = HorizontalAlignment.Left };

    /// <summary>The amount field, white with the coca at its left, between round minus and plus buttons.</summary>
    public static readonly Rect Field = KitLayout.CentredAcross(WindowSize.X, 330f, new Vector2(500f, 170f));
    public const float FieldCorner = 40f;
    public const float FieldRim = 6f;
    public static readonly Color32 FieldFill = Color32.White;
    public static readonly Color32 FieldRimColor = Color32.FromHex("#4B63C9");
    public static readonly Rect FieldCoca = new(24f, 35f, 100f, 100f);
    public static readonly Rect FieldAmount = new(130f, 15f, 350f, 140f);
    public static readonly LabelStyle AmountStyle = new(96f, Color32.White);
    public static readonly Vector2 StepSize = new(150f, 150f);
    public static readonly Rect Minus = new(Field.X - StepSize.X - 20f, Field.Y + 10f, StepSize.X, StepSize.Y);
    public static readonly Rect Plus = new(Field.Right + 20f, Field.Y + 10f, StepSize.X, StepSize.Y);
    public const string MinusCaption = "–";
    public const string PlusCaption = "+";

    /// <summary>The signs on the step buttons, larger than a word would be.</summary>
    public static readonly Borders StepCaptionInset = new(10f, 0f, 10f, 12f);
    public const float StepCaptionSize = 110f;

    /// <summary>The amount's colour: blue while the coins cover it, red when they fall short.</summary>
    public static readonly Color32 AffordableInk = Color32.FromHex("#1E6FE0");
    public static readonly Color32 ShortInk = Color32.FromHex("#E53935");

    public static readonly Vector2 BoundSize = new(360f, 150f);
    public const float BoundTop = 580f;
    public const float BoundGap = 60f;
    public static readonly Rect Min = new((WindowSize.X - 2f * BoundSize.X - BoundGap) / 2f, BoundTop, BoundSize.X, BoundSize.Y);
    public static readonly Rect Max = new(Min.Right + BoundGap, BoundTop, BoundSize.X, BoundSize.Y);

    public static readonly Rect Exchange = KitLayout.CentredAcross(WindowSize.X, 800f, new Vector2(600f, 170f));
}
