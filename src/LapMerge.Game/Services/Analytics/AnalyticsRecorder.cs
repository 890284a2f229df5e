using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services.Analytics;

/// <summary>How game code reports player actions; without a live analytics manager nothing is recorded.</summary>
public static class AnalyticsRecorder
{
    public static void RecordTouchButton(string name)
    {
        var manager = Singleton<AnalyticsManager>.InstanceAlive();
        if (manager is null)
        {
            // The desktop build has no analytics; the log still shows which buttons were used.
            Log.Info($"button touch \"{name}\"");
            return;
        }
        manager.Clear().AddParameters(AnalyticsParamId.Name, name).RecordAnalytics(AnalyticsCommandId.TouchButton);
    }

    /// <summary>The player reached <paramref name="level"/>.</summary>
    public static void RecordLevelUp(int level)
    {
        string text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var manager = Singleton<AnalyticsManager>.InstanceAlive();
        if (manager is null)
        {
            Log.Info($"level up {text}");
            return;
        }
        manager.Clear().AddParameters(AnalyticsParamId.Level, text).RecordAnalytics(AnalyticsCommandId.LevelUp);
    }
}
