using System.Collections;
using LapMerge.Engine.Routines;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.MoreCash;

/// <summary>
/// Times the end of the five-times-coins period. The more-cash timer, its dialog and the main
/// screen's five-times effect join when those exist.
/// </summary>
public sealed class MoreCashManager : Singleton<MoreCashManager>
{
    private RoutineHandle? handle_multi_reward_coins;

    /// <summary>Seconds left of the five-times period, from its saved start and length.</summary>
    public static int RemainingMultiRewardSeconds()
    {
        double sinceStart = (NumberUtils.GetUtcTime() - NumberUtils.ParseUtcTime(PlayerData._LastTimeMultiRewardCoins)).TotalSeconds;
        return (int)Math.Max(0, PlayerData.TotalTimeMultiRewardCoins - sinceStart);
    }

    /// <summary>Re-arms the end of the five-times period, or ends it when no time is left.</summary>
    public void RefreshMultiRewardCoins()
    {
        int remaining = RemainingMultiRewardSeconds();
        StopRoutine(handle_multi_reward_coins);
        handle_multi_reward_coins = null;
        if (remaining > 0)
        {
            handle_multi_reward_coins = StartRoutine(EndMultiRewardCoins(remaining + 1));
            return;
        }
        PlayerData.TotalTimeMultiRewardCoins = 0;
        PlayerData.SaveTotalTimeMultiRewardCoins();
        Singleton<GameActionManager>.InstanceAlive()?.SetMultiRewardCoins(0);
    }

    private IEnumerator EndMultiRewardCoins(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        handle_multi_reward_coins = null;
        RefreshMultiRewardCoins();
    }
}
