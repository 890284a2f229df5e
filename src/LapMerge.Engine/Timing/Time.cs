namespace LapMerge.Engine.Timing;

/// <summary>
/// Frame time of the running world. The step is clamped (a stalled window must not leap timers) and
/// scaled by <see cref="TimeScale"/>; at scale 0 game time stands still while frames go on.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    /// <summary>Longest step a frame may take, in real seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled step smoothed over recent frames (for fades that should not jitter).</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 0f;
    }

    /// <summary>Frames per second the window host aims at; tests ignore it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0)
            unscaledDelta = 0;
        UnscaledDeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        GameTime += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
