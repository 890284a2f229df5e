namespace LapMerge.Game.Core.Application;

/// <summary>The board's progress: what the application manager forwards a level-up and five-times coins to.</summary>
public interface IPlayerProgress
{
    void LevelUp();

    void SetMultiRewardCoins(int time);
}
