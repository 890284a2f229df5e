using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Core.Data;

/// <summary>Holds the shared tables and picture sets that shop rows, the board and features read.</summary>
public sealed class GameData : Singleton<GameData>
{
    public GameData()
    {
    }

    /// <summary>A holder of the shipped tables, with picture sets made from <paramref name="art"/>.</summary>
    public GameData(GameTables tables, GameArt art)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(art);
        CurrencyIcon = new CurrencyImage(
        [
            new(CurrencyId.Diamonds, art.Diamond),
            new(CurrencyId.Coca, art.Coca),
            new(CurrencyId.Cash, art.Coin),
            new(CurrencyId.Lock, art.Lock),
        ]);
        ItemDataGroup = tables.ItemNodeGroupData;
        ItemMoving = ItemNodeImage.FromLevels(art.Items);
        ItemNodeIdleImage = ItemNodeImage.FromLevels(art.Items);
        EquipmentData = tables.EquipmentData;
        // The kinds the shop sells have their own pictures; the others borrow a fitting one.
        EquipmentImage = new EquipmentImage(
        [
            new(EquipmentId.IncreaseEarnCoins, art.EquipmentEarning),
            new(EquipmentId.DiscountBuy, art.EquipmentDiscountBuy),
            new(EquipmentId.MultiRewardCoins, art.Star),
            new(EquipmentId.DiscountUpgradeItems, art.EquipmentDiscountUpgrade),
            new(EquipmentId.DiscountUpgradeFood, art.Coca),
            new(EquipmentId.IncreaseEarnFood, art.Diamond),
        ]);
        MultiRewardData = tables.MultiRewardData;
        ItemShopDetail = tables.ItemShopDetail;
        ItemDiamondPrices = tables.ItemDiamondPrices;
        NumberIcon = NumberIcon.FromNumbers(art.Badges);
        RewardLevelup = tables.RewardLevelup;
    }

    public CurrencyImage? CurrencyIcon { get; set; }
    public ItemNodeGroupData? ItemDataGroup { get; set; }

    /// <summary>Pictures of items running on the track.</summary>
    public ItemNodeImage? ItemMoving { get; set; }

    /// <summary>Pictures of items at rest: shop rows and the box button.</summary>
    public ItemNodeImage? ItemNodeIdleImage { get; set; }

    public EquipmentGroupData? EquipmentData { get; set; }
    public EquipmentImage? EquipmentImage { get; set; }

    /// <summary>The x-coins record: its coefficient + 1 multiplies income while the period runs.</summary>
    public EquipmentData? MultiRewardData { get; set; }

    public ItemShopDetail? ItemShopDetail { get; set; }
    public ItemDiamondPrices? ItemDiamondPrices { get; set; }

    /// <summary>Level badges of board cells.</summary>
    public NumberIcon? NumberIcon { get; set; }

    public RewardLevelup? RewardLevelup { get; set; }

    /// <summary>The effect of <paramref name="id"/> at its saved upgrade level, as a big number (level 0 gives 1).</summary>
    public void GetProfit(EquipmentId id, out double value, out int unit) =>
        Data.EquipmentData.GetProfit(EquipmentData?.GetData(id), PlayerData.GetEquipmentUpgrade(id), out value, out unit);
}
