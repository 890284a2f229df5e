using LapMerge.Engine.Rendering;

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

    /// <summary>The screen's height in pixels; a desktop window is drawn at the canvas's reference height.</summary>
    public static float Height { get; set; } = 1920f;

    /// <summary>The part of the screen nothing covers (y from the bottom); a desktop window has no notch, so all of it.</summary>
    public static Rect SafeArea { get; set; } = new(0f, 0f, 1080f, 1920f);
}
