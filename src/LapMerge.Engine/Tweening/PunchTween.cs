using System.Numerics;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// Kicks a vector towards start + strength and lets it spring back, swinging
/// <c>vibrato</c> times with a shrinking reach; it ends exactly where it started.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;

    internal PunchTween(TweenManager manager, object? target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 strength, float duration, int vibrato, float elasticity)
        : base(manager, target, duration, Ease.Linear)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
    }

    public Vector3 StartValue { get; private set; }

    private protected override void CaptureStart() => StartValue = _getter();

    /// <summary>Offset from the start at progress t: half-waves, the backward ones cut by elasticity, fading to 0.</summary>
    internal static float Wave(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        float s = MathF.Sin(MathF.PI * vibrato * t);
        if (s < 0f)
            s *= elasticity;
        return s * (1f - t);
    }

    private protected override void Render(float eased, int loop) =>
        _setter(StartValue + _strength * Wave(eased, _vibrato, _elasticity));
}
