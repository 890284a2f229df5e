/*
 * Numbers the object pools from 0 to 23 without gaps, because PoolKeys.GetPoolKey uses the number
 * as an array index: FxLevelUpItem = 23 finds "23". A new pool needs its entry there.
 */
namespace LapMerge.Game.Core.Ids;

/// <summary>Object pools; the key of a pool is its number in decimal.</summary>
public enum PoolId
{
    None = 0,
    BaseItemMoving = 1,
    BaseItemGrid = 2,
    BaseItemBox = 3,
    FxRaiseGold = 4,
    FxExplode_Firework = 5,
    FxSunshine = 6,
    FxItem_Diamond = 7,
    FxStarExp = 8,
    FxItem_Coins = 9,
    FxUIDisplaySpeedUp = 10,
    Mission_Layout = 11,
    Reward_Layout = 12,
    FxTapUpgrade = 13,
    InteractEquipmentView = 14,
    FxUIRaiseGold = 15,
    FxTapBox = 16,
    FxTapDiamonds = 17,
    InteractBoostView = 18,
    FxTapCoins = 19,
    FxTapFlower = 20,
    FxLevelUp = 21,
    FxTapButton = 22,
    FxLevelUpItem = 23,
}
