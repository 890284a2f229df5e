/*
 * Checks the simulated advert networks against a scripted driver that decides when a load is
 * filled and how a show ends. Calls on the networks go to AdSimulator.Current, and their events
 * arrive in later frames, so tests subscribe first, make the call and then step the world. AdWorld
 * sets up the simulator and world, and collects network events and the game's pause and resume in
 * one journal, which makes their relative order visible. It also has to be disposed, since the
 * current simulator is static.
 */
using LapMerge.Engine.Platform;
using LapMerge.Engine.Platform.Ads;

namespace LapMerge.Engine.Tests.Platform;

public class AdSimulatorTests
{
    /// <summary>A headless world with a fresh simulator whose game focus and network events go to one journal.</summary>
    private sealed class AdWorld : IDisposable, IApplicationFocus
    {
        public AdWorld()
        {
            // Driver already exists here, because property initialisers run before the constructor
            // body. The world itself serves as Focus, so Pause and Resume below land in the
            // journal.
            Simulator = new AdSimulator(Driver) { Focus = this };
            AdSimulator.Current = Simulator;
            World = new TestWorld(_ => { });
        }

        public ScriptedAdDriver Driver { get; } = new();
        public AdSimulator Simulator { get; }
        public TestWorld World { get; }
        public List<string> Journal { get; } = [];

        public void Pause() => Journal.Add("pause");
        public void Resume() => Journal.Add("resume");

        public void Step(int frames = 1) => World.Host.StepFrames(frames);

        /// <summary>
        /// The world quits while its own simulator is still current; only then is a new one put in
        /// place, so later tests do not meet this one's driver or journal.
        /// </summary>
        public void Dispose()
        {
            World.Host.Quit();
            World.Dispose();
            AdSimulator.Current = new AdSimulator();
        }
    }

    [Fact]
    public void A_load_reports_on_the_frame_its_fill_is_due_and_never_inside_the_call()
    {
        using var w = new AdWorld();
        // Due after three frames: two steps must leave the journal empty and the third brings the
        // event.
        w.Driver.SetFill(AdService.NetworkB, AdKind.RewardedVideo, AdFill.After(3));
        NetworkB.Initialize("app");
        var video = NetworkB.RewardedVideo;
        video.Loaded += () => w.Journal.Add("loaded");

        video.LoadAd(new AdRequest(), "unit");
        Assert.Empty(w.Journal);
        w.Step(2);
        Assert.Empty(w.Journal);
        w.Step();

        Assert.Equal(["loaded"], w.Journal);
        Assert.True(video.IsLoaded());
    }

    /// <summary>
    /// The networks differ in what they tell. A and B report closed before the game resumes, while
    /// C gives its single result after the resume. A failed show never pauses the game, and B then
    /// reports just a close, with no error.
    /// </summary>
    [Theory]
    [InlineData(AdService.NetworkA, AdOutcome.Watched, new[] { "pause", "impression", "completed", "closed", "resume" })]
    [InlineData(AdService.NetworkA, AdOutcome.ClosedEarly, new[] { "pause", "impression", "closed", "resume" })]
    [InlineData(AdService.NetworkA, AdOutcome.FailedToShow, new[] { "failed: Ad failed to show" })]
    [InlineData(AdService.NetworkB, AdOutcome.Watched, new[] { "pause", "rewarded", "closed", "resume" })]
    [InlineData(AdService.NetworkB, AdOutcome.Skipped, new[] { "pause", "closed", "resume" })]
    [InlineData(AdService.NetworkB, AdOutcome.FailedToShow, new[] { "closed" })]
    [InlineData(AdService.NetworkC, AdOutcome.Watched, new[] { "pause", "resume", "Finished" })]
    [InlineData(AdService.NetworkC, AdOutcome.ClosedEarly, new[] { "pause", "resume", "Skipped" })]
    [InlineData(AdService.NetworkC, AdOutcome.FailedToShow, new[] { "Failed" })]
    public void A_shown_rewarded_video_reports_in_the_order_its_network_does(AdService service, AdOutcome outcome, string[] expected)
    {
        using var w = new AdWorld();
        // The script is set before loading and showing, and keeps the advert on screen for two
        // frames.
        w.Driver.SetOutcome(service, AdKind.RewardedVideo, outcome, frames: 2);
        NetworkARewardedAd? a = null;
        switch (service)
        {
            case AdService.NetworkA:
                a = new NetworkARewardedAd("placement");
                a.Impression += () => w.Journal.Add("impression");
                a.Completed += () => w.Journal.Add("completed");
                a.Closed += () => w.Journal.Add("closed");
                a.Failed += e => w.Journal.Add($"failed: {e}");
                a.LoadAd();
                break;
            case AdService.NetworkB:
                NetworkB.Initialize("app");
                NetworkB.RewardedVideo.Rewarded += () => w.Journal.Add("rewarded");
                NetworkB.RewardedVideo.Closed += () => w.Journal.Add("closed");
                NetworkB.RewardedVideo.LoadAd(new AdRequest(), "unit");
                break;
            // Network C has no load call here: starting it is enough for its default zone to be
            // ready after the two steps.
            default:
                NetworkC.Initialize("game");
                break;
        }
        w.Step(2);

        switch (service)
        {
            case AdService.NetworkA:
                a!.Show();
                break;
            case AdService.NetworkB:
                NetworkB.RewardedVideo.Show();
                break;
            default:
                Assert.True(NetworkC.IsReady(NetworkC.DefaultRewardedZone));
                NetworkC.Show(NetworkC.DefaultRewardedZone, r => w.Journal.Add(r.ToString()));
                break;
        }
        // Show must not report inside the call, even when the outcome is a failure.
        Assert.Empty(w.Journal);
        // Six frames leave room for the two-frame show and the events after it, so a surplus event
        // would be caught as well.
        w.Step(6);

        Assert.Equal(expected, w.Journal);
    }

