using System.Runtime.InteropServices;

namespace LapMerge.Engine.Raylib;

/// <summary>
/// Whether a window can open at all. The drawing library goes on after it fails to reach a display
/// and then crashes the process, so on Linux the X display is tried first, the way it will open it.
/// </summary>
public static partial class DisplayProbe
{
    public const string DisplayVariable = "DISPLAY";
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a window can open; otherwise why it cannot, for the player.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = Environment.GetEnvironmentVariable(DisplayVariable);
        if (string.IsNullOrWhiteSpace(display))
            return $"there is no display to open a window on ({DisplayVariable} is not set)";
        try
        {
            nint connection = XOpenDisplay(0);
            if (connection == 0)
                return $"the display {display} cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library ({X11Library}) is not installed, so no window can open";
        }
    }

    // A null name opens the display that DISPLAY names.
    [LibraryImport(X11Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}
