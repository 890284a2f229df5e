namespace LapMerge.Game.Core.Data;

/// <summary>The item table: one record per item level.</summary>
public sealed class ItemNodeGroupData(IReadOnlyList<ItemNodeData> itemNodeDatas)
{
    public IReadOnlyList<ItemNodeData> _ItemNodeDatas { get; } = itemNodeDatas;

    /// <summary>
    /// The record of <paramref name="level"/>; a level not in the table gets the first record, so a
    /// stale saved level still restores as an item. Null only for an empty table.
    /// </summary>
    public ItemNodeData? GetDataItemWithLevel(int level)
    {
        foreach (ItemNodeData data in _ItemNodeDatas)
        {
            if (data.Level == level)
                return data;
        }
        return _ItemNodeDatas.Count > 0 ? _ItemNodeDatas[0] : null;
    }

    /// <summary>The largest item level (0 when empty).</summary>
    public int GetMaxLevel()
    {
        int max = 0;
        foreach (ItemNodeData data in _ItemNodeDatas)
            max = Math.Max(max, data.Level);
        return max;
    }
}
