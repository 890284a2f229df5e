/*
 * Checks how the data folder is chosen: by platform rules, or from an override taken literally.
 * The platform cases hand the platform, the environment lookup and the home path to the code as
 * arguments, so all of them run on whichever system hosts the tests.
 */
using System.Runtime.InteropServices;
using LapMerge.Engine.Storage;

namespace LapMerge.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    public static TheoryData<string, string?, string?, string> Platforms() => new()
    {
        { "linux", "/data/xdg", null, "/data/xdg/LapMerge" },
        { "linux", null, null, "/home/ann/.local/share/LapMerge" },
        { "linux", "", null, "/home/ann/.local/share/LapMerge" },
        // A relative XDG_DATA_HOME is invalid and ignored.
        { "linux", "relative/share", null, "/home/ann/.local/share/LapMerge" },
        { "windows", null, "/roaming", "/roaming/LapMerge" },
        { "osx", "/data/xdg", null, "/home/ann/Library/Application Support/LapMerge" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void PerUserFolderFollowsThePlatform(string platform, string? xdgDataHome, string? appData, string expected)
    {
        // The built-in platforms carry upper-case names, so "linux" becomes "LINUX" to match
        // OSPlatform.Linux.
        var os = OSPlatform.Create(platform.ToUpperInvariant());
        string? Env(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "APPDATA" => appData,
            _ => null,
        };

        string folder = DataFolder.ForPlatform(os, Env, "/home/ann");

        // Joining paths on Windows gives mixed separators, such as "/roaming\LapMerge", so both
        // sides are brought to the host's separator first.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData("~/games")]
    [InlineData("$HOME/games")]
    [InlineData("saves; rm -rf x")]
    public void OverrideIsAPlainPathUnderTheWorkingFolder(string option)
    {
        // Nothing is expanded as a shell would: with /work as the working folder, "~/games" gives
        // "/work/~/games".
        string folder = DataFolder.Resolve(option);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, option), folder);
    }

    [Fact]
    public void PreferencesFileLivesInTheFolder() =>
        Assert.Equal(Path.Combine("x", "prefs.db"), DataFolder.PreferencesPath("x"));
}
