namespace LapMerge.Engine.Platform.Notifications;

/// <summary>What one local notification shows and how it alerts.</summary>
public sealed record NotificationContent(
    string Title,
    string Text,
    byte Red,
    byte Green,
    byte Blue,
    byte Alpha,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string LargeIcon,
    string SoundName,
    string Channel);
