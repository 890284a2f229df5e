/*
 * Checks the pay for time away: how much is counted, what the welcome-back dialog shows, and how
 * its coins reach the player. Each test builds an OfflineWorld and then either calls Welcome with
 * a time away and an income, or starts the board from a save with a chosen last online moment. The
 * dialog is closed by a button, by another dialog or by a restart, and coins, saved moment, sounds
 * and touch state are compared. Amounts are a value with a unit, each unit a factor of 1,000, so
 * they are turned into plain numbers through OfflineWorld.Revenue first.
 */
using System.Globalization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, since they share
/// static managers, PlayerData and preferences.
/// </summary>
[Collection("GameStatics")]
public class OfflineEarningsTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the cases name their table by a key looked up
    /// here. The null entry passes no table of its own and leaves the shipped bands in use.
    /// </summary>
    private static readonly Dictionary<string, OfflineData?> Bands = new()
    {
        ["shipped"] = null,
        ["half the first hour"] = new([new(0, 1, 50), new(1, 24, 80)]),
        ["two days at half"] = new([new(0, 48, 50)]),
        ["empty"] = new([]),
    };

    // Two hours away at 10 coins a second, shipped bands (the first hour whole, the second at 80 %):
    // 6,480 s paid. Band shares are single precision, as the table's percent over 100.
    private static readonly double TwoHoursRevenue = 10 * (3600 + 3600 * (double)0.8f);

    /// <summary>
    /// Turns "60@100 1@80" into 3600 * 1 + 60 * 0.8 = 3648 s. The percent is divided as a float so
    /// that its rounding matches the shares in the table; dividing as a double would differ
    /// slightly.
    /// </summary>
    private static double PaidSeconds(string bands) =>
        bands.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split('@'))
            .Sum(b => int.Parse(b[0], CultureInfo.InvariantCulture) * 60 * (double)(int.Parse(b[1], CultureInfo.InvariantCulture) / 100f));

    /// <summary>
    /// The tolerance is relative because amounts range from thousands to millions. It suits
    /// positive amounts; for an expected 0 it shrinks to an exact match.
    /// </summary>
    private static void AssertAmount(double expected, double actual) =>
        Assert.InRange(actual, expected * (1 - 1e-7), expected * (1 + 1e-7));

    /// <summary>What happened to the saved last online moment.</summary>
    public enum Saved
    {
        /// <summary>
        /// The dialog opened, and the moment is checked once the claim has been made.
        /// </summary>
        Paid,
        /// <summary>
        /// No dialog, and the saved moment equals the stamp of the time away given to Welcome.
        /// </summary>
        WrittenBack,
        /// <summary>
        /// No dialog, and the saved moment is still the one from the board start.
        /// </summary>
        Unchanged,
    }

    // What each case pays: "minutes@percent" for each band the time away reaches, in order.
    [Theory]
    [InlineData("away past the cap counts only the cap, each band at its own share", 30 * 60, 10.0, 0, "shipped", Saved.Paid, "60@100 180@80 240@60 480@45 480@35")]
    [InlineData("59 minutes is all in the first band; the time shown is the time paid", 59, 10.0, 0, "half the first hour", Saved.Paid, "59@50")]
    [InlineData("61 minutes pays the first hour whole and one minute of the next band", 61, 10.0, 0, "shipped", Saved.Paid, "60@100 1@80")]
    [InlineData("an hour and a half pays half an hour in the second band", 90, 10.0, 0, "shipped", Saved.Paid, "60@100 30@80")]
    [InlineData("four and a half hours reach the third band by half an hour", 270, 10.0, 0, "shipped", Saved.Paid, "60@100 180@80 30@60")]
    [InlineData("exactly a day counted still pays", 24 * 60, 10.0, 0, "two days at half", Saved.Paid, "1440@50")]
    [InlineData("more than a day counted shows nothing and saves nothing", 25 * 60, 10.0, 0, "two days at half", Saved.Unchanged, "")]
    [InlineData("0.9 coins a second at the lowest unit pays nothing", 120, 0.9, 0, "shipped", Saved.WrittenBack, "")]
    [InlineData("0.5 at the next unit is 500 a second and pays", 120, 0.5, 1, "shipped", Saved.Paid, "60@100 60@80")]
    [InlineData("an empty table counts nothing", 180, 10.0, 0, "empty", Saved.WrittenBack, "")]
    [InlineData("a clock moved back an hour counts nothing", -60, 10.0, 0, "shipped", Saved.WrittenBack, "")]
    public void Time_away_is_capped_and_each_band_pays_its_share_at_the_income(string situation, int minutesAway, double income, int unit,
        string bands, Saved saved, string paid)
    {
        double paidSeconds = PaidSeconds(paid);
        // The dialog shows paid time, not elapsed time: 59 minutes at 50 % are shown as 1,770 s,
        // or 29 and a half minutes.
        string? timeShown = saved == Saved.Paid ? NumberUtils.ConvertToTime(paidSeconds) : null;
        using var w = new OfflineWorld();
        // Read before Welcome, which may replace it, so that the unchanged case has something to
        // compare with.
        string atBoardStart = OfflineWorld.SavedOnline;
        string away = OfflineWorld.Stamp(TimeSpan.FromMinutes(minutesAway));

        w.Welcome(TimeSpan.FromMinutes(minutesAway), income, unit, Bands[bands]);

        Assert.True(w.DialogShown == (timeShown is not null), situation);
        string expectedSaved = saved switch
        {
            Saved.WrittenBack => away,
            Saved.Unchanged => atBoardStart,
            _ => OfflineWorld.SavedOnline,
        };
        Assert.Equal(expectedSaved, OfflineWorld.SavedOnline);
        if (timeShown is null)
            return;
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_get_revenue_for_times, timeShown), w.Panel._DescriptionTimeGoAway!.Text);
        // For 0.5 at unit 1 over two hours this is 0.5 * 1000 * 6480 = 3,240,000 coins.
        AssertAmount(income * Math.Pow(1000, unit) * paidSeconds, OfflineWorld.Revenue(w.Offline._RevenueOffline, w.Offline._RevenueUnit));

        w.TapClaim();
        // Claiming moves the saved moment to now, so the time just paid cannot be counted again.
        Assert.Equal(NumberUtils.GetUtcTimeString(), OfflineWorld.SavedOnline);
    }

    [Fact]
    public void The_dialog_shows_the_amount_and_both_offers_multiplied_from_one_revenue()
    {
        using var w = new OfflineWorld();

        w.Welcome(TimeSpan.FromHours(2), 100);

        // 576,000 coins; seven and three times that pass a million and move up a unit.
        var app = ApplicationManager.Instance!;
        // TwoHoursRevenue is worked out for 10 coins a second and the income here is 100, giving
        // 6480 * 100 = 648,000. Seven times that is 4,536,000, written below as 4,536 at unit 1.
        double revenue = TwoHoursRevenue * 10;
        Assert.Equal("$" + app.AppendFromUnit(revenue, 0), w.Panel._TextRevenue!.Text);
        Assert.Equal("$" + app.AppendFromUnit(revenue * 7 / 1000, 1), w.Panel._TextRevenueWatchAds!.Text);
        Assert.Equal("$" + app.AppendFromUnit(revenue * 3 / 1000, 1), w.Panel._TextRevenueBuyDiamond!.Text);
        Assert.Equal("5", w.Panel._LabelDiamondLost!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_offline_earning, w.Panel._LabelOfflineEarning!.Text);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_revenue_from_ads, "7"), w.Panel._DescriptionGetRevenueFromAds!.Text);
        Assert.True(w.Panel._IsWatchAds);
        Assert.True(w.Board.SoundPlayed(SoundId.WelcomeBackDialog));
        // The board ignores touches while the dialog is up, and the dialog is registered as the
        // current one so that another can close it.
        Assert.False(w.Board.Board._IsTouchReady);
        Assert.Same(w.Offline, ApplicationManager.Instance!._IDialog);
    }

    /// <summary>How the welcome-back dialog is closed.</summary>
    public enum Close
    {
        Claim,
        Video,
        Diamonds,
        AnotherDialog,
    }

    /// <summary>
    /// The base is 64,800 coins. The video pays 453,600, the diamonds 194,400 at a price of 5, and
    /// being pushed aside by another dialog pays the base without coin sound or interstitial.
    /// </summary>
    [Theory]
    [InlineData(Close.Claim, 1, true, true, 10)]
    [InlineData(Close.Video, 7, false, true, 10)]
    [InlineData(Close.Diamonds, 3, false, true, 5)]
    [InlineData(Close.AnotherDialog, 1, false, false, 10)]
    public void Each_way_of_closing_pays_once(Close how, int times, bool interstitial, bool coinSound, int diamondsLeft)
    {
        using var w = new OfflineWorld(diamonds: 10);
        w.StepSeconds(0.2); // the networks load their videos
        w.Welcome(TimeSpan.FromHours(2), 10);
        // Lower bound for the saved moment, which must fall between the opening and the end of the
        // payment.
        var opened = NumberUtils.GetUtcTime();
        // Built in advance for all cases but not shown; calling EnableHud on it is what closes the
        // offline dialog.
        var other = OtherDialog(w);

        switch (how)
        {
            case Close.Claim: w.TapClaim(); break;
            case Close.Video: w.TapVideo(); break;
            case Close.Diamonds: w.TapDiamonds(); break;
            case Close.AnotherDialog: other.EnableHud(); break;
        }
        w.StepSeconds(2);

        double paid = TwoHoursRevenue * times;
        Assert.False(w.DialogShown);
        Assert.False(w.Offline.IsOpen);
        AssertAmount(paid, OfflineWorld.Revenue(OfflineWorld.Coins.Value, OfflineWorld.Coins.Unit));
        // The same sum is read back from the preferences, because coins held in memory alone would
        // be lost on a quit.
        AssertAmount(paid, OfflineWorld.Revenue(double.Parse(Preferences.GetString(PlayerData.KeyCoins), CultureInfo.InvariantCulture), Preferences.GetInt(PlayerData.KeyCoinsUnit, 0)));
        // The pending revenue is cleared after paying, so a later close finds nothing left to pay.
        Assert.Equal((0d, 0), (w.Offline._RevenueOffline, w.Offline._RevenueUnit));
        Assert.Equal(interstitial, w.InterstitialShown);
        Assert.Equal(coinSound, w.Board.SoundPlayed(SoundId.OfflineGetCoins));
        Assert.Equal(diamondsLeft, OfflineWorld.Diamonds);
        Assert.InRange(NumberUtils.ParseUtcTime(OfflineWorld.SavedOnline), opened, NumberUtils.GetUtcTime());
        // When another dialog took over, that one is now open and touches must stay blocked.
        Assert.Equal(how != Close.AnotherDialog, w.Board.Board._IsTouchReady);

        // Nothing closes it a second time: not another dialog, not a late press on the hidden claim button.
        if (how != Close.AnotherDialog)
            other.EnableHud();
        // Called directly on the manager, which reaches the closing code even though the buttons
        // are hidden.
        w.Offline.DisableOfflineManager(true);
        w.Offline.DisableHud();
        w.StepSeconds(2);
        AssertAmount(paid, OfflineWorld.Revenue(OfflineWorld.Coins.Value, OfflineWorld.Coins.Unit));
    }

    /// <summary>
    /// Whatever stops the offer, the dialog must stay open with its revenue untouched, since
    /// closing it would cost the player the plain claim.
    /// </summary>
    [Theory]
    [InlineData("no network has a video", "no video", true)]
    [InlineData("there is no advert manager", "no ads", true)]
    [InlineData("the video is closed before its end", "closed early", false)]
    [InlineData("the player has only 4 diamonds", "few diamonds", false)]
    public void An_offer_that_cannot_be_taken_leaves_the_dialog_open_with_its_options(string situation, string setup, bool noAdsNotice)
    {
        using var w = new OfflineWorld(
            ads: d =>
            {
                if (setup == "no video")
                    d.DefaultFill = AdFill.NoFill();
                if (setup == "closed early")
                    d.DefaultOutcome = AdOutcome.ClosedEarly;
            },
            withAds: setup != "no ads",
            diamonds: setup == "few diamonds" ? 4 : 0);
        w.StepSeconds(0.2);
        w.Welcome(TimeSpan.FromHours(2), 10);

        if (setup == "few diamonds")
            w.TapDiamonds();
        else
            w.TapVideo();
        w.StepSeconds(0.5);

        Assert.True(w.DialogShown, situation);
        Assert.True(w.Panel._IsWatchAds, situation);
        AssertAmount(TwoHoursRevenue, OfflineWorld.Revenue(w.Offline._RevenueOffline, w.Offline._RevenueUnit));
        Assert.Equal(0d, OfflineWorld.Coins.Value);
        // A missing video and a missing advert manager give the same notice, too few diamonds has
        // its own, and a video closed early gives none.
        string? expected = noAdsNotice ? ApplicationLanguage.Text_description_no_more_ads
            : setup == "few diamonds" ? ApplicationLanguage.Text_description_not_enough_diamonds : null;
        Assert.Equal(expected, w.Toast);
        Assert.Equal(setup == "few diamonds" ? 4 : 0, OfflineWorld.Diamonds);

        // The dialog still pays when claimed.
        w.TapClaim();
        w.StepSeconds(2);
        AssertAmount(TwoHoursRevenue, OfflineWorld.Revenue(OfflineWorld.Coins.Value, OfflineWorld.Coins.Unit));
    }

    [Fact]
    public void Once_an_offer_is_used_the_video_button_does_nothing_and_shows_half_faded_while_diamonds_still_ask()
    {
        using var w = new OfflineWorld(diamonds: 10);
        w.StepSeconds(0.2);
        w.Welcome(TimeSpan.FromHours(2), 10);
        // Puts the panel straight into the state of a used offer, without playing a video first.
        w.Panel.DisableWatchAds();
        // Taken before the tap, so that even a plain button sound would be noticed.
        int sounds = w.Board.Audio.Played.Count;

        w.TapVideo();
        w.StepSeconds(0.5);

        Assert.Equal(0.5f, w.Panel._GroupWatchAds!.Alpha);
        Assert.Equal(sounds, w.Board.Audio.Played.Count);
        // Checks the advert calls themselves, since a video could be requested without any visible
        // change in the dialog.
        Assert.DoesNotContain(w.Simulator.Calls, c => c.Operation is "Show" or "ShowRewardedVideo");
        Assert.True(w.DialogShown);
        Assert.DoesNotContain(UIOfflineManager.WatchAdsButton, Touches(w));

        w.TapDiamonds();
        w.StepSeconds(2);
        Assert.False(w.DialogShown);
        // One entry in all: the dead tap on the video button left no analytics record, while the
        // diamonds button did.
        Assert.Equal([UIOfflineManager.DiamondsButton], Touches(w));
        AssertAmount(TwoHoursRevenue * 3, OfflineWorld.Revenue(OfflineWorld.Coins.Value, OfflineWorld.Coins.Unit));

        // The next welcome makes the video offer whole again.
        w.Welcome(TimeSpan.FromHours(2), 10);
        Assert.Equal(1f, w.Panel._GroupWatchAds.Alpha);
        Assert.True(w.Panel._IsWatchAds);
    }

    [Fact]
    public void Quitting_with_the_dialog_open_keeps_its_coins_and_the_next_start_does_not_count_that_time_again()
    {
        using var w = new OfflineWorld();
        w.Welcome(TimeSpan.FromHours(2), 10);

        // Restarts with no time away, so the coins found afterwards can come only from the dialog
        // that was open, and a dialog opening again would mean the two hours were counted twice.
        w.Board.RestartAfter(TimeSpan.Zero);

        AssertAmount(TwoHoursRevenue, OfflineWorld.Revenue(PlayerData.Coins, PlayerData.CoinUnit));
        Assert.False(OfflineManager.Instance!.IsOpen);
    }

    [Fact]
    public void A_clock_put_back_pays_nothing_until_it_passes_the_saved_moment_and_then_only_the_time_after_it()
    {
        // Played with the clock three hours ahead, then put right: the save's last moment is still ahead.
        using var w = new OfflineWorld(cells: BoardWorld.Items(((0, 0), 5)), onTrack: [(0, 0)],
            savedAway: -TimeSpan.FromHours(3));
        string ahead = NumberUtils.GetUtcTimeString(BoardWorld.StartTime + TimeSpan.FromHours(3));
        Assert.False(w.DialogShown);
        Assert.Equal(ahead, OfflineWorld.SavedOnline);

        // A pause or a quit before the clock gets there must not pull the moment back either.
        w.StepSeconds(5);
        // Pausing and quitting are points where the online moment could be saved. Writing the
        // earlier clock here would let the same hours be paid again later.
        w.Board.Game.Host.Pause();
        w.Board.Game.Host.Resume();
        Assert.Equal(ahead, OfflineWorld.SavedOnline);
        // Two hours short of the saved moment, so there is still nothing to pay.
        w.Board.RestartAfter(TimeSpan.FromHours(1));
        Assert.False(w.DialogShown);
        Assert.Equal(ahead, OfflineWorld.SavedOnline);

        // Past the moment, only the time after it counts: half an hour, in the first band.
        var boot = w.Board.Game.Host.Clock.UtcNow;
        // The restart takes a length of time, not a moment, so the target is turned into the
        // distance from the present clock, which has already moved by the steps and the restart
        // above.
        w.Board.RestartAfter(NumberUtils.ParseUtcTime(ahead) + TimeSpan.FromMinutes(30) - boot);
        Assert.True(w.DialogShown);
        var earning = EarningManager.Instance!;
        double income = OfflineWorld.Revenue(earning.ProfitPerSec, earning.ProfitUnit);
        // Half an hour lies in the first band at its full share, so the pay is income times 1,800
        // s, although the board started three and a half hours earlier.
        AssertAmount(income * 30 * 60, OfflineWorld.Revenue(w.Offline._RevenueOffline, w.Offline._RevenueUnit));
    }

    [Fact]
    public void A_board_start_after_three_hours_away_with_cars_on_the_track_opens_the_dialog_for_their_income()
    {
        using var w = new OfflineWorld(cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5)), onTrack: [(0, 0), (1, 0)],
            savedAway: TimeSpan.FromHours(3));

        var earning = EarningManager.Instance!;
        Assert.True(w.DialogShown);
        double income = OfflineWorld.Revenue(earning.ProfitPerSec, earning.ProfitUnit);
        // Without this, an income of 0 would make the next check compare 0 with 0 and pass.
        Assert.True(income > 0);
        // Three hours give one hour whole and two at 80 %, 3600 + 5760 = 9,360 s. The double 0.8
        // differs from the table's float by less than the tolerance allows.
        AssertAmount(income * (3600 + 2 * 3600 * 0.8), OfflineWorld.Revenue(w.Offline._RevenueOffline, w.Offline._RevenueUnit));
        Assert.False(w.Board.Board._IsTouchReady);
    }

    /// <summary>
    /// The records are static, so the world passed in is not read.
    /// </summary>
    private static List<string> Touches(OfflineWorld _) => Services.AnalyticsRecords.Touches;

    /// <summary>
    /// Puts a plain dialog on a canvas of its own. It stays closed until EnableHud is called, so
    /// creating it does not disturb the offline dialog.
    /// </summary>
    private static FirstDialog OtherDialog(OfflineWorld w)
    {
        var canvas = w.Board.Game.World.Instantiate(new ObjectTemplate("OtherCanvas", o => o.AddComponent(new CanvasRoot())), null);
        var view = PlainWindowView.Build(canvas, "Other", KitLayout.CentredOnCanvas(new(600f, 600f)));
        return w.Board.Game.Spawn("Other", new FirstDialog(view, []));
    }
}
