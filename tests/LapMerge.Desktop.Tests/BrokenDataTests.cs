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
        int at = text.IndexOf("\"PerCircleTime\"", StringComparison.Ordinal);
        Assert.True(at > 0, "the item table has no lap times to break");
        int valueStart = text.IndexOf(':', at) + 1;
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
}
