/*
 * Checks two timed income bonuses against a clock the tests control: the more-cash timer, which
 * sets GameSettings.MultiRewardFromCoins, and the five-times period, which sets
 * GameSettings.MultiRewardFromSpeed. Each test builds a BoostWorld, in many cases with a timer or
 * a period already in the save, then lets time pass, watches a video or restarts the game. Results
 * are read from PlayerData, the preferences, the posted events and the dialog.
 * MultiRewardFromCoins is added to one, so 2 means triple income and 0 means plain income.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;
using static LapMerge.Game.Tests.Features.BoostWorld;

namespace LapMerge.Game.Tests.Features;

/// <summary>More cash: the video, its cap and button, the income factor, the countdown and restarts; and the five-times period.</summary>
[Collection("GameStatics")]
public sealed class MoreCashTests
{
    private static ItemNodeData Data(int level) => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(level)!;

    // The multi-reward equipment's coefficient and one; without the data holder the coefficient is 0.
    private static float FiveTimesFactor => (Singleton<GameData>.InstanceAlive()?.MultiRewardData?.UpgradeCoefficient ?? 0f) + 1f;

    [Fact]
    public void A_watched_video_fills_the_timer_to_its_cap_and_the_button_waits_for_the_next_opening()
    {
        // Ten minutes left, saved at the very moment of the start, so nothing is taken off and the
        // timer is low enough for the video to be offered.
        using var w = new BoostWorld(moreCash: new Saved(600, TimeSpan.Zero));
        // Gives the advert networks time to load a video before one is asked for.
        w.StepSeconds(0.2);
        w.MoreCash.EnableHud();
        Assert.True(w.MoreCash._View!.IsWatchAdsInteractable);
        // Drops the events of the start and the opening, so the list compared below holds just
        // what the video caused, in order.
        w.Posts.Clear();

        w.MoreCash.InteractWatchAds();
        w.StepSeconds(0.5);

        // The video fills the timer up to the cap instead of adding its full length to the 600 s
        // left. The saved value must match, or a restart would lose the gain.
        Assert.Equal(GameConfig.TimeMoreCash, PlayerData.TotalTimeMoreCash);
        Assert.Equal(GameConfig.TimeMoreCash, SavedMoreCash);
        Assert.False(w.MoreCash._View.IsWatchAdsInteractable);
        Assert.Equal([(ActionEventId.MoreCash, (object?)true), (ActionEventId.UpdateEarningCoins, null)], w.Posts);

        // Still shut while the dialog stays up, however far the timer runs down.
        w.PlaySeconds(1000);
        Assert.False(w.MoreCash._View.IsWatchAdsInteractable);
        // 13:19 is 799 s: 1,800 less the 1,000 played, and less again because the half second
        // after the video had already run.
        Assert.Equal("13:19", w.MoreCash._View.text_time_duration.Text);
        w.MoreCash.InteractClose();
        // Opening the dialog is what decides whether the button can be pressed, and 799 s is below
        // the 900 s limit.
        w.MoreCash.EnableHud();
        Assert.True(w.MoreCash._View.IsWatchAdsInteractable);
    }

    [Theory]
    [InlineData("no network has a video", true)]
    [InlineData("the video is closed before its end", false)]
    public void A_video_not_watched_adds_nothing(string situation, bool noVideo)
    {
        using var w = new BoostWorld(ads: d =>
        {
            // No fill means there is no video to show; the other branch shows one that ends
            // without a reward. Both must leave the timer at 0.
            if (noVideo)
                d.DefaultFill = AdFill.NoFill();
            else
                d.DefaultOutcome = AdOutcome.ClosedEarly;
        });
        w.StepSeconds(0.2);

        w.MoreCash.InteractWatchAds();
        w.StepSeconds(0.5);

        Assert.True(PlayerData.TotalTimeMoreCash == 0, situation);
        // The player is told when no video exists, while closing one early brings no message.
        Assert.Equal(noVideo ? ApplicationLanguage.Text_description_no_more_ads : null, w.Toast);
    }

    [Fact]
    public void The_dialog_shows_the_time_left_as_a_bar_and_a_text_and_its_captions()
    {
        // 900 s is half of the 1,800 s cap, hence the half-full bar, and it also sits exactly on
        // the limit for offering a video.
        using var w = new BoostWorld(moreCash: new Saved(900, TimeSpan.Zero));

        w.MoreCash.EnableHud();

        var view = w.MoreCash._View!;
        Assert.True(view.IsShown);
        Assert.Equal("15:00", view.text_time_duration.Text);
        Assert.Equal(0.5f, view.time_process_bar.Fill);
        Assert.Equal(ApplicationLanguage.Text_label_gimme_that, view.text_watch_ads.Text);
        // The caption names the whole multiple, 3, while the stored factor is 2.
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_label_get_x_profit, "3"), view.label_get_profit.Text);
        // 900 is not below 900.
        Assert.False(view.IsWatchAdsInteractable);
        Assert.False(w.Board.Board._IsTouchReady);

        w.MoreCash.InteractClose();
        Assert.False(view.IsShown);
        Assert.True(w.Board.Board._IsTouchReady);
    }

    [Fact]
    public void While_it_runs_income_is_tripled_and_when_it_runs_out_it_falls_back_once()
    {
        // A level 5 item placed on the track gives an income to multiply, and three seconds on the
        // timer let it run out quickly.
        using var w = new BoostWorld(cells: BoardWorld.Items(((0, 0), 5)), onTrack: [(0, 0)], moreCash: new Saved(3, TimeSpan.Zero));
        var earning = EarningManager.Instance!;
        double raw = Data(5).ProfitPerSec;

        Assert.Equal(2f, GameSettings.MultiRewardFromCoins);
        Assert.Equal(3 * raw, earning.ProfitPerSec, 6);
        Assert.True(w.MoreCash.IsEnableMoreCash());
        w.Posts.Clear();

        w.StepSeconds(2.1);
        // With under a second left, IsEnableMoreCash already answers false while the income factor
        // is still 2. The two do not switch together, so one cannot stand in for the other.
        Assert.False(w.MoreCash.IsEnableMoreCash());
        Assert.Equal(2f, GameSettings.MultiRewardFromCoins);

        // Runs far past the end, so that an ending handled again on a later frame would add events
        // to the list, which must hold a single pair.
        w.StepSeconds(10);
        Assert.Equal(0f, GameSettings.MultiRewardFromCoins);
        Assert.Equal(raw, earning._RealProfitPerSec, 6);
        Assert.Equal(0, SavedMoreCash);
        Assert.Equal([(ActionEventId.MoreCash, (object?)false), (ActionEventId.UpdateEarningCoins, null)], w.Posts);
    }

    /// <summary>
    /// The time since saving is held at 0 or more and the result between 0 and 1,800: 1800 - 600 =
    /// 1200, 1800 - 3600 becomes 0, and a save dated a day ahead takes nothing off. A null timer
    /// stands for a save without one.
    /// </summary>
    [Theory]
    [InlineData("a first start finds nothing", null, 0, 0)]
    [InlineData("saved ten minutes before the start", 1800, 600, 1200)]
    [InlineData("closed longer than the timer lasts", 1800, 3600, 0)]
    [InlineData("the clock put back a day adds nothing and takes nothing", 1000, -86_400, 1000)]
    [InlineData("a timer beyond the cap in an edited save is cut to the cap", 99_999, 0, 1800)]
    public void A_start_takes_off_only_the_time_since_the_timer_was_saved(string situation, int? timer, int secondsAgo, int expected)
    {
        using var w = new BoostWorld(moreCash: timer is { } t ? new Saved(t, TimeSpan.FromSeconds(secondsAgo)) : null);

        Assert.True(expected == PlayerData.TotalTimeMoreCash, situation);
        Assert.Equal(expected, SavedMoreCash);
        // The start posts exactly one more-cash event, and it carries whether any time is left, so
        // listeners hear about an empty timer too.
        Assert.Equal([expected > 0], w.PostsOf(ActionEventId.MoreCash));
        Assert.Equal(expected > 0 ? 2f : 0f, GameSettings.MultiRewardFromCoins);
        Assert.DoesNotContain(ActionEventId.UpdateEarningCoins, w.Posts.Where(p => p.Id == ActionEventId.MoreCash).Select(p => p.Id));
    }

    /// <summary>
    /// Played and away time are each taken off once: 1800 - 100 - 300 = 1400. A clock put back
    /// counts as no time away, leaving 1700.
    /// </summary>
    [Theory]
    [InlineData("a quit and a start at once", 100, 0, 1700)]
    [InlineData("a quit and a start five minutes later", 100, 300, 1400)]
    [InlineData("the clock put back a day while closed", 100, -86_400, 1700)]
    public void Time_played_is_taken_off_once_whatever_the_restarts(string situation, int played, int awaySeconds, int expected)
    {
        using var w = new BoostWorld(moreCash: new Saved(1800, TimeSpan.Zero));

        w.PlaySeconds(played);
        w.RestartAfter(TimeSpan.FromSeconds(awaySeconds));
        Assert.True(expected == PlayerData.TotalTimeMoreCash, situation);

        // A second restart with no time between must change nothing; taking off an already counted
        // stretch again would show here.
        w.RestartAfter(TimeSpan.Zero);
        Assert.Equal(expected, PlayerData.TotalTimeMoreCash);
    }

    // ----- five-times coins -----

    [Fact]
    public void Two_grants_in_a_row_leave_one_pending_end_at_the_stamp_plus_the_length_and_a_second()
    {
        using var w = new BoostWorld();
        var app = ApplicationManager.Instance!;

        app.AddMultiRewardCoins(30);
        w.StepSeconds(10);
        // The second grant lengthens the period, 30 + 20 = 50 s, but leaves its beginning at the
        // first grant, not at this moment ten seconds later.
        app.AddMultiRewardCoins(20);

        Assert.True(w.MoreCash.IsMultiRewardArmed);
        Assert.Equal(FiveTimesFactor, GameSettings.MultiRewardFromSpeed);
        Assert.True(UIGameManager.Instance!.FxX5Coins!.IsPlaying);

        // Granted at 0 for 50 seconds: still on at 50.5, over after 51 and a frame.
        w.StepSeconds(40.4);
        Assert.True(w.MoreCash.IsMultiRewardArmed);
        w.StepSeconds(0.7);
        Assert.False(w.MoreCash.IsMultiRewardArmed);
        Assert.Equal(0f, GameSettings.MultiRewardFromSpeed);
        // The default of -1 tells a saved 0 apart from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(PlayerData.KeyTotalTimeMultiRewardCoins, -1));
        Assert.False(UIGameManager.Instance.FxX5Coins.IsPlaying);
    }

    /// <summary>
    /// Of 60 s, 20 gone leaves the period running and 90 gone ends it. A negative number places the
    /// beginning a day in the future, and the period then counts from the start of the game.
    /// </summary>
    [Theory]
    [InlineData("a period still running goes on with its factor and effect", 60, 20, true)]
    [InlineData("a period that ended while closed ends at the start", 60, 90, false)]
    [InlineData("a period begun later than now (a clock put back) counts from now", 60, -86_400, true)]
    public void A_start_re_arms_a_saved_period_or_ends_it(string situation, int length, int startedSecondsAgo, bool running)
    {
        using var w = new BoostWorld(beforeStart: () =>
        {
            Preferences.SetInt(PlayerData.KeyTotalTimeMultiRewardCoins, length);
            Preferences.SetString(PlayerData.KeyLastTimeMultiRewardCoins, NumberUtils.GetUtcTimeString(BoardWorld.StartTime.AddSeconds(-startedSecondsAgo)));
        });

        Assert.True(running == w.MoreCash.IsMultiRewardArmed, situation);
        Assert.Equal(running ? FiveTimesFactor : 0f, GameSettings.MultiRewardFromSpeed);
        Assert.Equal(running, UIGameManager.Instance!.FxX5Coins!.IsPlaying);
        // A running period keeps its full length in the save, 60 and not the 40 left, because the
        // time left follows from the saved beginning. An ended one is cleared to 0.
        Assert.Equal(running ? length : 0, Preferences.GetInt(PlayerData.KeyTotalTimeMultiRewardCoins, -1));

        // Never past its length from now.
        w.StepSeconds(length + 1.5);
        Assert.False(w.MoreCash.IsMultiRewardArmed);
        Assert.Equal(0f, GameSettings.MultiRewardFromSpeed);
    }

    [Fact]
    public void A_clock_put_back_while_a_period_runs_does_not_make_it_last_longer()
    {
        using var w = new BoostWorld();
        ApplicationManager.Instance!.AddMultiRewardCoins(60);

        // As if the clock had stood a day ahead when the period was granted.
        PlayerData._LastTimeMultiRewardCoins = NumberUtils.GetUtcTimeString(NumberUtils.GetUtcTime().AddDays(1));
        // The changed beginning takes effect when the period is worked out again, so without this
        // call the old schedule would be tested.
        w.MoreCash.RefreshMultiRewardCoins();
        // The 60 s granted, the extra second a period lasts, and half a second for the frame that
        // ends it.
        w.StepSeconds(61.5);

        Assert.False(w.MoreCash.IsMultiRewardArmed);
        Assert.Equal(0f, GameSettings.MultiRewardFromSpeed);
    }
}
