using LapMerge.Engine.Timing;

namespace LapMerge.Game.Core.Data;

/// <summary>Item level inside a box, drawn by weight from the row of the highest unlocked item level.</summary>
public sealed class RandomReward
{
    /// <summary>What a box holds when no row can say.</summary>
    public const int DefaultItemLevel = 1;

    public RandomReward(IReadOnlyList<RandomRewardProperty> rewardProperties)
    {
        // Levels above the table draw from the last row, so an empty table could never answer.
        if (rewardProperties.Count == 0)
            throw new ArgumentException("a box table needs at least one row", nameof(rewardProperties));
        _RewardProperties = rewardProperties;
    }

    public IReadOnlyList<RandomRewardProperty> _RewardProperties { get; }

    /// <summary>
    /// An item level for a player whose highest unlocked item level is <paramref name="level"/>.
    /// Rows of that level are tried in order; a level above the last row draws from the last row;
    /// otherwise level 1.
    /// </summary>
    public int GetRandomItemLevel(int level, IRandom? random = null)
    {
        random ??= LapMerge.Engine.Timing.Services.Random;
        foreach (RandomRewardProperty row in _RewardProperties)
        {
            if (row.Level == level && TryDraw(row, random, out int itemLevel))
                return itemLevel;
        }

        RandomRewardProperty last = _RewardProperties[^1];
        if (last.Level >= level)
            return DefaultItemLevel;
        return TryDraw(last, random, out int fromLast) ? fromLast : DefaultItemLevel;
    }

    private static bool TryDraw(RandomRewardProperty row, IRandom random, out int itemLevel)
    {
        int index = WeightedDraw.Index(row.Details, d => d.Percent, random);
        itemLevel = index < 0 ? 0 : row.Details[index].ItemLevel;
        return index >= 0;
    }
}
