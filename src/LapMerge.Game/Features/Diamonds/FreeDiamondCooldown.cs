using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Features.Diamonds;

/// <summary>The wait before the free diamond pack can be claimed again, from the saved moment of its last video.</summary>
public static class FreeDiamondCooldown
{
    /// <summary>
    /// Whole seconds left, from 0 to the cooldown. A saved moment later than now (a clock put back)
    /// waits the cooldown from now, no longer: the player is never locked out for the difference.
    /// </summary>
    public static int SecondsLeft(string savedMoment, DateTime now, int cooldown = GameConfig.MaxTimeWaitingAdsForFreeDiamonds)
    {
        double left = (NumberUtils.ParseUtcTime(savedMoment) - now).TotalSeconds + cooldown;
        if (left <= 0)
            return 0;
        return (int)Math.Min(Math.Truncate(left), cooldown);
    }
}
