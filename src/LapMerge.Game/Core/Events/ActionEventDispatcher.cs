using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Events;

/// <summary>The game-wide action event bus: per event-name string, one combined callback.</summary>
public sealed class ActionEventDispatcher : Singleton<ActionEventDispatcher>
{
    private readonly CallbackTable _PoolEvent = new();

    /// <summary>Appends the callback to the event's combined callback, creating the entry when there is none.</summary>
    public ActionEventDispatcher RegisterEvent(ActionEventId id, Action<object?> callback)
    {
        _PoolEvent.Register(ActionEventKeys.GetActionString(id), callback);
        return this;
    }

    /// <summary>Removes the last occurrence of the callback; an emptied entry stays until the next post.</summary>
    public ActionEventDispatcher RemoveEvent(ActionEventId id, Action<object?> callback)
    {
        _PoolEvent.Remove(ActionEventKeys.GetActionString(id), callback);
        return this;
    }

    /// <summary>Calls every callback of the event in registration order; a callback that throws ends the post and reaches the poster.</summary>
    public ActionEventDispatcher PostEvent(ActionEventId id, object? argument)
    {
        _PoolEvent.Post(ActionEventKeys.GetActionString(id), argument);
        return this;
    }

    public void Clear() => _PoolEvent.Clear();

    /// <summary>Whether the table has an entry for the event (empty or not).</summary>
    internal bool HasEntry(ActionEventId id) => _PoolEvent.HasEntry(ActionEventKeys.GetActionString(id));
}
