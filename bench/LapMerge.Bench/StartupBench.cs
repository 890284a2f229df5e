using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace LapMerge.Bench;

/// <summary>
/// Time from process start to the first frame on screen and to the game taking input: runs the
/// executable a few times under a virtual screen (its own Xvfb when there is no display) and reads
/// its "first frame at N ms" and "game ready at N ms" lines.
/// </summary>
public static partial class StartupBench
{
    private const int Runs = 5;
    // Enough for the loading screen's second and its fade at 60 frames a second, with room to spare.
    private const int Frames = 240;

    public static void Run()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "LapMerge.dll");
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("first_frame_ms: skipped (no display and no Xvfb)");
            return;
        }
        var first = new List<double>();
        var ready = new List<double>();
        for (int i = 0; i < Runs + 1; i++)
        {
            var (f, r) = Once(exe, display.Name);
            if (f is null || r is null)
            {
                Console.WriteLine("first_frame_ms: failed (the window did not report its first frame and the game ready)");
                return;
            }
            // The first run warms the disk cache.
            if (i == 0)
                continue;
            first.Add(f.Value);
            ready.Add(r.Value);
        }
        first.Sort();
        ready.Sort();
        BenchReport.Print("first_frame_ms", first[first.Count / 2], "ms");
        BenchReport.Print("game_ready_ms", ready[ready.Count / 2], "ms");
    }

    private static (double? FirstFrame, double? Ready) Once(string exe, string display)
    {
        string data = Path.Combine(Path.GetTempPath(), "lapmerge-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { exe, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
                info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = display;
            using var p = Process.Start(info)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (Milliseconds(FirstFrame().Match(output)), Milliseconds(GameReady().Match(output)));
        }
        finally
        {
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static double? Milliseconds(Match m) => m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"first frame at (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"game ready at (\d+) ms")]
    private static partial Regex GameReady();
}
