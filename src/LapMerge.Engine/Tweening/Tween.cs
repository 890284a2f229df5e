using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// One running animation: after its delay it captures where it starts, then moves its value over
/// <see cref="Duration"/> seconds per loop. Game-time tweens stand still while the world's time
/// scale is 0; real-time ones do not. A tween whose target object, transform or component is destroyed is
/// dropped without callbacks. A callback or setter that throws is logged and never stops the frame.
/// </summary>
public abstract class Tween
{
    private float _timeScale = 1f;
    private double _inLoop;
    private int _loop;
    private double _delayLeft;
    private bool _finished;

    internal Action? StartAction;
    internal Action? UpdateAction;
    internal Action? StepCompleteAction;
    internal Action? CompleteAction;
    internal Action? KillAction;

    private protected Tween(TweenManager manager, object? target, float duration, Ease ease)
    {
        Manager = manager;
        Target = target;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        Ease = ease;
        manager.Register(this);
    }

    public TweenManager Manager { get; }

    /// <summary>What the tween animates; the registry kills and completes by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    public Ease Ease { get; internal set; }

    /// <summary>Runs on unscaled (real) time: keeps going while the world's time scale is 0.</summary>
    public bool IsRealTime { get; internal set; }

    public bool IsRelative { get; internal set; }

