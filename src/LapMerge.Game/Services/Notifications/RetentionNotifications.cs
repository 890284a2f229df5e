using LapMerge.Game.Core.Application;

namespace LapMerge.Game.Services.Notifications;

/// <summary>The retention notifications on the device's notification service.</summary>
public sealed class RetentionNotifications : IRetentionNotifications
{
    public void EnableRetentionNotification() => LocalNotification.EnableRetentionNotification();

    public void DisableRetentionNotification() => LocalNotification.DisableRetentionNotification();
}
