using System.Collections;
using System.Globalization;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// Two timed income boosts. More cash: a video adds 1,800 seconds (also its cap) during which
/// income is tripled; it counts down once a second of play and runs on while the game is closed.
/// Five-times coins: a short period granted by missions and the wheel, whose end this schedules.
/// </summary>
public sealed class MoreCashManager : DialogManager<MoreCashManager>, IMultiRewardCoins
{
    public const string WatchAdsButton = "watch_ads_more_cash";

    private static readonly WaitForSeconds OneSecond = new(1f);

    private readonly List<Action<bool>> _stateListeners = [];
    private readonly List<Action<string>> _timeListeners = [];
    private RoutineHandle? handle_multi_reward_coins;

    public MoreCashManager(UIMoreCashManager view)
        : base(view)
    {
        _View = view;
        view.button_watch_ads.Clicked += InteractWatchAds;
    }

    /// <summary>The dialog's view: its root, time bar and text, captions and video button.</summary>
    public UIMoreCashManager _View { get; }

    public bool IsUpdate { get; private set; }

    /// <summary>More cash runs and the loop counts it down.</summary>
    public bool IsReadyToUse { get; private set; }

    /// <summary>The dialog is shown: only then do its bar and text follow the countdown.</summary>
    public bool IsEnable => IsOpen;

    public int _CurrentTime { get; private set; }

    public IReadOnlyList<Action<bool>> HandleStateTimeHub => _stateListeners;

    public IReadOnlyList<Action<string>> HandleStateTimeText => _timeListeners;

    /// <summary>The five-times period's end is pending.</summary>
    public bool IsMultiRewardArmed => handle_multi_reward_coins is { IsRunning: true };

    protected override void Awake()
    {
        base.Awake();
        InitTime();
        IsUpdate = true;
        StartRoutine(CountDown());
        // A period saved by an earlier run goes on where it stood, or ends now when it is over.
        RefreshMultiRewardCoins();
    }

    protected override void OnDestroy()
    {
        IsUpdate = false;
        PlayerData.SaveTotalTimeMoreCash();
        base.OnDestroy();
    }

    /// <summary>More cash is running: more than one second is left.</summary>
    public bool IsEnableMoreCash() => PlayerData.TotalTimeMoreCash > 1;

    /// <summary>Adds seconds to the timer, which keeps at most its cap.</summary>
    public void AddMoreCashTime(int value)
    {
        PlayerData.TotalTimeMoreCash = (int)Math.Clamp((long)value + PlayerData.TotalTimeMoreCash, 0, GameConfig.TimeMoreCash);
        _CurrentTime = PlayerData.TotalTimeMoreCash;
        PlayerData.SaveTotalTimeMoreCash();
        UpdateProcessTime();
        TellState(true);
        IsReadyToUse = true;
        SetIncomeFactor();
        this.PostActionEvent(ActionEventId.MoreCash, true);
        this.PostActionEvent(ActionEventId.UpdateEarningCoins);
    }

    // ----- the dialog -----

    protected override void OnOpened()
    {
        UpdateProcessTime();
        RefreshLanguage();
        RefreshWatchAds();
    }

