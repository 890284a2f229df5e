using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Application;

/// <summary>Pictures of the reward kinds shown in mission rows.</summary>
public sealed class RewardIcon(IReadOnlyList<RewardIconProperty> rewardIconProperties)
{
    public IReadOnlyList<RewardIconProperty> _RewardIconProperties { get; } = rewardIconProperties;

    /// <summary>The icon of the first row of <paramref name="id"/>; null when there is none.</summary>
    public ImageData? GetIcon(RewardId id)
    {
        foreach (var row in _RewardIconProperties)
            if (row.Id == id)
                return row.Icon;
        return null;
    }
}
