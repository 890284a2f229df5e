using System.Diagnostics;
using System.Text;

namespace LapMerge.Desktop.Tests;

/// <summary>Runs the built executable (<c>dotnet LapMerge.dll</c>) with a throw-away data folder and collects what it printed.</summary>
public sealed class GameRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public GameRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "lapmerge-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string DataFolder => Path.Combine(Folder, "data");

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "LapMerge.dll");

    /// <summary>Runs with the given options plus <c>--data-dir</c>; the display is <paramref name="screen"/>'s.</summary>
    public GameRun Start(VirtualScreen screen, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        info.ArgumentList.Add(Executable);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(DataFolder);
        info.Environment["DISPLAY"] = screen.Display;
        var output = new StringBuilder();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet");
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit();
        ExitCode = process.ExitCode;
        lock (output)
            Output = output.ToString();
        return this;
    }

    /// <summary>Runs for <paramref name="frames"/> frames and decodes the screenshot taken after the last one.</summary>
    public Picture Screenshot(VirtualScreen screen, int frames, params string[] args)
    {
        string file = Path.Combine(Folder, "shot.png");
        Start(screen, [.. args, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file]);
        Assert.True(ExitCode == 0, $"exit code {ExitCode}:\n{Output}");
        Assert.True(File.Exists(file), $"no screenshot written:\n{Output}");
        KeepForLooking(file, string.Join('-', args.Where(a => !a.StartsWith("--", StringComparison.Ordinal))));
        return Picture.Load(file);
    }

    // Screenshots stay next to the test output, so a person can look at what the tests saw.
    private static void KeepForLooking(string file, string name)
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        File.Copy(file, Path.Combine(dir, (name.Length == 0 ? "start" : name) + ".png"), overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
