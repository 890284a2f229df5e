namespace LapMerge.Desktop.Tests;

/// <summary>A wrong command line gets the usage text and exit code 2 before anything exists on disk.</summary>
// With the window tests, one at a time: a game started beside them would slow their frames.
[Collection(DesktopCollection.Name)]
public sealed class CommandLineTests
{
    private const string DataDir = "{data}";

    [Theory]
    [InlineData("showcase with headless", "--headless", "--frames", "3", "--showcase", "items", "--data-dir", DataDir)]
    [InlineData("unknown showcase", "--showcase", "nosuch", "--frames", "3", "--data-dir", DataDir)]
    [InlineData("screenshot without frames", "--screenshot", "shot.png", "--data-dir", DataDir)]
    [InlineData("screenshot to a name that is not a PNG", "--frames", "3", "--screenshot", "shot.jpg", "--data-dir", DataDir)]
    [InlineData("screenshot to a name without an extension", "--frames", "3", "--screenshot", "shot", "--data-dir", DataDir)]
    [InlineData("headless without frames", "--headless", "--data-dir", DataDir)]
    [InlineData("zero frames", "--headless", "--frames", "0", "--data-dir", DataDir)]
    [InlineData("frames without a number", "--headless", "--frames", "--data-dir", DataDir)]
    [InlineData("empty data folder", "--headless", "--frames", "3", "--data-dir", "")]
    [InlineData("blank data folder", "--headless", "--frames", "3", "--data-dir", "  ")]
    [InlineData("unknown option", "--headless", "--frames", "3", "--fast", "--data-dir", DataDir)]
    public void A_wrong_option_prints_the_usage_and_creates_nothing(string situation, params string[] args)
    {
        using var run = new GameRun();
        // The per-user data folder is redirected into the test's folder, so it is seen if it is made.
        var environment = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = Path.Combine(run.Folder, "home"),
            ["HOME"] = Path.Combine(run.Folder, "home"),
        };
        run.StartBare(environment, [.. args.Select(a => a == DataDir ? run.DataFolder : a)]);

        Assert.True(run.ExitCode == 2, $"{situation}: exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Options:", run.Output);
        Assert.Empty(Directory.EnumerateFileSystemEntries(run.Folder));
    }
}
