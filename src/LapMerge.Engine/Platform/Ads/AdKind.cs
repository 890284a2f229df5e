namespace LapMerge.Engine.Platform.Ads;

/// <summary>What is loaded and shown: a rewarded video, an interstitial, or offerwall content.</summary>
public enum AdKind
{
    RewardedVideo,
    Interstitial,
    Offerwall,
}
