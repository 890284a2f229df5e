using System.Collections;
using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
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
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using L = LapMerge.Game.Features.LevelUp.LevelUpPanelLayout;

namespace LapMerge.Game.Features.LevelUp;

/// <summary>
/// The level-up dialog: the old level grows, spins and turns into the new one, then the level's
/// reward of diamonds and coins is collected once or doubled by a video, and flies to the
/// counters. Level-ups that come while one is shown wait their turn: each is shown and paid once,
/// in order.
/// </summary>
public sealed class LevelPlayerManager : DialogManager<LevelPlayerManager>
{
    public const string CloseButtonName = "get_double_reward_level_up";
    public const string DoubleButtonName = "watch_ads_double_reward_level_up";

    /// <summary>The collect button shows an interstitial from the level after this one.</summary>
    public const int InterstitialAboveLevel = 4;

    public const float PanelPopSeconds = 0.2f;
    public const float AfterPanelSeconds = 0.5f;
    public const float LevelGrowSeconds = 0.2f;
    public const float ButtonsGrowSeconds = 0.2f;

    private readonly Queue<int> _waiting = new();
    private readonly RewardLevelup? _rewards;
    private RoutineHandle? _animation;

    public LevelPlayerManager(UILevelPlayerManager view, RewardLevelup? rewards)
        : base(view)
    {
        _UiLevelPlayer = view;
        _rewards = rewards;
        view._CloseReward.Clicked += InteractClose;
        view._DoubleReward.Clicked += InteractDoubleReward;
    }

    public UILevelPlayerManager _UiLevelPlayer { get; }

    /// <summary>A level-up is waiting for its dialog or its animation runs; the buttons do nothing meanwhile.</summary>
    public bool is_animation_level { get; private set; }

    /// <summary>The reward of the level shown.</summary>
    public RewardLevelUpProperty RewardLevelUpProperty { get; private set; }

    /// <summary>The player level of the dialog shown, or waiting to be shown; 0 before any.</summary>
    public int _Level { get; private set; }

    /// <summary>Level-ups behind the one shown, in order.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>A level-up happened: its dialog shows now, or after the ones before it.</summary>
    public void Init(int level)
    {
        if (is_animation_level || IsOpen)
        {
            _waiting.Enqueue(level);
            return;
        }
        Begin(level);
    }

    public void InitReward(int level)
    {
        var reward = _rewards?.GetReward(level) ?? default;
        RewardLevelUpProperty = reward;
        _UiLevelPlayer.reward_text_diamonds.Text = reward.diamond_reward.ToString(CultureInfo.InvariantCulture);
        _UiLevelPlayer.reward_text_coins.Text = Amounts()?.AppendFromCashUnit(reward.coins_reward, reward.coins_unit_reward) ?? "";
    }

    /// <summary>The collect button: the reward once, then an interstitial from level 5 on.</summary>
    public override void InteractClose()
    {
        if (is_animation_level || !IsOpen)
            return;
        this.PlayAudioSound(SoundId.TapOnButton);
        OnGetReward(1);
        AnalyticsRecorder.RecordTouchButton(CloseButtonName);
        ShowInterstitial(InterstitialRule.AboveLevelOf(InterstitialAboveLevel));
    }

    /// <summary>The double button: a video that pays the reward twice; the dialog stays up until it completes.</summary>
    public void InteractDoubleReward()
    {
        if (is_animation_level || !IsOpen)
            return;
        this.PlayAudioSound(SoundId.TapOnButton);
        if (this.IsRewardVideoAvailable())
        {
            this.ExecuteRewardAds(OnWatchAdsCompleted, null);
            AnalyticsRecorder.RecordTouchButton(DoubleButtonName);
            return;
        }
        this.RefreshRewardVideo();
        Amounts()?.AlertNoAdsAvailable();
    }

    public void OnWatchAdsCompleted() => OnGetReward(2);

