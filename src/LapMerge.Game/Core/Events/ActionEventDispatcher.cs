using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Events;

/// <summary>The game-wide action event bus, keyed by the event-name strings.</summary>
public sealed class ActionEventDispatcher : EventDispatcher<ActionEventDispatcher, ActionEventId>
{
    protected override string GetKey(ActionEventId id) => ActionEventKeys.GetActionString(id);
}
