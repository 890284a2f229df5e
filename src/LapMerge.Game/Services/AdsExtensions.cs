using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services;

/// <summary>
/// How the game asks for rewarded videos. Ask <see cref="IsRewardVideoAvailable"/> first; grant the
/// reward only inside the completion callback. Without a live advert manager a request fails at once.
/// </summary>
public static class AdsExtensions
{
    public static void ExecuteRewardAds(this Component? owner, Action? onCompleted, Action? onFailed)
    {
        var ads = Singleton<AdsManager>.InstanceAlive();
        if (ads is null)
        {
            onFailed?.Invoke();
            return;
        }
        ads.RegisterEvent(onCompleted, onFailed);
        ads.ShowRewardVideo();
    }

    /// <summary>Network B reported a video loaded, or network C's rewarded zone is ready.</summary>
    public static bool IsRewardVideoAvailable(this Component? owner) =>
        Singleton<AdsManager>.InstanceAlive() is { } ads && (ads.IsRewardVideoAvailable || ads.IsZoneRewardReady());

    public static void RefreshRewardVideo(this Component? owner) =>
        Singleton<AdsManager>.InstanceAlive()?.RefreshRewardVideo();
}
