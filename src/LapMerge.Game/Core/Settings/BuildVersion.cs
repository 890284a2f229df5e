namespace LapMerge.Game.Core.Settings;

/// <summary>Version texts of this build.</summary>
public static class BuildVersion
{
    /// <summary>Shown in the settings panel's version label.</summary>
    public const string version = "1.0";

    /// <summary>Decimal build number, compared as a 64-bit integer by the forced-update check.</summary>
    public const string bundleVersion = "2019052801";
}
