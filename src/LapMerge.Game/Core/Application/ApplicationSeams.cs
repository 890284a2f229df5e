using LapMerge.Engine.Logging;

namespace LapMerge.Game.Core.Application;

/// <summary>
/// Where the application shell reaches services that are not in the game yet. Each stands in for
/// its owner until that exists; the owner then sets it (or the call is replaced by a direct one).
/// </summary>
public static class ApplicationSeams
{
    private static readonly Action NoNotifications = static () => { };
    private static readonly Action NoLevelUp = static () => Log.Info("level-up asked for; no progress manager yet");
    private static readonly Action<int> NoMultiReward = static seconds => Log.Info($"five-times coins +{seconds} s asked for; no manager yet");
    private static readonly Action<string> LogTouchButton = static name => Log.Info($"button touch \"{name}\"");

    /// <summary>Schedules the retention notifications when the game goes to the background.</summary>
    public static Action EnableRetentionNotification { get; set; } = NoNotifications;

    /// <summary>Cancels the retention notifications when the game comes back.</summary>
    public static Action DisableRetentionNotification { get; set; } = NoNotifications;

    /// <summary>Raises the player level by one, through the progress manager.</summary>
    public static Action LevelUp { get; set; } = NoLevelUp;

    /// <summary>Adds seconds to the five-times coins period and re-arms its end.</summary>
    public static Action<int> AddMultiRewardCoins { get; set; } = NoMultiReward;

    /// <summary>Records a touched button for analytics; logged until the recorder exists.</summary>
    public static Action<string> RecordTouchButton { get; set; } = LogTouchButton;

    /// <summary>Puts every seam back to its stand-in (tests).</summary>
    public static void Reset()
    {
        EnableRetentionNotification = NoNotifications;
        DisableRetentionNotification = NoNotifications;
        LevelUp = NoLevelUp;
        AddMultiRewardCoins = NoMultiReward;
        RecordTouchButton = LogTouchButton;
    }
}
