/*
 * Simulates an ad network whose videos live in named zones, each moving through Empty, Loading,
 * Loaded and Showing in the current simulator's state. Initialize loads the known zones, IsReady
 * asks whether one is Loaded, and Show puts a Loaded one on screen. When a show ends, Report
 * schedules the caller's callback and loads the zone again, so the cycle repeats without the game
 * asking. Before Initialize has loaded anything, Show can only report Failed.
 */
namespace LapMerge.Engine.Platform.Ads;

/// <summary>
/// Network C: zone-based videos, started with a game id. Once started it loads every zone it knows
/// (<see cref="AdSimulator.ZoneKinds"/>) and loads a zone again after each show.
/// </summary>
public static class NetworkC
{
    public const string DefaultRewardedZone = "rewardedVideo";
    public const string DefaultInterstitialZone = "video";

    public static bool IsInitialized => AdSimulator.Current.C.Initialized;

    public static void Initialize(string gameId)
    {
        ArgumentNullException.ThrowIfNull(gameId);
        var simulator = AdSimulator.Current;
        simulator.Record(AdService.NetworkC, "Initialize", gameId);
        // A repeated call is recorded but loads nothing, so a zone that is Showing is not set back
        // to Loading.
        if (simulator.C.Initialized)
            return;
        simulator.C.Initialized = true;
        foreach (var zone in simulator.ZoneKinds.Keys)
            LoadZone(simulator, zone);
    }

    public static bool IsReady(string zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var simulator = AdSimulator.Current;
        simulator.Record(AdService.NetworkC, "IsReady", zone);
        return simulator.C.Zones.TryGetValue(zone, out var state) && state == SlotState.Loaded;
    }

    public static void Show(string zone) => Show(zone, null);

    /// <summary>Shows a zone; <paramref name="onResult"/>, when given, hears how it ended (after the game is back).</summary>
    public static void Show(string zone, Action<ZoneShowResult>? onResult)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var simulator = AdSimulator.Current;
        simulator.Record(AdService.NetworkC, "Show", zone);
        // An unknown zone and one that is not Loaded end alike: Failed is scheduled rather than
        // reported inside this call, and no reload starts.
        if (!simulator.C.Zones.TryGetValue(zone, out var state) || state != SlotState.Loaded)
        {
            if (onResult is not null)
                simulator.Schedule(1, () => onResult(ZoneShowResult.Failed));
            return;
        }
        simulator.C.Zones[zone] = SlotState.Showing;
        var kind = simulator.ZoneKinds.GetValueOrDefault(zone, AdKind.Interstitial);
        simulator.Show(AdService.NetworkC, kind, zone, (outcome, opened) =>
        {
            // The zone stays Empty until Report reloads it, so a Show made in between gets Failed.
            simulator.C.Zones[zone] = SlotState.Empty;
            var result = outcome switch
            {
                AdOutcome.Watched => ZoneShowResult.Finished,
                AdOutcome.FailedToShow => ZoneShowResult.Failed,
                _ => ZoneShowResult.Skipped,
            };
            // This network reports the result once the game is back, so after the resume.
            if (opened)
                simulator.Schedule(1, () => Report(simulator, zone, result, onResult));
            else
                Report(simulator, zone, result, onResult);
        });
    }

    /// <summary>
    /// Schedules the callback, then reloads. After an opened show the callback thus comes two
    /// scheduled steps after the end, otherwise one.
    /// </summary>
    private static void Report(AdSimulator simulator, string zone, ZoneShowResult result, Action<ZoneShowResult>? onResult)
    {
        if (onResult is not null)
            simulator.Schedule(1, () => onResult(result));
        LoadZone(simulator, zone);
    }

    private static void LoadZone(AdSimulator simulator, string zone)
    {
        simulator.C.Zones[zone] = SlotState.Loading;
        var kind = simulator.ZoneKinds.GetValueOrDefault(zone, AdKind.Interstitial);
        simulator.Load(AdService.NetworkC, kind,
            () => simulator.C.Zones[zone] = SlotState.Loaded,
            _ => simulator.C.Zones[zone] = SlotState.Empty);
    }
}
