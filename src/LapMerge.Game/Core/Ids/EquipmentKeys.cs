namespace LapMerge.Game.Core.Ids;

/// <summary>Keys of the equipment kinds.</summary>
public static class EquipmentKeys
{
    /// <summary>Indexed by <see cref="EquipmentId"/>; its length sizes the saved per-equipment list.</summary>
    public static readonly string[] EquipmentKey =
    [
        "none",
        "increase_earn_coins",
        "discount_buy",
        "multi_reward_coins",
        "discount_upgrade_items",
        "discount_upgrade_food",
        "increase_earn_food",
    ];

    public static string GetKey(EquipmentId id) => EquipmentKey[(int)id];

    public static int GetLength() => EquipmentKey.Length;
}
