using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Saving;

/// <summary>What the game's tables allow a saved value to be; a value outside is corrected at load with a warning.</summary>
public sealed record SaveBounds
{
    /// <summary>The highest player level.</summary>
    public int MaxLevel { get; init; } = int.MaxValue;

    /// <summary>The player level to take when the saved one is out of range: the lowest whose board holds every saved item.</summary>
    public Func<int>? LevelHoldingSavedBoard { get; init; }

    /// <summary>The experience a player level asks for to level up: saved experience is at most that.</summary>
    public Func<int, int>? ExpNeed { get; init; }

    /// <summary>Purchases of an item level after which its price is still an amount the game keeps.</summary>
    public Func<int, int>? MaxPurchases { get; init; }

    /// <summary>Earning upgrades of an item level after which its upgrade price is still an amount the game keeps.</summary>
    public Func<int, int>? MaxUpgrades { get; init; }

    /// <summary>The highest upgrade level of an equipment kind.</summary>
    public Func<EquipmentId, int>? MaxEquipmentLevel { get; init; }

    /// <summary>The highest saved level of a mission kind: one past its top level, where the kind is retired.</summary>
    public Func<MissionId, int>? MaxMissionLevel { get; init; }

    /// <summary>The highest saved progress of a mission kind: its largest target.</summary>
    public Func<MissionId, int>? MaxMissionValue { get; init; }
}
