/*
 * Sets up the boost shop in a scene: a root object, the boost table with a picture for each jump,
 * and the manager over both.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;
using TimeJumpId = LapMerge.Game.Core.Data.BoostData.TimeJumpId;

namespace LapMerge.Game.Features.Boost;

/// <summary>The boost shop.</summary>
public sealed class BoostInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var art = content.Art;
        var root = scene.CreateObject(BoostLayout.ManagerObject);
        // The last arm takes every other id, so a new jump shows the thirty-day picture until it
        // has its own arm.
        var data = content.Tables.BoostData.WithIcons(id => id switch
        {
            TimeJumpId.OneDay => art.BoostOneDay,
            TimeJumpId.SevenDay => art.BoostSevenDays,
            TimeJumpId.FourteenDay => art.BoostFourteenDays,
            _ => art.BoostThirtyDays,
        });
        root.AddComponent(new BoostManager(UIBoostManager.Build(root, art), data));
    }
}
