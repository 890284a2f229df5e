namespace LapMerge.Game.Core.Ids;

/// <summary>Holds the kinds of bonus the balloon can carry.</summary>
public static class BonusKeys
{
    public enum BonusId
    {
        None = 0,
        X5RewardCoins = 1,
        RandomBox = 2,
        FreeDiamonds = 3,
        FreeCash = 4,
        X5Cash = 5,
    }
}
