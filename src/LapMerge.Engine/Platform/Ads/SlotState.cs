namespace LapMerge.Engine.Platform.Ads;

/// <summary>Where one advert of a network is: nothing, loading, ready, or on screen.</summary>
internal enum SlotState
{
    Empty,
    Loading,
    Loaded,
    Showing,
}
