using System.Collections;
using System.Numerics;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.MoreCash;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Main;
using L = LapMerge.Game.Features.Wheel.WheelLayout;

namespace LapMerge.Game.Features.Wheel;

/// <summary>
/// The wheel of luck: up to three stored spins, one more every ten minutes of real time (at most
/// half an hour of absence counts at once); a spin after a video or for two diamonds lands on a
/// slice drawn by weight, whose reward is collected after the reveal.
/// </summary>
public sealed class WheelLuckyManager : DialogManager<WheelLuckyManager>
{
    public const string WatchAdsButton = "watch_reward_ads_for_spin";

    /// <summary>The longest absence counted at once: three spins' time.</summary>
    public const int MaxAbsenceSeconds = GameConfig.NextTimeWaitingForSpin * GameConfig.MaxNumberTurnForSpin;

    private readonly WheelLuckyData? _data;

    public WheelLuckyManager(UIWheelLucky view, WheelLuckyData? data)
        : base(view)
    {
        _UiWheelLucky = view;
        _data = data;
        view.spin_button.Clicked += DoSpinLuckyWheel;
        view._DiamondSpin.Clicked += DoSpinLuckyGem;
        view._TapReward.Clicked += TapToGetReward;
    }

    public UIWheelLucky _UiWheelLucky { get; }

    public WheelLuckyData? _WheelLuckyData => _data;

    public float _SpeedRotation { get; set; } = L.SpeedRotation;

    public int _MaxRoundRotation { get; set; } = L.MaxRoundRotation;

    public int _MaxPartItem => Math.Max(_data?.GetSize() ?? 1, 1);

    /// <summary>The kind the current spin landed on, and the slice.</summary>
    public RewardId _RewardId { get; private set; }

    public int _RewardIndex { get; private set; }

    /// <summary>A spin runs, from its start until its reward is paid.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The reveal has finished: a tap collects.</summary>
    public bool IsReadyToGetReward { get; private set; }

    public bool _IsReadyUpdate { get; private set; }

    public int _TimeForWaiting { get; private set; }

    public bool IsUpdate { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        IsUpdate = true;
        if (_data is not null)
            _UiWheelLucky.InitIcons(_data);
        StartRoutine(OneSecondLoop());
        RefreshTime();
    }

    protected override void OnDestroy()
    {
        IsUpdate = false;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            RefreshTime();
    }

    public void EnableWheelLuckyManager() => EnableHud();

    protected override void OnOpened() => RefreshTime();

    /// <summary>The close control: nothing while a spin runs.</summary>
    public void DisableWheelLuckyManager()
    {
        if (!IsBusy)
            TapAndClose();
    }

    public override void InteractClose() => DisableWheelLuckyManager();

    /// <summary>The video spin: a watched video unlocks a spin, which the next tap takes.</summary>
    public void DoSpinLuckyWheel()
    {
        if (IsBusy)
            return;
        this.PlayAudioSound(SoundId.TapOnButton);
        if (PlayerData._LastNumberTurnSpin <= 0)
            return;
        _UiWheelLucky.SetInteractLuckyButton();
        if (PlayerData.IsWatchAdsForSpin)
        {
            DoSpin();
            return;
        }
        if (!this.IsRewardVideoAvailable())
        {
            this.RefreshRewardVideo();
            Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
            return;
        }
        this.ExecuteRewardAds(() =>
        {
            PlayerData.SaveSateWatchAdsForSpin(true);
            Instance?._UiWheelLucky.RefreshLanguageSpin();
            AnalyticsRecorder.RecordTouchButton(WatchAdsButton);
        }, null);
    }

    /// <summary>The diamond spin: two diamonds, then the wheel turns.</summary>
    public void DoSpinLuckyGem()
    {
        if (IsBusy)
            return;
        this.PlayAudioSound(SoundId.TapOnButton);
        if (PlayerData._LastNumberTurnSpin <= 0)
            return;
        var app = Singleton<ApplicationManager>.InstanceAlive();
        if (app is not null && app.IsMinusCurrency(GameConfig.DiamondsForSpin, 0, CurrencyId.Diamonds))
        {
            DoSpin();
            this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        }
        else
        {
            app?.AlertNotEnoughCurrency(CurrencyId.Diamonds);
        }
    }

    /// <summary>The angle the wheel stops at for slice <paramref name="index"/>: the middle of its sector after the whole turns.</summary>
    public float StopAngle(int index)
    {
        int part = 360 / _MaxPartItem;
        return part * 0.5f + part * index + 360f * _MaxRoundRotation;
    }

    private void DoSpin()
    {
        _RewardIndex = _data?.GetRandomIndex() ?? 0;
        _RewardId = _data is null ? RewardId.Diamonds : _data._WheelLuckyProperties[_RewardIndex].Id;
        _UiWheelLucky.SetRotation(StopAngle(_RewardIndex), _SpeedRotation);
        if (PlayerData._LastNumberTurnSpin >= GameConfig.MaxNumberTurnForSpin)
        {
            PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString();
            PlayerData.SaveLastTimeSpinLucky();
        }
        PlayerData._LastNumberTurnSpin = Math.Max(PlayerData._LastNumberTurnSpin - 1, 0);
        PlayerData.SaveNumberTurnSpin();
        IsBusy = true;
        RefreshTime();
        this.PostMissionEvent(MissionId.Spin);
        this.PlayAudioSound(SoundId.ClickSpin);
    }

