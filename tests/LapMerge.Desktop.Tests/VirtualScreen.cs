using System.Diagnostics;

namespace LapMerge.Desktop.Tests;

/// <summary>
/// A display for the real window: the one in DISPLAY, else an Xvfb started here on a free number and
/// stopped afterwards. On CI a missing Xvfb is a failure; on a developer machine the tests skip.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private const string ScreenGeometry = "1280x1024x24";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Process? _xvfb;

    public VirtualScreen()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            Display = display;
            return;
        }
        string xvfb = FindXvfb() ?? throw new InvalidOperationException(
            "Xvfb is not installed and DISPLAY is unset: the desktop tests need a screen (apt-get install xvfb)");
        int number = FreeDisplayNumber();
        _xvfb = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 {ScreenGeometry} -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        string socket = $"/tmp/.X11-unix/X{number}";
        var watch = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_xvfb.HasExited)
                throw new InvalidOperationException($"Xvfb :{number} exited with {_xvfb.ExitCode}");
            if (watch.Elapsed > StartTimeout)
                throw new InvalidOperationException($"Xvfb :{number} did not come up in {StartTimeout.TotalSeconds} s");
            Thread.Sleep(50);
        }
        Display = $":{number}";
    }

    public string Display { get; }

    /// <summary>Why the tests cannot run here, or null when they can (or must: on CI they run and fail).</summary>
    public static string? SkipReason
    {
        get
        {
            if (!OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                return "the desktop tests run on Linux under a virtual screen";
            if (IsCi || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null)
                return null;
            return "no DISPLAY and no Xvfb on PATH: install xvfb to run the desktop tests";
        }
    }

    private static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    private static string? FindXvfb()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static int FreeDisplayNumber()
    {
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return n;
        throw new InvalidOperationException("no free X display number");
    }

    public void Dispose()
    {
        if (_xvfb is null)
            return;
        try
        {
            if (!_xvfb.HasExited)
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        _xvfb.Dispose();
    }
}
