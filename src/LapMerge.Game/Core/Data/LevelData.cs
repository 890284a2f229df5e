namespace LapMerge.Game.Core.Data;

/// <summary>Player levels, in table order.</summary>
public sealed class LevelData
{
    public LevelData(IReadOnlyList<LevelProperty> levelProperties)
    {
        // The size lookups fall back on the last row, so an empty table could never answer them.
        if (levelProperties.Count == 0)
            throw new ArgumentException("the level table needs at least one row", nameof(levelProperties));
        _LevelProperties = levelProperties;
    }

    public IReadOnlyList<LevelProperty> _LevelProperties { get; }

    /// <summary>Experience needed to leave <paramref name="level"/>; −1 for a level without a row.</summary>
    public int GetExpWithLevel(int level)
    {
        LevelProperty? row = Find(level);
        return row is null ? -1 : row.LevelUpExp * ExpMultiplier(level);
    }

    /// <summary>The experience multiplier of a level: the middle levels ask for more.</summary>
    public static int ExpMultiplier(int level) => level switch
    {
        < 9 => 1,
        <= 14 => 2,
        <= 17 => 3,
        <= 19 => 4,
        _ => 1,
    };

    /// <summary>Active board cells at <paramref name="level"/>; the last row's value past the table.</summary>
    public int GetMaxItemWithLevel(int level) => (Find(level) ?? Last).MaxItem;

    /// <summary>Track places at <paramref name="level"/>; the last row's value past the table.</summary>
    public int GetMaxItemInPlayWithLevel(int level) => (Find(level) ?? Last).MaxItemInPlay;

    /// <summary>The largest level in the table.</summary>
    public int GetMaxLevel()
    {
        int max = 0;
        foreach (LevelProperty row in _LevelProperties)
            max = Math.Max(max, row.Level);
        return max;
    }

    private LevelProperty Last => _LevelProperties[^1];

    private LevelProperty? Find(int level)
    {
        foreach (LevelProperty row in _LevelProperties)
        {
            if (row.Level == level)
                return row;
        }
        return null;
    }
}
