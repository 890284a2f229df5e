namespace LapMerge.Engine.Platform.Ads;

/// <summary>What network B keeps for the run.</summary>
internal sealed class NetworkBState
{
    public bool Initialized { get; set; }

    public NetworkBRewardedVideo? RewardedVideo { get; set; }
}
