using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.UI.Offline;

/// <summary>
/// The welcome-back window: what was earned and for how long, and the two offers. It shows what
/// the offline manager gives it and forwards the two offer buttons; closing belongs to the manager.
/// </summary>
public sealed class UIOfflineManager : Component
{
    public const string WatchAdsButton = "watch_ads_for_more_offline_coins";
    public const string DiamondsButton = "diamonds_for_more_offline_coins";

    /// <summary>The window that shows and hides as a whole; <see cref="_TransformBonusHud"/> is its object.</summary>
    public UiWindow? _Window { get; set; }

    public SceneObject? _TransformBonusHud => _Window?.SceneObject;

    public UiLabel? _TextRevenue { get; set; }
    public UiLabel? _TextRevenueWatchAds { get; set; }
    public UiLabel? _TextRevenueBuyDiamond { get; set; }
    public UiButton? _WatchAds { get; set; }
    public AlphaGroup? _GroupWatchAds { get; set; }
    public UiButton? _UseDiamonds { get; set; }
    public UiButton? _Collect { get; set; }

    public UiLabel? _LabelOfflineEarning { get; set; }
    public UiLabel? _LabelEarned { get; set; }
    public UiLabel? _DescriptionGetRevenueFromAds { get; set; }
    public UiLabel? _DescriptionGetRevenueFromDiamonds { get; set; }
    public UiLabel? _DescriptionTimeGoAway { get; set; }
    public UiLabel? _LabelDiamondLost { get; set; }
    public UiLabel? _LabelClaim { get; set; }

    /// <summary>The video offer can still be taken.</summary>
    public bool _IsWatchAds { get; private set; }

    public void Init() => SetText(_LabelDiamondLost, Number(GameConfig.DiamondUseForRevenueOffline));

    public void EnableHud()
    {
        _Window?.Show();
        RefreshLanguage();
    }

    public void Close() => _Window?.Hide();

    public void RefreshLanguage()
    {
        SetText(_LabelOfflineEarning, ApplicationLanguage.Text_label_offline_earning);
        SetText(_LabelEarned, ApplicationLanguage.Text_description_you_earned);
        SetText(_DescriptionGetRevenueFromAds, ApplicationLanguage.Format(ApplicationLanguage.Text_description_revenue_from_ads, Number(GameConfig.RevenueCanGetFromAds)));
        SetText(_DescriptionGetRevenueFromDiamonds, ApplicationLanguage.Format(ApplicationLanguage.Text_description_revenue_from_diamonds, Number(GameConfig.RevenueCanGetFromDiamond)));
        SetText(_LabelClaim, ApplicationLanguage.Text_label_claim);
    }

    public void UpdateTextRevenue(string text) => SetText(_TextRevenue, text);

    public void SetRevenueFromAds(string text) => SetText(_TextRevenueWatchAds, text);

    public void SetRevenueFromDiamonds(string text) => SetText(_TextRevenueBuyDiamond, text);

    public void SetTimeAway(string text) =>
        SetText(_DescriptionTimeGoAway, ApplicationLanguage.Format(ApplicationLanguage.Text_description_get_revenue_for_times, text));

    public void EnableWatchAds() => SetWatchAds(true, 1f);

    public void DisableWatchAds() => SetWatchAds(false, OfflinePanelLayout.UsedOfferAlpha);

    // ----- button handlers -----

    /// <summary>The video offer: nothing at all once an offer was taken.</summary>
    public void WatchAdsForX2()
    {
        if (!_IsWatchAds)
            return;
        Singleton<OfflineManager>.InstanceAlive()?.WatchAdsForRevenue();
        this.PlayAudioSound(SoundId.TapOnButton);
        AnalyticsRecorder.RecordTouchButton(WatchAdsButton);
    }

    /// <summary>The diamond offer always asks the manager, which decides.</summary>
    public void InteractUseDiamonds()
    {
        Singleton<OfflineManager>.InstanceAlive()?.UseDiamondForRevenue();
        this.PlayAudioSound(SoundId.TapOnButton);
        AnalyticsRecorder.RecordTouchButton(DiamondsButton);
    }

    private void SetWatchAds(bool available, float alpha)
    {
        if (_GroupWatchAds is not null)
            _GroupWatchAds.Alpha = alpha;
        _IsWatchAds = available;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // ----- building -----

    /// <summary>
    /// Makes the window's own canvas under <paramref name="parent"/> with the hidden window and
    /// returns its view. Without <paramref name="art"/> the window is plain shapes (tests).
    /// </summary>
    public static UIOfflineManager Build(SceneObject parent, GameArt? art)
    {
        var root = parent.CreateChild(OfflinePanelLayout.CanvasObject);
        root.AddComponent(new CanvasRoot { SortingLayer = OfflinePanelLayout.WindowLayer, SortOrder = OfflinePanelLayout.WindowSortOrder });
        var view = root.AddComponent<UIOfflineManager>();
        new OfflinePanel(new UiKit(art)).BuildInto(view, root);
        return view;
    }
}
