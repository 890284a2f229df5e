using LapMerge.Engine;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Loading;

/// <summary>
/// The way code loads a scene. With a loading manager the load runs behind its screen; without one
/// the scene loads at once with the callbacks around it. The caller argument is not used.
/// </summary>
public static class LoadingExtensions
{
    public static LoadingManager? ExecuteLoading(this Component? component, SceneId sceneID) =>
        ExecuteLoading(SceneKeys.GetSceneString(sceneID), null, null, string.Empty);

    public static LoadingManager? ExecuteLoading(this Component? component, SceneId sceneID, Action? onEnd) =>
        ExecuteLoading(SceneKeys.GetSceneString(sceneID), null, onEnd, string.Empty);

    public static LoadingManager? ExecuteLoading(this Component? component, string scene) =>
        ExecuteLoading(scene, null, null, string.Empty);

    public static LoadingManager? ExecuteLoading(this Component? component, string scene, string message) =>
        ExecuteLoading(scene, null, null, message);

    public static LoadingManager? ExecuteLoading(this Component? component, string scene, Action? onStart) =>
        ExecuteLoading(scene, onStart, null, string.Empty);

    public static LoadingManager? ExecuteLoading(this Component? component, string scene, Action? onStart, Action? onEnd) =>
        ExecuteLoading(scene, onStart, onEnd, string.Empty);

    /// <summary>Every overload ends here. Returns the manager, or null when there is none.</summary>
    public static LoadingManager? ExecuteLoading(string scene, Action? onStart, Action? onEnd, string? message)
    {
        var manager = Singleton<LoadingManager>.InstanceAlive();
        if (manager is not null)
            return manager.RegisterEvent(onStart, onEnd).Execute(scene, true, true, message ?? string.Empty);

        onStart?.Invoke();
        if (World.CurrentOrNull is { } world)
            world.Scenes.LoadScene(scene);
        else
            Log.Error($"scene '{scene}' not loaded: no world is running");
        onEnd?.Invoke();
        return null;
    }
}
