/*
 * Each test copies the built program into its own temporary folder, damages one asset of the copy,
 * runs it headless as a child process and checks the exit code and the printed text. The copy has
 * to come before the damage, and the damage before the start. xUnit makes a new instance for each
 * case, so no case sees another's folder or the game data kept inside it.
 */
using System.Diagnostics;

namespace LapMerge.Desktop.Tests;

/// <summary>A broken data table must stop the game at start with a message that names the place.</summary>
public sealed class BrokenDataTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lapmerge-broken-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_start_with_a_broken_table_exits_non_zero_naming_file_row_and_field()
    {
        string app = Path.Combine(_folder, "app");
        AppCopy.Make(app);
        string items = Path.Combine(app, "assets", "data", "items.json");
        string text = File.ReadAllText(items);
        // The first match is the one that gets changed, and the message asserted at the end places
        // it in row 1.
        int at = text.IndexOf("\"PerCircleTime\"", StringComparison.Ordinal);
        Assert.True(at > 0, "the item table has no lap times to break");
        int valueStart = text.IndexOf(':', at) + 1;
        // The value ends at the first comma, brace or line break, and that character is kept:
        // "PerCircleTime": 12, becomes "PerCircleTime": -1, so the JSON still parses and only the
        // number is wrong.
        int valueEnd = text.IndexOfAny([',', '}', '\n'], valueStart);
        File.WriteAllText(items, text[..valueStart] + " -1" + text[valueEnd..]);

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(app, "LapMerge.dll"), "--headless", "--frames", "3", "--data-dir", Path.Combine(_folder, "data") })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the game did not stop");

        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains("items.json row 1: field 'PerCircleTime'", output);
    }

    /// <summary>
    /// A null text deletes the file, any other text replaces its content. A bad data table must end
    /// the run with code 5, while a bad language file is only reported and the run still ends with
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("data", "items.json", null, 5)]
    [InlineData("data", "levels.json", "{ \"Levels\": [ {", 5)]
    [InlineData("lang", "en.json", null, 0)]
    [InlineData("lang", "en.json", "{ \"Text_label_shop\": ", 0)]
    [InlineData("lang", "cultures.json", "not a list", 0)]
    public async Task A_missing_or_malformed_table_or_language_file_is_named_and_never_crashes(string folder, string file, string? text, int exitCode)
    {
        string app = Path.Combine(_folder, "app");
        AppCopy.Make(app);
        string path = Path.Combine(app, "assets", folder, file);
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(app, "LapMerge.dll"), "--headless", "--frames", "120", "--data-dir", Path.Combine(_folder, "data") })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        // Standard error is drained while standard output is read, so the child cannot block on a
        // full pipe that nobody empties.
        var error = process.StandardError.ReadToEndAsync();
        string output = await process.StandardOutput.ReadToEndAsync() + await error;
        Assert.True(process.WaitForExit(60_000), "the game did not stop");

        Assert.True(process.ExitCode == exitCode, $"exit {process.ExitCode}:\n{output}");
        Assert.Contains(file, output);
        Assert.DoesNotContain("Unhandled exception", output);
    }
}
