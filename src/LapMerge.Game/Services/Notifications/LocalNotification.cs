using LapMerge.Engine.Logging;

namespace LapMerge.Game.Services.Notifications;

/// <summary>
/// The game's side of the retention notifications: scheduled when the game goes to the background,
/// cancelled when it comes back. The desktop has no notification service yet, so scheduling stops
/// after its log line and there is nothing to cancel.
/// </summary>
public static class LocalNotification
{
    public const string RegisterLogLine = "[Local-Notification] Start Register the local retention notification!";

    public static void EnableRetentionNotification() => Log.Info(RegisterLogLine);

    public static void DisableRetentionNotification()
    {
    }
}
