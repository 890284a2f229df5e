using System.Diagnostics;
using System.Globalization;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Platform;
using LapMerge.Engine.Raylib;
using LapMerge.Engine.Raylib.Drawing;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Scenes;
using LapMerge.Soak;

namespace LapMerge.Bench;

/// <summary>
/// The full board (<see cref="FullBoard"/>) in the real window under a virtual screen, in a process of
/// its own: first drawn frames with no frame cap, timed from one frame's start to the next, and what
/// they sent to the GPU; then a minute of play by the soak's bot at the game's own frame rate, after
/// which the process's peak resident memory is read.
/// </summary>
public static class WindowBench
{
    /// <summary>The argument that makes the bench program this bench's window process.</summary>
    public const string ChildArgument = "window-process";

    private const int MeasuredFrames = 600;
    private static readonly TimeSpan Play = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public static void Run()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("window_frame_ms_median: skipped (no display and no Xvfb)");
            return;
        }
        // A busy machine's virtual screen now and then refuses a window: one more try, said if taken.
        for (int attempt = 1; ; attempt++)
        {
            if (RunOnce(display.Name, out int exitCode))
                return;
            if (attempt == Attempts)
            {
                Console.WriteLine($"window_frame_ms_median: failed (the window process ended with {exitCode} and no figures, {attempt} times)");
                return;
            }
        }
    }

    private const int Attempts = 2;

    private static bool RunOnce(string display, out int exitCode)
    {
        exitCode = 0;
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LapMerge.Bench.dll"));
        info.ArgumentList.Add(ChildArgument);
        info.Environment["DISPLAY"] = display;
        using var child = Process.Start(info)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var read = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(Timeout))
        {
            child.Kill();
            Console.WriteLine("window_frame_ms_median: failed (the window did not finish)");
            return true;
        }
        // Only the figures: the game's own log lines stay in the window process.
        var figures = read.GetAwaiter().GetResult().Split('\n')
            .Where(l => Figures.Any(f => l.StartsWith(f + ":", StringComparison.Ordinal)))
            .ToList();
        exitCode = child.ExitCode;
        if (figures.Count == 0)
            return false;
        foreach (string line in figures)
            Console.WriteLine(line.TrimEnd());
        return true;
    }

    private static readonly string[] Figures =
        ["window_frame_ms_median", "draw_quads_per_frame", "glyph_quads_per_frame", "covered_area_ratio", "rss_mb_peak"];

    /// <summary>The window process: opens the game on the full board, measures, plays, prints.</summary>
    public static int RunChild()
    {
        var content = GameContent.LoadShipped();
        Preferences.Store = FullBoard.Save(content);
        var host = new GameHost();
        using var stop = new CancellationTokenSource();
        var frames = new List<double>(MeasuredFrames);
        var draws = new List<DrawStats>(MeasuredFrames);
        WindowHost? shown = null;
        Stopwatch? warming = null;
        var bot = new SoakBot(host.World, new SeededRandom(7));
        int shownFrames = -1;
        long last = 0;
        Stopwatch? playing = null;
        (bool Held, System.Numerics.Vector2 Position)? Pointer()
        {
            if (shownFrames < 0 && !FullBoard.IsShown())
                return null;
            shownFrames++;
            if (shownFrames == 0)
            {
                GameMovingManager.Instance?.OnSpeedUp(true);
                warming = Stopwatch.StartNew();
            }
            if (frames.Count < MeasuredFrames)
            {
                // No frame cap while measuring: a frame's time is its work, not the wait for the next tick.
                host.World.Time.TargetFrameRate = 0;
                long now = Stopwatch.GetTimestamp();
                if (warming!.Elapsed >= BenchReport.WarmUp)
                {
                    frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                    draws.Add(shown!.LastFrameStats);
                }
                last = now;
                return null;
            }
            if (playing is null)
            {
                host.World.Time.TargetFrameRate = ApplicationManager.NormalFrameRate;
                playing = Stopwatch.StartNew();
            }
            if (playing.Elapsed >= Play)
                stop.Cancel();
            return bot.NextPointer();
        }

        using (var window = new WindowHost(new WindowOptions { ScriptedPointer = Pointer }))
        {
            shown = window;
            window.Open(host.World, () => GameFonts.Load(AssetFolder.PathOf("fonts"), new LocalizationPackage(AssetFolder.PathOf("lang")).AllTexts()));
            GameSetup.Start(host, content);
            window.Run(host, stop.Token);
        }
        if (frames.Count < MeasuredFrames)
        {
            Console.WriteLine("window_frame_ms_median: failed (the board did not show)");
            return 1;
        }
        frames.Sort();
        BenchReport.Print("window_frame_ms_median", frames[frames.Count / 2], "ms");
        // The draw load of the board as it stands: the same every frame but for cars and fly-ins on the move.
        BenchReport.Print("draw_quads_per_frame", Median(draws.Select(d => (double)d.Quads)), "");
        BenchReport.Print("glyph_quads_per_frame", Median(draws.Select(d => (double)d.GlyphQuads)), "");
        BenchReport.Print("covered_area_ratio", Median(draws.Select(d => d.CoveredAreaRatio)), "");
        BenchReport.Print("rss_mb_peak", PeakResidentMegabytes(), "MB");
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    // The kernel's high-water mark of this process's resident set.
    private static double PeakResidentMegabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }
}
