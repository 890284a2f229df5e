using System.Diagnostics;

namespace LapMerge.Bench;

/// <summary>The display the window benches draw on: the one there is, or an Xvfb of their own.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Process? _xvfb;

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    public string Name { get; }

    /// <summary>The current display, else a new virtual screen; null when there is neither.</summary>
    public static VirtualDisplay? Open()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
            return new VirtualDisplay(display, null);
        Process xvfb;
        try
        {
            // Xvfb picks a free number itself and prints it once it takes connections, so benches
            // running side by side never share a screen another run may close.
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var announced = xvfb.StandardOutput.ReadLineAsync();
        if (!announced.Wait(StartTimeout) || !int.TryParse(announced.Result, out int number))
        {
            if (!xvfb.HasExited)
                xvfb.Kill();
            xvfb.Dispose();
            return null;
        }
        return new VirtualDisplay($":{number}", xvfb);
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            // Gone with its socket before the next bench asks for the same display number.
            _xvfb.WaitForExit(5_000);
        }
        _xvfb?.Dispose();
    }
}
