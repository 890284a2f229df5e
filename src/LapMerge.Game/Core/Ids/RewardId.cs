namespace LapMerge.Game.Core.Ids;

/// <summary>Reward kinds shared by missions, the wheel and the reward icons.</summary>
public enum RewardId
{
    X5RewardCoins = 0,
    Diamonds = 1,
    SpeedUp = 2,
    Box = 3,
    Cash = 4,
}
