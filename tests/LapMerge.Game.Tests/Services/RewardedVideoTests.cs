/*
 * Checks which ad network serves a rewarded-video request, when the game hears the outcome and
 * when a new load starts. A test scripts fills and outcomes, builds a ServicesWorld over them,
 * lets it settle, asks for a video and steps frames. It then compares the journal, where pause and
 * resume stand in order with the callbacks, and the simulator's call list, which also holds the
 * calls made during settling. ServicesWorld resets the shared native bridge, so the class sits in
 * the GameStatics collection and does not run beside that collection's other tests.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Game.Services;

namespace LapMerge.Game.Tests.Services;

[Collection("GameStatics")]
public class RewardedVideoTests
{
    /// <summary>
    /// Sets a fill for all three networks, so a network that is not named answers with no fill
    /// instead of whatever the driver does by default. Called without names, it leaves no network
    /// with a video.
    /// </summary>
    private static void Only(ScriptedAdDriver driver, params AdService[] filled)
    {
        foreach (var service in new[] { AdService.NetworkA, AdService.NetworkB, AdService.NetworkC })
            driver.SetFill(service, AdKind.RewardedVideo, filled.Contains(service) ? AdFill.After(1) : AdFill.NoFill());
    }

    // Steps one frame at a time and marks each frame in the journal, so order and timing both show.
    private static void Frames(ServicesWorld w, int count)
    {
        // The marker follows the step, so an entry between "-- 1" and "-- 2" happened in the
        // second frame, and an entry before "-- 1" happened in the request itself or in the first
        // frame.
        for (int i = 1; i <= count; i++)
        {
            w.Step();
            w.Journal.Add($"-- {i}");
        }
    }

    private static ServicesWorld Settled(Action<ScriptedAdDriver> script)
    {
        // The world's constructor runs the script before it creates the simulator, so the fills
        // are in place before any load. Three frames let the first loads finish. Clearing the
        // journal removes start-up entries, but Simulator.Calls is kept, which is why tests that
        // count loads take a count first.
        var w = new ServicesWorld(script);
        w.Step(3);
        w.Journal.Clear();
        return w;
    }

    [Theory]
    [InlineData("all three have a video: network A goes first", new[] { AdService.NetworkA, AdService.NetworkB, AdService.NetworkC }, AdService.NetworkA)]
    [InlineData("A and B have one: A goes first", new[] { AdService.NetworkA, AdService.NetworkB }, AdService.NetworkA)]
    [InlineData("B and C have one: B goes first", new[] { AdService.NetworkB, AdService.NetworkC }, AdService.NetworkB)]
    [InlineData("only C has one", new[] { AdService.NetworkC }, AdService.NetworkC)]
    public void The_first_network_with_a_video_shows_it(string situation, AdService[] filled, AdService expected)
    {
        using var w = Settled(d => Only(d, filled));

        w.RequestVideo();

        // The networks use two different operation names for showing, so both are collected. No
        // frame is stepped after the request, so the show has to start inside it, and comparing
        // the whole list also rules out a second network showing.
        var shows = w.Simulator.Calls.Where(c => c.Operation is "Show" or "ShowRewardedVideo").Select(c => c.Service).ToList();
        Assert.True(shows.SequenceEqual([expected]), situation);
        // Applies to the rows where B had a video but A was chosen: being passed over must not use
        // up B's video.
        if (filled.Contains(AdService.NetworkB) && expected != AdService.NetworkB)
            Assert.True(w.Ads.reward!.IsLoaded(), "network B's video stays loaded for a later request");
    }

    [Fact]
    public void Without_any_video_the_request_fails_at_once_and_both_networks_load_again()
    {
        using var w = Settled(d => Only(d));
        int loadsBefore = w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo");

        w.RequestVideo();

        // No frame has passed since the request, so the failure callback ran inside it.
        Assert.Equal(["video failed"], w.Journal);
        Assert.Equal(loadsBefore + 1, w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo"));
        Assert.DoesNotContain(w.Simulator.Calls, c => c.Operation.StartsWith("Show", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdOutcome.Watched, "video completed")]
    [InlineData(AdOutcome.ClosedEarly, "video failed")]
    [InlineData(AdOutcome.Skipped, "video failed")]
    public void Network_B_hands_out_its_outcome_one_frame_after_the_game_is_back(AdOutcome outcome, string heard)
    {
        // The outcome must be scripted before the world exists, together with the fill.
        using var w = Settled(d =>
        {
            Only(d, AdService.NetworkB);
            d.SetOutcome(AdService.NetworkB, AdKind.RewardedVideo, outcome);
        });
        int loadsBefore = w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo");

        w.RequestVideo();
        Frames(w, 4);

        // The game comes back in frame 2 and the callback follows in frame 3. A change that pays
        // inside the resume would move the heard entry before "-- 2".
        Assert.Equal(["pause", "-- 1", "resume", "-- 2", heard, "-- 3", "-- 4"], w.Journal);
        Assert.False(w.Ads.IsRewardVideoAvailable);
        // IsAutoReloadAgain is left alone here, and the count shows that no load follows the
        // video. The next test switches it on and gets one.
        Assert.Equal(loadsBefore, w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo"));
    }

    [Fact]
    public void With_auto_reload_on_network_B_loads_again_after_handing_out_the_outcome()
    {
        using var w = Settled(d => Only(d, AdService.NetworkB));
        // Set after settling, so it can only influence the load that follows the shown video.
        w.Ads.IsAutoReloadAgain = true;

        w.RequestVideo();
        // The outcome arrives in the third frame; the remaining frames give the new load time to
        // finish.
        w.Step(6);

        Assert.Contains("video completed", w.Journal);
        Assert.True(w.Caller.IsRewardVideoAvailable());
    }

    [Fact]
    public void A_network_B_outcome_is_not_paid_to_a_request_that_replaced_the_one_that_showed_it()
    {
        using var w = Settled(d =>
        {
            Only(d, AdService.NetworkB);
            // A held show stays open until the test calls Finish, which leaves room for a second
            // request while the video is up.
            d.HoldShows(AdService.NetworkB, AdKind.RewardedVideo);
        });
        w.RequestVideo("first");
        w.Step(2);

        // A second offer asks while the first video is still up: nothing can serve it.
        w.RequestVideo("second");
        // Single also proves that the second request started no show of its own.
        w.Driver.Shows.Single().Finish(AdOutcome.Watched);
        w.Step(4);

        // The first request hears nothing at all, and the second hears only its own failure,
        // although the video was watched to the end.
        Assert.Equal(["pause", "second failed", "resume"], w.Journal);
        Assert.Contains(w.LogSink.Entries, e => e.Message.Contains("outcome is dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void While_network_B_still_counts_a_shown_video_a_request_no_one_can_serve_fails_without_a_reload()
    {
        using var w = Settled(d =>
        {
            Only(d, AdService.NetworkB);
            d.HoldShows(AdService.NetworkB, AdKind.RewardedVideo);
        });
        w.RequestVideo("first");
        w.Step(2);
        int loadsBefore = w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo");

        // Availability still reads true while the video is on screen, so a true answer does not
        // promise that the next request is served.
        Assert.True(w.Caller.IsRewardVideoAvailable());
        w.RequestVideo("second");

        Assert.Equal(["pause", "second failed"], w.Journal);
        // This differs from the case where no network has a video, in which the failing request
        // starts one more load.
        Assert.Equal(loadsBefore, w.Simulator.Calls.Count(c => c.Operation == "LoadRewardedVideo"));
    }

    /// <summary>
    /// A null heard means that neither callback runs: a skipped, closed or failed network C video
    /// leaves a log line and no "video failed".
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Watched, "video completed", null)]
    [InlineData(AdOutcome.Skipped, null, "Video was skipped - Do NOT reward the player")]
    [InlineData(AdOutcome.ClosedEarly, null, "Video was skipped - Do NOT reward the player")]
    [InlineData(AdOutcome.FailedToShow, null, "Video failed to show")]
    public void Network_C_pays_only_a_finished_video(AdOutcome outcome, string? heard, string? logged)
    {
        using var w = Settled(d =>
        {
            Only(d, AdService.NetworkC);
            d.SetOutcome(AdService.NetworkC, AdKind.RewardedVideo, outcome);
        });

        w.RequestVideo();
        w.Step(5);

        // The prefix filter leaves out pause and resume, so only the callbacks are compared.
        Assert.Equal(heard is null ? [] : [heard], w.Journal.Where(e => e.StartsWith("video", StringComparison.Ordinal)));
        if (logged is not null)
            Assert.Contains(w.LogSink.Entries, e => e.Message == logged && e.Level == (outcome == AdOutcome.FailedToShow ? LogLevel.Error : LogLevel.Warning));
    }

    [Fact]
    public void A_video_only_network_A_has_is_not_offered_but_is_shown_first_and_paid_inside_its_handler()
    {
        using var w = Settled(d => Only(d, AdService.NetworkA));

        // The availability query leaves network A out, while the request below still tries it
        // first.
        Assert.False(w.Caller.IsRewardVideoAvailable());
        w.RequestVideo();
        Frames(w, 3);

        // Network A pays in frame 2 before the resume, whereas network B pays in the frame after
        // it.
        Assert.Equal(["pause", "-- 1", "video completed", "resume", "-- 2", "-- 3"], w.Journal);
        // One network-A ad per run: after it closed, no further load starts.
        w.Caller.RefreshRewardVideo();
        // The call list reaches back to start-up, so the single load found here is the first one.
        Assert.Single(w.Simulator.Calls, c => c.ToString() == "NetworkA.LoadAd");
    }

    [Fact]
    public void Without_an_advert_manager_a_request_fails_at_once_and_nothing_is_available()
    {
        // Ads stays null in this world, so the test goes through Caller only.
        using var w = new ServicesWorld(withAds: false);
        w.Step(3);
        w.Journal.Clear();

        w.RequestVideo();
        w.Caller.RefreshRewardVideo();

        Assert.Equal(["video failed"], w.Journal);
        Assert.False(w.Caller.IsRewardVideoAvailable());
        Assert.Empty(w.Simulator.Calls);
    }

    [Fact]
    public void A_destroyed_advert_manager_counts_as_none()
    {
        using var w = Settled(d => Only(d, AdService.NetworkB));
        // The Managers object also carries the caller and the tracking component. The step lets
        // the destruction take effect before the facades are asked again.
        w.Ads.SceneObject.Destroy();
        w.Step();

        w.RequestVideo();

        Assert.Equal(["video failed"], w.Journal);
        Assert.False(w.Caller.IsRewardVideoAvailable());
    }

    [Fact]
    public void Every_completed_video_is_tracked_and_sent_to_the_offerwall_each_time()
    {
        using var w = Settled(d => Only(d, AdService.NetworkC));

        for (int i = 0; i < 2; i++)
        {
            w.RequestVideo();
            // Six frames cover the show, the outcome and the next load, so the second round has a
            // video again.
            w.Step(6);
        }

        Assert.Equal(2, w.Journal.Count(e => e == "video completed"));
        Assert.Equal(2, w.Tracker!.Calls.Count(c => c.Method == "recordEvent" && (string)c.Args[0]! == AdsManager.CompletedRewardVideoEvent));
        Assert.Equal(2, w.Simulator.Calls.Count(c => c.ToString() == "Offerwall.TrackEvent(DoCompletedRewardVideo=0)"));
        // The event is sent without the one-time mark; with it, the second video would not be
        // recorded.
        Assert.False(Preferences.HasKey(CzelvoTrace.OnceKey(AdsManager.CompletedRewardVideoEvent)));
    }
}
