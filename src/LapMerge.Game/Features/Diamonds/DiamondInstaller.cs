using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>The diamond shop with its free pack and the pack's cooldown.</summary>
public sealed class DiamondInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(DiamondShopLayout.ManagerObject);
        root.AddComponent(new DiamondManager(UIDiamondManager.Build(root, content.Art, content.Tables.FreeDiamondPack)));
    }
}
