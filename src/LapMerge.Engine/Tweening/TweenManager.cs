using System.Numerics;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// Runs every tween once a frame after the routines, and keeps the registry by target. Tweens made
/// during a frame's tween step (from a callback) begin with the next step.
/// </summary>
public sealed class TweenManager
{
    private const int InitialCapacity = 64;

    private readonly Time _time;
    private readonly List<Tween> _running = new(InitialCapacity);
    private readonly List<Tween> _pending = new(InitialCapacity);

    internal TweenManager(Time time) => _time = time;

    /// <summary>Live tweens not inside a sequence.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
                if (IsListed(_running[i]))
                    n++;
            for (int i = 0; i < _pending.Count; i++)
                if (IsListed(_pending[i]))
                    n++;
            return n;
        }
    }

    // Counts tween steps; a tween listed during step N first moves in step N + 1.
    private long _step;

    internal void Register(Tween tween)
    {
        tween.FirstStep = _step + 1;
        tween.IsListedInManager = true;
        _pending.Add(tween);
    }

    /// <summary>A restarted tween: back in the lists unless it never left them, and in either case waiting for the next step.</summary>
    internal void Relist(Tween tween)
    {
        if (tween.IsListedInManager)
            tween.FirstStep = _step + 1;
        else
            Register(tween);
    }

    internal void Tick()
    {
        _step++;
        for (int i = 0; i < _pending.Count; i++)
            _running.Add(_pending[i]);
        _pending.Clear();

        float scaled = _time.DeltaTime;
        float real = _time.UnscaledDeltaTime;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!IsListed(t) || t.FirstStep > _step)
                continue;
            if (t.TargetIsGone)
            {
                t.KillSilently();
                continue;
            }
            t.Advance(t.IsRealTime ? real : scaled);
        }

        // Compact in place: no allocation per frame.
        int keep = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (IsListed(t))
                _running[keep++] = t;
            else
                t.IsListedInManager = false;
        }
        _running.RemoveRange(keep, _running.Count - keep);
    }

    private static bool IsListed(Tween t) => t.IsActive && t.Parent is null;

    // ---- making tweens -----------------------------------------------------------------------

    public FloatTween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        new(this, target, getter, setter, to, duration);

    public Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        new(this, target, getter, setter, to, duration);

    public PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = TweenDefaults.PunchVibrato, float elasticity = TweenDefaults.PunchElasticity, object? target = null) =>
        new(this, target, getter, setter, strength, duration, vibrato, elasticity);

    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = TweenDefaults.ShakeVibrato, float randomness = TweenDefaults.ShakeRandomness, bool fadeOut = true,
        object? target = null) =>
        new(this, target, getter, setter, duration, strength, vibrato, randomness, fadeOut);

    public Sequence Sequence() => new(this);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (a tween of nothing).</summary>
    public Sequence DelayedCall(float seconds, Action callback) => new Sequence(this).AppendInterval(seconds).AppendCallback(callback);

    // ---- registry by target ------------------------------------------------------------------

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end and complete first.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return complete ? ForTarget(target, TargetOp.CompleteWithCallbacks) : ForTarget(target, TargetOp.Kill);
    }

    /// <summary>Brings every tween of <paramref name="target"/> to its end at once.</summary>
    public int Complete(object target, bool withCallbacks = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, withCallbacks ? TargetOp.CompleteWithCallbacks : TargetOp.CompleteQuietly);
    }

    /// <summary>Drops every tween of <paramref name="target"/> without any callback (its object is gone).</summary>
    public int KillTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, TargetOp.KillSilently);
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Has(_running, target) || Has(_pending, target);
    }

    public void KillAll()
    {
        for (int i = 0; i < _running.Count; i++)
            if (IsListed(_running[i]))
                _running[i].KillSilently();
        for (int i = 0; i < _pending.Count; i++)
            if (IsListed(_pending[i]))
                _pending[i].KillSilently();
    }

    private static bool Has(List<Tween> list, object target)
    {
        for (int i = 0; i < list.Count; i++)
            if (IsListed(list[i]) && ReferenceEquals(list[i].Target, target))
                return true;
        return false;
    }

    private int ForTarget(object target, TargetOp op)
    {
        // Only the tweens there are now: ones a completion callback makes go on running.
        int running = _running.Count, pending = _pending.Count;
        int n = 0;
        for (int i = 0; i < running; i++)
            n += Apply(_running[i], target, op);
        for (int i = 0; i < pending; i++)
            n += Apply(_pending[i], target, op);
        return n;
    }

    private static int Apply(Tween t, object target, TargetOp op)
    {
        if (!IsListed(t) || !ReferenceEquals(t.Target, target))
            return 0;
        switch (op)
        {
            case TargetOp.Kill: t.Kill(); break;
            case TargetOp.KillSilently: t.KillSilently(); break;
            case TargetOp.CompleteWithCallbacks: t.Complete(withCallbacks: true); break;
            case TargetOp.CompleteQuietly: t.Complete(withCallbacks: false); break;
        }
        return 1;
    }

    private enum TargetOp
    {
        Kill,
        KillSilently,
        CompleteWithCallbacks,
        CompleteQuietly,
    }
}
