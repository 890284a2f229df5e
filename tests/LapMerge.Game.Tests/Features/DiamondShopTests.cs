/*
 * Drives the diamond shop's free pack with taps, simulated time and scripted adverts, to check
 * when a video pays, how long the row stays locked and what clock changes do to the wait. Most
 * tests build a CurrencyShopsWorld, Open the shop, Claim the pack, and then read the free row, the
 * saved values and the seconds left. The wait is worked out from the saved moment of the last
 * claim when the shop reopens or the game resumes, so tests move the clock or that moment and look
 * at the result.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// Preferences, PlayerData and the manager instances are static; xUnit runs the classes of one
/// collection one after another, so they don't disturb each other's state.
/// </summary>
[Collection("GameStatics")]
public class DiamondShopTests
{
    private static readonly string WatchNow = "watch now";

    /// <summary>
    /// Maps the localized label to a fixed marker and passes other text, such as "01:57", through
    /// unchanged, so assertions don't depend on the language.
    /// </summary>
    private static string Shown(string text) => text == ApplicationLanguage.Text_label_watch_now ? WatchNow : text;

    /// <summary>Opens the shop once the networks have had time to load a video.</summary>
    private static void Open(CurrencyShopsWorld w)
    {
        w.StepSeconds(0.2);
        w.Diamonds.EnableHud();
        w.StepSeconds(0.1);
    }

    /// <summary>
    /// Two seconds pass after the tap, so a countdown read straight afterwards stands near 118 of
    /// its 120 seconds.
    /// </summary>
    private static void Claim(CurrencyShopsWorld w)
    {
        w.Tap(w.FreeRow.BuyButton!);
        w.StepSeconds(2);
    }

    [Fact]
    public void A_first_run_shows_the_free_pack_open_with_its_data()
    {
        using var w = new CurrencyShopsWorld();

        Open(w);

        Assert.True(w.Shop.IsShown);
        Assert.Equal(ApplicationLanguage.Text_label_diamond_shop, w.Shop._LabelDiamondShop!.Text);
        Assert.Equal(WatchNow, Shown(w.FreeText));
        Assert.False(w.FreeRow.IsLocked);
        Assert.Equal("5", w.FreeRow._TextValue!.Text);
        Assert.Equal("$0.00", w.FreeRow._TextPrices!.Text);
        Assert.Equal("-100%", w.FreeRow._TextSalePercents!.Text);
        Assert.True(w.FreeRow._TransformSale!.ActiveSelf);
        Assert.Same(w.Diamonds, ApplicationManager.Instance!._IDialog);
        Assert.False(w.Board.Board._IsTouchReady);
    }

    [Fact]
    public void A_claim_pays_the_pack_once_then_locks_the_row_for_two_minutes_of_countdown()
    {
        using var w = new CurrencyShopsWorld(diamonds: 10);
        Open(w);

        Claim(w);

        // The pack holds 5, so 10 + 5 = 15, in memory and in the save alike.
        Assert.Equal(15, PlayerData.Diamonds);
        Assert.Equal(15, Preferences.GetInt(PlayerData.KeyDiamonds));
        Assert.True(w.FreeRow.IsLocked);
        Assert.False(w.FreeRow.LooksOpen);
        // Claimed two seconds ago: the saved moment keeps whole seconds, the rest is dropped.
        Assert.Contains(w.FreeText, new[] { "01:57", "01:58" });
        Assert.Equal(PlayerData._LastTimeWatchAdsForFreeDiamonds, Preferences.GetString(PlayerData.KeyWatchAdsForFreeDiamonds));

        // Tapping the locked row plays the tap sound and does nothing else.
        int shows = w.Driver.Shows.Count;
        int sounds = w.Board.Audio.Played.Count;
        w.Tap(w.FreeRow.BuyButton!);
        w.StepSeconds(2);
        Assert.Equal(shows, w.Driver.Shows.Count);
        Assert.Equal(sounds + 1, w.Board.Audio.Played.Count);
        Assert.Equal(15, PlayerData.Diamonds);

        w.StepSeconds(60);
        // 2 + 2 + 60 = 64 seconds since the claim leave 120 - 64 = 56, or 55 with the dropped
        // fraction.
        Assert.Contains(w.FreeText, new[] { "00:55", "00:56" });
        // This brings the total to 124 seconds, past the two minutes, so the row must have opened
        // by itself.
        w.StepSeconds(60);
        Assert.Equal(WatchNow, Shown(w.FreeText));
        Assert.False(w.FreeRow.IsLocked);
        Assert.True(w.FreeRow.LooksOpen);
    }

    [Fact]
    public void The_countdown_stands_while_the_shop_is_closed_and_reopening_works_it_out_from_the_saved_moment()
    {
        using var w = new CurrencyShopsWorld();
        Open(w);
        Claim(w);
        w.StepSeconds(28);
        int left = w.Diamonds._TimeForWaiting;
        // About 2 + 28 seconds have gone, which leaves 90, or 89 by rounding.
        Assert.InRange(left, 89, 90);

        w.Diamonds.DisableHud();
        w.StepSeconds(60);
        // The field is not updated while the shop is closed; its old value is therefore no measure
        // of the real wait until the shop opens again.
        Assert.Equal(left, w.Diamonds._TimeForWaiting);

        w.Diamonds.EnableHud();
        Assert.Equal(left - 60, w.Diamonds._TimeForWaiting);
        Assert.Equal(NumberUtils.ConvertToTime(left - 60), w.FreeText);
    }

    /// <summary>Why a tap on the open row pays nothing.</summary>
    public enum NoPay
    {
        NoVideoReady,
        VideoClosedEarly,
        NoAdvertManager,
    }

    [Theory]
    [InlineData(NoPay.NoVideoReady)]
    [InlineData(NoPay.VideoClosedEarly)]
    [InlineData(NoPay.NoAdvertManager)]
    public void A_video_that_is_not_watched_pays_nothing_says_nothing_and_keeps_the_pack_open(NoPay why)
    {
        using var w = new CurrencyShopsWorld(
            ads: d =>
            {
                if (why == NoPay.NoVideoReady)
                {
                    // Each of the three networks has to be empty, or another one could supply the
                    // video.
                    foreach (var service in new[] { AdService.NetworkA, AdService.NetworkB, AdService.NetworkC })
                        d.SetFill(service, AdKind.RewardedVideo, AdFill.NoFill());
                }
                else
                {
                    d.DefaultOutcome = AdOutcome.ClosedEarly;
                }
            },
            withAds: why != NoPay.NoAdvertManager);
        Open(w);
        // Counted just before the tap, so that loads made at start-up are not taken for loads that
        // follow it.
        int loads = w.Simulator.Calls.Count(c => c.Operation.StartsWith("Load", StringComparison.Ordinal));

        Claim(w);
        if (why == NoPay.VideoClosedEarly)
        {
            // A network that hands its outcome out on the return to the game.
            w.Board.Game.Host.Pause();
            w.Board.Game.Host.Resume();
            w.StepSeconds(1);
        }

        Assert.Equal(0, PlayerData.Diamonds);
        Assert.False(w.FreeRow.IsLocked);
        Assert.Equal(WatchNow, Shown(w.FreeText));
        // An unpaid tap must not stamp a claim, or the player would wait two minutes for nothing.
        Assert.Equal(NumberUtils.DefaultUtcTimeText, PlayerData._LastTimeWatchAdsForFreeDiamonds);
        Assert.Null(w.Toast);
        if (why == NoPay.NoVideoReady)
            Assert.True(w.Simulator.Calls.Count(c => c.Operation.StartsWith("Load", StringComparison.Ordinal)) > loads);
    }

    [Fact]
    public void Each_closing_asks_for_the_offerwall_once()
    {
        using var w = new CurrencyShopsWorld();
        w.StepSeconds(1);
        for (int i = 0; i < 3; i++)
        {
            Open(w);
            w.Tap(w.Shop.CloseButton!);
        }
        Open(w);
        // The fourth closing comes from another dialog taking over, not from the button: 3 + 1 = 4
        // requests for the offerwall.
        ApplicationManager.Instance!.SetDialog(w.Coca);

        Assert.Equal(4, w.Count("Offerwall.ShowContent(OfferWall)"));
        Assert.False(w.Shop.IsShown);
    }

    [Fact]
    public void A_pack_without_sale_text_shows_no_badge()
    {
        using var w = new CurrencyShopsWorld(freePack: new DiamondPackData(3, "", "$0.00"));
        var row = w.OtherShop!._ItemViewFree;

        // No manager fills this second view, so the test has to call Init itself before reading
        // the row.
        w.OtherShop.Init();

        Assert.False(row._TransformSale.ActiveSelf);
        Assert.Equal("3", row._TextValue.Text);
        Assert.True(w.FreeRow._TransformSale.ActiveSelf);
    }

    [Theory]
    [InlineData("an hour back", -3600)]
    [InlineData("a day back", -86_400)]
    public void A_clock_put_back_after_a_claim_never_waits_longer_than_the_cooldown(string situation, int seconds)
    {
        using var w = new CurrencyShopsWorld();
        Open(w);
        Claim(w);
        w.Diamonds.DisableHud();
        // Kept before the clock moves, because the warning has to name this moment.
        string claimed = PlayerData._LastTimeWatchAdsForFreeDiamonds;

        w.Board.Game.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        w.Diamonds.EnableHud();
        // With the clock an hour back, the claim lies about 3600 seconds ahead; adding that to the
        // cooldown would give a wait of roughly 3720 seconds instead of at most 120.
        Assert.True(w.Diamonds._TimeForWaiting <= 120, situation);
        Assert.True(w.LogSink.Contains(LogLevel.Warning, claimed));

        w.StepSeconds(122);
        Assert.Equal(WatchNow, Shown(w.FreeText));
        Assert.False(w.FreeRow.IsLocked);
    }

    [Fact]
    public void A_saved_video_moment_later_than_now_is_brought_to_now_at_start()
    {
        using var w = new CurrencyShopsWorld(beforeStart: () =>
            Preferences.SetString(PlayerData.KeyWatchAdsForFreeDiamonds, NumberUtils.GetUtcTimeString(BoardWorld.StartTime.AddDays(3))));

        Open(w);

        // A moment three days ahead counts as a claim made at start, so nearly the full 120
        // seconds are left once Open has stepped its fraction of a second.
        Assert.InRange(w.Diamonds._TimeForWaiting, 118, 120);
        w.StepSeconds(121);
        Assert.False(w.FreeRow.IsLocked);
    }

    [Fact]
    public void The_main_screen_plus_beside_the_diamond_counter_opens_the_shop()
    {
        using var w = new CurrencyShopsWorld();

        UIGameManager.Instance!.OpenDiamondsShop();

        Assert.True(w.Shop.IsShown);
        Assert.True(w.Diamonds.IsEnable);
    }

    [Fact]
    public void Returning_to_the_game_works_the_wait_out_again()
    {
        using var w = new CurrencyShopsWorld();
        Open(w);
        Claim(w);
        w.Board.Game.Host.Pause();
        // Only the clock moves here, with no frame stepped, so a wait counted down by frames would
        // still read about 118. From the saved moment it is 120 - 2 - 100 = 18, less a little
        // rounding.
        w.Board.Game.Host.Clock.Advance(TimeSpan.FromSeconds(100));

        w.Board.Game.Host.Resume();
        w.StepSeconds(0.1);

        Assert.InRange(w.Diamonds._TimeForWaiting, 16, 18);
    }
}
