using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Features.Bonus;

/// <summary>
/// Editor values of the bonus balloon (scene units: its drift lane between the track and the
/// board, its size and hit box, what hangs on it) and of its dialog (canvas pixels).
/// </summary>
public static class BonusLayout
{
    public const string ManagerObject = "Bonus";
    public const string FlightObject = "BonusFlight";
    public const string BalloonObject = "BonusBalloon";
    public const string CanvasObject = "BonusCanvas";
    public const string WindowObject = "BonusHud";

    /// <summary>The lane: from one side of the screen to the other, a little above and below its middle height.</summary>
    public static readonly Vector3 DriftStart = new(-4.4f, 0.95f, 0f);
    public static readonly Vector3 DriftEnd = new(4.4f, 0.95f, 0f);
    public static readonly Vector3 DriftUp = new(0f, 0.3f, 0f);
    public static readonly Vector3 DriftDown = new(0f, 0.3f, 0f);

    /// <summary>Over the items and the dragged one: a balloon floats above everything on the board.</summary>
    public const SortingLayer BalloonLayer = InitSceneLayout.BoardLayer;
    public const int BalloonOrder = InitSceneLayout.DragOrder + 20;

    public static readonly Vector2 BalloonSize = new(1.5f, 1.875f);
    public static readonly Vector3 RewardOnBalloon = new(0f, 0.2f, 0f);
    public static readonly Vector2 RewardSize = new(0.8f, 0.8f);
    public static readonly Vector3 CurrencyOnBalloon = new(-0.55f, -0.95f, 0f);
    public static readonly Vector2 CurrencySize = new(0.42f, 0.42f);
    public static readonly Vector3 AmountOnBalloon = new(0.12f, -0.95f, 0f);

    /// <summary>The icon and the amount under the balloon sit this far apart, the pair centred on the string.</summary>
    public const float CurrencyGap = 0.05f;

    /// <summary>World text is measured at this pixel size and scaled down: the measurer works in pixels.</summary>
    public const float MeasurePixels = 100f;
    public const float AmountFontSize = 0.36f;
    public const float AmountOutline = 0.06f;
    public static readonly Color32 AmountColor = Color32.FromHex("#FFE14D");
    public static readonly Color32 AmountOutlineColor = Color32.FromHex("#7A3A00");

    /// <summary>The hit box around the balloon's centre, in scene units.</summary>
    public const float HitWidth = 1.5f;
    public const float HitHeight = 1.9f;

    /// <summary>The balloon pops to this scale when it shows.</summary>
    public const float ShownScale = 1.2f;

    /// <summary>Where the collect effects play: a little below the balloon.</summary>
    public static readonly Vector3 EffectsBelow = new(0f, -1f, 0f);

    public const SortingLayer WindowLayer = SortingLayer.Ui;
    public const int WindowSortOrder = 140;

    public static readonly Vector2 WindowSize = new(880f, 900f);
    public static readonly Rect Window = KitLayout.CentredOnCanvas(WindowSize, 40f);

    public static readonly Rect Glow = Rect.FromCenter(new Vector2(WindowSize.X / 2f, 300f), new Vector2(460f, 460f));
    public static readonly Color32 GlowTint = Color32.FromHex("#FFE58AD0");
    public static readonly Rect Icon = Rect.FromCenter(new Vector2(WindowSize.X / 2f - 150f, 300f), new Vector2(200f, 200f));
    public static readonly Rect Amount = new(WindowSize.X / 2f - 30f, 220f, 360f, 160f);
    /// <summary>The dialog's icon and amount sit this far apart, the pair centred across the window.</summary>
    public const float IconGap = 24f;

    public static readonly LabelStyle AmountStyle = new LabelStyle(110f, Color32.FromHex("#FFC61A")) { Alignment = HorizontalAlignment.Left }
        .Outlined(8f, Color32.FromHex("#8A4B00"));

    public static readonly Rect Description = new(60f, 470f, WindowSize.X - 120f, 130f);
    public static readonly LabelStyle DescriptionStyle = KitStyles.Body;

    public static readonly Rect WatchButton = KitLayout.CentredAcross(WindowSize.X, 660f, new Vector2(560f, 150f));
}
