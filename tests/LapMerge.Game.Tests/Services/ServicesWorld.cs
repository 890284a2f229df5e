using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Platform.Bridge;
using LapMerge.Game.Services;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.Tests.Services;

/// <summary>
/// A headless game with the tracking client and the advert manager over scripted networks, a
/// simulated tracker kept in memory and a fresh save. The journal holds, in order, the game going
/// away and coming back and what the test's callbacks heard.
/// </summary>
internal sealed class ServicesWorld : IDisposable
{
    public static readonly AccountValues Accounts = new()
    {
        NetworkBAppId = "b-app",
        NetworkBRewardedVideoUnit = "b-rewarded",
        NetworkBInterstitialUnit = "b-interstitial",
        NetworkAPlacementId = "a-placement",
        NetworkCGameId = "c-game",
        OfferwallActionId = "offer-action",
        TrackingAppKeyAndroid = "track-key-1",
        TrackingSalt = "salt-of-eighteen18",
        TrackingServerAddress = "https://tracking.test",
    };

    private readonly GameStatics _statics;

    public ServicesWorld(Action<ScriptedAdDriver>? script = null, bool withAds = true, bool withTracking = true,
        Action<CzelvoTrace>? tuneTracking = null, bool withAnalytics = false)
    {
        script?.Invoke(Driver);
        Simulator = new AdSimulator(Driver);
        _statics = new GameStatics(ads: Simulator);
        NativeBridge.Reset();
        NativeBridge.Register(SimulatedTracker.ClassName, args => Tracker = new SimulatedTracker(args, TrackingLines.Add));
        Game = new GameTestWorld(scene =>
        {
            var managers = scene.CreateObject("Managers");
            Caller = managers.AddComponent(new FocusJournal(Journal));
            if (withTracking)
            {
                var trace = new CzelvoTrace(Accounts);
                tuneTracking?.Invoke(trace);
                Trace = managers.AddComponent(trace);
            }
            if (withAds)
                Ads = managers.AddComponent(new AdsManager(Accounts));
            if (withAnalytics)
                Analytics = managers.AddComponent(new AnalyticsManager(Accounts));
        });
        Simulator.Focus = Game.Host;
    }

    public ScriptedAdDriver Driver { get; } = new();

    public AdSimulator Simulator { get; }

    public GameTestWorld Game { get; }

    public AdsManager Ads { get; private set; } = null!;

    public CzelvoTrace? Trace { get; private set; }

    public AnalyticsManager? Analytics { get; private set; }

    /// <summary>The last simulated tracker made through the bridge.</summary>
    public SimulatedTracker? Tracker { get; private set; }

    public List<string> TrackingLines { get; } = [];

    public List<string> Journal { get; } = [];

    public MemoryLogSink LogSink => Game.LogSink;

    /// <summary>The methods the tracker was called with, in order.</summary>
    public IEnumerable<string> TrackerMethods => Tracker?.Calls.Select(c => c.Method) ?? [];

    /// <summary>A component to call the facades from, as a button would.</summary>
    public Component Caller { get; private set; } = null!;

    public void Step(int frames = 1) => Game.StepFrames(frames);

    /// <summary>Asks for a rewarded video with callbacks that write to the journal.</summary>
    public void RequestVideo(string name = "video", bool withFailure = true) =>
        Caller.ExecuteRewardAds(() => Journal.Add($"{name} completed"), withFailure ? () => Journal.Add($"{name} failed") : null);

    public IEnumerable<string> Shown(AdService service) =>
        Simulator.Calls.Where(c => c.Service == service && c.Operation.StartsWith("Show", StringComparison.Ordinal)).Select(c => c.ToString());

    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            NativeBridge.Reset();
            _statics.Dispose();
        }
    }

    private sealed class FocusJournal(List<string> journal) : Component
    {
        protected override void OnApplicationPause(bool paused) => journal.Add(paused ? "pause" : "resume");
    }
}