    /// <summary>The wheel has stopped: the reward is revealed; the video unlock is used up by any spin.</summary>
    public void OnCompletedRotation()
    {
        IsReadyToGetReward = false;
        string amount = Singleton<ApplicationManager>.InstanceAlive()?.AppendFromUnit(Quantity(), 0) ?? "";
        _UiWheelLucky.EnableAnimationReward(_data?.GetIcon(_RewardIndex), amount);
        PlayerData.SaveSateWatchAdsForSpin(false);
        _UiWheelLucky.RefreshLanguageSpin();
    }

    /// <summary>The reveal has ended (the view tells).</summary>
    public void ReadyToGetReward() => IsReadyToGetReward = IsBusy;

    /// <summary>A tap on the reveal: the reward of the slice, once.</summary>
    public void TapToGetReward()
    {
        if (!IsReadyToGetReward)
            return;
        // Cleared first: a second tap as the reveal hides finds nothing to collect.
        IsReadyToGetReward = false;
        this.PlayAudioSound(SoundId.TapOnButton);
        int quantity = Quantity();
        switch (_RewardId)
        {
            case RewardId.X5RewardCoins:
                OnGetX5RewardCoins(quantity);
                break;
            case RewardId.Diamonds:
                OnGetDiamonds(quantity);
                break;
            case RewardId.SpeedUp:
                OnGetSpeedUp(quantity);
                break;
            case RewardId.Box:
                OnGetBox(quantity);
                break;
            default:
                IsBusy = false;
                break;
        }
        _UiWheelLucky.CloseReward();
    }

    public void OnGetX5RewardCoins(int quantity)
    {
        Singleton<GameActionManager>.InstanceAlive()?.SetMultiRewardCoins(quantity);
        Singleton<MoreCashManager>.InstanceAlive()?.RefreshMultiRewardCoins();
        IsBusy = false;
    }

    public void OnGetDiamonds(int quantity)
    {
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects && Singleton<UIGameManager>.InstanceAlive() is { } screen)
        {
            effects.InstanceFxDiamonds(Vector3.Zero, screen.GetPositionHubDiamonds(), quantity);
        }
        else
        {
            PlayerData.Diamonds += quantity;
            PlayerData.SaveDiamonds();
            this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        }
        IsBusy = false;
    }

    public void OnGetSpeedUp(int quantity)
    {
        Singleton<SpeedUpManager>.InstanceAlive()?.AddSpeedUP(quantity);
        IsBusy = false;
    }

    public void OnGetBox(int quantity)
    {
        for (int i = 0; i < quantity; i++)
            GameManager.Started?.SetRandomReward();
        IsBusy = false;
    }

    /// <summary>Adds the spins the time since the stamp has earned, and works out the wait for the next one.</summary>
    public void RefreshTime()
    {
        var now = NumberUtils.GetUtcTime();
        // A stamp later than now (a clock put back) counts as now, or no spin would ever come again.
        if (NumberUtils.ParseUtcTime(PlayerData._LastTimeSpinLucky) > now)
        {
            PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString(now);
            PlayerData.SaveLastTimeSpinLucky();
        }
        double elapsed = Math.Clamp((now - NumberUtils.ParseUtcTime(PlayerData._LastTimeSpinLucky)).TotalSeconds, 0, MaxAbsenceSeconds);
        int periods = (int)((elapsed - elapsed % GameConfig.NextTimeWaitingForSpin) / GameConfig.NextTimeWaitingForSpin);
        PlayerData._LastNumberTurnSpin = Math.Clamp(PlayerData._LastNumberTurnSpin + periods, 0, GameConfig.MaxNumberTurnForSpin);
        PlayerData.SaveNumberTurnSpin();
        bool full = PlayerData._LastNumberTurnSpin >= GameConfig.MaxNumberTurnForSpin;
        double wait = full ? 0 : GameConfig.NextTimeWaitingForSpin - elapsed;
        if (!full && wait <= 0)
        {
            // The part of the absence beyond the spins it earned is dropped: a fresh wait starts now.
            PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString(now);
            PlayerData.SaveLastTimeSpinLucky();
            wait = GameConfig.NextTimeWaitingForSpin;
        }
        if (Singleton<UIGameManager>.InstanceAlive() is { } screen)
        {
            if (PlayerData._LastNumberTurnSpin >= 1)
                screen.EnableLuckyWheel();
            else
                screen.DisableLuckyWheel();
        }
        _TimeForWaiting = (int)wait;
        _IsReadyUpdate = _TimeForWaiting >= 1 || !full;
        _UiWheelLucky.RefreshTimeSpin(_IsReadyUpdate);
        _UiWheelLucky.UpdateTimeNextSpin(NumberUtils.ConvertToTime(_TimeForWaiting));
        _UiWheelLucky.RefreshUINumberSpin();
    }

    private IEnumerator OneSecondLoop()
    {
        while (IsUpdate)
        {
            if (_IsReadyUpdate && IsOpen)
            {
                if (_TimeForWaiting > 0)
                {
                    _TimeForWaiting--;
                    _UiWheelLucky.UpdateTimeNextSpin(NumberUtils.ConvertToTime(_TimeForWaiting));
                }
                else
                {
                    _IsReadyUpdate = false;
                    _TimeForWaiting = 0;
                    RefreshTime();
                }
            }
            yield return new WaitForSeconds(1f);
        }
    }

    // The landed slice's own quantity: two slices of one kind pay their own amounts.
    private int Quantity() => _data?.GetQuantity(_RewardIndex) ?? 0;
}
