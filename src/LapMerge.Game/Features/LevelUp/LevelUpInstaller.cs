/*
 * Creates the level-up dialog's scene object and attaches its manager, which receives the view
 * built under that object and the table of level rewards.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.LevelUp;

/// <summary>The level-up dialog.</summary>
public sealed class LevelUpInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(LevelUpPanelLayout.ManagerObject);
        root.AddComponent(new LevelPlayerManager(UILevelPlayerManager.Build(root, content.Art), content.Tables.RewardLevelup));
    }
}
