namespace LapMerge.Engine.Platform.Notifications;

/// <summary>A pending local notification: its id, when it fires (local time) and what it shows.</summary>
public sealed record ScheduledNotification(int Id, DateTime FireTimeLocal, NotificationContent Content);
