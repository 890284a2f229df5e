using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Shop;

/// <summary>The shop window.</summary>
public sealed class ShopInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content) => ShopWindowWidgets.Build(scene, content.Art);
}
