using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>
/// Editor values of the tutorial, in canvas pixels: its canvas over the windows, the dimming mask,
/// the message board at the foot of the screen (a car standing on a speech panel) and the hand.
/// </summary>
public static class TutorialPanelLayout
{
    public const string ManagerObject = "Tutorial";
    public const string CanvasObject = "TutorialCanvas";

    /// <summary>Over the dialogs (the hand points into the shop and the speed-up panel), under the messages.</summary>
    public const SortingLayer CanvasLayer = SortingLayer.Ui;
    public const int CanvasSortOrder = 600;

    /// <summary>Hints come after this many idle seconds, once the first-run tutorial is done.</summary>
    public const bool IsAutoTutorials = true;
    public const float TimeForRecallBack = 12f;

    public static readonly Color32 MaskColor = new(8, 12, 32, 160);

    public const float BoardWidth = 1020f;
    public const float BoardHeight = 500f;
    public static readonly Rect Board = new((KitLayout.CanvasWidth - BoardWidth) / 2f, 1380f, BoardWidth, BoardHeight);

    /// <summary>The speech panel fills the lower part of the board; the car stands on its top edge, right.</summary>
    public static readonly Rect MessagePanel = new(0f, 170f, BoardWidth, 330f);
    public static readonly Borders MessageTextInset = new(56f, 76f, 96f, 64f);
    public static readonly LabelStyle MessageStyle = KitStyles.Body with { Size = 60f };

    public static readonly Rect CarsGlow = new(500f, -120f, 560f, 400f);
    public static readonly Color32 CarsGlowTint = new(255, 236, 150, 220);
    public static readonly Rect Cars = new(560f, -90f, 460f, 320f);

    /// <summary>The car shown with the board: a sporty one from the early levels.</summary>
    public const int CarsLevel = 4;

    /// <summary>The blinking arrow at the panel's lower right: a press goes on.</summary>
    public static readonly Rect NextArrow = new(BoardWidth - 104f, 330f - 96f, 64f, 64f);
    public const float NextArrowBlinkSeconds = 0.45f;
    public const float NextArrowLowAlpha = 0.25f;
    public const float NextArrowTurn = -90f;

    public const float HandSize = 190f;

    /// <summary>Where the fingertip lies in the hand picture, from its top-left, as a share of its side.</summary>
    public static readonly Vector2 HandTip = new(34f / 128f, 16f / 128f);

    /// <summary>Board items stand on the middle of a cell's lower edge; the hand points at the middle of the car instead.</summary>
    public static readonly Vector3 BoardPointLift = new(0f, InitSceneLayout.CellHeight * 0.45f, 0f);
}
