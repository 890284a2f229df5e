namespace LapMerge.Engine.Platform.Ads;

/// <summary>How a shown advert ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end (an interstitial or offerwall: simply closed).</summary>
    Watched,

    /// <summary>The viewer closed it before the end.</summary>
    ClosedEarly,

    /// <summary>The viewer skipped it; networks without a skip report it as closed early.</summary>
    Skipped,

    /// <summary>It never opened.</summary>
    FailedToShow,
}
