using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The mission event bus: per mission key, one combined callback. Works like the action event bus;
/// posting is gated by the player level in <see cref="MissionEventExtensions"/>.
/// </summary>
public sealed class MissionEventDispatcher : Singleton<MissionEventDispatcher>
{
    private readonly CallbackTable _PoolEvent = new();

    public MissionEventDispatcher RegisterEvent(MissionId missionId, Action<object?> action)
    {
        _PoolEvent.Register(MissionKeys.GetKey(missionId), action);
        return this;
    }

    /// <summary>Removes the last callback equal to <paramref name="action"/> (same owner, same handler).</summary>
    public MissionEventDispatcher RemoveEvent(MissionId missionId, Action<object?> action)
    {
        _PoolEvent.Remove(MissionKeys.GetKey(missionId), action);
        return this;
    }

    public MissionEventDispatcher PostEvent(MissionId missionId, object? param)
    {
        _PoolEvent.Post(MissionKeys.GetKey(missionId), param);
        return this;
    }

    public void Clear() => _PoolEvent.Clear();

    internal bool HasEntry(MissionId missionId) => _PoolEvent.HasEntry(MissionKeys.GetKey(missionId));
}
