using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Core.Saving;

/// <summary>
/// The arithmetic of a saved countdown that runs on while the game is closed: seconds saved
/// together with the moment they were true.
/// </summary>
public static class BoostTimer
{
    /// <summary>
    /// The seconds left now of <paramref name="saved"/> seconds that were true at <paramref name="stamp"/>,
    /// within 0 to <paramref name="cap"/>. A stamp later than now (a clock put back) counts as now: it
    /// takes nothing off and adds nothing.
    /// </summary>
    public static int SecondsLeft(int saved, string stamp, int cap)
    {
        double elapsed = Math.Max(0, (NumberUtils.GetUtcTime() - NumberUtils.ParseUtcTime(stamp)).TotalSeconds);
        double left = Math.Min(saved, cap) - Math.Truncate(elapsed);
        return (int)Math.Clamp(left, 0, Math.Max(cap, 0));
    }

    /// <summary>
    /// The seconds left now of a period of <paramref name="length"/> seconds that began at
    /// <paramref name="start"/>, within 0 to the length: a start later than now counts as now, so a
    /// period never outlasts its length.
    /// </summary>
    public static double PeriodLeft(int length, string start)
    {
        double since = Math.Max(0, (NumberUtils.GetUtcTime() - NumberUtils.ParseUtcTime(start)).TotalSeconds);
        return Math.Clamp(length - since, 0, Math.Max(length, 0));
    }
}
