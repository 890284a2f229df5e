using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Notifications;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Services.Notifications;

/// <summary>
/// The game's side of the retention notifications: two invitations back, scheduled when the game
/// goes to the background and cancelled when it comes back, so they only fire while it stays away.
/// </summary>
public static class LocalNotification
{
    public const string RegisterLogLine = "[Local-Notification] Start Register the local retention notification!";

    public const int FirstId = 0;
    public const int SecondId = 1;

    /// <summary>How much later the second invitation comes than the first.</summary>
    public const long SecondDelaySeconds = 172_800;

    public const string LargeIcon = "notify_icon_big";
    public const string SoundName = "notification_sound";
    public const string Channel = "default";

    private static readonly TimeSpan EndOfDay = new(23, 59, 59);

    public static void EnableRetentionNotification() => EnableRetentionNotification(LocalNotificationService.Current);

    public static void EnableRetentionNotification(LocalNotificationService service)
    {
        Log.Info(RegisterLogLine);
        if (!GameSettings.IsNotificationOn)
            return;
        var now = service.LocalNow;
        // Whole seconds, counted from the start of this second: a fraction must not lose one.
        now = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        long untilEndOfDay = (long)(now.Date + EndOfDay - now).TotalSeconds;
        string text = ApplicationLanguage.GetRandomDescriptionNotification();
        string title = ApplicationLanguage.GetRandomTitleNotification();
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(title))
            return;
        var content = new NotificationContent(title, text, 255, 68, 68, 255,
            Sound: true, Vibrate: true, Lights: true, LargeIcon, SoundName, Channel);
        long first = untilEndOfDay + GameSettings.time_to_push;
        service.Schedule(FirstId, content, TimeSpan.FromSeconds(first));
        service.Schedule(SecondId, content, TimeSpan.FromSeconds(first + SecondDelaySeconds));
    }

    public static void DisableRetentionNotification() => DisableRetentionNotification(LocalNotificationService.Current);

    public static void DisableRetentionNotification(LocalNotificationService service)
    {
        service.Cancel(FirstId);
        service.Cancel(SecondId);
    }
}
