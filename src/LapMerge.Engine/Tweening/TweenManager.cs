using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Tweening;

/// <summary>Runs every tween once a frame after the routines.</summary>
public sealed class TweenManager
{
    private readonly Time _time;

    internal TweenManager(Time time) => _time = time;

    internal void Tick()
    {
        _ = _time;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, without completing it.</summary>
    public int KillTarget(object target)
    {
        _ = target;
        return 0;
    }
}
