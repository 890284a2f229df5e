namespace LapMerge.Engine.Tweening;

/// <summary>
/// Fluent settings for any tween. Set them when the tween is made: delay, loops and relative only
/// count before it starts. Each callback setter replaces the earlier one.
/// </summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayValue(seconds);
        return tween;
    }

    /// <summary>Loops <paramref name="count"/> times; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsValue(count, type);
        return tween;
    }

    /// <summary>Real time keeps running while the world's time scale is 0; game time (the default) does not.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Runs when the delay is over and the start values are taken.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartAction = callback;
        return tween;
    }

    /// <summary>Runs every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateAction = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteAction = callback;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end (or is completed with callbacks).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteAction = callback;
        return tween;
    }

    /// <summary>Runs when the tween ends by completing or by a kill; not when completed quietly or when its target is destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillAction = callback;
        return tween;
    }
}
