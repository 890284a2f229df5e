using LapMerge.Engine.Audio;
using LapMerge.Engine.Collections;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Platform.Bridge;

namespace LapMerge.Engine.Tests.Platform;

/// <summary>
/// What the headless stand-ins remember for tests stays bounded however long a run plays: a soak
/// of days must not grow the heap by one entry per sound, advert or tracking call.
/// </summary>
public sealed class LongRunMemoryTests : IDisposable
{
    /// <summary>
    /// Three times the capacity, so a list that never dropped anything would end up clearly too
    /// long.
    /// </summary>
    private const int Many = RecentList<int>.DefaultCapacity * 3;

    public LongRunMemoryTests() => NativeBridge.Reset();

    public void Dispose()
    {
        NativeBridge.Reset();
        AdSimulator.Current = new AdSimulator();
    }

    [Fact]
    public void The_silent_audio_backend_keeps_only_the_latest_sounds()
    {
        var backend = new NullAudioBackend();
        var clip = new AudioClip("tap", 22050, new short[64]);

        for (int i = 0; i < Many; i++)
            backend.PlayOneShot(clip, i);

        Assert.Equal(RecentList<int>.DefaultCapacity, backend.Played.Count);
        // The volume carries the loop index, so the last entry must be Many - 1.
        Assert.Equal(Many - 1, backend.Played[^1].Volume);
    }

    [Fact]
    public void The_tracker_keeps_only_its_latest_calls()
    {
        NativeBridge.Register(SimulatedTracker.ClassName, args => new SimulatedTracker(args, null));
        using var activity = NativeBridge.CurrentActivity();
        using var tracker = NativeBridge.Create(SimulatedTracker.ClassName, activity);
        // The handle only forwards calls; the history is on the simulated object behind it.
        var simulated = (SimulatedTracker)tracker.Target;

        for (int i = 0; i < Many; i++)
            tracker.Call("recordEvent", $"event{i}", 1);

        Assert.Equal(RecentList<int>.DefaultCapacity, simulated.Calls.Count);
        Assert.Equal($"event{Many - 1}", simulated.Calls[^1].Args[0]);
    }

    [Fact]
    public void The_advert_simulator_and_its_driver_keep_only_their_latest_calls_and_shows()
    {
        var driver = new ScriptedAdDriver();
        // Put in place before Initialize, so the network runs against this simulator and the
        // driver whose shows are counted below.
        AdSimulator.Current = new AdSimulator(driver);
        using var world = new TestWorld(_ => { });
        NetworkB.Initialize("app");
        var video = NetworkB.RewardedVideo;

        // Each pass loads and shows one advert, with frames in between for the simulator to move
        // on, so the driver is asked for Many shows in all.
        for (int i = 0; i < Many; i++)
        {
            video.LoadAd(new AdRequest(), "unit");
            world.Host.StepFrames(2);
            video.Show();
            world.Host.StepFrames(3);
        }

        // The exact count is left open: the lower bound proves that calls are recorded at all, the
        // upper one that they are capped.
        Assert.InRange(AdSimulator.Current.Calls.Count, 1, RecentList<int>.DefaultCapacity);
        Assert.Equal(RecentList<int>.DefaultCapacity, driver.Shows.Count);
        world.Host.Quit();
    }
}
