namespace LapMerge.Engine.Platform;

/// <summary>
/// Stand-in for the phone's screen and touch settings. A desktop window never dims and has one
/// pointer, so these only keep what the game asked for, for tests and the window to read.
/// </summary>
public static class DeviceScreen
{
    /// <summary>The screen is kept from sleeping while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>More than one finger may press at once.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;
}
