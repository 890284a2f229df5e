namespace LapMerge.Game.Core.Saving;

/// <summary>What the game's tables allow a saved value to be; a value outside is corrected at load with a warning.</summary>
public sealed record SaveBounds
{
    /// <summary>The highest player level.</summary>
    public int MaxLevel { get; init; } = int.MaxValue;

    /// <summary>The player level to take when the saved one is out of range: the lowest whose board holds every saved item.</summary>
    public Func<int>? LevelHoldingSavedBoard { get; init; }
}
