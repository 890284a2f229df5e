/*
 * Checks which network answers an interstitial request and when the offerwall may show. The ad
 * manager is driven through its public calls, the scripted driver decides through its fills what
 * each network can deliver, and the simulator's call list shows what was asked of whom. Frames
 * must run between a request and its check wherever the networks answer later.
 */
using LapMerge.Engine.Platform.Ads;

namespace LapMerge.Game.Tests.Services;

[Collection("GameStatics")]
public class InterstitialAndOfferwallTests
{
    /// <summary>
    /// Compares the full text of a call, arguments included, so a call with another placement or
    /// zone is not counted.
    /// </summary>
    private static int Count(ServicesWorld w, string call) => w.Simulator.Calls.Count(c => c.ToString() == call);

    [Fact]
    public void A_loaded_network_B_interstitial_is_shown_and_nothing_new_is_requested()
    {
        using var w = new ServicesWorld();
        w.Step(3);
        // The counts are taken once the first load is done and compared after the show, so any
        // further create or load shows up as a difference.
        int created = Count(w, "NetworkB.CreateInterstitial(b-interstitial)");
        int loads = Count(w, "NetworkB.LoadInterstitial");

        w.Ads.ShowInterstitial();

        Assert.Equal(1, Count(w, "NetworkB.ShowInterstitial"));
        Assert.DoesNotContain(w.Simulator.Calls, c => c.ToString() == "NetworkC.Show(video)");
        Assert.Equal((created, loads), (Count(w, "NetworkB.CreateInterstitial(b-interstitial)"), Count(w, "NetworkB.LoadInterstitial")));
    }

    [Fact]
    public void After_a_shown_interstitial_closes_the_next_one_comes_from_zone_video_while_network_B_loads_a_new_one()
    {
        using var w = new ServicesWorld();
        w.Step(3);
        w.Ads.ShowInterstitial();
        w.Step(4);
        // The closed advert is dropped and not yet replaced, so the next request finds nothing at
        // network B and falls to network C.
        Assert.Null(w.Ads.interstitialAd);

        w.Ads.ShowInterstitial();
        w.Step(4);

        Assert.Equal(1, Count(w, "NetworkC.Show(video)"));
        // One creation from the start and one for the replacement.
        Assert.Equal(2, Count(w, "NetworkB.CreateInterstitial(b-interstitial)"));
        // The first journal entry is skipped. The rest must be one complete pause and resume for
        // each of the two adverts.
        Assert.Equal(["pause", "resume", "pause", "resume"], w.Journal.Skip(1));
    }

    [Fact]
    public void With_neither_network_ready_nothing_is_shown_and_network_B_loads_again()
    {
        using var w = new ServicesWorld(d =>
        {
            d.SetFill(AdService.NetworkB, AdKind.Interstitial, AdFill.NoFill("no inventory"));
            d.SetFill(AdService.NetworkC, AdKind.Interstitial, AdFill.NoFill());
        });
        w.Step(3);

        w.Ads.ShowInterstitial();
        w.Step(3);

        Assert.DoesNotContain(w.Simulator.Calls, c => c.ToString() is "NetworkB.ShowInterstitial" or "NetworkC.Show(video)");
        // One load from the start, which was not filled, and one more caused by the request that
        // found nothing.
        Assert.Equal(2, Count(w, "NetworkB.LoadInterstitial"));
        Assert.Contains(w.LogSink.Entries, e => e.Message == "HandleFailedToReceiveAd event received with message: no inventory");
        Assert.DoesNotContain("pause", w.Journal);
    }

    [Fact]
    public void The_offerwall_placement_is_made_once_connected_and_shows_only_when_its_content_is_ready()
    {
        using var w = new ServicesWorld(d => d.SetFill(AdService.Offerwall, AdKind.Offerwall, AdFill.After(3)));

        // Asked before any frame has run, so there is no placement to show yet.
        w.Ads.ShowOfferwallPlacement();
        w.Step(3);
        Assert.NotNull(w.Ads.OfferWallPlacement);
        w.Ads.ShowOfferwallPlacement();
        w.Step(3);
        w.Ads.ShowOfferwallPlacement();
        w.Step(3);

        Assert.Equal(1, Count(w, "Offerwall.Connect"));
        Assert.Equal(1, Count(w, "Offerwall.CreatePlacement(OfferWall)"));
        Assert.Equal(1, Count(w, "Offerwall.RequestContent(OfferWall)"));
        // Three requests lead to one showing, so a request made too early is dropped and not kept
        // for later.
        Assert.Equal(1, Count(w, "Offerwall.ShowContent(OfferWall)"));
        Assert.Equal(["pause", "resume"], w.Journal.Skip(1));
    }

    [Fact]
    public void An_offerwall_that_never_connects_shows_nothing()
    {
        using var w = new ServicesWorld(d => d.SetFill(AdService.Offerwall, AdKind.Offerwall, AdFill.NoFill()));
        w.Step(5);

        w.Ads.ShowOfferwallPlacement();

        Assert.Null(w.Ads.OfferWallPlacement);
        // Matches on the operation alone, so a placement of any name would fail the test.
        Assert.DoesNotContain(w.Simulator.Calls, c => c.Operation is "CreatePlacement" or "ShowContent");
    }
}
