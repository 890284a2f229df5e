using System.Globalization;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Desktop.Tests;

/// <summary>The save under a process's faults: a second copy, signals, a kill, a long headless run. No screen needed.</summary>
// With the window tests, one at a time: a game started beside them would slow their frames.
[Collection(DesktopCollection.Name)]
public sealed class SaveProcessTests
{
    private const string Forever = "100000000";

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_nothing()
    {
        using var run = new GameRun();
        using var first = run.Launch(null, "--headless", "--frames", Forever);
        Assert.True(first.WaitForOutput("save:"), first.Output);
        string logPath = Path.Combine(run.DataFolder, "lapmerge.log");

        run.StartHeadless("--headless", "--frames", "3");

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("already running", run.Output);
        Assert.Contains(run.DataFolder, run.Output);
        // The first copy goes on logging; the second one must not have written a line.
        string log = File.ReadAllText(logPath);
        Assert.DoesNotContain("already running", log);
        Assert.Single(log.Split('\n'), line => line.Contains("save:", StringComparison.Ordinal));
        first.Signal(RunningGame.SigTerm);
        Assert.Equal(0, first.WaitForExit());
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        using var run = new GameRun();
        using (var first = run.Launch(null, "--headless", "--frames", Forever))
        {
            Assert.True(first.WaitForOutput("save:"), first.Output);
            first.Signal(9);
            Assert.NotEqual(0, first.WaitForExit());
        }

        run.StartHeadless("--headless", "--frames", "3");

        Assert.True(run.ExitCode == 0, run.Output);
    }

    [Theory]
    [InlineData(RunningGame.SigTerm)]
    [InlineData(RunningGame.SigInt)]
    [InlineData(RunningGame.SigHup)]
    public void A_stop_signal_quits_like_closing_the_window(int signal)
    {
        using var run = new GameRun();
        using var game = run.Launch(null, "--headless", "--frames", Forever);
        Assert.True(game.WaitForOutput("save:"), game.Output);

        game.Signal(signal);

        Assert.True(game.WaitForExit() == 0, game.Output);
        // The online time is written by the pause before quitting, so it is there only after a proper quit.
        Assert.True(SavedOnlineTime(run) is not null, $"no online time saved:\n{game.Output}");
    }

    [Fact]
    public void A_long_headless_run_saves_the_real_time_not_the_simulated_one()
    {
        using var run = new GameRun();
        // Over three minutes of frames at 60 a second, run in a moment.
        run.StartHeadless("--headless", "--frames", "12000");

        Assert.True(run.ExitCode == 0, run.Output);
        var saved = SavedOnlineTime(run) ?? throw new Xunit.Sdk.XunitException("no online time saved");
        Assert.InRange(saved, DateTime.UtcNow.AddMinutes(-2), DateTime.UtcNow.AddMinutes(1));
    }

    private static DateTime? SavedOnlineTime(GameRun run)
    {
        using var store = SqlitePreferenceStore.Open(DataFolder.PreferencesPath(run.DataFolder));
        if (!store.HasKey(PlayerData.KeyTimeOnline))
            return null;
        return DateTime.ParseExact(store.GetString(PlayerData.KeyTimeOnline), "MM/dd/yyyy HH:mm:ss",
            CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
    }
}
