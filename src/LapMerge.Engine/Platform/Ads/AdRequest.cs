namespace LapMerge.Engine.Platform.Ads;

/// <summary>The targeting a network-B load carries; the game always sends an empty one.</summary>
public sealed class AdRequest
{
}
