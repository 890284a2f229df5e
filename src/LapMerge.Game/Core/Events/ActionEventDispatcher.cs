using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Events;

/// <summary>
/// The game-wide action event bus: per event-name string, one combined callback. Combined
/// callbacks are immutable delegates, so a callback that registers or removes during a post
/// changes only the table; the running post calls exactly the members it started with.
/// </summary>
public sealed class ActionEventDispatcher : Singleton<ActionEventDispatcher>
{
    private readonly Dictionary<string, Action<object?>?> _PoolEvent = new(StringComparer.Ordinal);

    // Working slot of each operation; carries nothing between operations.
    private Action<object?>? paramOut;

    /// <summary>Appends the callback to the event's combined callback, creating the entry when there is none.</summary>
    public ActionEventDispatcher RegisterEvent(ActionEventId id, Action<object?> callback)
    {
        string key = ActionEventKeys.GetActionString(id);
        _PoolEvent.TryGetValue(key, out paramOut);
        paramOut += callback;
        _PoolEvent[key] = paramOut;
        paramOut = null;
        return this;
    }

    /// <summary>Removes the last occurrence of the callback; an emptied entry stays until the next post.</summary>
    public ActionEventDispatcher RemoveEvent(ActionEventId id, Action<object?> callback)
    {
        string key = ActionEventKeys.GetActionString(id);
        if (_PoolEvent.TryGetValue(key, out paramOut))
        {
            paramOut -= callback;
            _PoolEvent[key] = paramOut;
            paramOut = null;
        }
        return this;
    }

    /// <summary>
    /// Calls every callback of the event in registration order. A callback that throws ends the
    /// post and the exception reaches the poster.
    /// </summary>
    public ActionEventDispatcher PostEvent(ActionEventId id, object? argument)
    {
        string key = ActionEventKeys.GetActionString(id);
        if (_PoolEvent.TryGetValue(key, out paramOut))
        {
            var callbacks = paramOut;
            paramOut = null;
            if (callbacks is null)
                _PoolEvent.Remove(key);
            else
                callbacks(argument);
        }
        return this;
    }

    public void Clear() => _PoolEvent.Clear();

    /// <summary>Whether the table has an entry for the event (empty or not).</summary>
    internal bool HasEntry(ActionEventId id) => _PoolEvent.ContainsKey(ActionEventKeys.GetActionString(id));
}
