/*
 * Checks the stock of speed-up seconds through each way it changes: added seconds, diamonds,
 * videos, play, pauses and restarts. Each test builds a BoostWorld, often with a saved stock and
 * its age, acts through the speed-up manager, then compares the stock in memory with the one in
 * preferences. Where it matters, the posted events and the moving manager's flag are compared as
 * well. The expected numbers rest on a step of 150 seconds and a cap of 480.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Board;
using static LapMerge.Game.Tests.Features.BoostWorld;

namespace LapMerge.Game.Tests.Features;

/// <summary>The speed-up stock: what adds to it, how it runs down, and what a restart finds.</summary>
[Collection("GameStatics")]
public sealed class SpeedUpTests
{
    /// <summary>
    /// The sum is cut at the cap: 400 + 150 would be 550, so 480 remain and 70 are lost. Memory,
    /// save and the manager's current time must agree afterwards.
    /// </summary>
    [Theory]
    [InlineData("an empty stock takes a whole step", 0, 150, 150)]
    [InlineData("a running stock keeps what it had", 100, 150, 250)]
    [InlineData("seconds past the cap are lost", 400, 150, 480)]
    [InlineData("a full stock stays full", 480, 150, 480)]
    [InlineData("a wheel slice of 30 seconds", 0, 30, 30)]
    public void Adding_seconds_keeps_the_stock_within_its_cap_and_saves_it(string situation, int stock, int added, int expected)
    {
        using var w = new BoostWorld(speedUp: new Saved(stock, TimeSpan.Zero));
        // Starting posts an event of its own, so the list is emptied to leave only what adding
        // posts. The comparison below is ordered: the speed-up event comes before the earnings
        // update.
        w.Posts.Clear();

        w.SpeedUp.AddSpeedUP(added);

        Assert.True(expected == PlayerData.TotalTimeSpeedUp, situation);
        Assert.Equal(expected, SavedSpeedUp);
        Assert.Equal(expected, w.SpeedUp._CurrentTime);
        Assert.True(w.SpeedUp.IsReadyToUse);
        Assert.Equal([(ActionEventId.SpeedUp, (object?)true), (ActionEventId.UpdateEarningCoins, null)], w.Posts);
        Assert.True(GameMovingManager.Instance!._IsSpeedUp);
    }

    /// <summary>
    /// The price doesn't shrink with what fits: at 400 seconds, three of ten diamonds go and 7 are
    /// left, though the stock only rises by 80 to 480.
    /// </summary>
    [Theory]
    [InlineData("three diamonds buy a step", 3, 0, 0, 150)]
    [InlineData("at 400 seconds the step is paid in full though only 80 fit", 10, 400, 7, 480)]
    [InlineData("two diamonds buy nothing and say nothing", 2, 0, 2, 0)]
    public void Diamonds_pay_three_for_a_step_or_nothing_happens(string situation, int diamonds, int stock, int diamondsAfter, int stockAfter)
    {
        using var w = new BoostWorld(speedUp: new Saved(stock, TimeSpan.Zero), diamonds: diamonds);

        w.SpeedUp.BuySpeedUpDiamonds();
        // Shorter than a second, so the countdown takes nothing off before the stock is compared.
        w.StepSeconds(0.1);

        Assert.True(diamondsAfter == PlayerData.Diamonds, situation);
        Assert.Equal(diamondsAfter, Engine.Storage.Preferences.GetInt(PlayerData.KeyDiamonds, -1));
        Assert.Equal(stockAfter, PlayerData.TotalTimeSpeedUp);
        // Holds for the refused purchase too: too few diamonds brings up no message.
        Assert.Null(w.Toast);
    }

    [Theory]
    [InlineData("a watched video adds a step", "watched", 150, null)]
    [InlineData("a video closed early adds nothing", "closed early", 0, null)]
    [InlineData("with no video the player is told and nothing is added", "no video", 0, "no ads")]
    public void A_video_adds_a_step_only_when_watched_to_the_end(string situation, string video, int expected, string? notice)
    {
        // Only the two failing cases change the driver; "watched" runs on its defaults, which must
        // fill the request and play the video to the end.
        using var w = new BoostWorld(ads: d =>
        {
            if (video == "no video")
                d.DefaultFill = AdFill.NoFill();
            if (video == "closed early")
                d.DefaultOutcome = AdOutcome.ClosedEarly;
        });
        w.StepSeconds(0.2);

        w.SpeedUp.FreeSpeedUp();
        w.StepSeconds(0.5);

        Assert.True(expected == PlayerData.TotalTimeSpeedUp, situation);
        // The notice in the case data only says whether a message is expected; the text compared
        // is the localized one.
        Assert.Equal(notice is null ? null : ApplicationLanguage.Text_description_no_more_ads, w.Toast);
    }

    /// <summary>
    /// Follows three seconds down to zero. The two flags part at the last second: IsEnableSpeedUp
    /// is true at 2 and false at 1, while IsReadyToUse stays true until the stock is 0.
    /// </summary>
    [Fact]
    public void A_stock_runs_down_once_a_second_of_play_and_ends_once_with_zero_saved()
    {
        using var w = new BoostWorld();
        w.SpeedUp.AddSpeedUP(3);
        w.Posts.Clear();

        // Slightly over a second, so the first whole second has surely been counted.
        w.StepSeconds(1.01);
        Assert.Equal(2, PlayerData.TotalTimeSpeedUp);
        // Only added seconds, a start, the end and a quit are written; the countdown is in memory.
        Assert.Equal(3, SavedSpeedUp);
        Assert.True(w.SpeedUp.IsEnableSpeedUp());

        w.StepSeconds(1);
        Assert.Equal(1, PlayerData.TotalTimeSpeedUp);
        Assert.False(w.SpeedUp.IsEnableSpeedUp());
        Assert.True(w.SpeedUp.IsReadyToUse);
        Assert.Empty(w.Posts);

        // Runs far past the one second left: the stock must stop at 0, and the exact list of posts
        // shows the end is announced once.
        w.StepSeconds(10);
        Assert.Equal(0, PlayerData.TotalTimeSpeedUp);
        Assert.Equal(0, SavedSpeedUp);
        Assert.False(w.SpeedUp.IsReadyToUse);
        Assert.Equal([(ActionEventId.SpeedUp, (object?)false), (ActionEventId.UpdateEarningCoins, null)], w.Posts);
        Assert.False(GameMovingManager.Instance!._IsSpeedUp);
    }

    [Fact]
    public void A_paused_game_does_not_run_the_stock_down()
    {
        using var w = new BoostWorld(speedUp: new Saved(300, TimeSpan.Zero));

        w.Board.Game.Host.Pause();
        w.StepSeconds(60);
        w.Board.Game.Host.Resume();
        // Half a second after resuming is too short for a countdown tick, so any loss would come
        // from the 60 seconds of pause.
        w.StepSeconds(0.5);

        Assert.Equal(300, PlayerData.TotalTimeSpeedUp);
    }

    /// <summary>
    /// The time since saving comes off, within 0 and the cap: 400 saved 100 seconds ago gives 300,
    /// and 1000 seconds ago gives 0. A negative age is a save stamped in the future and counts as
    /// no time passed.
    /// </summary>
    [Theory]
    [InlineData("a first start finds nothing", null, 0, 0, false)]
    [InlineData("saved 100 s before the start", 400, 100, 300, true)]
    [InlineData("closed longer than the stock lasts", 400, 1000, 0, false)]
    [InlineData("the clock put back a day adds nothing and takes nothing", 400, -86_400, 400, true)]
    [InlineData("a stock beyond the cap in an edited save is cut to the cap", 5000, 0, 480, true)]
    [InlineData("a negative stock in an edited save is none", -20, 0, 0, false)]
    public void A_start_takes_off_only_the_time_since_the_stock_was_saved(string situation, int? stock, int secondsAgo, int expected, bool running)
    {
        using var w = new BoostWorld(speedUp: stock is { } s ? new Saved(s, TimeSpan.FromSeconds(secondsAgo)) : null);

        Assert.True(expected == PlayerData.TotalTimeSpeedUp, situation);
        Assert.Equal(expected, SavedSpeedUp);
        Assert.Equal(running, w.SpeedUp.IsReadyToUse);
        // Exactly one speed-up event is posted by a start, even when the stock is empty and it
        // carries false.
        Assert.Equal([running], w.PostsOf(ActionEventId.SpeedUp));
        Assert.Equal(running, GameMovingManager.Instance!._IsSpeedUp);
    }

    /// <summary>
    /// Play and absence each come off once: 400 - 100 played - 60 away = 240. A clock put back
    /// takes nothing for the absence, so 300 remain.
    /// </summary>
    [Theory]
    [InlineData("a quit and a start at once", 100, 0, 300)]
    [InlineData("a quit and a start a minute later", 100, 60, 240)]
    [InlineData("the first seconds of play", 1, 0, 399)]
    [InlineData("a quit past the end", 100, 400, 0)]
    [InlineData("the clock put back a day while closed", 100, -86_400, 300)]
    public void Time_played_is_taken_off_once_whatever_the_restarts(string situation, int played, int awaySeconds, int expected)
    {
        using var w = new BoostWorld(speedUp: new Saved(400, TimeSpan.Zero));

        w.PlaySeconds(played);
        w.RestartAfter(TimeSpan.FromSeconds(awaySeconds));
        Assert.True(expected == PlayerData.TotalTimeSpeedUp, situation);

        // Again, on a clean quit straight away: nothing more goes.
        w.RestartAfter(TimeSpan.Zero);
        // A second restart would lower the stock again if the first had left the old saved moment
        // or stock behind.
        Assert.Equal(expected, PlayerData.TotalTimeSpeedUp);
        Assert.Equal(expected, SavedSpeedUp);
    }

    [Fact]
    public void Seconds_added_to_a_running_stock_survive_a_restart()
    {
        using var w = new BoostWorld();
        w.SpeedUp.AddSpeedUP(150);
        w.PlaySeconds(100);

        w.SpeedUp.AddSpeedUP(150);
        w.RestartAfter(TimeSpan.FromSeconds(30));

        // 150 less 100 played leaves 50, the second step makes 200, and 30 seconds away leave 170.
        Assert.Equal(50 + 150 - 30, PlayerData.TotalTimeSpeedUp);
    }

    /// <summary>
    /// Opening and closing must move the static flag and the board's touches together; if closing
    /// missed either, the board would stay locked or the dialog would still count as open.
    /// </summary>
    [Fact]
    public void The_dialog_takes_the_board_touches_and_gives_them_back()
    {
        using var w = new BoostWorld();

        w.SpeedUp.EnableHud();
        Assert.True(SpeedUpManager.IsEnabled);
        Assert.True(w.SpeedUp.IsDisplaySpeedUp);
        Assert.False(w.Board.Board._IsTouchReady);

        w.SpeedUp.DisableHud();
        Assert.False(SpeedUpManager.IsEnabled);
        Assert.True(w.Board.Board._IsTouchReady);
    }
}
