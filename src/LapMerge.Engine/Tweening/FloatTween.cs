namespace LapMerge.Engine.Tweening;

/// <summary>Moves a float through a getter and a setter (alpha, fill, volume, time scale, an angle).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private float _to;

    internal FloatTween(TweenManager manager, object? target, Func<float> getter, Action<float> setter, float to, float duration)
        : base(manager, target, duration, TweenDefaults.Ease)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _to = to;
    }

    public float StartValue { get; private set; }

    /// <summary>The value it ends at (known once started when relative).</summary>
    public float EndValue { get; private set; }

    /// <summary>Plays again from the beginning towards a new end value.</summary>
    public void Restart(float to)
    {
        _to = to;
        Restart();
    }

    private protected override void CaptureStart()
    {
        StartValue = _getter();
        EndValue = IsRelative ? StartValue + _to : _to;
    }

    private protected override void Render(float eased, int loop)
    {
        float change = EndValue - StartValue;
        float value = eased == 1f ? EndValue : StartValue + change * eased;
        if (LoopType == LoopType.Incremental)
            value += change * loop;
        _setter(value);
    }
}
