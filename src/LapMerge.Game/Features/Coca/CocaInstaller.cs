/*
 * Adds the coca exchange to a scene: one root object carries the manager and is the parent its
 * panel is built under.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Coca;

/// <summary>The coca exchange with its panel.</summary>
public sealed class CocaInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(CocaPanelLayout.ManagerObject);
        root.AddComponent(new CocaManager(UICocaManager.Build(root, content.Art)));
    }
}
