/*
 * Reads the start vector once the delay ends, then writes a blend of start and end through the
 * setter at each render the base class asks for.
 */
using System.Numerics;

namespace LapMerge.Engine.Tweening;

/// <summary>Moves a vector through a getter and a setter (positions, scales).</summary>
public sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _to;

    internal Vector3Tween(TweenManager manager, object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
        : base(manager, target, duration, TweenDefaults.Ease)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _to = to;
    }

    public Vector3 StartValue { get; private set; }

    public Vector3 EndValue { get; private set; }

    /// <summary>Plays again from the beginning towards a new end value.</summary>
    public void Restart(Vector3 to)
    {
        // Only read when the start is captured, which the restart makes happen again.
        _to = to;
        Restart();
    }

    private protected override void CaptureStart()
    {
        StartValue = _getter();
        // Relative: start X 3 with 2 given ends at 5; otherwise at 2.
        EndValue = IsRelative ? StartValue + _to : _to;
    }

    private protected override void Render(float eased, int loop)
    {
        var change = EndValue - StartValue;
        // Exactly 1 lands on the end value without rounding error.
        var value = eased == 1f ? EndValue : StartValue + change * eased;
        // From 0 to 10, loop 2 at eased 0.5 gives 5 + 20 = 25.
        if (LoopType == LoopType.Incremental)
            value += change * loop;
        _setter(value);
    }
}
