using System.Collections;
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Tweening;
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
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;
using BonusId = LapMerge.Game.Core.Ids.BonusKeys.BonusId;
using EngineServices = LapMerge.Engine.Timing.Services;
using L = LapMerge.Game.Features.Bonus.BonusLayout;

namespace LapMerge.Game.Features.Bonus;

/// <summary>
/// The bonus balloon: it shows 30 seconds after the last collection and drifts over the board
/// with a bonus drawn by weight. A tap pays free cash at once, or opens a dialog whose video pays
/// diamonds or cash. The board offers every press to it first.
/// </summary>
public sealed class BonusManager : DialogManager<BonusManager>
{
    public const string FreeCashButton = "free_bonus_cash_reward";
    public const string DiamondsButton = "watch_ads_for_bonus_diamonds";
    public const string CashButton = "watch_ads_for_bonus_cash";

    public const float ScaleSeconds = 0.2f;

    /// <summary>A free cash tap shows an interstitial when a draw from 0 to 99 is above this.</summary>
    public const int InterstitialDrawAbove = 50;

    private readonly BonusBalloon _balloon;
    private readonly Action<object?> _onStateInteractUI;

    // What the open dialog offers: fixed when it opened, so a video pays what the player was shown.
    private BonusId _offered;
    private int _offeredQuantity;

    public BonusManager(UIBonusManager view, BonusBalloon balloon, BonusData? data)
        : base(view)
    {
        _UiBonus = view;
        _balloon = balloon;
        _CurrencyData = data;
        _onStateInteractUI = state => IsReady = state is not bool on || on;
        view._WatchAds.Clicked += InteractWatchAdsForReward;
    }

    public UIBonusManager _UiBonus { get; }

    public BonusData? _CurrencyData { get; }

    public SceneObject transform_bonus_coins => _balloon.Balloon;

    public float width_bonus_currency => L.HitWidth;

    public float height_bonus_currency => L.HitHeight;

    /// <summary>The balloon's current content.</summary>
    public BonusId _BonusCurrencyId { get; private set; }

    /// <summary>The balloon is shown and can be tapped.</summary>
    public bool is_enabled_bonus_currency { get; private set; }

    /// <summary>Interface touches are allowed (the tutorial can lock them).</summary>
    public bool IsReady { get; private set; } = true;

    public Vector3 position_bonus_coins { get; private set; }

    /// <summary>The amount shown on the balloon.</summary>
    public double profit { get; private set; }

    public int profit_unit { get; private set; }

    public RoutineHandle? handle_appear_bonus_currency { get; private set; }

