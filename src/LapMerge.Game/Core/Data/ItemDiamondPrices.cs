namespace LapMerge.Game.Core.Data;

/// <summary>Diamond prices of the item levels, for the two highest unlocked levels of the shop.</summary>
public sealed class ItemDiamondPrices(IReadOnlyList<ItemDiamondPriceProperty> prices)
{
    /// <summary>The price of a level the table does not hold: no price at all.</summary>
    public const int NoPrice = -1;

    public IReadOnlyList<ItemDiamondPriceProperty> _Prices { get; } = prices;

    /// <summary>The first row's price for <paramref name="level"/>, or <see cref="NoPrice"/>.</summary>
    public int GetPrice(int level)
    {
        foreach (var row in _Prices)
            if (row.Level == level)
                return row.Price;
        return NoPrice;
    }
}
