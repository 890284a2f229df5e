using System.Numerics;
using LapMerge.Engine.Input;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Features.Tutorial;

namespace LapMerge.Game.Board;

/// <summary>
/// The board: the grid of cells and what lies in them, the saved layout, and the per-frame touch
/// handling that drags, merges, swaps, deletes, puts items on the track and sends them back.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>How far the finger must move from the press point, in world units, before a press becomes a drag.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>How much the delete house swells, and how fast, while it waits for an item.</summary>
    public const float DeleteHousePulseScale = 1.12f;

    public const float DeleteHousePulseSeconds = 0.35f;

    private Action<object?>? _handleStateInteractGame;
    private Vector3 _deleteHouseScale = Vector3.One;

    public GameManager(ItemNodeGroupData itemNodeGroupData, LevelData levelData)
    {
        _ItemNodeGroupData = itemNodeGroupData;
        _LevelData = levelData;
    }

    // ----- editor values -----

    public ItemNodeGroupData _ItemNodeGroupData { get; }

    public LevelData _LevelData { get; }

    /// <summary>The cell template copied for every grid position.</summary>
    public ObjectTemplate? _TransformNode { get; init; }

    /// <summary>Parent of the cells; its world position at start is the board centre.</summary>
    public SceneObject? _TransformStartPosition { get; init; }

    public int _MaxRow { get; init; } = 6;

    public int _MaxColumn { get; init; } = 5;

    /// <summary>Cell width in world units.</summary>
    public float _WidthOffset { get; init; } = 1f;

    /// <summary>Cell height in world units.</summary>
    public float _HeightOffset { get; init; } = 1f;

    /// <summary>Gap between neighbouring cells in world units.</summary>
    public float _DistanceOffset { get; init; }

    /// <summary>The "{0}/{1}" counter of items on the track.</summary>
    public TextRenderer? _TextBaseActive { get; init; }

    /// <summary>The delete house picture; its size times its scale at start is the delete area.</summary>
    public SpriteRenderer? transform_delete_house { get; init; }

    /// <summary>The earth in the middle of the track; its position at start is the centre of the put-on-track area.</summary>
    public SceneObject? transform_earth { get; init; }

    public float Width_Earth { get; init; }

    public float Height_Earth { get; init; }

    /// <summary>Where merge stars fly while there is no main screen to ask; with neither the experience is paid at once.</summary>
    public Transform? _PositionHubExp { get; init; }

    /// <summary>Paint order of items at rest, and of the one being dragged (above the track copies).</summary>
    public int _ItemOrder { get; init; }

    public int _DragOrder { get; init; }

    // ----- runtime state -----

    /// <summary>False while a merge, swap, return or call-back must finish first.</summary>
    public bool _IsReady { get; private set; }

    /// <summary>False while a dialog is open.</summary>
    public bool _IsTouchReady { get; private set; }

    /// <summary>Merges, swaps and putting on the track are allowed.</summary>
    public bool _IsInteractGame { get; private set; }

    public bool _IsBeginDrag { get; private set; }

    public bool _IsDrag { get; private set; }

    public bool _IsNodeInBusy { get; private set; }

    public bool _IsRenderDrag { get; private set; }

    public bool _IsEnableOutline { get; private set; }

    public bool is_enable_delete_house { get; private set; }

    public Vector3 _SetPosition { get; private set; }

    public Vector3 _DragPosition { get; private set; }

    public Vector3 _OffsetPosition { get; private set; }

    public (int X, int Y) _PreviousIndex { get; private set; }

    public (int X, int Y) _LastIndex { get; private set; }

    public NodeComponent? _NodeComponentInDrag { get; private set; }

    public NodeComponent? _NodeComponentMerge { get; private set; }

    public Vector3 _DefaultPosition { get; private set; }

    public Vector3 position_earth { get; private set; }

    public float width_delete_house { get; private set; }

    public float height_delete_house { get; private set; }

    public Vector3 position_delete_house { get; private set; }

    public Transform? transform_base_active => _TextBaseActive?.Transform;

    /// <summary>The board has built its grid and restored the save.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The board once it has started; the screens leave it alone before.</summary>
    public static GameManager? Started => Singleton<GameManager>.InstanceAlive() is { IsStarted: true } board ? board : null;

    private Camera _MainCamera => World.Camera;

    private Transform? _TransformInDrag => _NodeComponentInDrag?.Transform;

    // ----- start and end -----

    // The start order: configuration, the grid, measurements, size, free list, counter, the save,
    // then offline earnings, the interaction switch, the first-run tutorial and the ready flag.
    // The scene's music starts with the scene (its music component), so the board does not restart it.
    protected override void Start()
    {
        _DefaultPosition = _TransformStartPosition?.Transform.Position ?? Vector3.Zero;
        if (transform_earth is not null)
            position_earth = transform_earth.Transform.Position;
        _IsReady = true;
        _IsTouchReady = true;
        _IsInteractGame = true;

        InitNodes();
        InitGrids();

        if (transform_delete_house is { } house)
        {
            var size = house.EffectiveSize;
            var scale = house.Transform.LocalScale;
            height_delete_house = size.Y * scale.Y;
            width_delete_house = size.X * scale.X;
            position_delete_house = house.Transform.Position;
            _deleteHouseScale = scale;
        }

        InstanceBase();
        InitFreeList();
        _NumberBaseActive = 0;
        UpdateBaseActiveForEarning();
        LoadBase();
        LoadBaseMoving();

        if (Singleton<OfflineManager>.InstanceAlive() is { } offline && Singleton<EarningManager>.InstanceAlive() is { } earning)
            offline.EnableOfflineProfit(earning.ProfitPerSec, earning.ProfitUnit);

        _handleStateInteractGame = HandleStateInteractGame;
        this.RegisterActionEvent(ActionEventId.SetStateInteractGame, _handleStateInteractGame);
        IsStarted = true;
        if (!this.IsTutorialCompleted(TutorialId.HowToPlayGame))
            this.ExecuteTutorial(TutorialId.HowToPlayGame);
        ApplicationManager.IsGameReady = true;
    }

    protected override void OnDestroy()
    {
        if (_handleStateInteractGame is not null)
            this.RemoveActionEvent(ActionEventId.SetStateInteractGame, _handleStateInteractGame);
        PlayerData.SaveTotalTimeMultiRewardCoins();
        base.OnDestroy();
    }

    // ----- input flags -----

    public void EnableTouch() => _IsTouchReady = true;

    /// <summary>A dialog opened: touches stop, and a press in progress is called off so its release cannot act later.</summary>
    public void DisableTouch()
    {
        _IsTouchReady = false;
        CancelPress();
    }

    private void HandleStateInteractGame(object? argument)
    {
        if (argument is bool isInteract)
            _IsInteractGame = isInteract;
    }

    // ----- delete house -----

    public void EnableDeleteHouse()
    {
        is_enable_delete_house = true;
        if (transform_delete_house is not { } house)
            return;
        var t = house.Transform;
        t.KillTweens();
        t.LocalScale = _deleteHouseScale;
        t.TweenScale(_deleteHouseScale * DeleteHousePulseScale, DeleteHousePulseSeconds)
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void DisableDeleteHouse()
    {
        is_enable_delete_house = false;
        if (transform_delete_house is not { } house)
            return;
        house.Transform.KillTweens();
        house.Transform.LocalScale = _deleteHouseScale;
    }

    private bool IsInsideDeleteHouse(Vector3 point)
    {
        if (transform_delete_house is not { } house)
            return false;
        var centre = house.Transform.Position;
        return MathF.Abs(point.X - centre.X) < width_delete_house * 0.5f
            && MathF.Abs(point.Y - centre.Y) < height_delete_house * 0.5f;
    }

    private bool IsInsideEarth(Vector3 point) =>
        transform_earth is not null
        && MathF.Abs(point.X - position_earth.X) < Width_Earth * 0.5f
        && MathF.Abs(point.Y - position_earth.Y) < Height_Earth * 0.5f;
}
