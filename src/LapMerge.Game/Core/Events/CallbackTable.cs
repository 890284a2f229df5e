namespace LapMerge.Game.Core.Events;

/// <summary>
/// Table from an event key to one combined callback, shared by the action and mission buses.
/// Combined callbacks are immutable delegates: appending adds at the end, removing takes out the
/// last equal member (same target, same method), and a post calls the members it started with
/// even when a callback changes the table meanwhile. An entry emptied by removals stays until the
/// next post of its key deletes it.
/// </summary>
public sealed class CallbackTable
{
    private readonly Dictionary<string, Action<object?>?> _entries = new(StringComparer.Ordinal);

    // Working slot of each operation; carries nothing between operations.
    private Action<object?>? paramOut;

    public void Register(string key, Action<object?> callback)
    {
        _entries.TryGetValue(key, out paramOut);
        paramOut += callback;
        _entries[key] = paramOut;
        paramOut = null;
    }

    public void Remove(string key, Action<object?> callback)
    {
        if (!_entries.TryGetValue(key, out paramOut))
            return;
        paramOut -= callback;
        _entries[key] = paramOut;
        paramOut = null;
    }

    /// <summary>Calls the key's callbacks in registration order. A callback that throws ends the post and the exception reaches the poster.</summary>
    public void Post(string key, object? argument)
    {
        if (!_entries.TryGetValue(key, out paramOut))
            return;
        var callbacks = paramOut;
        paramOut = null;
        if (callbacks is null)
            _entries.Remove(key);
        else
            callbacks(argument);
    }

    public void Clear() => _entries.Clear();

    public bool HasEntry(string key) => _entries.ContainsKey(key);
}
