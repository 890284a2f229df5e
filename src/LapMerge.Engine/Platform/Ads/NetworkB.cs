namespace LapMerge.Engine.Platform.Ads;

/// <summary>Network B: started once with an app id; one shared rewarded-video object, interstitials per ad unit.</summary>
public static class NetworkB
{
    public const string NotInitializedError = "Network is not initialized";

    public static bool IsInitialized => AdSimulator.Current.B.Initialized;

    public static void Initialize(string appId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        var simulator = AdSimulator.Current;
        simulator.Record(AdService.NetworkB, "Initialize", appId);
        simulator.B.Initialized = true;
    }

    /// <summary>The network's one rewarded-video object.</summary>
    public static NetworkBRewardedVideo RewardedVideo
    {
        get
        {
            var state = AdSimulator.Current.B;
            return state.RewardedVideo ??= new NetworkBRewardedVideo(AdSimulator.Current);
        }
    }
}