    /// <summary>Pays the reward <paramref name="times"/> times as fly-ins to the counters and closes; only while the dialog is up.</summary>
    public void OnGetReward(int times)
    {
        if (!IsOpen)
            return;
        var reward = RewardLevelUpProperty;
        double coins = (double)times * reward.coins_reward;
        int unit = reward.coins_unit_reward;
        NumberUtils.FixUnit(ref coins, ref unit);
        int diamonds = times * reward.diamond_reward;
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects && Singleton<UIGameManager>.InstanceAlive() is { } screen)
        {
            effects.InstanceFxDiamonds(Vector3.Zero, screen.GetPositionHubDiamonds(), diamonds);
            effects.InstanceFxCoins(Vector3.Zero, screen.GetPositionHubCoins(), coins, unit);
            effects.FxDisplayGold(Vector3.Zero, "+" + Amounts()?.AppendFromCashUnit(coins, unit));
        }
        else
        {
            PayAtOnce(diamonds, coins, unit);
        }
        DisableHud();
    }

    // ----- the dialog -----

    protected override void OnClosed()
    {
        // Closed by another dialog mid-animation: what is left of it goes with it.
        StopRoutine(_animation);
        _animation = null;
        _UiLevelPlayer.transform_level.Transform.KillTweens();
        is_animation_level = false;
        Amounts()?.CheckPlayerLevelRate();
        if (_waiting.Count > 0)
            StartRoutine(NextWhenClosed());
    }

    protected override void OnDestroy()
    {
        _waiting.Clear();
        base.OnDestroy();
    }

    private void Begin(int level)
    {
        is_animation_level = true;
        _Level = level;
        InitReward(level);
        StartRoutine(Opening());
    }

    // The next level-up waits for this close to be over before it opens.
    private IEnumerator NextWhenClosed()
    {
        yield return null;
        if (!is_animation_level && !IsOpen && _waiting.Count > 0)
            Begin(_waiting.Dequeue());
    }

    private IEnumerator Opening()
    {
        while (Amounts() is { IsDialogEnable: true })
            yield return null;
        EnableHud();
        _animation = StartRoutine(LevelAnimation());
    }

    private IEnumerator LevelAnimation()
    {
        var view = _UiLevelPlayer;
        var board = view.transform_board.Transform;
        var level = view.transform_level.Transform;
        var twice = view.transform_double_reward.Transform;
        var collect = view.transform_close_reward.Transform;

        board.LocalScale = Vector3.Zero;
        twice.LocalScale = Vector3.Zero;
        collect.LocalScale = Vector3.Zero;
        level.LocalScale = Vector3.Zero;
        level.LocalRotation = 0f;
        view.text_level.Text = Number(_Level - 1);
        board.TweenScale(1f, PanelPopSeconds);
        yield return new WaitForSeconds(AfterPanelSeconds);

        this.PlayAudioSound(SoundId.PlayerLevelUp);
        level.TweenScale(L.LevelGrowScale, LevelGrowSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(LevelGrowSeconds);

        level.TweenLocalRotation(-360f * L.SpinTurns, L.SpinSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(L.SpinSeconds);

        level.KillTweens();
        level.LocalRotation = 0f;
        level.TweenScale(1f, LevelGrowSeconds).SetEase(Ease.InBack)
            .OnComplete(() => Singleton<GameActionManager>.InstanceAlive()?.InstanceFxTapFlower(UiKit.WorldCentre(view.transform_level.GetRectTransform())));
        view.text_level.Text = Number(_Level);
        is_animation_level = false;
        twice.TweenScale(1f, ButtonsGrowSeconds).SetEase(Ease.OutBack);
        collect.TweenScale(1f, ButtonsGrowSeconds).SetEase(Ease.OutBack);
        _animation = null;
    }

    // Without the board's effects (a test scene) the reward goes straight onto the balances.
    private void PayAtOnce(int diamonds, double coins, int unit)
    {
        PlayerData.Diamonds += Math.Max(diamonds, 0);
        PlayerData.SaveDiamonds();
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, coins, unit);
        PlayerData.SaveCoins();
        this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static ApplicationManager? Amounts() => Singleton<ApplicationManager>.InstanceAlive();
}
