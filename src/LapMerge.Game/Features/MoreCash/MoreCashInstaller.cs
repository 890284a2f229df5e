using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>More cash with its dialog, and the end of the five-times coins.</summary>
public sealed class MoreCashInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(MoreCashPanelLayout.ManagerObject);
        root.AddComponent(new MoreCashManager(UIMoreCashManager.Build(root, content.Art)));
    }
}
