using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Language;

/// <summary>
/// Editor values of the language panel, in canvas pixels: the window on the canvas and, inside it,
/// the list of languages, one row each with its flag, its name in itself and a check on the current one.
/// </summary>
public static class LanguagePanelLayout
{
    public const string ManagerObject = "Language";
    public const string CanvasObject = "LanguageCanvas";
    public const string WindowObject = "LanguageHud";

    /// <summary>Over the settings panel it is opened from.</summary>
    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 175;

    public static readonly Vector2 WindowSize = new(860f, 1240f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect List = new(50f, 100f, WindowSize.X - 100f, 1090f);
    public const float RowHeight = 160f;
    public static readonly float RowWidth = List.Width;

    /// <summary>Inside a row, from its top-left.</summary>
    public static readonly Rect Flag = new(28f, 20f, 160f, 120f);
    public static readonly Rect Name = new(216f, 0f, 400f, RowHeight);
    public static readonly LabelStyle NameStyle = new LabelStyle(56f, KitStyles.Ink) { Alignment = HorizontalAlignment.Left };
    public static readonly Rect Check = new(RowWidth - 28f - 96f, (RowHeight - 96f) / 2f, 96f, 96f);
    public static readonly Color32 CheckPlain = new(76, 209, 55);
}
