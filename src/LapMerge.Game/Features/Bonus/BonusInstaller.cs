/*
 * Sets up the bonus feature under one root object, which then carries the manager that receives
 * the dialog, the balloon and the bonus table.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Scenes;
using BonusId = LapMerge.Game.Core.Ids.BonusKeys.BonusId;

namespace LapMerge.Game.Features.Bonus;

/// <summary>The bonus balloon with its dialog.</summary>
public sealed class BonusInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var art = content.Art;
        var root = scene.CreateObject(BonusLayout.ManagerObject);
        // An id without its own case, including one added later, gets the reward box picture.
        var data = content.Tables.BonusData.WithIcons(id => id switch
        {
            BonusId.FreeDiamonds => art.DiamondHeap,
            BonusId.X5Cash => art.Video,
            _ => art.BoxReward,
        });
        // Dialog and balloon are built before the manager is attached.
        root.AddComponent(new BonusManager(UIBonusManager.Build(root, art), BonusBalloon.Build(root, art), data));
    }
}
