using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Missions;

/// <summary>The missions and daily quests with their panel.</summary>
public sealed class MissionInstaller : IFeatureInstaller
{
    public const string ManagerObject = "Missions";

    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(ManagerObject);
        var missions = content.Tables.Missions;
        // The panel reads the live missions when it wakes: the mission manager comes first.
        root.AddComponent(new MissionManager(missions, MissionIcon.FromArt(content.Art)));
        root.AddComponent(new UIMissionManager(UIMissionPanel.Build(root, content.Art)));
    }
}
