namespace LapMerge.Engine.Platform.Ads;

/// <summary>The outside advert services the simulator stands in for.</summary>
public enum AdService
{
    NetworkA,
    NetworkB,
    NetworkC,
    Offerwall,
}
