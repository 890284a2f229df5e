namespace LapMerge.Game.Core.Application;

/// <summary>The five-times coins feature: re-arms the end of its period when seconds are added.</summary>
public interface IMultiRewardCoins
{
    void RefreshMultiRewardCoins();
}
