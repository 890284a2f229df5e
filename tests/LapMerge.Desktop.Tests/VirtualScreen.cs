using System.Diagnostics;

namespace LapMerge.Desktop.Tests;

/// <summary>
/// A display for the real window: the one in DISPLAY, else an Xvfb started here on a free number and
/// stopped afterwards. On CI a missing Xvfb is a failure; on a developer machine the tests skip.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private const string ScreenGeometry = "1280x1024x24";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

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
        // Xvfb picks a free number itself and prints it once it takes connections: two test runs
        // side by side can never end up sharing, or stopping, one screen.
        var announced = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        _xvfb = new Process
        {
            StartInfo = new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 {ScreenGeometry} -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            },
        };
        _xvfb.OutputDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data))
                announced.TrySetResult(e.Data.Trim());
        };
        _xvfb.ErrorDataReceived += (_, _) => { };
        if (!_xvfb.Start())
            throw new InvalidOperationException("Xvfb did not start");
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        if (!announced.Task.Wait(StartTimeout))
        {
            string why = _xvfb.HasExited ? $"exited with {_xvfb.ExitCode}" : $"named no display in {StartTimeout.TotalSeconds} s";
            throw new InvalidOperationException($"Xvfb {why}");
        }
        if (!int.TryParse(announced.Task.Result, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
            throw new InvalidOperationException($"Xvfb named no display number: '{announced.Task.Result}'");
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
