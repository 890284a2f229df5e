using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Scenes;
using LapMerge.Game.Services;
using LapMerge.Game.UI.Ads;

namespace LapMerge.Showcases;

/// <summary>
/// The real game with a rewarded video over it: once the game scene shows and a network has a
/// video (and the board has come in), one is asked for the way an offer button does, and its overlay plays a long video so
/// the progress bar is caught part way.
/// </summary>
public sealed class AdShowcase : Component
{
    public const string ObjectName = "AdShowcase";
    public const float ShowcaseVideoSeconds = 20f;

    /// <summary>The board has finished coming in by then, so it shows under the advert.</summary>
    public const float AskAfterSeconds = 2f;

    private bool _asked;
    private float _shownFor;

    public static void Attach(GameHost host, AdOverlay overlay)
    {
        overlay.VideoSeconds = ShowcaseVideoSeconds;
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("the game must be booted first");
        var driver = scene.CreateObject(ObjectName);
        driver.AddComponent(new AdShowcase());
        driver.DontDestroyOnLoad();
    }

    protected override void LateUpdate()
    {
        if (_asked || World.Scenes.ActiveScene?.Name != InitScene.Name || LoadingManager.Instance?._FadeGroup is { Alpha: > 0f })
            return;
        _shownFor += World.Time.UnscaledDeltaTime;
        if (_shownFor < AskAfterSeconds)
            return;
        if (AdsManager.Instance is not { } ads || !(ads.isPrimaryRewardLoaded || this.IsRewardVideoAvailable()))
            return;
        _asked = true;
        this.ExecuteRewardAds(() => Engine.Logging.Log.Info("showcase video watched"), null);
    }
}
