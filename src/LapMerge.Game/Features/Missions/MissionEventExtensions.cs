using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// How code reaches the mission bus. Actions taken below <see cref="MinimumPlayerLevel"/> are never
/// posted, so missions do not count them.
/// </summary>
public static class MissionEventExtensions
{
    public const int MinimumPlayerLevel = 3;

    public static MissionEventDispatcher? RegisterMissionEvent(this Component? caller, MissionId missionId, Action<object?> callback) =>
        Dispatcher()?.RegisterEvent(missionId, callback);

    public static MissionEventDispatcher? RemoveMissionEvent(this Component? caller, MissionId missionId, Action<object?> callback) =>
        Dispatcher()?.RemoveEvent(missionId, callback);

    public static MissionEventDispatcher? PostMissionEvent(this Component? caller, MissionId missionId, object? param = null)
    {
        if (PlayerData.Level < MinimumPlayerLevel)
            return null;
        return Dispatcher()?.PostEvent(missionId, param);
    }

    private static MissionEventDispatcher? Dispatcher() => Singleton<MissionEventDispatcher>.InstanceAlive();
}
