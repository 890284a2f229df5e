using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace LapMerge.Bench;

/// <summary>
/// Time from process start to the first frame on screen: runs the executable a few times under a
/// virtual screen (its own Xvfb when there is no display) and reads the "first frame at N ms" line.
/// </summary>
public static partial class StartupBench
{
    private const int Runs = 5;
    private const int Frames = 3;

    public static void Run()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "LapMerge.dll");
        Process? xvfb = null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            if (string.IsNullOrEmpty(display))
            {
                int number = 200 + Environment.ProcessId % 100;
                try
                {
                    xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
                }
                catch (System.ComponentModel.Win32Exception)
                {
                    Console.WriteLine("first_frame_ms: skipped (no display and no Xvfb)");
                    return;
                }
                for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
                    Thread.Sleep(50);
                display = $":{number}";
            }
            var samples = new List<double>();
            for (int i = 0; i < Runs + 1; i++)
            {
                double? ms = Once(exe, display);
                if (ms is null)
                {
                    Console.WriteLine("first_frame_ms: failed (the window did not report a first frame)");
                    return;
                }
                if (i > 0)
                    samples.Add(ms.Value); // the first run warms the disk cache
            }
            samples.Sort();
            BenchReport.Print("first_frame_ms", samples[samples.Count / 2], "ms");
        }
        finally
        {
            if (xvfb is { HasExited: false })
                xvfb.Kill();
            xvfb?.Dispose();
        }
    }

    private static double? Once(string exe, string display)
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
            var m = FirstFrame().Match(output);
            return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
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

    [GeneratedRegex(@"first frame at (\d+) ms")]
    private static partial Regex FirstFrame();
}
