using System.Globalization;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Services.Analytics;

/// <summary>How game code reports player actions. Without a live analytics manager every call does nothing at all.</summary>
public static class AnalyticsRecorder
{
    /// <summary>The one-time tracking event of a player level: this followed by the level.</summary>
    public const string LevelEventPrefix = "LEVEL";

    public const string MissionNameFormat = "{0}-Lv.{1}";

    /// <summary>Reaching this level completes the offerwall action, once the level-15 event has been recorded.</summary>
    public const int OfferwallActionLevel = 20;

    public const string OfferwallPreEvent = LevelEventPrefix + "15";
    public const string OfferwallPreEventMissing = "actionComplete need Pre-event LEVEL15";
    public const int OfferwallEventValue = 0;

    public static void RecordTouchButton(string name) =>
        Manager()?.Clear().AddParameters(AnalyticsParamId.Name, name).RecordAnalytics(AnalyticsCommandId.TouchButton);

    public static void RecordCompletedTutorial(TutorialId tutorialId) =>
        Manager()?.Clear().AddParameters(AnalyticsParamId.Name, TutorialKeys.GetTutorialKey(tutorialId)).RecordAnalytics(AnalyticsCommandId.Tutorials);

    /// <summary>The item-unlock reward was taken for item level <paramref name="level"/>.</summary>
    public static void RecordShareFb(int level) =>
        Manager()?.Clear().AddParameters(AnalyticsParamId.Level, Decimal(level)).RecordAnalytics(AnalyticsCommandId.ShareFb);

    public static void RecordCompletedMission(MissionId id, int level) =>
        Manager()?.Clear()
            .AddParameters(AnalyticsParamId.Name, string.Format(CultureInfo.InvariantCulture, MissionNameFormat, MissionKeys.GetKey(id), Decimal(level)))
            .RecordAnalytics(AnalyticsCommandId.Missions);

    public static void RecordBuyItems(string name) =>
        Manager()?.Clear().AddParameters(AnalyticsParamId.Name, name).RecordAnalytics(AnalyticsCommandId.BuyItems);

    public static void RecordUpdateEquipments(string name) =>
        Manager()?.Clear().AddParameters(AnalyticsParamId.Name, name).RecordAnalytics(AnalyticsCommandId.Upgrade);

    /// <summary>
    /// The player reached <paramref name="level"/>: the level's tracking event (once per
    /// installation), the same event to the offerwall service (every time), then the offerwall
    /// action at level 20 when level 15 was tracked before, or a note that it was not.
    /// </summary>
    public static void RecordLevelUp(int level)
    {
        var manager = Manager();
        if (manager is null)
            return;
        string text = Decimal(level);
        string key = LevelEventPrefix + text;
        CzelvoTrace.RecordEvent(key, true);
        OfferwallService.TrackEvent(key, OfferwallEventValue);
        if (level == OfferwallActionLevel && Preferences.GetInt(CzelvoTrace.OnceKey(OfferwallPreEvent)) >= 1)
            OfferwallService.ActionCompleted(manager.OfferwallActionId);
        else
            OfferwallService.TrackEvent(OfferwallPreEventMissing, OfferwallEventValue);
        manager.Clear().AddParameters(AnalyticsParamId.Level, text).RecordAnalytics(AnalyticsCommandId.LevelUp);
    }

    private static AnalyticsManager? Manager() => Singleton<AnalyticsManager>.InstanceAlive();

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
