/*
 * Builds the shop window from the art and the equipment table's size, then attaches its manager to
 * the view's own object.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Shop;

/// <summary>The shop window with its manager.</summary>
public sealed class ShopInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var view = UIShopWindow.Build(scene, content.Art, content.Tables.EquipmentData.GetSize());
        view.SceneObject.AddComponent(new ShopManager(view));
    }
}
