using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Boost;

/// <summary>
/// Editor values of the boost shop, in canvas pixels: the window, its line under the title, and
/// the list of time jumps, each row with its hourglass, its length, its worth and its price.
/// </summary>
public static class BoostLayout
{
    public const string ManagerObject = "Boost";
    public const string CanvasObject = "BoostCanvas";
    public const string WindowObject = "BoostHud";

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 130;

    /// <summary>Tall enough for the four jumps without scrolling, and no taller: an empty foot looks unfinished.</summary>
    public static readonly Vector2 WindowSize = new(960f, 1340f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect Description = new(60f, 96f, WindowSize.X - 120f, 110f);
    public static readonly LabelStyle DescriptionStyle = KitStyles.Body with { Size = 48f };

    public static readonly Rect List = new(40f, 220f, WindowSize.X - 80f, WindowSize.Y - 260f);
    public const float RowHeight = 250f;

    /// <summary>Inside a row, from its top-left.</summary>
    public static readonly Rect Icon = new(24f, 35f, 180f, 180f);
    public static readonly Rect Length = new(220f, 30f, 400f, 80f);
    public static readonly LabelStyle LengthStyle = new LabelStyle(54f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly Rect Worth = new(220f, 120f, 400f, 90f);
    public static readonly LabelStyle WorthStyle = new LabelStyle(58f, Color32.FromHex("#2E7D32")) { Alignment = HorizontalAlignment.Left }
        .Outlined(2f, Color32.White);
    public static readonly Rect Buy = new(630f, 60f, 230f, 130f);
}
