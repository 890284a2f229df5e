using LapMerge.Engine.Storage;

namespace LapMerge.Game.Core.Settings;

/// <summary>
/// The player's stored switches, read from and written to the preference store on every use (never
/// cached, so the store stays the one truth), and a few shared statics that one feature sets and
/// others read.
/// </summary>
public static class GameSettings
{
    public const string KeyIsSoundOn = "IsSoundOn";
    public const string KeyIsMusicOn = "IsMusicOn";
    public const string KeyIsBatteryOn = "IsBatteryOn";
    public const string KeyIsNotificationOn = "IsNotificationOn";
    public const string KeyLastVersionUpdate = "VersionUpdate";

    private const int On = 1;
    private const int Off = 0;

    /// <summary>Default delay in seconds of the first retention notification after today's end.</summary>
    public const int DefaultTimeToPush = 36000;

    public const float ShakeScale = 0.2f;

    public static bool IsSoundOn
    {
        get => GetSwitch(KeyIsSoundOn, true);
        set => SetSwitch(KeyIsSoundOn, value);
    }

    public static bool IsMusicOn
    {
        get => GetSwitch(KeyIsMusicOn, true);
        set => SetSwitch(KeyIsMusicOn, value);
    }

    /// <summary>Battery saver: 30 frames per second when on, 60 when off.</summary>
    public static bool IsBatteryOn
    {
        get => GetSwitch(KeyIsBatteryOn, false);
        set => SetSwitch(KeyIsBatteryOn, value);
    }

    public static bool IsNotificationOn
    {
        get => GetSwitch(KeyIsNotificationOn, true);
        set => SetSwitch(KeyIsNotificationOn, value);
    }

    /// <summary>The build number the player last declined to update from.</summary>
    public static string LastVersionUpdate
    {
        get => Preferences.GetString(KeyLastVersionUpdate, BuildVersion.bundleVersion);
        set => Preferences.SetString(KeyLastVersionUpdate, value);
    }

    /// <summary>Track waypoint at which a newly placed item starts.</summary>
    public static int StartIndexPoint;

    /// <summary>Experience needed for the next player level; 0 or less means the top level.</summary>
    public static int ExpNeedReach;

    /// <summary>Delay in seconds of the first retention notification; replaced by the remote setting.</summary>
    public static int time_to_push = DefaultTimeToPush;

    /// <summary>Extra income factor while more cash runs.</summary>
    public static float MultiRewardFromCoins;

    /// <summary>Extra income factor of the five-times coins period.</summary>
    public static float MultiRewardFromSpeed;

    public static int NumberTimeOpenShop;

    public static float LastTimeShowFSAShop;

    /// <summary>Puts the shared statics back to their start-of-process values.</summary>
    internal static void ResetStatics()
    {
        StartIndexPoint = 0;
        ExpNeedReach = 0;
        time_to_push = DefaultTimeToPush;
        MultiRewardFromCoins = 0;
        MultiRewardFromSpeed = 0;
        NumberTimeOpenShop = 0;
        LastTimeShowFSAShop = 0;
    }

    // Anything but 1 reads as off.
    private static bool GetSwitch(string key, bool defaultOn) =>
        Preferences.GetInt(key, defaultOn ? On : Off) == On;

    private static void SetSwitch(string key, bool on) => Preferences.SetInt(key, on ? On : Off);
}
