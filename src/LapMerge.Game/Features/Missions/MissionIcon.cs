using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Features.Missions;

/// <summary>Pictures of the mission kinds shown in mission rows and their completion notice.</summary>
public sealed class MissionIcon(IReadOnlyList<MissionIconProperty> missionIconProperties)
{
    public IReadOnlyList<MissionIconProperty> _MissionIconProperties { get; } = missionIconProperties;

    /// <summary>The icon of the first row of <paramref name="missionId"/>; null when there is none.</summary>
    public ImageData? GetIcon(MissionId missionId)
    {
        foreach (var row in _MissionIconProperties)
            if (row.MissionId == missionId)
                return row.Icon;
        return null;
    }

    /// <summary>The mission pictures from the shared art.</summary>
    public static MissionIcon FromArt(GameArt art) => new(
    [
        new(MissionId.Merge, art.IconMerge),
        new(MissionId.GetBonus, art.DiamondHeap),
        new(MissionId.UpgradeItem, art.IconUpgrade),
        new(MissionId.BuyItem, art.IconShop),
        new(MissionId.TapOnItem, art.Coin),
        new(MissionId.TapOnBox, art.BoxFree),
    ]);
}
