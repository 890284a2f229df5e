/*
 * Drives the advert overlay through whole adverts, with the ad manager requesting them and the
 * overlay standing in for the networks. Each test starts from Loaded, asks for a video or
 * interstitial, steps frames or seconds, and then presses collect or close, or destroys the
 * overlay. The journal of the world collects pauses, resumes and request results in order, so most
 * tests end by comparing it as a whole.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Game.UI.Ads;

namespace LapMerge.Game.Tests.Services;

/// <summary>The window's advert overlay driving the networks, with the game really going away and coming back.</summary>
[Collection("GameStatics")]
public class AdOverlayTests
{
    /// <summary>
    /// The overlay is attached before the first frames run, and the journal is cleared last, so a
    /// test sees only entries that its own advert causes. The caller owns the world and must
    /// dispose it.
    /// </summary>
    private static (ServicesWorld World, AdOverlay Overlay) Loaded()
    {
        var w = new ServicesWorld();
        // The manager's first loads were filled by the scripted driver; every show goes to the overlay.
        var overlay = AdOverlay.Attach(w.Game.World, null);
        w.Step(3);
        w.Journal.Clear();
        return (w, overlay);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_is_collected_and_paid_while_the_game_is_away()
    {
        var (w, overlay) = Loaded();
        using (w)
        {
            w.RequestVideo();
            w.Step();
            Assert.Equal("Network A", overlay.Title);
            Assert.True(w.Game.World.IsPaused);
            Assert.False(overlay.CollectShown);

            w.Game.StepSeconds(AdOverlayLayout.VideoSeconds + 0.1);
            Assert.True(overlay.CollectShown);
            overlay.InteractCollect();
            w.Step(3);

            // The completion lies between pause and resume, so the reward is handled before the
            // game runs again.
            Assert.Equal(["pause", "video completed", "resume"], w.Journal);
            Assert.Null(overlay.Showing);
            Assert.False(w.Game.World.IsPaused);
        }
    }

    [Fact]
    public void Closing_a_network_B_video_early_fails_the_request_one_frame_after_the_game_is_back()
    {
        var (w, overlay) = Loaded();
        using (w)
        {
            // Network A's one video of the run goes first; the next request is network B's.
            w.RequestVideo("first");
            w.Step();
            overlay.InteractClose();
            w.Step(3);
            w.Journal.Clear();

            w.RequestVideo("second");
            w.Step();
            Assert.Equal("Network B", overlay.Title);
            w.Game.StepSeconds(AdOverlayLayout.VideoSeconds / 2);
            overlay.InteractClose();
            w.Step();
            w.Journal.Add("--");
            w.Step();
            w.Journal.Add("--");
            w.Step();

            // The markers split the journal by frame: the frame after the close holds only the
            // resume, the next one the failure, and the third nothing, so the failure is neither
            // early nor repeated.
            Assert.Equal(["pause", "resume", "--", "second failed", "--"], w.Journal);
        }
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_a_moment()
    {
        var (w, overlay) = Loaded();
        using (w)
        {
            w.Ads.ShowInterstitial();
            w.Step();
            Assert.Equal("Network B", overlay.Title);
            Assert.False(overlay.CloseShown);

            w.Game.StepSeconds(AdOverlayLayout.InterstitialCloseAfterSeconds + 0.1);
            Assert.True(overlay.CloseShown);
            overlay.InteractClose();
            w.Step(3);

            Assert.Equal(["pause", "resume"], w.Journal);
        }
    }

    [Fact]
    public void An_overlay_that_goes_while_a_video_is_up_ends_it_unpaid_and_brings_the_game_back()
    {
        var (w, overlay) = Loaded();
        using (w)
        {
            w.RequestVideo();
            w.Step();
            overlay.SceneObject.Destroy();
            w.Step(3);

            Assert.Equal(["pause", "resume"], w.Journal);
            // Destroying the overlay must also hand the simulator back to the scripted driver, or
            // later adverts would go to an overlay that no longer exists.
            Assert.IsType<ScriptedAdDriver>(AdSimulator.Current.Driver);
        }
    }
}
