using System.Collections;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using EngineServices = LapMerge.Engine.Timing.Services;
using L = LapMerge.Game.Features.Tutorial.TutorialPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>
/// The first-run tutorial, the idle hints and the single tutorials. It reads the board, the main
/// screen, the shop and the speed-up panel for positions and states, hears the player through two
/// reports (a press anywhere, a finished action), and locks input only through the two action
/// events. Windows that open on their own (an unlock, a level-up) are waited for: the tutorial
/// steps aside while one is up and comes back when it closes.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    public const float DialogSettleSeconds = 0.5f;
    public const float MaskFadeInSeconds = 0.35f;
    public const float MaskFadeOutSeconds = 0.2f;
    public const float PopSeconds = 0.2f;
    public const float CarsShownSeconds = 1f;
    public const float PageReadSeconds = 0.5f;
    public const float HintPressDelay = 0.3f;
    public const float BoxOpenDelay = 0.25f;
    public const float HandMoveSeconds = 1f;
    public const float WindowOpenGrace = 0.1f;
    public const float TrackWatchSeconds = 4f;

    /// <summary>A new player starts with this many coins, and the upgrade lesson tops the coins up to it.</summary>
    public const double StartCoins = 1000;

    /// <summary>Hint choices: a box, a merge, the track, the wheel (which shows nothing).</summary>
    public const int HintKinds = 4;

    private readonly UITutorialManager _view;

    public TutorialManager(UITutorialManager view, bool isAutoTutorials, float timeForRecallBack)
    {
        _view = view;
        IsAutoTutorials = isAutoTutorials;
        _TimeForRecallBack = timeForRecallBack;
    }

    // ----- widgets (editor data) -----

    public UITutorialManager _UiTutorial => _view;
    public PointingHand _TransformHand => _view._TransformHand;
    public SceneObject _TransformBoardMessage => _view._TransformBoardMessage;
    public AlphaGroup _PanelMaskMessage => _view._PanelMaskMessage;
    public SceneObject _TransformCars => _view._TransformCars;
    public SceneObject _TransformMessagePanel => _view._TransformMessagePanel;
    public UiLabel _TextMessageDisplay => _view._TextMessageDisplay;

    /// <summary>The idle hints run; cleared when the manager goes.</summary>
    public bool IsAutoTutorials { get; private set; }

    /// <summary>Idle seconds before a hint.</summary>
    public float _TimeForRecallBack { get; }

    // ----- state -----

    /// <summary>The tutorial or hint running now; None when none.</summary>
    public TutorialId _TutorialId { get; private set; } = TutorialId.None;

    /// <summary>The action the running locking step waits for has been reported.</summary>
    public bool IsPostCompleted { get; set; }

    /// <summary>A press was reported since the flag was last cleared.</summary>
    public bool IsTapAnyWhere { get; set; }

    /// <summary>Idle seconds counted by the hint loop; every press starts it again.</summary>
    public float _TimeRecall { get; set; }

    public bool _IsShowingMessage { get; private set; }

    /// <summary>The first-run script is running: no other tutorial may take its place.</summary>
    public bool IsPlayingGame { get; private set; }

    /// <summary>The hand points into a window (the shop, the speed-up panel), so windows do not hide it.</summary>
    public bool IsPointingIntoWindow { get; private set; }

    /// <summary>The interface and the board are locked by the tutorial now.</summary>
    public bool IsLockedUi { get; private set; }
    public bool IsLockedGame { get; private set; }

    // ----- start and end -----

    protected override void Start()
    {
        if (IsAutoTutorials)
            StartRoutine(_EnumeratorTutorialCallToAction());
    }

    protected override void OnDestroy()
    {
        IsAutoTutorials = false;
        base.OnDestroy();
    }

    protected override void Update() =>
        _view.SetCovered(IsDialogOpen() && !IsPointingIntoWindow);

    // ----- reports -----

    /// <summary>Starts a tutorial by id; the one already running is not started again.</summary>
    public void ExecuteTutorial(TutorialId id)
    {
        if (id == _TutorialId)
            return;
        // The first-run script waits on its own id: another in its place would leave it locked for good.
        if (IsPlayingGame)
            return;
        switch (id)
        {
            case TutorialId.HowToPlayGame:
                _TutorialId = id;
                StartRoutine(_EnumeratorHowToPlayGame());
                break;
            case TutorialId.HowToTouchBox:
                _TutorialId = id;
                StartRoutine(_EnumeratorHowToTouchBox(false));
                break;
            case TutorialId.HowToMerge:
                _TutorialId = id;
                StartRoutine(_EnumeratorHowToMerge(false));
                break;
            case TutorialId.HowToEarningCoins:
                _TutorialId = id;
                StartRoutine(_EnumeratorHowToEarningCoins(false));
                break;
            case TutorialId.HowToTouchItemBack:
                _TutorialId = id;
                break;
            case TutorialId.HowToSpeedUp:
                _TutorialId = id;
                StartRoutine(_EnumeratorHowToSpeedUp());
                break;
            default:
                _TutorialId = TutorialId.None;
                break;
        }
    }

    public void PostCompleted(TutorialId id)
    {
        if (id == _TutorialId)
            IsPostCompleted = true;
    }

    public void PostTapAnyWhere()
    {
        IsTapAnyWhere = true;
        _TimeRecall = 0f;
    }

    /// <summary>Saves the running tutorial as completed and records it; then none runs.</summary>
    public void OnCompletedTutorial()
    {
        PlayerData.SaveTutorial(_TutorialId, true);
        AnalyticsRecorder.RecordCompletedTutorial(_TutorialId);
        _TutorialId = TutorialId.None;
    }

    // ----- the hand -----

    public void SetHandPress(Vector3 position) => SetHandPress(() => position);

    public void SetHandPress(Func<Vector3> position) => _TransformHand.Press(position);

    public void SetHandMoving(Vector3 start_position, Vector3 end_position) => SetHandMoving(() => start_position, () => end_position);

    public void SetHandMoving(Func<Vector3> start_position, Func<Vector3> end_position) =>
        _TransformHand.Move(start_position, end_position, HandMoveSeconds);

    public void DisableHand() => _TransformHand.Hide();

    // ----- the first-run script -----

    private IEnumerator _EnumeratorHowToPlayGame()
    {
        IsPlayingGame = true;
        if (PlayerData.Coins < StartCoins && PlayerData.CoinUnit == 0)
        {
            PlayerData.Coins = StartCoins;
            PlayerData.SaveCoins();
            this.PostActionEvent(ActionEventId.RefreshUICoins);
        }
        yield return _EnumeratorMessage(() => T.Text_description_welcome_racer, () => T.Text_description_racing,
            () => T.Text_description_racing_II, () => T.Text_description_go_go);
        yield return _EnumeratorHowToTouchBox(true);
        yield return _EnumeratorHowToTouchBox(true);
        if (!IsMovingCars())
        {
            yield return _EnumeratorMessage(() => T.Text_description_tutorial_merge);
            yield return _EnumeratorHowToMerge(true);
            yield return _EnumeratorMessage(() => T.Text_description_tutorial_earning);
            yield return _EnumeratorHowToEarningCoins(true);
        }
        if (IsMovingCars())
        {
            yield return new WaitForSeconds(TrackWatchSeconds);
            yield return _EnumeratorHowToTouchItemBack(true);
            yield return _EnumeratorHowToTouchBox(true);
        }
        else
        {
            yield return _EnumeratorHowToTouchBox(true);
        }
        yield return _EnumeratorHowToTouchBox(true);
        if (!IsMovingCars())
            yield return _EnumeratorHowToMerge(true);
        if (!IsMovingCars())
        {
            yield return _EnumeratorHowToMerge(true);
            yield return _EnumeratorHowToEarningCoins(true);
        }
        yield return _EnumeratorMessage(() => T.Text_description_tutorial_upgrade);
        yield return _EnumeratorHowToUpgradeItems();
        yield return _EnumeratorMessage(() => T.Text_description_tutorial_speed_up);
        yield return _EnumeratorHowToSpeedUp();
        yield return _EnumeratorMessage(() => T.Text_description_tutorial_start_game);
        yield return _EnumeratorHowToTouchBox(true);
        Singleton<ApplicationLanguage>.InstanceAlive()?.ChangeLanguage(LanguageKeys.GetLanguageDevice());
        IsPlayingGame = false;
        OnCompletedTutorial();
    }

    // ----- messages -----

    /// <summary>Pages of talk on the message board, each gone on by a press; the game is locked meanwhile.</summary>
    private IEnumerator _EnumeratorMessage(params Func<string>[] pages)
    {
        _IsShowingMessage = true;
        yield return WaitForNoDialog();
        Lock(ui: true, game: true, locked: true);

        var mask = _PanelMaskMessage;
        if (!mask.SceneObject.ActiveSelf)
            mask.SceneObject.SetActive(true);
        var board = _TransformBoardMessage;
        if (!board.ActiveSelf)
            board.SetActive(true);
        board.Transform.CompleteTweens();
        board.Transform.LocalScale = Vector3.One;
        Tweens.Complete(mask);
        mask.Alpha = 0f;
        Tweens.To(() => mask.Alpha, a => mask.Alpha = a, 1f, MaskFadeInSeconds, mask);
        yield return new WaitForSeconds(MaskFadeInSeconds);

        var cars = _TransformCars;
        if (!cars.ActiveSelf)
        {
            cars.Transform.CompleteTweens();
            cars.Transform.LocalScale = Vector3.Zero;
            cars.Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
            cars.SetActive(true);
            yield return new WaitForSeconds(CarsShownSeconds);
        }

        this.PlayAudioSound(SoundId.ItemTouchTalk);
        var panel = _TransformMessagePanel;
        if (!panel.ActiveSelf)
        {
            panel.Transform.LocalScale = Vector3.Zero;
            panel.SetActive(true);
        }
        foreach (var page in pages)
        {
            panel.Transform.CompleteTweens();
            panel.Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
            _TextMessageDisplay.Text = page();
            this.PlayAudioSound(SoundId.ItemTouchTalk);
            yield return new WaitForSeconds(PageReadSeconds);
            yield return WaitForPress();
            panel.Transform.CompleteTweens();
            panel.Transform.TweenScale(0f, PopSeconds).SetEase(Ease.InBack);
            yield return new WaitForSeconds(PopSeconds);
        }

        board.Transform.TweenScale(0f, PopSeconds).SetEase(Ease.InBack);
        yield return new WaitForSeconds(PopSeconds);
        if (cars.ActiveSelf)
            cars.SetActive(false);
        if (panel.ActiveSelf)
            panel.SetActive(false);
        Tweens.To(() => mask.Alpha, a => mask.Alpha = a, 0f, MaskFadeOutSeconds, mask);
        yield return new WaitForSeconds(MaskFadeOutSeconds);
        if (board.ActiveSelf)
            board.SetActive(false);
        mask.SceneObject.SetActive(false);
        Lock(ui: true, game: true, locked: false);
        _TextMessageDisplay.Text = "";
        _IsShowingMessage = false;
    }

    // ----- board steps -----

    /// <summary>The box button: buy a box; in locking mode the boxes on the board open after it.</summary>
    private IEnumerator _EnumeratorHowToTouchBox(bool IsLockUi)
    {
        yield return WaitForNoDialog();
        if (Board() is not { } board || Screen() is not { } screen || !board.IsFreeIndexGrid())
            yield break;
        if (IsLockUi)
            Lock(ui: true, game: true, locked: true);
        SetHandPress(screen.GetPositionTouchBox);
        yield return WaitForAction(IsLockUi);
        if (IsLockUi)
        {
            yield return new WaitForSeconds(BoxOpenDelay);
            board.ForceUnlockAllBoxes();
            Lock(ui: true, game: true, locked: false);
        }
        DisableHand();
    }

    /// <summary>Drag one car onto its twin.</summary>
    private IEnumerator _EnumeratorHowToMerge(bool isLockUi)
    {
        yield return WaitForNoDialog();
        if (Board() is not { } board)
            yield break;
        board.ForceUnlockAllBoxes();
        var pair = board.GetRandomFreeToUseItemNode();
        if (pair.Count < 2)
            yield break;
        if (isLockUi)
            Lock(ui: true, game: false, locked: true);
        // The twins are looked for again each frame: a car moved to another cell takes the hand with it.
        SetHandMoving(Live(() => board.GetRandomFreeToUseItemNode() is [var a, _] ? a : null, pair[0]),
            Live(() => board.GetRandomFreeToUseItemNode() is [_, var b] ? b : null, pair[1]));
        yield return WaitForAction(isLockUi);
        if (isLockUi)
            Lock(ui: true, game: false, locked: false);
        DisableHand();
    }

    /// <summary>Drag a car onto the track.</summary>
    private IEnumerator _EnumeratorHowToEarningCoins(bool isLockUi)
    {
        yield return WaitForNoDialog();
        if (Board() is not { } board || board.IsMaxBaseActive())
            yield break;
        board.ForceUnlockAllBoxes();
        var item = board.GetPositionFreeItemNode();
        if (item == VectorConstants.Vector3Null)
            yield break;
        if (isLockUi)
            Lock(ui: true, game: false, locked: true);
        SetHandMoving(Live(() => Found(board.GetPositionFreeItemNode()), item), board.GetPositionStartLine);
        yield return WaitForAction(isLockUi);
        if (isLockUi)
            Lock(ui: true, game: false, locked: false);
        DisableHand();
    }

    /// <summary>Tap the cell of a car out on the track to call it back.</summary>
    private IEnumerator _EnumeratorHowToTouchItemBack(bool isLockUi)
    {
        yield return WaitForNoDialog();
        if (Board() is not { } board)
            yield break;
        board.ForceUnlockAllBoxes();
        var cell = board.GetPositionBusyItemNode();
        if (cell == VectorConstants.Vector3Null)
            yield break;
        if (isLockUi)
            Lock(ui: true, game: false, locked: true);
        SetHandPress(Live(() => Found(board.GetPositionBusyItemNode()), cell));
        yield return WaitForAction(isLockUi);
        if (isLockUi)
            Lock(ui: true, game: false, locked: false);
        DisableHand();
    }

    // ----- feature steps -----

    /// <summary>The shop button, then an item's earning upgrade; coins are topped up so the first one is affordable.</summary>
    private IEnumerator _EnumeratorHowToUpgradeItems()
    {
        yield return WaitForNoDialog();
        if (Screen() is not { } screen)
            yield break;
        IsPointingIntoWindow = true;
        SetHandPress(screen.GetPositionShopButton);
        yield return WaitForPress();
        yield return WaitForWindow(() => ShopManager.IsEnabledItemShop);
        if (!ShopManager.IsEnabledItemShop || Singleton<ShopManager>.InstanceAlive() is not { } shop)
        {
            EndPointing();
            yield break;
        }
        if (PlayerData.Coins < StartCoins && PlayerData.CoinUnit == 0)
        {
            PlayerData.Coins += StartCoins;
            this.PostActionEvent(ActionEventId.RefreshUICoins);
        }
        SetHandPress(shop.GetPositionUpgradeItems);
        yield return WaitForPress();
        yield return PointAtCloseWhileOpen(shop);
        EndPointing();
    }

    /// <summary>The speed-up button, then the panel's diamond price; diamonds are topped up so one speed-up is affordable.</summary>
    private IEnumerator _EnumeratorHowToSpeedUp()
    {
        yield return WaitForNoDialog();
        if (Screen() is not { } screen)
            yield break;
        IsPointingIntoWindow = true;
        SetHandPress(screen.GetPositionSpeedUpButton);
        yield return WaitForPress();
        yield return WaitForWindow(() => SpeedUpManager.IsEnabled);
        if (!SpeedUpManager.IsEnabled || Singleton<SpeedUpManager>.InstanceAlive() is not { } speedUp)
        {
            EndPointing();
            yield break;
        }
        if (PlayerData.Diamonds < GameConfig._DiamondBuySpeedUp)
        {
            PlayerData.Diamonds += GameConfig._DiamondBuySpeedUp;
            this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        }
        SetHandPress(speedUp.GetPositionSpeedUpWithDiamonds);
        yield return WaitForPress();
        if (_TutorialId == TutorialId.HowToPlayGame)
            yield return PointAtCloseWhileOpen(speedUp);
        EndPointing();
    }

    /// <summary>The spin hint shows nothing.</summary>
    private static IEnumerator _EnumeratorHowToSpin()
    {
        yield break;
    }

    // ----- idle hints -----

    private IEnumerator _EnumeratorTutorialCallToAction()
    {
        while (_TutorialId != TutorialId.None)
            yield return null;
        while (IsAutoTutorials)
        {
            _TimeRecall += 1f;
            if (_TimeRecall < _TimeForRecallBack)
            {
                yield return new WaitForSeconds(1f);
                continue;
            }
            _TimeRecall = 0f;
            // A hint before the first-run tutorial is done would take the id its steps wait on.
            if (_TutorialId != TutorialId.None || !PlayerData.IsTutorialCompleted(TutorialId.HowToPlayGame))
            {
                yield return new WaitForSeconds(1f);
                continue;
            }
            var hint = EngineServices.Random.Range(0, HintKinds) switch
            {
                0 => TutorialId.HowToTouchBox,
                1 => TutorialId.HowToMerge,
                2 => TutorialId.HowToEarningCoins,
                _ => TutorialId.HowToSpin,
            };
            _TutorialId = hint;
            yield return hint switch
            {
                TutorialId.HowToTouchBox => _EnumeratorHowToTouchBox(false),
                TutorialId.HowToMerge => _EnumeratorHowToMerge(false),
                TutorialId.HowToEarningCoins => _EnumeratorHowToEarningCoins(false),
                _ => _EnumeratorHowToSpin(),
            };
            if (_TutorialId == hint)
                _TutorialId = TutorialId.None;
            yield return new WaitForSeconds(1f);
        }
    }

    // ----- waits -----

    /// <summary>Until no window is up, and none has come up in the half second after.</summary>
    private IEnumerator WaitForNoDialog()
    {
        do
        {
            while (IsDialogOpen())
                yield return null;
            yield return new WaitForSeconds(DialogSettleSeconds);
        }
        while (IsDialogOpen());
    }

    /// <summary>The next press; presses on a window that covers the tutorial do not count.</summary>
    private IEnumerator WaitForPress()
    {
        IsTapAnyWhere = false;
        while (!IsTapAnyWhere || _view.IsCovered)
        {
            if (_view.IsCovered)
                IsTapAnyWhere = false;
            yield return null;
        }
    }

    /// <summary>Locking: the reported action. Hints: the next press, a moment after the hand shows.</summary>
    private IEnumerator WaitForAction(bool locking)
    {
        if (locking)
        {
            IsPostCompleted = false;
            while (!IsPostCompleted)
                yield return null;
            yield break;
        }
        yield return new WaitForSeconds(HintPressDelay);
        yield return WaitForPress();
    }

    // A press opens a window on its release, which may come well after the press was reported.
    private IEnumerator WaitForWindow(Func<bool> isOpen)
    {
        while (World.Pointer.IsHeld)
            yield return null;
        yield return null;
        if (!isOpen())
            yield return new WaitForSeconds(WindowOpenGrace);
    }

    // The lesson's window stays up after its tap: the hand shows the way out, so the next page can come.
    private IEnumerator PointAtCloseWhileOpen<TDialog>(DialogManager<TDialog> dialog) where TDialog : DialogManager<TDialog>
    {
        if (dialog.View.Window._CloseButton is not { } close || !dialog.IsOpen)
            yield break;
        SetHandPress(() => UiKit.WorldCentre(close.RectTransform));
        while (dialog.IsOpen && dialog.IsAlive)
            yield return null;
    }

    // A board point, lifted to the middle of the car, read again each frame; where it was last seen once it is gone.
    private static Func<Vector3> Live(Func<Vector3?> find, Vector3 first)
    {
        var last = first;
        return () =>
        {
            if (find() is { } found)
                last = found;
            return last + L.BoardPointLift;
        };
    }

    private static Vector3? Found(Vector3 position) => position == VectorConstants.Vector3Null ? null : position;

    private void EndPointing()
    {
        DisableHand();
        IsPointingIntoWindow = false;
    }

    // ----- locks and look-ups -----

    private void Lock(bool ui, bool game, bool locked)
    {
        if (ui)
        {
            IsLockedUi = locked;
            this.PostActionEvent(ActionEventId.SetStateInteractUI, !locked);
        }
        if (game)
        {
            IsLockedGame = locked;
            this.PostActionEvent(ActionEventId.SetStateInteractGame, !locked);
        }
    }

    private static bool IsDialogOpen() => Singleton<ApplicationManager>.InstanceAlive() is { IsDialogEnable: true };

    private static bool IsMovingCars() => Singleton<GameMovingManager>.InstanceAlive()?.IsMovingCars() ?? false;

    private static GameManager? Board() => GameManager.Started;

    private static UIGameManager? Screen() => Singleton<UIGameManager>.InstanceAlive();
}