    [Fact]
    public void A_network_B_interstitial_opens_pauses_closes_and_then_resumes_and_is_spent()
    {
        using var w = new AdWorld();
        NetworkB.Initialize("app");
        var ad = new NetworkBInterstitial("unit");
        ad.Opening += () => w.Journal.Add("opening");
        ad.Closed += () => w.Journal.Add("closed");
        ad.LoadAd(new AdRequest());
        w.Step(2);

        ad.Show();
        w.Step(5);

        Assert.Equal(["pause", "opening", "closed", "resume"], w.Journal);
        // A loaded advert serves for one show; afterwards it no longer counts as loaded.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_second_advert_cannot_open_over_one_on_screen()
    {
        using var w = new AdWorld();
        // Keeps the first video open until the test finishes it by hand, so the second Show is
        // certain to meet an advert on screen.
        w.Driver.HoldShows(AdService.NetworkC, AdKind.RewardedVideo);
        NetworkC.Initialize("game");
        w.Step(2);
        NetworkC.Show(NetworkC.DefaultRewardedZone, r => w.Journal.Add($"first {r}"));
        w.Step();

        NetworkC.Show(NetworkC.DefaultInterstitialZone, r => w.Journal.Add($"second {r}"));
        w.Step(2);
        w.Simulator.Showing!.Finish(AdOutcome.Watched);
        w.Step(3);

        // The second request fails without a pause of its own, and the first still ends normally.
        // Only one pause and one resume appear.
        Assert.Equal(["pause", "second Failed", "resume", "first Finished"], w.Journal);
    }

    [Theory]
    [InlineData("its object is destroyed")]
    [InlineData("it is disposed")]
    public void Network_A_reports_nothing_once(string gone)
    {
        using var w = new AdWorld();
        // The fill comes after the end of the frame in which the owner is destroyed.
        w.Driver.SetFill(AdService.NetworkA, AdKind.RewardedVideo, AdFill.After(2));
        var owner = w.World.World.Scenes.ActiveScene!.CreateObject("owner");
        var ad = new NetworkARewardedAd("placement");
        // Ties the advert to the owner, so destroying that object must silence it just as Dispose
        // does.
        ad.Register(owner);
        ad.Loaded += () => w.Journal.Add("loaded");
        ad.Failed += e => w.Journal.Add(e);

        ad.LoadAd();
        if (gone == "it is disposed")
            ad.Dispose();
        else
            owner.Destroy();
        // Runs past the frame in which the fill is due, so a late event would have had its chance
        // to arrive.
        w.Step(3);

        Assert.Empty(w.Journal);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_events_behind_it_still_arrive()
    {
        using var w = new AdWorld();
        NetworkB.Initialize("app");
        var first = new NetworkBInterstitial("one");
        var second = new NetworkBInterstitial("two");
        // Loaded first, so its exception comes up before the second advert's event is delivered.
        first.Loaded += () => throw new InvalidOperationException("handler broke");
        second.Loaded += () => w.Journal.Add("second loaded");

        first.LoadAd(new AdRequest());
        second.LoadAd(new AdRequest());
        w.Step(2);

        Assert.Equal(["second loaded"], w.Journal);
        Assert.Contains(w.World.LogSink.Entries, e => e.Message.Contains("handler broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_call_is_recorded_in_order()
    {
        using var w = new AdWorld();

        NetworkB.Initialize("app");
        NetworkB.RewardedVideo.LoadAd(new AdRequest(), "unit");
        NetworkC.Initialize("game");
        // A mere question is recorded like a command, although its answer is not used here.
        NetworkC.IsReady("video");
        OfferwallService.Connect();
        OfferwallService.TrackEvent("LEVEL3", 0);

        Assert.Equal(
            ["NetworkB.Initialize(app)", "NetworkB.LoadRewardedVideo(unit)", "NetworkC.Initialize(game)", "NetworkC.IsReady(video)", "Offerwall.Connect", "Offerwall.TrackEvent(LEVEL3=0)"],
            w.Simulator.Calls.Select(c => c.ToString()));
    }

    /// <summary>
    /// Relies on Initialize not carrying over from tests that ran before; otherwise the load would
    /// succeed.
    /// </summary>
    [Fact]
    public void A_network_B_load_before_the_network_is_started_fails()
    {
        using var w = new AdWorld();
        NetworkB.RewardedVideo.FailedToLoad += e => w.Journal.Add(e);

        NetworkB.RewardedVideo.LoadAd(new AdRequest(), "unit");
        w.Step(2);

        // The failure comes as an event in a later frame, not as an exception from LoadAd, and is
        // reported once.
        Assert.Equal([NetworkB.NotInitializedError], w.Journal);
    }
}
