namespace LapMerge.Game.Core.Data;

/// <summary>
/// The hour bands of offline earnings. Rows are read in order: the band lookup walks them from
/// the first, so the order is part of the table.
/// </summary>
public sealed class OfflineData(IReadOnlyList<OfflineProperty> offlineProperties)
{
    public const double SecondsPerHour = 3600;

    public IReadOnlyList<OfflineProperty> _OfflineProperties { get; } = offlineProperties;

    /// <summary><paramref name="seconds"/>, or the table's largest <c>Max_time</c> in seconds when that is smaller.</summary>
    public double GetMaxSeconds(double seconds)
    {
        int maxHours = 0;
        foreach (OfflineProperty row in _OfflineProperties)
            maxHours = Math.Max(maxHours, row.Max_time);
        return Math.Min(maxHours * SecondsPerHour, seconds);
    }

    /// <summary>
    /// The seconds of income paid for <paramref name="seconds"/> counted away: each band pays its own
    /// share of the seconds that fall between its <c>Min_Time</c> and <c>Max_time</c>, so a longer
    /// absence never pays less than a shorter one.
    /// </summary>
    public double GetPaidSeconds(double seconds)
    {
        double paid = 0;
        foreach (OfflineProperty row in _OfflineProperties)
        {
            double from = Math.Max(0, row.Min_Time * SecondsPerHour);
            double to = Math.Min(seconds, row.Max_time * SecondsPerHour);
            if (to > from)
                paid += (to - from) * (double)(row.PercentProfit / 100f);
        }
        return paid;
    }

    /// <summary>
    /// The share of income paid for <paramref name="hours"/> whole hours away: the last row whose
    /// <c>Min_Time</c> the hours reach, up to the first row whose <c>Max_time</c> holds them; the
    /// first row when none is reached.
    /// </summary>
    public float GetPercentProfit(int hours)
    {
        if (_OfflineProperties.Count == 0)
            return 0f;
        OfflineProperty? chosen = null;
        foreach (OfflineProperty row in _OfflineProperties)
        {
            if (row.Min_Time <= hours)
                chosen = row;
            if (row.Max_time >= hours)
                break;
        }
        chosen ??= _OfflineProperties[0];
        return chosen.PercentProfit / 100f;
    }
}
