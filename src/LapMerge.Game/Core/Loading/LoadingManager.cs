using System.Collections;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Loading;

/// <summary>
/// The loading screen: its own object is the screen. A load fades the screen in, loads the next
/// scene in the background, holds the switch-in until at least a second after the load started,
/// then fades out in the new scene. The object must be kept across loads, or the fade-out and the
/// end callback would die with the old scene.
/// </summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    /// <summary>Speed of both fades, in alpha per second (about 0.2 s each way).</summary>
    public const float FadeSpeed = 5f;

    /// <summary>Progress at which a held-back background load has finished loading.</summary>
    public const float LoadedProgress = 0.9f;

    /// <summary>The shortest time the screen covers a load, from its start to the switch-in.</summary>
    public const float MinimumShowSeconds = 1f;

    // Stands in for the group's alpha when the screen has none, so a load still runs its steps.
    private float _looseAlpha;

    /// <summary>The screen's transparency group: 0 invisible, 1 opaque.</summary>
    public AlphaGroup? _FadeGroup { get; set; }

    /// <summary>Optional text that shows the message passed with a load.</summary>
    public UiLabel? UILoadingInformation { get; set; }

    /// <summary>Runs once the screen is opaque, before the background load starts.</summary>
    public Action? _OnBeginLoading { get; set; }

    /// <summary>Runs after the screen has faded out, in the new scene.</summary>
    public Action? _OnEndLoading { get; set; }

    /// <summary>Replaces both callbacks of the next load (a null replaces too).</summary>
    public LoadingManager RegisterEvent(Action? onBegin, Action? onEnd)
    {
        _OnBeginLoading = onBegin;
        _OnEndLoading = onEnd;
        return this;
    }

    /// <summary>Shows the screen at alpha 0 with the message and starts the load routine on it.</summary>
    public LoadingManager Execute(string sceneLoad, bool isFade, bool isUseSplashScreen, string message)
    {
        SceneObject.SetActive(true);
        if (UILoadingInformation is not null)
            UILoadingInformation.Text = message ?? string.Empty;
        Alpha = 0f;
        StartRoutine(LoadingTime(sceneLoad, isFade, isUseSplashScreen));
        return this;
    }

    private float Alpha
    {
        get => _FadeGroup?.Alpha ?? _looseAlpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_FadeGroup is not null)
                _FadeGroup.Alpha = value;
            else
                _looseAlpha = value;
        }
    }

    private IEnumerator LoadingTime(string sceneLoad, bool isFade, bool isUseSplashScreen)
    {
        var time = World.Time;
        if (isUseSplashScreen && !isFade)
        {
            yield return null;
        }
        else if (isUseSplashScreen)
        {
            while (Alpha < 1f)
            {
                Alpha += FadeSpeed * time.SmoothDeltaTime;
                yield return null;
            }
        }

        var begin = _OnBeginLoading;
        _OnBeginLoading = null;
        Run(begin, "begin");

        if (!isUseSplashScreen)
        {
            World.Scenes.LoadScene(sceneLoad);
        }
        else
        {
            SceneLoadOperation? asyncLoad = World.Scenes.LoadSceneAsync(sceneLoad);
            double timeLoading = time.GameTime;
            // An unknown scene loads nothing (the engine has logged it); the screen still goes away.
            if (asyncLoad is not null)
            {
                asyncLoad.AllowSceneActivation = false;
                while (asyncLoad.Progress < LoadedProgress)
                    yield return null;
                Alpha = 1f;
                if (isFade)
                {
                    float wait = (float)Math.Clamp(MinimumShowSeconds - (time.GameTime - timeLoading), 0.0, MinimumShowSeconds);
                    if (wait > 0f)
                        yield return new WaitForSeconds(wait);
                }
                asyncLoad.AllowSceneActivation = true;
                yield return null;
            }
            while (Alpha > 0f)
            {
                Alpha -= FadeSpeed * time.DeltaTime;
                yield return null;
            }
        }

        Run(_OnEndLoading, "end");
        SceneObject.SetActive(false);
    }

    // A failing callback must not leave the screen up for good: log it and finish the load.
    private void Run(Action? callback, string which)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception($"{which} callback of a scene load", e);
        }
    }
}
