namespace LapMerge.Game.Core.Data;

/// <summary>One band of time away: from <see cref="Min_Time"/> to <see cref="Max_time"/> whole hours, paid at <see cref="PercentProfit"/> per cent.</summary>
public sealed record OfflineProperty(int Min_Time, int Max_time, int PercentProfit);
