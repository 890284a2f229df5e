/*
 * Forwards each call to the tween manager of the current world and keeps no state of its own, so
 * tweens made here share that manager's lists, target lookup and frame step.
 */
using System.Numerics;

namespace LapMerge.Engine.Tweening;

/// <summary>Tweens of the thread's world, for code that has no transform or manager at hand.</summary>
public static class Tweens
{
    /// <summary>
    /// Read anew on each call, not cached: when the current world changes, later calls reach its
    /// manager, while earlier tweens stay registered with theirs.
    /// </summary>
    private static TweenManager Manager => World.Current.Tweens;

    public static FloatTween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Manager.To(getter, setter, to, duration, target);

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Manager.To(getter, setter, to, duration, target);

    public static Sequence Sequence() => Manager.Sequence();

    public static Sequence DelayedCall(float seconds, Action callback) => Manager.DelayedCall(seconds, callback);

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int Complete(object target, bool withCallbacks = true) => Manager.Complete(target, withCallbacks);

    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
