/*
 * Puts the wheel of luck into a scene: one object holds the manager, joined there to its built
 * view and its icon-bearing reward table.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Wheel;

/// <summary>The wheel of luck.</summary>
public sealed class WheelInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var art = content.Art;
        var root = scene.CreateObject(WheelLayout.ManagerObject);
        // X5RewardCoins has no arm of its own, so it takes the more-cash picture from the default.
        var data = content.Tables.WheelLuckyData.WithIcons(id => id switch
        {
            RewardId.Diamonds => art.Diamond,
            RewardId.SpeedUp => art.IconSpeedUp,
            RewardId.Box => art.BoxReward,
            _ => art.IconMoreCash,
        });
        root.AddComponent(new WheelLuckyManager(UIWheelLucky.Build(root, art), data));
    }
}
