namespace LapMerge.Engine.Platform.Ads;

/// <summary>What network C keeps for the run: whether it was started, and each zone's state.</summary>
internal sealed class NetworkCState
{
    public bool Initialized { get; set; }

    public Dictionary<string, SlotState> Zones { get; } = new(StringComparer.Ordinal);
}
