using System.Collections;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Timing;

namespace LapMerge.Engine.Routines;

/// <summary>
/// Runs waiting routines (iterators) on their owner components. A routine's first pass runs inside
/// <see cref="Start"/>; after that it resumes once a frame when what it waits for is over. It ends
/// when it finishes, throws (logged), is stopped, or its owner is destroyed or switched off.
/// Yield <c>null</c> for the next frame, a <see cref="WaitInstruction"/>, a <see cref="RoutineHandle"/>
/// to wait for another routine, or an <see cref="IEnumerator"/> to run a nested routine.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Time _time;
    private readonly List<Routine> _routines = [];

    internal RoutineScheduler(Time time) => _time = time;

    public int Count => _routines.Count;

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle($"{body.GetType().Name} of {owner}");
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: '{owner.SceneObject.Path}' is inactive or destroyed");
            handle.IsRunning = false;
            return handle;
        }
        var routine = new Routine(owner, body, handle, _time.FrameCount);
        if (Step(routine))
            _routines.Add(routine);
        return handle;
    }

    public void Stop(RoutineHandle? handle)
    {
        if (handle is null || !handle.IsRunning)
            return;
        handle.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner)
                r.Handle.IsRunning = false;
    }

    internal void StopAll(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.SceneObject == obj)
                r.Handle.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over; called once a frame after the update step.</summary>
    internal void Tick()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.Handle.IsRunning || r.StartFrame == _time.FrameCount)
                continue;
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Handle.IsRunning = false;
                continue;
            }
            r.ScaledElapsed += _time.DeltaTime;
            r.RealElapsed += _time.UnscaledDeltaTime;
            bool waiting;
            try
            {
                waiting = IsWaiting(r);
            }
            catch (Exception e)
            {
                Log.Exception($"wait condition of routine {r.Handle.Name}", e);
                r.Handle.IsRunning = false;
                continue;
            }
            if (!waiting)
                Step(r);
        }
        _routines.RemoveAll(r => !r.Handle.IsRunning);
    }

    private static bool IsWaiting(Routine r) => r.Waiting switch
    {
        null => false,
        WaitInstruction wait => wait.KeepWaiting(r.ScaledElapsed, r.RealElapsed),
        RoutineHandle other => other.IsRunning,
        _ => false,
    };

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private static bool Step(Routine r)
    {
        while (true)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception($"routine {r.Handle.Name}", e);
                r.Handle.IsRunning = false;
                return false;
            }
            if (!r.Handle.IsRunning)
                return false;
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Handle.IsRunning = false;
                    return false;
                }
                continue;
            }
            r.ScaledElapsed = 0;
            r.RealElapsed = 0;
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitInstruction or RoutineHandle:
                    r.Waiting = top.Current;
                    return true;
                default:
                    r.Waiting = null;
                    return true;
            }
        }
    }

    private sealed class Routine(Component owner, IEnumerator body, RoutineHandle handle, int startFrame)
    {
        public Component Owner { get; } = owner;
        public Stack<IEnumerator> Stack { get; } = new([body]);
        public RoutineHandle Handle { get; } = handle;
        public int StartFrame { get; } = startFrame;
        public object? Waiting { get; set; }
        public double ScaledElapsed { get; set; }
        public double RealElapsed { get; set; }
    }
}
