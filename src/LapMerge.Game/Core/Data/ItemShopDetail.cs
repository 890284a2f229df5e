namespace LapMerge.Game.Core.Data;

/// <summary>The speed and earning bars of the shop rows (and the unlock dialog), one row per item level.</summary>
public sealed class ItemShopDetail(IReadOnlyList<ItemShopDetailProperty> items)
{
    /// <summary>What a level without a row shows: empty bars.</summary>
    public static readonly ItemShopDetailProperty Missing = new(-1, "????", 0f, 0f);

    public IReadOnlyList<ItemShopDetailProperty> _Items { get; } = items;

    /// <summary>The first row of <paramref name="item_level"/>, or <see cref="Missing"/>.</summary>
    public ItemShopDetailProperty GetItem(int item_level)
    {
        foreach (var item in _Items)
            if (item.Level == item_level)
                return item;
        return Missing;
    }

    public float GetSpeed(int item_level) => GetItem(item_level).Speed;

    public float GetEarning(int item_level) => GetItem(item_level).Earning;
}
