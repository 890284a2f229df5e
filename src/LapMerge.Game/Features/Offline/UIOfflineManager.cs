/*
 * Builds the welcome-back window and passes its values and taps between the player and
 * OfflineManager. Build makes the canvas, and the constructor fills it with the amount row, the
 * time away, two offer cards and the claim button. After that the owner calls Init once for the
 * diamond price, pushes amounts in as ready text, and switches the video offer with EnableWatchAds
 * or DisableWatchAds. Taps on the offers go back to the living OfflineManager, which does the
 * actual rewarding. The video flag and the time-away text are the state kept here.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Offline.OfflinePanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Offline;

/// <summary>
/// The welcome-back window: what was earned and for how long, and the two offers. It shows what
/// the offline manager gives it and forwards the two offer buttons; closing belongs to the manager.
/// </summary>
public sealed class UIOfflineManager : WindowView
{
    public const string WatchAdsButton = "watch_ads_for_more_offline_coins";
    public const string DiamondsButton = "diamonds_for_more_offline_coins";

    /// <summary>
    /// Read by the time-away caption each time its text is produced, so it must hold a string
    /// before the constructor registers that caption.
    /// </summary>
    private string _timeAway = "";

    private UIOfflineManager(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        _LabelOfflineEarning = Caption(Window._Title!, () => T.Text_label_offline_earning);
        _LabelEarned = Caption(UiKit.Label(Panel, "Earned", L.Earned, L.EarnedStyle), () => T.Text_description_you_earned);
        // The glow is placed before the coin so that it lies behind it, and it takes no raycasts
        // because it is only decoration.
        UiKit.Place(Panel, "CoinGlow", L.CoinGlow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = art?.Glow, Color = L.CoinGlowTint, RaycastTarget = false });
        UiKit.Picture(Panel, "Coin", L.Coin, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        _TextRevenue = UiKit.Label(Panel, "Revenue", L.Revenue, L.RevenueStyle);
        // The caption is a function, not fixed text: it formats the current language's sentence
        // with the latest _timeAway whenever captions are refreshed.
        _DescriptionTimeGoAway = Caption(UiKit.Label(Panel, "TimeAway", L.TimeAway, L.TimeAwayStyle), () => T.Format(T.Text_description_get_revenue_for_times, _timeAway));

        var video = kit.Card(Panel, "VideoOffer", L.VideoCard);
        // The group sits on the whole card, so one alpha value dims its caption, coin, amount and
        // button together.
        _GroupWatchAds = video.AddComponent<AlphaGroup>();
        _DescriptionGetRevenueFromAds = Caption(UiKit.Label(video, "Caption", L.OfferCaption, L.OfferCaptionStyle), () => T.Format(T.Text_description_revenue_from_ads, Number(GameConfig.RevenueCanGetFromAds)));
        UiKit.Picture(video, "Coin", L.OfferCoin, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        _TextRevenueWatchAds = UiKit.Label(video, "Amount", L.OfferAmount, L.OfferAmountStyle);
        _WatchAds = kit.Button(video, "WatchAds", L.OfferButton, ButtonColor.Orange, art?.Video, L.VideoCaption).Button;
        _WatchAds.Clicked += WatchAdsForX2;

        var diamonds = kit.Card(Panel, "DiamondOffer", L.DiamondCard);
        _DescriptionGetRevenueFromDiamonds = Caption(UiKit.Label(diamonds, "Caption", L.OfferCaption, L.OfferCaptionStyle), () => T.Format(T.Text_description_revenue_from_diamonds, Number(GameConfig.RevenueCanGetFromDiamond)));
        UiKit.Picture(diamonds, "Coin", L.OfferCoin, art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        _TextRevenueBuyDiamond = UiKit.Label(diamonds, "Amount", L.OfferAmount, L.OfferAmountStyle);
        // This button gets no caption here; Init writes the diamond price into it.
        var pay = kit.Button(diamonds, "UseDiamonds", L.OfferButton, ButtonColor.Blue, art?.Diamond);
        _UseDiamonds = pay.Button;
        _LabelDiamondLost = pay.Caption;
        _UseDiamonds.Clicked += InteractUseDiamonds;

        var claim = kit.Button(Panel, "Claim", L.Claim, ButtonColor.Green);
        _Collect = claim.Button;
        _LabelClaim = Caption(claim.Caption, () => T.Text_label_claim);
    }

    public SceneObject _TransformBonusHud => Window.SceneObject;
    public UiLabel _TextRevenue { get; }
    public UiLabel _TextRevenueWatchAds { get; }
    public UiLabel _TextRevenueBuyDiamond { get; }
    public UiButton _WatchAds { get; }
    public AlphaGroup _GroupWatchAds { get; }
    public UiButton _UseDiamonds { get; }
    public UiButton _Collect { get; }
    public UiLabel _LabelOfflineEarning { get; }
    public UiLabel _LabelEarned { get; }
    public UiLabel _DescriptionGetRevenueFromAds { get; }
    public UiLabel _DescriptionGetRevenueFromDiamonds { get; }
    public UiLabel _DescriptionTimeGoAway { get; }
    public UiLabel _LabelDiamondLost { get; }
    public UiLabel _LabelClaim { get; }

    /// <summary>The video offer can still be taken.</summary>
    public bool _IsWatchAds { get; private set; }

    /// <summary>
    /// The price is a plain number, so it is written once and needs no language refresh.
    /// </summary>
    public void Init() => _LabelDiamondLost.Text = Number(GameConfig.DiamondUseForRevenueOffline);

    public void UpdateTextRevenue(string text) => _TextRevenue.Text = text;

    public void SetRevenueFromAds(string text) => _TextRevenueWatchAds.Text = text;

    public void SetRevenueFromDiamonds(string text) => _TextRevenueBuyDiamond.Text = text;

    /// <summary>
    /// Stores the time first, then refreshes the captions; in the other order the label would be
    /// rebuilt from the previous time.
    /// </summary>
    public void SetTimeAway(string text)
    {
        _timeAway = text;
        RefreshTexts();
    }

    public void EnableWatchAds() => SetWatchAds(true, 1f);

    public void DisableWatchAds() => SetWatchAds(false, L.UsedOfferAlpha);

    /// <summary>The video offer: nothing at all once an offer was taken.</summary>
    public void WatchAdsForX2()
    {
        // Dimming the card does not unhook the button, so this flag is what stops a used offer. It
        // starts false, so taps do nothing, not even a sound, until EnableWatchAds runs.
        if (!_IsWatchAds)
            return;
        Singleton<OfflineManager>.InstanceAlive()?.WatchAdsForRevenue();
        this.PlayAudioSound(SoundId.TapOnButton);
        AnalyticsRecorder.RecordTouchButton(WatchAdsButton);
    }

    /// <summary>The diamond offer always asks the manager, which decides.</summary>
    public void InteractUseDiamonds()
    {
        // With no living manager the offer is skipped, but the tap still sounds and is still
        // recorded.
        Singleton<OfflineManager>.InstanceAlive()?.UseDiamondForRevenue();
        this.PlayAudioSound(SoundId.TapOnButton);
        AnalyticsRecorder.RecordTouchButton(DiamondsButton);
    }

    /// <summary>
    /// Changes look and flag together, so a dimmed card is never one that can still be taken.
    /// </summary>
    private void SetWatchAds(bool available, float alpha)
    {
        _GroupWatchAds.Alpha = alpha;
        _IsWatchAds = available;
    }

    /// <summary>
    /// The invariant culture keeps the figures the same on every device, whatever its regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The window on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UIOfflineManager Build(SceneObject parent, GameArt? art)
    {
        // The canvas comes first because the constructor builds the window under it, and the
        // finished view is then attached to that same canvas object.
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UIOfflineManager(new UiKit(art), root));
    }
}
