/*
 * Finds a level's prize by scanning the rows, with mantissa and unit fetched separately, so both
 * calls need the same level.
 */
namespace LapMerge.Game.Core.Data;

/// <summary>Unlock prizes by item level; a level without a row pays nothing.</summary>
public sealed class ShareData(IReadOnlyList<ShareDataProperty> shareDataProperties)
{
    public IReadOnlyList<ShareDataProperty> _ShareDataProperties { get; } = shareDataProperties;

    public double GetRewardValue(int level) => Find(level)?.ValueReward ?? 0;

    public int GetRewardUnit(int level) => Find(level)?.UnitReward ?? 0;

    /// <summary>
    /// The first match wins; null becomes 0 in both callers.
    /// </summary>
    private ShareDataProperty? Find(int level)
    {
        foreach (ShareDataProperty row in _ShareDataProperties)
        {
            if (row.ItemLevel == level)
                return row;
        }
        return null;
    }
}
