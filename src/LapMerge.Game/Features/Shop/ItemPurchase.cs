using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Shop;

/// <summary>
/// Buying an item of one level: the price follows the one saved count of purchases of that level
/// and the buy discount, so the box button and the shop's item row charge the same and a
/// purchase on one is the price on the other.
/// </summary>
public sealed class ItemPurchase(int level, double basePrice, int baseUnit, float coefficient)
{
    public int Level => level;

    /// <summary>Items of this level bought so far, from either seller.</summary>
    public int Count => PlayerData.GetNumberBuyItemProfitCoefficient(level);

    /// <summary>The price of the next one.</summary>
    public (double Value, int Unit) Price => ShopPrices.Grown(basePrice, baseUnit, ShopPrices.Discount(EquipmentId.DiscountBuy), coefficient, Count);

    /// <summary>Counts one more bought and saves the count.</summary>
    public void Bought() => PlayerData.SaveItemProfitCoefficient(level, Count + 1);
}
