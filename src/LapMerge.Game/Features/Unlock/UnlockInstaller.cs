/*
 * Creates the unlock object in a scene, builds the dialog's view under it and attaches an
 * UnlockManager holding that view, icons made from the art's items, and the data tables.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Unlock;

/// <summary>The item-unlocked dialog.</summary>
public sealed class UnlockInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(UnlockPanelLayout.ManagerObject);
        var tables = content.Tables;
        root.AddComponent(new UnlockManager(UIUnlockManager.Build(root, content.Art),
            ItemNodeImage.FromLevels(content.Art.Items), tables.ItemShopDetail, tables.ShareData, tables.ItemNodeGroupData));
    }
}