    /// <summary>This tween's own speed factor, on top of the world's; may itself be tweened.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 0f;
    }

    /// <summary>False once it completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>The delay is over and the start values are taken.</summary>
    public bool IsStarted { get; private set; }

    public bool IsComplete => _finished;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => (float)_inLoop;

    /// <summary>Seconds since the delay ended, across loops.</summary>
    public double ElapsedTotal => _loop * (double)Duration + _inLoop;

    public int CompletedLoops => _finished ? _loop + 1 : _loop;

    /// <summary>Delay plus every loop; infinity when it loops forever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + Duration * (double)Loops;

    internal Sequence? Parent { get; set; }

    internal bool CallbacksMuted { get; private set; }

    /// <summary>In the manager's lists (it leaves them only once it has ended and the list is compacted).</summary>
    internal bool IsListedInManager { get; set; }

    /// <summary>The manager's step this tween first moves in, so one begun from a callback waits for the next step.</summary>
    internal long FirstStep { get; set; }

    internal bool TargetIsGone => Target switch
    {
        Transform t => !t.SceneObject.IsAlive,
        Component c => !c.IsAlive,
        SceneObject o => !o.IsAlive,
        _ => false,
    };

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is (or at its end with <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete(withCallbacks: true);
            return;
        }
        End(fireKill: true);
    }

    /// <summary>
    /// Jumps to the end (of the current loop when it loops forever) and ends the tween; with
    /// <paramref name="withCallbacks"/> its completion callback runs.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive || Parent is not null)
            return;
        CallbacksMuted = !withCallbacks;
        try
        {
            _delayLeft = 0;
            if (!EnsureStarted())
                return;
            if (Loops >= 0)
                _loop = Math.Max(Loops - 1, 0);
            _inLoop = Duration;
            _finished = true;
            if (!RenderCurrent())
                return;
            if (withCallbacks)
                Invoke(CompleteAction, "complete");
            End(fireKill: withCallbacks);
        }
        finally
        {
            CallbacksMuted = false;
        }
    }

    /// <summary>
    /// Plays the tween again from the beginning with the same settings and callbacks: its delay waits
    /// again and its start values are taken anew. An effect that replays often keeps one tween this way
    /// instead of making a new one each time. A running tween starts over without its kill callback.
    /// </summary>
    public void Restart()
    {
        if (Parent is not null)
            throw new InvalidOperationException("a tween inside a sequence is restarted with its sequence");
        _inLoop = 0;
        _loop = 0;
        _delayLeft = Delay;
        _finished = false;
        IsStarted = false;
        IsPaused = false;
        IsActive = true;
        Manager.Relist(this);
    }

    /// <summary>Jumps to <paramref name="seconds"/> after the delay (across loops) without callbacks; a pending delay still waits.</summary>
    public void Goto(double seconds)
    {
        if (!IsActive || !EnsureStarted())
            return;
        SetPosition(seconds);
        RenderCurrent();
    }

    /// <summary>Jumps to a fraction of the first loop.</summary>
    public void GotoFraction(float fraction) => Goto(Math.Clamp(fraction, 0f, 1f) * (double)Duration);

    internal void SetDelayValue(float seconds)
    {
        if (IsStarted)
            return;
        Delay = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        _delayLeft = Delay;
    }

    internal void SetLoopsValue(int loops, LoopType type)
    {
        if (loops == 0 || loops < -1)
            loops = 1;
        if (loops < 0 && Duration <= 0)
        {
            Log.Warning($"a tween of zero duration cannot loop forever; it runs once ({Describe()})");
            loops = 1;
        }
        Loops = loops;
        LoopType = type;
    }

    /// <summary>Takes the values the tween starts from.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float eased, int loop);

    /// <summary>One frame: <paramref name="delta"/> is the world's scaled or unscaled step.</summary>
    internal void Advance(float delta)
    {
        if (!IsActive || IsPaused)
            return;
        double dt = delta * (double)_timeScale;
        if (_delayLeft > 0)
        {
            if (dt < _delayLeft)
            {
                _delayLeft -= dt;
                return;
            }
            dt -= _delayLeft;
            _delayLeft = 0;
        }
        if (!EnsureStarted())
            return;
        MoveBy(dt);
    }

    private void MoveBy(double dt)
    {
        int crossed = 0;
        if (Duration <= 0)
        {
            _finished = true;
        }
        else
        {
            _inLoop += dt;
            while (_inLoop >= Duration)
            {
                if (Loops >= 0 && _loop + 1 >= Loops)
                {
                    _finished = true;
                    _inLoop = Duration;
                    break;
                }
                _inLoop -= Duration;
                _loop++;
                crossed++;
            }
        }
        if (!RenderCurrent())
            return;
        for (int i = 0; i < crossed; i++)
        {
            Invoke(StepCompleteAction, "step complete");
            if (!IsActive)
                return;
        }
        if (_finished)
        {
            Invoke(StepCompleteAction, "step complete");
            if (!IsActive)
                return;
        }
        Invoke(UpdateAction, "update");
        if (!IsActive)
            return;
        if (_finished)
        {
            Invoke(CompleteAction, "complete");
            End(fireKill: true);
        }
    }

    private void SetPosition(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            seconds = 0;
        if (Duration <= 0)
        {
            _loop = 0;
            _inLoop = 0;
            return;
        }
        long loop = (long)Math.Floor(seconds / Duration);
        double inLoop = seconds - loop * (double)Duration;
        if (Loops >= 0 && loop >= Loops)
        {
            loop = Loops - 1;
            inLoop = Duration;
        }
        _loop = (int)Math.Min(loop, int.MaxValue);
        _inLoop = inLoop;
    }

    /// <summary>A sequence drives its members by time instead of by steps.</summary>
    internal void SeekFromParent(double seconds)
    {
        if (!IsActive || TargetIsGone || !EnsureStarted())
            return;
        SetPosition(seconds);
        RenderCurrent();
    }

    internal void InvokeComplete() => Invoke(CompleteAction, "complete");

    private bool EnsureStarted()
    {
        if (IsStarted)
            return IsActive;
        IsStarted = true;
        try
        {
            CaptureStart();
        }
        catch (Exception e)
        {
            Log.Exception($"starting {Describe()}", e);
            End(fireKill: false);
            return false;
        }
        Invoke(StartAction, "start");
        return IsActive;
    }

    private bool RenderCurrent()
    {
        float raw = Duration <= 0 ? 1f : (float)(_inLoop / Duration);
        if (LoopType == LoopType.Yoyo && (_loop & 1) == 1)
            raw = 1f - raw;
        try
        {
            Render(Easing.Evaluate(Ease, raw), _loop);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception($"updating {Describe()}", e);
            End(fireKill: false);
            return false;
        }
    }

    /// <summary>Ends without any callback: the target is gone.</summary>
    internal void KillSilently() => End(fireKill: false);

    private void End(bool fireKill)
    {
        if (!IsActive)
            return;
        IsActive = false;
        OnEnded();
        if (fireKill)
            Invoke(KillAction, "kill");
    }

    private protected virtual void OnEnded()
    {
    }

    private protected void Invoke(Action? action, string what)
    {
        if (action is null || CallbacksMuted || (Parent?.CallbacksMuted ?? false))
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception($"{what} callback of {Describe()}", e);
        }
    }

    private protected void InvokeMember(Action action)
    {
        if (CallbacksMuted)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception($"callback in {Describe()}", e);
        }
    }

    public override string ToString() => Describe();

    private string Describe() => Target switch
    {
        Transform t => $"{GetType().Name} on '{t.SceneObject.Path}'",
        null => GetType().Name,
        _ => $"{GetType().Name} on {Target}",
    };
}
