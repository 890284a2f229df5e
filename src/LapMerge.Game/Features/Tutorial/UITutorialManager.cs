using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.Features.Tutorial.TutorialPanelLayout;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>
/// What the tutorial shows: a mask that dims the game, the message board (a car standing on a
/// speech panel with the page's text and a blinking arrow) and the pointing hand. All of it sits on
/// one canvas over the windows; while a window covers what the tutorial points at, it steps aside.
/// </summary>
public sealed class UITutorialManager : Component
{
    private readonly AlphaGroup _whole;
    private float _arrowClock;

    private UITutorialManager(UiKit kit, SceneObject root)
    {
        _whole = root.AddComponent(new AlphaGroup());

        var mask = UiKit.Fill(root, "Mask");
        mask.GetRectTransform().BlocksBelow = true;
        mask.AddComponent(new UiImage { Color = L.MaskColor });
        _PanelMaskMessage = mask.AddComponent(new AlphaGroup { Alpha = 0f });
        mask.SetActive(false);

        var board = UiKit.Place(root, "BoardMessage", L.Board, KitLayout.Centre);
        _TransformBoardMessage = board;

        var panel = UiKit.Place(board, "MessagePanel", L.MessagePanel, KitLayout.Centre);
        kit.Panel(panel, blocksPresses: false);
        _TransformMessagePanel = panel;
        _TextMessageDisplay = UiKit.FillLabel(panel, "Text", L.MessageTextInset, L.MessageStyle);
        _NextArrow = UiKit.Picture(panel, "Next", L.NextArrow, kit.Art?.IconArrow, KitStyles.StarPlain, KitLayout.Centre);
        _NextArrow.Transform.LocalRotation = L.NextArrowTurn;

        var cars = UiKit.Place(board, "Cars", L.CarsGlow, new Vector2(0.5f, 0f));
        UiKit.Picture(cars, "Glow", new Rect(0f, 0f, L.CarsGlow.Width, L.CarsGlow.Height), kit.Art?.SoftLight, L.CarsGlowTint).Color = L.CarsGlowTint;
        var car = kit.Art is { } art && art.Items.Count >= L.CarsLevel ? art.Items[L.CarsLevel - 1] : null;
        UiKit.Picture(cars, "Car", new Rect(L.Cars.X - L.CarsGlow.X, L.Cars.Y - L.CarsGlow.Y, L.Cars.Width, L.Cars.Height), car, KitStyles.RibbonPlain);
        _TransformCars = cars;

        cars.SetActive(false);
        panel.SetActive(false);
        board.SetActive(false);

        _TransformHand = PointingHand.Build(root, "Hand", kit.Art, L.HandSize, L.HandTip);
    }

    public SceneObject _TransformBoardMessage { get; }

    /// <summary>Dims the game behind the message board.</summary>
    public AlphaGroup _PanelMaskMessage { get; }

    public SceneObject _TransformCars { get; }

    public SceneObject _TransformMessagePanel { get; }

    public UiLabel _TextMessageDisplay { get; }

    public UiImage _NextArrow { get; }

    public PointingHand _TransformHand { get; }

    /// <summary>A window is up over what the tutorial shows: nothing of it is drawn or takes presses.</summary>
    public bool IsCovered { get; private set; }

    public void SetCovered(bool covered)
    {
        if (covered == IsCovered)
            return;
        IsCovered = covered;
        _whole.Alpha = covered ? 0f : 1f;
        _whole.BlocksRaycasts = !covered;
    }

    protected override void Update()
    {
        if (!_TransformMessagePanel.ActiveSelf)
            return;
        _arrowClock += World.Time.DeltaTime;
        float phase = _arrowClock % (2f * L.NextArrowBlinkSeconds) / L.NextArrowBlinkSeconds;
        float blink = phase < 1f ? phase : 2f - phase;
        var c = _NextArrow.Color;
        _NextArrow.Color = new Color32(c.R, c.G, c.B, (byte)(255f * (L.NextArrowLowAlpha + (1f - L.NextArrowLowAlpha) * blink)));
    }

    public static UITutorialManager Build(SceneObject parent, GameArt? art)
    {
        var root = parent.CreateChild(L.CanvasObject);
        root.AddComponent(new CanvasRoot { SortingLayer = L.CanvasLayer, SortOrder = L.CanvasSortOrder });
        return root.AddComponent(new UITutorialManager(new UiKit(art), root));
    }
}
