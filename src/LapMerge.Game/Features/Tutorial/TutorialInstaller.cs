using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;
using L = LapMerge.Game.Features.Tutorial.TutorialPanelLayout;

namespace LapMerge.Game.Features.Tutorial;

/// <summary>The tutorial with its message board and hand, over every window.</summary>
public sealed class TutorialInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(L.ManagerObject);
        root.AddComponent(new TutorialManager(UITutorialManager.Build(root, content.Art), L.IsAutoTutorials, L.TimeForRecallBack));
    }
}
