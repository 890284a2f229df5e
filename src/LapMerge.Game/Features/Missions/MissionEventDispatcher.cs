using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The mission event bus: per mission key, one combined callback. Works like the action event bus;
/// posting is gated by the player level in <see cref="MissionEventExtensions"/>.
/// </summary>
public sealed class MissionEventDispatcher : Singleton<MissionEventDispatcher>
{
    private readonly Dictionary<string, Action<object?>?> _PoolEvent = new(StringComparer.Ordinal);

    // Working slot of each operation; carries nothing between operations.
    private Action<object?>? paramOut;

    public MissionEventDispatcher RegisterEvent(MissionId missionId, Action<object?> action)
    {
        string key = MissionKeys.GetKey(missionId);
        _PoolEvent.TryGetValue(key, out paramOut);
        paramOut += action;
        _PoolEvent[key] = paramOut;
        paramOut = null;
        return this;
    }

    /// <summary>Removes the last callback equal to <paramref name="action"/> (same owner, same handler).</summary>
    public MissionEventDispatcher RemoveEvent(MissionId missionId, Action<object?> action)
    {
        string key = MissionKeys.GetKey(missionId);
        if (_PoolEvent.TryGetValue(key, out paramOut))
        {
            paramOut -= action;
            _PoolEvent[key] = paramOut;
            paramOut = null;
        }
        return this;
    }

    public MissionEventDispatcher PostEvent(MissionId missionId, object? param)
    {
        string key = MissionKeys.GetKey(missionId);
        if (_PoolEvent.TryGetValue(key, out paramOut))
        {
            var callbacks = paramOut;
            paramOut = null;
            if (callbacks is null)
                _PoolEvent.Remove(key);
            else
                callbacks(param);
        }
        return this;
    }

    public void Clear() => _PoolEvent.Clear();

    internal bool HasEntry(MissionId missionId) => _PoolEvent.ContainsKey(MissionKeys.GetKey(missionId));
}
