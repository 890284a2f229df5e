namespace LapMerge.Game.Services.Analytics;

/// <summary>Analytics parameter names; the numbering indexes <see cref="AnalyticsKeys.AnaltycisParamStrings"/>.</summary>
public enum AnalyticsParamId
{
    Name = 0,
    Level = 1,
}
