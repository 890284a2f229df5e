using System.Numerics;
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
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Features.Offline;

/// <summary>
/// Offline earnings: when the board starts, the time since the last online moment is capped,
/// weighted by the hour bands and paid at the income per second through the welcome-back
/// dialog, which offers seven times for a video or three times for diamonds. Any close pays once.
/// </summary>
public sealed class OfflineManager : DialogManager<OfflineManager>
{
    /// <summary>Time away counted beyond a day pays nothing: the clock is not trusted that far.</summary>
    public const double OneDaySeconds = 86_400;

    public OfflineManager(UIOfflineManager view, OfflineData? data)
        : base(view)
    {
        _UiOfflineManager = view;
        _OfflineData = data;
        view._Collect.Clicked += () => DisableOfflineManager(true);
    }

    public UIOfflineManager _UiOfflineManager { get; }

    public OfflineData? _OfflineData { get; set; }

    /// <summary>The revenue waiting to be paid (mantissa); zero again once it is paid.</summary>
    public double _RevenueOffline { get; private set; }

    public int _RevenueUnit { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _UiOfflineManager.Init();
    }

    /// <summary>The board's start hands over the boosted income per second; pays through the dialog when there is anything to pay.</summary>
    public void EnableOfflineProfit(double profitPerSec, int profitUnit)
    {
        double elapsed = (NumberUtils.GetUtcTime() - NumberUtils.ParseUtcTime(PlayerData._LastTimeOnline)).TotalSeconds;
        double counted = _OfflineData?.GetMaxSeconds(elapsed) ?? 0;
        if (counted > OneDaySeconds)
            return;
        if (counted <= 0 || IsZeroIncome(profitPerSec, profitUnit))
        {
            PlayerData.SaveLastTimeOnline();
            return;
        }

        double paidSeconds = _OfflineData!.GetPaidSeconds(counted);
        double revenue = _RevenueOffline;
        int unit = _RevenueUnit;
        NumberUtils.AddValue(ref revenue, ref unit, profitPerSec, profitUnit, paidSeconds);
        SetRevenue(revenue, unit);

        var view = _UiOfflineManager;
        view.UpdateTextRevenue(CashText(_RevenueOffline, _RevenueUnit));
        view.EnableWatchAds();
        EnableOfflineManager();
        view.SetTimeAway(NumberUtils.ConvertToTime(paidSeconds));
        view.SetRevenueFromAds(CashText(Times(GameConfig.RevenueCanGetFromAds)));
        view.SetRevenueFromDiamonds(CashText(Times(GameConfig.RevenueCanGetFromDiamond)));
    }

    public void EnableOfflineManager() => EnableHud();

    protected override void OnOpened() => this.PlayAudioSound(SoundId.WelcomeBackDialog);

    // Any close pays, another dialog taking this one's place too.
    protected override void OnClosed() => UpdateValueEarned();

    // Quitting with the dialog still up would otherwise drop its coins: the pause has already
    // moved the online moment to now, so the next start would not count that time again.
    protected override void OnQuitOpen() => PayAtOnce();

    /// <param name="isButtonCall">The collect control closed it (an interstitial follows); false after an offer was taken.</param>
    public void DisableOfflineManager(bool isButtonCall)
    {
        if (!IsOpen)
            return;
        TapAndClose();
        this.PlayAudioSound(SoundId.OfflineGetCoins);
        ShowInterstitial(isButtonCall ? InterstitialRule.Always : InterstitialRule.Never);
    }

    // ----- the offers -----

    // Both offers act only while the dialog is up: once it has paid there is nothing to multiply.
    public void WatchAdsForRevenue()
    {
        if (!IsOpen)
            return;
        if (!this.IsRewardVideoAvailable())
        {
            Singleton<ApplicationManager>.InstanceAlive()?.AlertNoAdsAvailable();
            return;
        }
        this.ExecuteRewardAds(OnWatchAdsCompleted, null);
    }

    public void OnWatchAdsCompleted() => TakeOffer(GameConfig.RevenueCanGetFromAds);

    public void UseDiamondForRevenue()
    {
        if (!IsOpen)
            return;
        Singleton<ApplicationManager>.InstanceAlive().PayOrSayWhy(GameConfig.DiamondUseForRevenueOffline, 0, CurrencyId.Diamonds, OnBuyCompleted);
    }

    public void OnBuyCompleted() => TakeOffer(GameConfig.RevenueCanGetFromDiamond);

    // A video that finishes after another dialog took this one's place finds it paid already.
    private void TakeOffer(int times)
    {
        if (!IsOpen)
            return;
        SetRevenue(Times(times));
        _UiOfflineManager.DisableWatchAds();
        _UiOfflineManager.UpdateTextRevenue(CashText(_RevenueOffline, _RevenueUnit));
        DisableOfflineManager(false);
    }

    // ----- paying -----

    /// <summary>Pays the pending revenue with a coin fly-in to the coin counter, or straight onto the balance without one.</summary>
    public void UpdateValueEarned()
    {
        if (Singleton<GameActionManager>.InstanceAlive() is { } effects && CoinCounter() is { } counter)
        {
            double revenue = _RevenueOffline;
            int unit = _RevenueUnit;
            SetRevenue(0, 0);
            effects.InstanceFxCoins(Vector3.Zero, counter, revenue, unit);
            PlayerData.SaveOnlineNow();
            effects.FxDisplayGold(Vector3.Zero, "+" + Amounts()?.AppendFromCashUnit(revenue, unit));
            return;
        }
        PayAtOnce();
    }

    private void PayAtOnce()
    {
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, _RevenueOffline, _RevenueUnit);
        SetRevenue(0, 0);
        PlayerData.SaveCoins();
        PlayerData.SaveOnlineNow();
        this.PostActionEvent(ActionEventId.RefreshUICoins);
    }

    // The main screen's coin counter, where paid coins fly.
    private static Vector3? CoinCounter() => Singleton<UIGameManager>.InstanceAlive()?.GetPositionHubCoins();

    // ----- amounts -----

    // Below one coin a second at the lowest unit there is nothing to pay.
    private static bool IsZeroIncome(double value, int unit) =>
        !double.IsFinite(value) || (Math.Truncate(value) == 0 && unit == 0);

    private (double Value, int Unit) Times(int times)
    {
        double value = _RevenueOffline * times;
        int unit = _RevenueUnit;
        NumberUtils.FixUnit(ref value, ref unit);
        return (value, unit);
    }

    private void SetRevenue((double Value, int Unit) amount) => SetRevenue(amount.Value, amount.Unit);

    private void SetRevenue(double value, int unit)
    {
        _RevenueOffline = value;
        _RevenueUnit = unit;
    }

    private static string CashText((double Value, int Unit) amount) => CashText(amount.Value, amount.Unit);

    private static string CashText(double value, int unit) => "$" + Amounts()?.AppendFromUnit(value, unit);

    private static ApplicationManager? Amounts() => Singleton<ApplicationManager>.InstanceAlive();
}
