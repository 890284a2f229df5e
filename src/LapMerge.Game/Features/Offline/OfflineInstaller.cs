/*
 * Creates one scene object and attaches the manager that pays offline earnings through the view
 * built from it.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Offline;

/// <summary>Offline earnings with the welcome-back window.</summary>
public sealed class OfflineInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(OfflinePanelLayout.ManagerObject);
        // Null offline data makes the manager count zero seconds, so nothing is paid.
        root.AddComponent(new OfflineManager(UIOfflineManager.Build(root, content.Art), content.Tables.OfflineData));
    }
}
