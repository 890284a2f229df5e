using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Events;

/// <summary>
/// An event bus keyed by the string of an id: per key, one combined callback. The action and the
/// mission buses differ only in their ids and in how an id becomes its key.
/// </summary>
public abstract class EventDispatcher<TSelf, TId> : Singleton<TSelf>
    where TSelf : EventDispatcher<TSelf, TId>
    where TId : struct, Enum
{
    private readonly CallbackTable _PoolEvent = new();

    /// <summary>Appends the callback to the id's combined callback, creating the entry when there is none.</summary>
    public TSelf RegisterEvent(TId id, Action<object?> callback)
    {
        _PoolEvent.Register(GetKey(id), callback);
        return (TSelf)this;
    }

    /// <summary>Removes the last callback equal to this one (same target, same method); an emptied entry stays until the next post.</summary>
    public TSelf RemoveEvent(TId id, Action<object?> callback)
    {
        _PoolEvent.Remove(GetKey(id), callback);
        return (TSelf)this;
    }

    /// <summary>Calls every callback of the id in registration order; a callback that throws ends the post and reaches the poster.</summary>
    public TSelf PostEvent(TId id, object? argument)
    {
        _PoolEvent.Post(GetKey(id), argument);
        return (TSelf)this;
    }

    public void Clear() => _PoolEvent.Clear();

    /// <summary>Whether the table has an entry for the id (empty or not).</summary>
    internal bool HasEntry(TId id) => _PoolEvent.HasEntry(GetKey(id));

    /// <summary>The table key of an id.</summary>
    protected abstract string GetKey(TId id);
}
