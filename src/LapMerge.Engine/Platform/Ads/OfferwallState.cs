namespace LapMerge.Engine.Platform.Ads;

/// <summary>What the offerwall service keeps for the run.</summary>
internal sealed class OfferwallState
{
    public bool Connected { get; set; }

    public bool Connecting { get; set; }

    public Action? ConnectSuccess { get; set; }
}
