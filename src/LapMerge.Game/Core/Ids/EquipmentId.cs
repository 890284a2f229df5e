namespace LapMerge.Game.Core.Ids;

/// <summary>Equipment kinds; the numbering indexes saved lists.</summary>
public enum EquipmentId
{
    None = 0,
    IncreaseEarnCoins = 1,
    DiscountBuy = 2,
    MultiRewardCoins = 3,
    DiscountUpgradeItems = 4,
    DiscountUpgradeFood = 5,
    IncreaseEarnFood = 6,
}
