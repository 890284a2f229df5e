namespace LapMerge.Game.Services.Analytics;

/// <summary>Analytics commands; the numbering indexes <see cref="AnalyticsKeys.AnalyticsCmd"/>.</summary>
public enum AnalyticsCommandId
{
    Tutorials = 0,
    TouchButton = 1,
    Missions = 2,
    BuyItems = 3,
    Upgrade = 4,
    ShareFb = 5,
    LevelUp = 6,
}
