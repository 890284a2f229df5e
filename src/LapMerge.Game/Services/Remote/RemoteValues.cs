using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Remote;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Services.Remote;

/// <summary>
/// The remote settings the game reads, each checked before use: a value out of its range is
/// refused with a warning and the default stands.
/// </summary>
public static class RemoteValues
{
    public const string NotificationTimeKey = "notification_time";
    public const string UpdateVersionKey = "update_version";
    public const string UpdateSkipKey = "update_skip";

    /// <summary>The longest delay after the end of the day that a retention notification may take.</summary>
    public const int MaxNotificationSeconds = 30 * 24 * 3600;

    /// <summary>Seconds after the end of today for the first retention notification.</summary>
    public static int NotificationTime(RemoteSettingsService service)
    {
        int seconds = service.GetInt(NotificationTimeKey, GameSettings.DefaultTimeToPush);
        if (seconds is >= 0 and <= MaxNotificationSeconds)
            return seconds;
        Log.Warning($"remote setting \"{NotificationTimeKey}\" = {seconds} is outside 0..{MaxNotificationSeconds} seconds; {GameSettings.DefaultTimeToPush} applies");
        return GameSettings.DefaultTimeToPush;
    }

    /// <summary>
    /// The newest build number, or 0 (no update). A build number has the form of ours (the same
    /// count of decimal digits); anything else would offer or hide updates at random.
    /// </summary>
    public static long UpdateVersion(RemoteSettingsService service)
    {
        long version = service.GetLong(UpdateVersionKey, 0);
        if (version == 0 || IsBuildNumber(version))
            return version;
        Log.Warning($"remote setting \"{UpdateVersionKey}\" = {version} is not a build number like {BuildVersion.bundleVersion}; no update is offered");
        return 0;
    }

    public static bool UpdateSkip(RemoteSettingsService service) => service.GetBool(UpdateSkipKey, false);

    public static bool IsBuildNumber(long value)
    {
        int digits = BuildVersion.bundleVersion.Length;
        long lowest = (long)Math.Pow(10, digits - 1);
        return value >= lowest && value < lowest * 10
            && value.ToString(CultureInfo.InvariantCulture).Length == digits;
    }
}
