using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Events;

/// <summary>
/// The way code reaches the action event bus. Without a dispatcher every call does nothing and
/// returns null; the caller argument is not used.
/// </summary>
public static class ActionEventExtensions
{
    public static ActionEventDispatcher? RegisterActionEvent(this Component? caller, ActionEventId id, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RegisterEvent(id, callback);

    public static ActionEventDispatcher? RemoveActionEvent(this Component? caller, ActionEventId id, Action<object?> callback) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.RemoveEvent(id, callback);

    public static ActionEventDispatcher? PostActionEvent(this Component? caller, ActionEventId id, object? argument = null) =>
        Singleton<ActionEventDispatcher>.InstanceAwake()?.PostEvent(id, argument);
}
