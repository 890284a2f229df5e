using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LapMerge.Engine.Storage;
using LapMerge.Game.Scenes;

namespace LapMerge.Bench;

/// <summary>
/// Time from process start to the first frame on screen and to the game taking input, and the
/// process's peak resident memory: runs the game a few times under a virtual screen (its own Xvfb
/// when there is no display) on a save holding the full board, and reads its "first frame at N ms" and
/// "game ready at N ms" lines. Once as the built program under <c>dotnet</c>, once as the native
/// release build (published first, so it is the code of this tree).
/// </summary>
public static partial class StartupBench
{
    private const int Runs = 5;
    // A busy machine's virtual screen now and then refuses a window; such runs are retried and counted.
    private const int MaxFailedRuns = 4;
    // The loading screen's second and its fades, then some seconds of the full board racing.
    private const int Frames = 600;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PublishTimeout = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan MemoryPoll = TimeSpan.FromMilliseconds(5);

    public static void Run()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("first_frame_ms: skipped (no display and no Xvfb)");
            return;
        }
        string save = Path.Combine(Path.GetTempPath(), "lapmerge-bench-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            WriteFullBoard(save);
            Measure("", "startup_", "dotnet", [Path.Combine(AppContext.BaseDirectory, "LapMerge.dll")], display.Name, save);
            string? native = PublishNative();
            if (native is not null)
                Measure("native_", "native_", native, [], display.Name, save);
        }
        finally
        {
            TryDelete(save);
        }
    }

    private static void Measure(string prefix, string memoryPrefix, string program, string[] arguments, string display, string save)
    {
        var first = new List<double>();
        var ready = new List<double>();
        var memory = new List<double>();
        int done = 0, failed = 0;
        while (done < Runs + 1)
        {
            var (f, r, rss) = Once(program, arguments, display, save);
            if (f is null || r is null)
            {
                if (++failed > MaxFailedRuns)
                {
                    Console.WriteLine($"{prefix}first_frame_ms: failed (the window did not report its first frame and the game ready, {failed} times)");
                    return;
                }
                continue;
            }
            // The first run warms the disk cache.
            if (done++ == 0)
                continue;
            first.Add(f.Value);
            ready.Add(r.Value);
            memory.Add(rss);
        }
        BenchReport.Print($"{prefix}first_frame_ms", Median(first), "ms");
        BenchReport.Print($"{prefix}game_ready_ms", Median(ready), "ms");
        BenchReport.Print($"{memoryPrefix}rss_mb_peak", Median(memory), "MB");
        if (failed > 0)
            BenchReport.Print($"{prefix}startup_failed_runs", failed, "");
    }

    /// <summary>One run on a copy of the save, so every run starts from the same board.</summary>
    private static (double? FirstFrame, double? Ready, double RssMb) Once(string program, string[] arguments, string display, string save)
    {
        string data = Path.Combine(Path.GetTempPath(), "lapmerge-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(data);
            File.Copy(DataFolder.PreferencesPath(save), DataFolder.PreferencesPath(data));
            var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in arguments.Concat(["--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data]))
                info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = display;
            using var p = Process.Start(info)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEndAsync();
            double peak = 0;
            var clock = Stopwatch.StartNew();
            // The kernel keeps the high-water mark; the last reading before the process ends is its peak.
            while (!p.WaitForExit(MemoryPoll))
            {
                peak = Math.Max(peak, PeakResidentMegabytes(p.Id));
                if (clock.Elapsed > RunTimeout)
                {
                    p.Kill();
                    return (null, null, 0);
                }
            }
            string text = output.GetAwaiter().GetResult();
            return (Milliseconds(FirstFrame().Match(text)), Milliseconds(GameReady().Match(text)), peak);
        }
        finally
        {
            TryDelete(data);
        }
    }

    private static void WriteFullBoard(string folder)
    {
        Directory.CreateDirectory(folder);
        using var store = SqlitePreferenceStore.Open(DataFolder.PreferencesPath(folder));
        FullBoard.Write(store, GameContent.LoadShipped());
        store.Commit();
    }

    /// <summary>Publishes the native release build of this tree (quick when it is up to date); null when it cannot.</summary>
    private static string? PublishNative()
    {
        string? root = RepositoryRoot();
        if (root is null)
        {
            Console.WriteLine("native_first_frame_ms: skipped (no source tree to publish from)");
            return null;
        }
        string output = Path.Combine(Path.GetTempPath(), "lapmerge-bench-native");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "publish", Path.Combine(root, "src", "LapMerge"), "-c", "Release", "-r", "linux-x64", "-o", output, "-v", "quiet", "-nologo" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var log = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(PublishTimeout))
        {
            p.Kill(true);
            Console.WriteLine("native_first_frame_ms: failed (the native build did not finish)");
            return null;
        }
        string exe = Path.Combine(output, "LapMerge");
        if (p.ExitCode != 0 || !File.Exists(exe))
        {
            Console.WriteLine($"native_first_frame_ms: failed (the native build ended with {p.ExitCode})");
            Console.Error.WriteLine(log.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
            return null;
        }
        return exe;
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LapMerge.slnx")))
                return dir.FullName;
        return null;
    }

    private static double PeakResidentMegabytes(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException)
        {
            // Gone between the check and the read.
        }
        return 0;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    private static double? Milliseconds(Match m) => m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"first frame at (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"game ready at (\d+) ms")]
    private static partial Regex GameReady();
}
