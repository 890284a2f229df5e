using System.Runtime.InteropServices;

namespace LapMerge.Engine.Storage;

/// <summary>Where the game keeps its per-user files (preferences, log).</summary>
public static class DataFolder
{
    public const string AppFolderName = "LapMerge";
    public const string PreferencesFileName = "prefs.db";

    /// <summary>
    /// The data folder: <paramref name="overrideFolder"/> when given (taken as a plain path, relative
    /// to the working folder, nothing expanded), else the platform's per-user data folder.
    /// </summary>
    public static string Resolve(string? overrideFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
            return Path.GetFullPath(overrideFolder);
        return ForPlatform(CurrentPlatform(), Environment.GetEnvironmentVariable, HomeFolder());
    }

    /// <summary>The preference file inside <paramref name="folder"/>.</summary>
    public static string PreferencesPath(string folder) => Path.Combine(folder, PreferencesFileName);

    internal static string ForPlatform(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            string? appData = environment("APPDATA");
            string root = string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData;
            return Path.Combine(root, AppFolderName);
        }
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", AppFolderName);

        // A relative XDG_DATA_HOME is invalid and must be ignored, so a stray value cannot move the data.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = IsUsableRoot(xdg) ? xdg! : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    private static bool IsUsableRoot(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);

    private static OSPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
            return OSPlatform.Windows;
        if (OperatingSystem.IsMacOS())
            return OSPlatform.OSX;
        return OSPlatform.Linux;
    }

    private static string HomeFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // No home at all (a bare service account): keep the data beside the game rather than in the working folder.
        return string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
    }
}
