namespace LapMerge.Game.Core.Managers;

/// <summary>
/// Calls a list of per-frame callbacks once a frame, so a view can run a timer without an update
/// step of its own, and keeps a running clock of game time.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private Action? HandleOnUpdateTime;

    /// <summary>Game time in seconds since the manager started; stands still at time scale 0.</summary>
    public float _CurrentTime { get; private set; }

    public TimeManager RegisterTimeUpdate(Action callback)
    {
        HandleOnUpdateTime += callback;
        return this;
    }

    /// <summary>Removes the last occurrence of the callback; nothing when it is not there.</summary>
    public TimeManager UnregisterTimeUpdate(Action callback)
    {
        HandleOnUpdateTime -= callback;
        return this;
    }

    protected override void Start() => RegisterTimeUpdate(AddFrameTime);

    // The delegate is a snapshot: one registered during the call runs from the next frame on.
    protected override void Update() => HandleOnUpdateTime?.Invoke();

    private void AddFrameTime() => _CurrentTime += World.Time.DeltaTime;
}
