using System.Collections.Concurrent;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Routines;

/// <summary>
/// Work handed to the main thread by outside services (any thread may post); the host runs it once
/// a frame, before the frame's update, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int Count => _pending.Count;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue(action);
    }

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next frame.</summary>
    public void Drain()
    {
        for (int n = _pending.Count; n > 0 && _pending.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception("running work posted to the main thread", e);
            }
        }
    }
}
