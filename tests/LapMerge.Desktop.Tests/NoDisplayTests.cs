/*
 * Starts the windowed game with no display it can use and checks its exit code and message.
 * GameRun supplies only the folders for those starts; they go through RunningGame directly, which
 * lets a test choose the display itself.
 */
namespace LapMerge.Desktop.Tests;

/// <summary>The windowed game where no window can open: a message and exit code 4, never a crash.</summary>
[Collection(DesktopCollection.Name)]
public sealed class NoDisplayTests
{
    // A display number no test or machine here serves.
    private const string UnreachableDisplay = ":4242";

    [Theory]
    [InlineData("no display at all", null, "DISPLAY is not set")]
    [InlineData("a display that cannot be reached", UnreachableDisplay, "cannot be reached")]
    public void The_windowed_game_without_a_display_exits_4_saying_why(string situation, string? display, string reason)
    {
        using var run = new GameRun();
        using var game = RunningGame.Start(run.Folder, display, ["--frames", "5", "--data-dir", run.DataFolder]);

        int exit = game.WaitForExit();

        Assert.True(exit == 4, $"{situation}: exit code {exit}\n{game.Output}");
        Assert.Contains(reason, game.Output);
    }

    [Fact]
    public void A_second_copy_without_a_display_says_it_is_already_running_and_exits_3()
    {
        using var run = new GameRun();
        // Headless, so this copy needs no display, with enough frames to keep it running until it
        // is signalled.
        using var first = run.Launch(null, "--headless", "--frames", "100000000");
        // The second copy may start only after this line is printed, or the two would race for the
        // data folder.
        Assert.True(first.WaitForOutput("save:"), first.Output);

        // Same data folder, unreachable display: code 3 instead of 4 shows that the running copy
        // is noticed before the display matters.
        using var second = RunningGame.Start(run.Folder, UnreachableDisplay, ["--frames", "5", "--data-dir", run.DataFolder]);
        int exit = second.WaitForExit();

        Assert.True(exit == 3, $"exit code {exit}\n{second.Output}");
        Assert.Contains("already running", second.Output);
        first.Signal(RunningGame.SigTerm);
        Assert.Equal(0, first.WaitForExit());
    }
}