    public void InteractWatchAds()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (this.IsRewardVideoAvailable())
        {
            this.ExecuteRewardAds(() => Instance?.OnWatchAdsCompleted(), null);
            return;
        }
        this.RefreshRewardVideo();
        Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
    }

    private void OnWatchAdsCompleted()
    {
        AddMoreCashTime(GameConfig.TimeMoreCash);
        RefreshWatchAds();
        AnalyticsRecorder.RecordTouchButton(WatchAdsButton);
    }

    /// <summary>The captions follow the language through the view's bindings; this writes them again now.</summary>
    public void RefreshLanguage() => _View.RefreshTexts();

    /// <summary>The video button works only while less than the half of a video's time is left.</summary>
    public void RefreshWatchAds() => _View.SetWatchAds(PlayerData.TotalTimeMoreCash < GameConfig.MoreCashVideoBelow);

    public void UpdateProcessTime()
    {
        string text = NumberUtils.ConvertToTime(PlayerData.TotalTimeMoreCash);
        if (IsEnable)
        {
            _View.time_process_bar.SetFill((float)PlayerData.TotalTimeMoreCash / GameConfig.TimeMoreCash);
            _View.text_time_duration.Text = text;
        }
        for (int i = 0; i < _timeListeners.Count; i++)
            _timeListeners[i](text);
    }

    // ----- the indicator's listeners -----

    public void RegisterMoreCashHub(Action<bool> listener) => _stateListeners.Add(listener);

    public void UnRegisterMoreCashHub(Action<bool> listener) => _stateListeners.Remove(listener);

    public void RegisterMoreCashTime(Action<string> listener) => _timeListeners.Add(listener);

    public void UnRegisterMoreCashTime(Action<string> listener) => _timeListeners.Remove(listener);

    // ----- five-times coins -----

    /// <summary>
    /// Re-arms the end of the five-times period from its saved start and length (its factor, the
    /// main screen's effect and one pending end), or ends it when nothing is left.
    /// </summary>
    public void RefreshMultiRewardCoins()
    {
        // A start later than now (a clock put back) becomes now, so the period's next look ends it rather than re-arm it.
        if (NumberUtils.ParseUtcTime(PlayerData._LastTimeMultiRewardCoins) > NumberUtils.GetUtcTime())
        {
            PlayerData._LastTimeMultiRewardCoins = NumberUtils.GetUtcTimeString();
            PlayerData.SaveLastTimeMultiRewardCoins();
        }
        double remaining = BoostTimer.PeriodLeft(PlayerData.TotalTimeMultiRewardCoins, PlayerData._LastTimeMultiRewardCoins);
        StopRoutine(handle_multi_reward_coins);
        handle_multi_reward_coins = null;
        var effects = Singleton<GameActionManager>.InstanceAwake();
        if (remaining > 0)
        {
            handle_multi_reward_coins = StartRoutine(EndMultiRewardCoins((float)remaining + 1f));
            // Adds nothing: sets the factor, which a period carried over from an earlier run lacks.
            effects?.SetMultiRewardCoins(0);
            Singleton<UIGameManager>.InstanceAwake()?.SetStateFxXCoins(true);
            return;
        }
        PlayerData.TotalTimeMultiRewardCoins = 0;
        PlayerData.SaveTotalTimeMultiRewardCoins();
        Singleton<UIGameManager>.InstanceAwake()?.SetStateFxXCoins(false);
        if (effects is not null)
            effects.SetMultiRewardCoins(0);
        else
            GameSettings.MultiRewardFromSpeed = 0f;
    }

    private IEnumerator EndMultiRewardCoins(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        handle_multi_reward_coins = null;
        RefreshMultiRewardCoins();
    }

    // ----- counting -----

    /// <summary>Takes off the time since the timer was last saved (none when the clock was put back) and saves it afresh.</summary>
    private void InitTime()
    {
        PlayerData.TotalTimeMoreCash = BoostTimer.SecondsLeft(PlayerData.TotalTimeMoreCash, PlayerData._LastTimeForMoreCash, GameConfig.TimeMoreCash);
        PlayerData.SaveTotalTimeMoreCash();
        _CurrentTime = PlayerData.TotalTimeMoreCash;
        if (_CurrentTime <= 0)
        {
            IsReadyToUse = false;
            this.PostActionEvent(ActionEventId.MoreCash, false);
            TellState(false);
        }
        else
        {
            IsReadyToUse = true;
            this.PostActionEvent(ActionEventId.MoreCash, true);
        }
        SetIncomeFactor();
    }

    private static void SetIncomeFactor() =>
        GameSettings.MultiRewardFromCoins = PlayerData.TotalTimeMoreCash > 0 ? GameConfig.MoreCashIncomeFactor : 0f;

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
                PlayerData.TotalTimeMoreCash = _CurrentTime;
                UpdateProcessTime();
                continue;
            }
            IsReadyToUse = false;
            PlayerData.TotalTimeMoreCash = 0;
            PlayerData.SaveTotalTimeMoreCash();
            TellState(false);
            SetIncomeFactor();
            this.PostActionEvent(ActionEventId.MoreCash, false);
            this.PostActionEvent(ActionEventId.UpdateEarningCoins);
        }
    }

    private void TellState(bool running)
    {
        // Backwards: an indicator that hides itself on the news leaves the list without skipping another.
        for (int i = _stateListeners.Count - 1; i >= 0; i--)
            _stateListeners[i](running);
    }
}
