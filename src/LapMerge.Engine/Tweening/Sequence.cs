/*
 * Plays tweens and callbacks from one list of entries, each with its start time in seconds. The
 * building methods add entries and grow _end, which becomes the tween's Duration; they throw once
 * the sequence has started. After that, Render turns eased progress into a timeline position, and
 * RenderAt seeks the member tweens to it and fires the callbacks passed since _lastTime. When the
 * sequence ends, its members are killed with it.
 */
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. Members are driven by the sequence (their own time
/// scale and real-time flag are ignored); build it before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _end;
    private double _lastAppendAt;
    /// <summary>
    /// Starts below 0 so that a callback placed at 0 counts as passed on the first render.
    /// </summary>
    private double _lastTime = -1;
    private int _renderLoop = -1;

    internal Sequence(TweenManager manager)
        : base(manager, null, 0f, TweenDefaults.SequenceEase)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        // Read before Insert moves _end. After a 1 s Append and a 2 s Join, the next Append starts
        // at 2.
        double at = _end;
        Insert(at, tween);
        _lastAppendAt = at;
        return this;
    }

    /// <summary>Adds a tween starting with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween);

    public Sequence Insert(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        // Setting Parent below makes a second insertion of the same tween fail here.
        if (tween == this || tween.Parent is not null || tween.IsStarted || !tween.IsActive)
            throw new ArgumentException("only a fresh tween that is in no sequence can be added", nameof(tween));
        if (tween.Loops < 0)
        {
            // With a negative loop count, RenderAt would compute a negative length and Math.Clamp
            // would throw.
            Log.Warning($"a tween looping forever runs one loop inside a sequence ({tween})");
            tween.SetLoopsValue(1, tween.LoopType);
        }
        at = Math.Max(0, at);
        tween.Parent = this;
        _entries.Add(new Entry(at, tween, null));
        Grow(at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        // A Join after an interval starts together with the interval, not after it.
        _lastAppendAt = _end;
        Grow(_end + Math.Max(0, seconds));
        return this;
    }

    /// <summary>
    /// Leaves _lastAppendAt alone, so a following Join still lines up with the last appended tween
    /// or interval.
    /// </summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_end, callback);

    public Sequence InsertCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        at = Math.Max(0, at);
        _entries.Add(new Entry(at, null, callback));
        Grow(at);
        return this;
    }

    private void Grow(double end)
    {
        if (end > _end)
            _end = end;
        Duration = (float)_end;
    }

    private void ThrowIfStarted()
    {
        if (IsStarted)
            throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    private protected override void CaptureStart()
    {
    }

    private protected override void Render(float eased, int loop)
    {
        bool forward = LoopType != LoopType.Yoyo || (loop & 1) == 0;
        if (loop != _renderLoop)
        {
            // Finish what the last loop left undone before the timeline starts over.
            if (_renderLoop >= 0 && _lastTime < _end && IsForward(_renderLoop))
                RenderAt(_end);
            _renderLoop = loop;
            // A forward loop can fire callbacks from 0 again; in a backward one every position
            // lies below _end + 1, so its first render fires none.
            _lastTime = forward ? -1 : _end + 1;
            for (int i = 0; i < _entries.Count; i++)
                _entries[i].Done = false;
        }
        // Caps an ease that overshoots 1 at the end of the timeline.
        RenderAt(eased >= 1f ? _end : eased * _end);
    }

    private bool IsForward(int loop) => LoopType != LoopType.Yoyo || (loop & 1) == 0;

    private void RenderAt(double time)
    {
        bool movingOn = time > _lastTime;
        // Entries run in the order they were added, not by time; the walk stops if a callback ends
        // the sequence.
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var e = _entries[i];
            if (e.Callback is not null)
            {
                // The window excludes _lastTime and includes time: a callback at 1 fires on the
                // step from 0.9 to 1.1, not on the next.
                if (movingOn && e.At <= time && e.At > _lastTime)
                    InvokeMember(e.Callback);
                continue;
            }
            var tween = e.Tween!;
            double local = time - e.At - tween.Delay;
            // Its turn has not come, so it is left unstarted.
            if (local < 0 && !tween.IsStarted)
                continue;
            // Delay is already taken off local: placed at 1 with delay 0.5, duration 2 and 2
            // loops, a tween completes at 5.5.
            double length = tween.Duration * (double)tween.Loops;
            tween.SeekFromParent(Math.Clamp(local, 0, length));
            if (movingOn && local >= length && !e.Done)
            {
                e.Done = true;
                tween.InvokeComplete();
            }
        }
        _lastTime = time;
    }

    private protected override void OnEnded()
    {
        for (int i = 0; i < _entries.Count; i++)
            _entries[i].Tween?.KillSilently();
    }

    /// <summary>
    /// Holds either a tween or a callback; Done matters just for tweens and is cleared for each new
    /// loop.
    /// </summary>
    private sealed class Entry(double at, Tween? tween, Action? callback)
    {
        public double At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Done { get; set; }
    }
}
