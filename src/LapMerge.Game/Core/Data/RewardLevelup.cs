namespace LapMerge.Game.Core.Data;

/// <summary>Level-up rewards, in table order.</summary>
public sealed class RewardLevelup
{
    public RewardLevelup(IReadOnlyList<RewardLevelUpProperty> rewardLevelUpProperties)
    {
        if (rewardLevelUpProperties.Count == 0)
            throw new ArgumentException("the level-up reward table needs at least one row", nameof(rewardLevelUpProperties));
        RewardLevelUpProperties = rewardLevelUpProperties;
    }

    public IReadOnlyList<RewardLevelUpProperty> RewardLevelUpProperties { get; }

    /// <summary>The reward of <paramref name="level"/>; the last row for a level without one.</summary>
    public RewardLevelUpProperty GetReward(int level)
    {
        foreach (RewardLevelUpProperty row in RewardLevelUpProperties)
        {
            if (row.Level == level)
                return row;
        }
        return RewardLevelUpProperties[^1];
    }
}
