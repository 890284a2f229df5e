using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A glow that breathes while it plays: the state effects of the main screen (speed-up, more
/// cash, five-times coins). Stopped, it is hidden.
/// </summary>
public sealed class UiEffect : Component
{
    public const float PulseScale = 1.15f;
    public const float PulseSeconds = 0.6f;

    public bool IsPlaying => SceneObject.ActiveSelf;

    public void Play()
    {
        if (IsPlaying)
            return;
        SceneObject.SetActive(true);
        var t = Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void Stop()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(false);
    }
}
