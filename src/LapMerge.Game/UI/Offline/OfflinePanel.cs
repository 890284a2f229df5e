/*
 * Creates the welcome-back window's widgets and stores them in the view, which
 * UIOfflineManager.Build has just added to the same canvas root. Most labels get no text here: the
 * view's Init, EnableHud and setters write them afterwards. Both offer buttons are wired to the
 * view's handlers.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.UI.Kit;
using L = LapMerge.Game.UI.Offline.OfflinePanelLayout;

namespace LapMerge.Game.UI.Offline;

/// <summary>Builds the welcome-back window of <see cref="UIOfflineManager"/> from the interface kit.</summary>
internal sealed class OfflinePanel(UiKit kit)
{
    public void BuildInto(UIOfflineManager view, SceneObject root)
    {
        var window = kit.Window<UiWindow>(root, L.WindowObject, L.Window);
        window._ScaleIn = false;
        var panel = window._Panel!;
        view._Window = window;
        // Stored, not bound to the window, so a language change reaches it only through the view's
        // RefreshLanguage, which EnableHud runs at each opening.
        view._LabelOfflineEarning = window._Title;

        view._LabelEarned = UiKit.Label(panel, "Earned", L.Earned, L.EarnedStyle);
        // Placed before the coin because later siblings draw on top; it takes no raycasts, so it
        // can't catch presses.
        UiKit.Place(panel, "CoinGlow", L.CoinGlow, KitLayout.Centre)
            .AddComponent(new UiImage { Sprite = kit.Art?.Glow, Color = L.CoinGlowTint, RaycastTarget = false });
        UiKit.Picture(panel, "Coin", L.Coin, kit.Art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        view._TextRevenue = UiKit.Label(panel, "Revenue", L.Revenue, L.RevenueStyle);
        view._DescriptionTimeGoAway = UiKit.Label(panel, "TimeAway", L.TimeAway, L.TimeAwayStyle);

        var video = kit.Card(panel, "VideoOffer", L.VideoCard);
        // One alpha for the whole card lets the view dim caption, coin, amount and button together
        // once the offer is used. Dimming alone doesn't stop presses; WatchAdsForX2 checks
        // _IsWatchAds for that.
        view._GroupWatchAds = video.AddComponent<AlphaGroup>();
        view._DescriptionGetRevenueFromAds = UiKit.Label(video, "Caption", L.OfferCaption, L.OfferCaptionStyle);
        UiKit.Picture(video, "Coin", L.OfferCoin, kit.Art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        view._TextRevenueWatchAds = UiKit.Label(video, "Amount", L.OfferAmount, L.OfferAmountStyle);
        // The caption is fixed at build time from the configured multiplier, so no reference to it
        // is kept; a multiplier of 3 would read "x3".
        var watch = kit.Button(video, "WatchAds", L.OfferButton, ButtonColor.Orange, kit.Art?.Video, VideoCaption);
        view._WatchAds = watch.Button;
        watch.Button.Clicked += view.WatchAdsForX2;

        var diamonds = kit.Card(panel, "DiamondOffer", L.DiamondCard);
        view._DescriptionGetRevenueFromDiamonds = UiKit.Label(diamonds, "Caption", L.OfferCaption, L.OfferCaptionStyle);
        UiKit.Picture(diamonds, "Coin", L.OfferCoin, kit.Art?.Coin, KitStyles.StarPlain, KitLayout.Centre);
        view._TextRevenueBuyDiamond = UiKit.Label(diamonds, "Amount", L.OfferAmount, L.OfferAmountStyle);
        var pay = kit.Button(diamonds, "UseDiamonds", L.OfferButton, ButtonColor.Blue, kit.Art?.Diamond);
        view._UseDiamonds = pay.Button;
        // Holds the price in diamonds, written by the view's Init.
        view._LabelDiamondLost = pay.Caption;
        pay.Button.Clicked += view.InteractUseDiamonds;

        var claim = kit.Button(panel, "Claim", L.Claim, ButtonColor.Green);
        // Only stored, with no handler attached, since closing belongs to the manager.
        view._Collect = claim.Button;
        view._LabelClaim = claim.Caption;
    }

    // The video button says what it gives, the same in every language.
    private static readonly string VideoCaption = "x" + GameConfig.RevenueCanGetFromAds.ToString(CultureInfo.InvariantCulture);
}