    public BonusBalloon Balloon => _balloon;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        this.RegisterActionEvent(ActionEventId.SetStateInteractUI, _onStateInteractUI);
        _balloon.Flight.OnMovingEnd += OnFlightTurned;
        IsReady = true;
        RefreshAppearBonusCurrency();
    }

    protected override void OnDestroy()
    {
        this.RemoveActionEvent(ActionEventId.SetStateInteractUI, _onStateInteractUI);
        _balloon.Flight.OnMovingEnd -= OnFlightTurned;
        base.OnDestroy();
    }

    // The dialog's own video pauses the game: coming back from it keeps the balloon the player tapped.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !IsOpen)
            RefreshAppearBonusCurrency();
    }

    /// <summary>Starts the wait for the balloon again: it shrinks away and returns 30 seconds after the last collection.</summary>
    public void RefreshAppearBonusCurrency()
    {
        StopRoutine(handle_appear_bonus_currency);
        handle_appear_bonus_currency = StartRoutine(AppearBonusCurrency());
    }

    /// <summary>The balloon up at once with <paramref name="id"/> on it (developer views, tests).</summary>
    public void ShowNow(BonusId id)
    {
        StopRoutine(handle_appear_bonus_currency);
        handle_appear_bonus_currency = null;
        var balloon = _balloon.Balloon;
        balloon.SetActive(true);
        balloon.Transform.KillTweens();
        balloon.Transform.LocalScale = new Vector3(L.ShownScale);
        is_enabled_bonus_currency = true;
        _BonusCurrencyId = id;
        UpdateReward();
    }

    /// <summary>The board's press, before any cell is picked: true when the balloon took it.</summary>
    public bool PostPositionBonusCoins(Vector3 position)
    {
        if (IsOpen || !IsReady || !is_enabled_bonus_currency)
            return false;
        if (Singleton<ApplicationManager>.InstanceAlive() is { IsDialogEnable: true })
            return false;
        var c = _balloon.Balloon.Transform.Position;
        position_bonus_coins = c;
        bool hit = c.X - width_bonus_currency / 2f < position.X && position.X < c.X + width_bonus_currency / 2f
            && c.Y - height_bonus_currency / 2f < position.Y && position.Y < c.Y + height_bonus_currency / 2f;
        if (!hit)
            return false;
        EnableBonusCurrency();
        return true;
    }

    public void EnableBonusCurrency()
    {
        if (_BonusCurrencyId != BonusId.FreeCash)
        {
            _offered = _BonusCurrencyId;
            _offeredQuantity = Quantity(_offered);
            EnableHud();
            this.PlayAudioSound(SoundId.TapOnButton);
            return;
        }
        OnWatchAdsCompleted(BonusId.FreeCash, Quantity(BonusId.FreeCash));
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects)
        {
            var at = position_bonus_coins + L.EffectsBelow;
            effects.InstanceFxTapCoins(at);
            effects.InstanceFxTapFlower(at);
        }
        this.PlayAudioSound(SoundId.BalloonClick);
        AnalyticsRecorder.RecordTouchButton(FreeCashButton);
        ShowInterstitial(InterstitialRule.AboveLevelWithDraw(int.MinValue, InterstitialDrawAbove));
    }

    /// <summary>The dialog's video button: the bonus it shows, paid when the video completes.</summary>
    public void InteractWatchAdsForReward()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        if (!this.IsRewardVideoAvailable())
        {
            this.RefreshRewardVideo();
            Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
            return;
        }
        var id = _offered;
        int quantity = _offeredQuantity;
        this.ExecuteRewardAds(() =>
        {
            // Paid once: a second completion finds the offer gone.
            if (Instance is not { } manager || manager._offered != id || id == BonusId.None)
                return;
            manager._offered = BonusId.None;
            manager.OnWatchAdsCompleted(id, quantity);
            AnalyticsRecorder.RecordTouchButton(id == BonusId.FreeDiamonds ? DiamondsButton : CashButton);
        }, null);
    }

    /// <summary>Pays <paramref name="quantity"/> of <paramref name="id"/>, then the balloon goes away for 30 seconds.</summary>
    public void OnWatchAdsCompleted(BonusId id, int quantity)
    {
        switch (id)
        {
            case BonusId.FreeDiamonds:
                PayDiamonds(quantity);
                break;
            case BonusId.FreeCash or BonusId.X5Cash:
                if (Singleton<EarningManager>.InstanceAlive() is { } earning)
                {
                    var (value, unit) = CashFor(earning, quantity);
                    GameManager.Started?.FxEarnCoin(value, unit, position_bonus_coins);
                }
                break;
        }
        PlayerData._LastTimeAppearBonusCurrency = NumberUtils.GetUtcTimeString();
        PlayerData.SaveLastTimeAppearBonusCurrency();
        RefreshAppearBonusCurrency();
        DisableHud();
        this.PostMissionEvent(MissionId.GetBonus);
    }

    protected override void OnClosed() => _offered = BonusId.None;

    private IEnumerator AppearBonusCurrency()
    {
        // Its cash is seconds of income: none is known before the board has started.
        while (!ApplicationManager.IsGameReady)
            yield return null;
        // A collection moment later than now (a clock put back) waits no longer than a fresh one.
        double since = (NumberUtils.GetUtcTime() - NumberUtils.ParseUtcTime(PlayerData._LastTimeAppearBonusCurrency)).TotalSeconds;
        double wait = Math.Clamp(GameConfig.MaxTimeWaitingAppearCurrency - since, 0, GameConfig.MaxTimeWaitingAppearCurrency);
        var balloon = _balloon.Balloon;
        is_enabled_bonus_currency = false;
        if (balloon.ActiveSelf)
        {
            balloon.Transform.KillTweens();
            balloon.Transform.TweenScale(0f, ScaleSeconds).SetEase(Ease.InBack);
            yield return new WaitForSeconds(ScaleSeconds);
            wait -= ScaleSeconds;
        }
        balloon.SetActive(false);
        if (wait > 0)
            yield return new WaitForSeconds((float)wait);
        balloon.SetActive(true);
        balloon.Transform.CompleteTweens();
        balloon.Transform.LocalScale = Vector3.Zero;
        balloon.Transform.TweenScale(L.ShownScale, ScaleSeconds);
        is_enabled_bonus_currency = true;
        DrawContent();
        handle_appear_bonus_currency = null;
    }

    // A new bonus at every turn; not while its dialog is up, which shows the one the player tapped.
    private void OnFlightTurned()
    {
        if (is_enabled_bonus_currency && !IsOpen)
            DrawContent();
    }

    private void DrawContent()
    {
        _BonusCurrencyId = _CurrencyData?.GetRandomBonus() ?? BonusId.None;
        UpdateReward();
    }

    public void UpdateReward()
    {
        var id = _BonusCurrencyId;
        var icons = Singleton<GameData>.InstanceAlive()?.CurrencyIcon;
        var currency = id switch
        {
            BonusId.X5Cash => icons?.GetIconCurrency(CurrencyId.Cash),
            BonusId.FreeDiamonds => icons?.GetIconCurrency(CurrencyId.Diamonds),
            _ => null,
        };
        _balloon.Currency.Sprite = currency;
        _balloon.Currency.SceneObject.SetActive(currency is not null);
        UiKit.ShowPicture(_UiBonus.icon_currency_ui, currency);
        int quantity = Quantity(id);
        var app = Singleton<ApplicationManager>.InstanceAlive();
        string? text = null;
        if (id == BonusId.FreeDiamonds)
        {
            (profit, profit_unit) = (quantity, 0);
            text = app?.AppendFromUnit(quantity, 0);
        }
        else if (id is BonusId.FreeCash or BonusId.X5Cash && Singleton<EarningManager>.InstanceAlive() is { } earning)
        {
            (profit, profit_unit) = CashFor(earning, quantity);
            text = app?.AppendFromCashUnit(profit, profit_unit);
        }
        if (text is not null)
        {
            _balloon.Amount.Text = text;
            _UiBonus.label_value_get.Text = text;
        }
        _balloon.Reward.Sprite = _CurrencyData?.GetIcon(id);
    }

    private int Quantity(BonusId id) => _CurrencyData?.GetQuantity(id) ?? 0;

    // Seconds of the boosted income.
    private static (double Value, int Unit) CashFor(EarningManager earning, int seconds) =>
        NumberUtils.GetIncomeWithTime(earning.ProfitPerSec, earning.ProfitUnit, seconds);

    private void PayDiamonds(int quantity)
    {
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects && Singleton<UIGameManager>.InstanceAlive() is { } screen)
        {
            effects.InstanceFxDiamonds(Vector3.Zero, screen.GetPositionHubDiamonds(), quantity);
            return;
        }
        PlayerData.Diamonds += quantity;
        PlayerData.SaveDiamonds();
        this.PostActionEvent(ActionEventId.RefreshUIDiamonds);
    }
}
