namespace LapMerge.Game.Core.Ids;

/// <summary>Keys of the mission kinds: the mission bus's table keys and the analytics names.</summary>
public static class MissionKeys
{
    /// <summary>Indexed by <see cref="MissionId"/>; its length sizes the saved per-mission lists.</summary>
    public static readonly string[] MissionKey =
    [
        "none",
        "merge",
        "get_bonus",
        "tutorial",
        "reach_level",
        "spin",
        "reach_cats",
        "upgrade_item",
        "buy_item",
        "tap_item",
        "tap_box",
    ];

    public static string GetKey(MissionId id) => MissionKey[(int)id];

    public static int GetSize() => MissionKey.Length;
}
