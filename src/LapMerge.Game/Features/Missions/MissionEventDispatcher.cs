using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Features.Missions;

/// <summary>
/// The mission event bus, keyed by the mission keys. Works like the action event bus; posting is
/// gated by the player level in <see cref="MissionEventExtensions"/>.
/// </summary>
public sealed class MissionEventDispatcher : EventDispatcher<MissionEventDispatcher, MissionId>
{
    protected override string GetKey(MissionId id) => MissionKeys.GetKey(id);
}
