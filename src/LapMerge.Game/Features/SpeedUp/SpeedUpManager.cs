using System.Collections;
using System.Numerics;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.Features.SpeedUp;

/// <summary>
/// The speed-up stock: up to 480 seconds during which the cars on the track race 1.5 times as fast.
/// A video or 3 diamonds add 150 seconds; missions and the wheel add their own. It counts down
/// once a second of play, runs on while the game is closed, and says on the event bus when it
/// starts and ends.
/// </summary>
public sealed class SpeedUpManager : DialogManager<SpeedUpManager>
{
    public const string WatchAdsButton = "watch_ads_for_speed_up";
    public const string DiamondsButton = "buy_speed_update_diamonds";

    private static readonly WaitForSeconds OneSecond = new(1f);

    public SpeedUpManager(UISpeedUpManager view)
        : base(view) => _UiSpeedUpManager = view;

    public UISpeedUpManager _UiSpeedUpManager { get; }

    /// <summary>Seconds left, as the loop counts them.</summary>
    public int _CurrentTime { get; private set; }

    /// <summary>A speed-up runs and the loop counts it down.</summary>
    public bool IsReadyToUse { get; private set; }

    public bool IsUpdate { get; private set; }

    /// <summary>The dialog opened with nothing running: closing it with a stock shows the display effect.</summary>
    public bool IsDisplaySpeedUp { get; private set; }

    /// <summary>The speed-up dialog is open.</summary>
    public static bool IsEnabled { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        InitTime();
        IsUpdate = true;
        _UiSpeedUpManager.Init();
        _UiSpeedUpManager.UpdateTimeProcess();
        StartRoutine(CountDown());
    }

    protected override void OnDestroy()
    {
        IsUpdate = false;
        IsEnabled = false;
        PlayerData.SaveTotalTimeSpeedUp();
        base.OnDestroy();
    }

    /// <summary>A speed-up is running: more than one second is left.</summary>
    public bool IsEnableSpeedUp() => PlayerData.TotalTimeSpeedUp > 1;

    /// <summary>Adds seconds to the stock, which keeps at most the cap: seconds past it are lost.</summary>
    public void AddSpeedUP(int quantity)
    {
        PlayerData.TotalTimeSpeedUp = (int)Math.Clamp((long)quantity + PlayerData.TotalTimeSpeedUp, 0, GameConfig.MaxSpeedUpSeconds);
        _UiSpeedUpManager.UpdateTimeProcess();
        _UiSpeedUpManager.EnableTimeProcess();
        _CurrentTime = PlayerData.TotalTimeSpeedUp;
        PlayerData.SaveTotalTimeSpeedUp();
        IsReadyToUse = true;
        this.PostActionEvent(ActionEventId.SpeedUp, true);
        this.PostActionEvent(ActionEventId.UpdateEarningCoins);
    }

    // ----- the two purchases -----

    /// <summary>The video button: a watched video adds one step.</summary>
    public void FreeSpeedUp()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (this.IsRewardVideoAvailable())
        {
            this.ExecuteRewardAds(() => Instance?.OnBuySpeedUpCompleted(), null);
            AnalyticsRecorder.RecordTouchButton(WatchAdsButton);
            return;
        }
        Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
        this.RefreshRewardVideo();
    }

    public void OnBuySpeedUpCompleted() => AddSpeedUP(GameConfig.TimeSpeedUp);

    /// <summary>The diamond button: too few diamonds does nothing, not even a notice.</summary>
    public void BuySpeedUpDiamonds()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (PlayerData.Diamonds < GameConfig._DiamondBuySpeedUp)
            return;
        PlayerData.Diamonds -= GameConfig._DiamondBuySpeedUp;
        PlayerData.SaveDiamonds();
        AddSpeedUP(GameConfig.TimeSpeedUp);
        this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        _UiSpeedUpManager.RefreshDiamonds();
        Singleton<GameActionManager>.InstanceAlive()?.InstanceFxTapDiamonds(GetPositionSpeedUpWithDiamonds());
        AnalyticsRecorder.RecordTouchButton(DiamondsButton);
    }

    // ----- the dialog -----

    protected override void OnOpened()
    {
        _UiSpeedUpManager.UpdateTimeProcess();
        IsDisplaySpeedUp = PlayerData.TotalTimeSpeedUp == 0;
        IsEnabled = true;
    }

    // Opened with nothing running and closed with a stock: the new speed-up flashes once over the board.
    protected override void OnClosed()
    {
        if (IsDisplaySpeedUp && PlayerData.TotalTimeSpeedUp > 0)
        {
            IsDisplaySpeedUp = false;
            if (this.GetPool(PoolId.FxUIDisplaySpeedUp, false) is { } fx)
            {
                fx.Transform.Position = Vector3.Zero;
                fx.SetActive(true);
            }
        }
        IsEnabled = false;
    }

    /// <summary>Where the diamond price sits: the payment effect starts there and the tutorial's hand points at it.</summary>
    public Vector3 GetPositionSpeedUpWithDiamonds() => _UiSpeedUpManager.GetPositionDiamonds();

    // ----- the indicator's listeners -----

    public void RegisterSpeedUpHub(Action<bool> listener) => _UiSpeedUpManager.AddStateListener(listener);

    public void UnRegisterSpeedUpHub(Action<bool> listener) => _UiSpeedUpManager.RemoveStateListener(listener);

    public void RegisterSpeedUpTime(Action<string> listener) => _UiSpeedUpManager.AddTimeListener(listener);

    public void UnRegisterSpeedUpTime(Action<string> listener) => _UiSpeedUpManager.RemoveTimeListener(listener);

    // ----- counting -----

    /// <summary>
    /// Takes off the time since the stock was last saved (none when the clock was put back), keeps
    /// it within the cap, and saves it afresh with the moment it was true.
    /// </summary>
    private void InitTime()
    {
        PlayerData.TotalTimeSpeedUp = BoostTimer.SecondsLeft(PlayerData.TotalTimeSpeedUp, PlayerData._LastTimeForSpeedUp, GameConfig.MaxSpeedUpSeconds);
        PlayerData.SaveTotalTimeSpeedUp();
        _CurrentTime = PlayerData.TotalTimeSpeedUp;
        if (_CurrentTime == 0)
        {
            IsReadyToUse = false;
            this.PostActionEvent(ActionEventId.SpeedUp, false);
            _UiSpeedUpManager.DisableTimeProcess();
        }
        else
        {
            IsReadyToUse = true;
            this.PostActionEvent(ActionEventId.SpeedUp, true);
        }
        this.PostActionEvent(ActionEventId.UpdateEarningCoins);
    }

    // The first second is taken a second after the start, not at once: a start costs no time of its own.
    private IEnumerator CountDown()
    {
        while (true)
        {
            yield return OneSecond;
            if (!IsUpdate)
                yield break;
            if (!IsReadyToUse)
                continue;
            if (_CurrentTime != 0)
            {
                _CurrentTime--;
                PlayerData.TotalTimeSpeedUp = _CurrentTime;
                _UiSpeedUpManager.UpdateTimeProcess();
                continue;
            }
            IsReadyToUse = false;
            _UiSpeedUpManager.DisableTimeProcess();
            PlayerData.SaveTotalTimeSpeedUp();
            this.PostActionEvent(ActionEventId.SpeedUp, false);
            this.PostActionEvent(ActionEventId.UpdateEarningCoins);
        }
    }
}
