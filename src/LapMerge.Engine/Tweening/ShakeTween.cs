using System.Numerics;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// Jolts a vector around its start through <c>vibrato</c> random points (drawn from the game's
/// random source when it starts), optionally shrinking towards the end; it ends exactly at the start.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _points = [];

    internal ShakeTween(TweenManager manager, object? target, Func<Vector3> getter, Action<Vector3> setter,
        float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, target, duration, Ease.Linear)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : TweenDefaults.ShakeRandomness;
        _fadeOut = fadeOut;
    }

    public Vector3 StartValue { get; private set; }

    private protected override void CaptureStart()
    {
        StartValue = _getter();
        var random = Services.Random;
        // Points 0 and n are the start; each one in between heads roughly back across the last.
        int n = _vibrato + 1;
        // A restarted shake draws new points into the array it has.
        if (_points.Length != n + 1)
            _points = new Vector3[n + 1];
        float angle = random.Range(0f, 360f);
        for (int k = 1; k < n; k++)
        {
            float reach = _fadeOut ? 1f - (k - 1) / (float)n : 1f;
            float r = angle * MathF.PI / 180f;
            float z = _strength.Z == 0 ? 0 : random.Range(-1f, 1f);
            _points[k] = new Vector3(MathF.Cos(r) * _strength.X, MathF.Sin(r) * _strength.Y, z * _strength.Z) * reach;
            angle += 180f + random.Range(-_randomness, _randomness);
        }
    }

    private protected override void Render(float eased, int loop)
    {
        int segments = _points.Length - 1;
        if (eased <= 0f || eased >= 1f || segments <= 0)
        {
            _setter(StartValue);
            return;
        }
        float at = eased * segments;
        int k = Math.Min((int)at, segments - 1);
        _setter(StartValue + Vector3.Lerp(_points[k], _points[k + 1], at - k));
    }
}
