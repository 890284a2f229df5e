using System.Diagnostics;

namespace LapMerge.Bench;

/// <summary>The display the window benches draw on: the one there is, or an Xvfb of their own.</summary>
public sealed class VirtualDisplay : IDisposable
{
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
        int number = 200 + Environment.ProcessId % 100;
        Process xvfb;
        try
        {
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
            Thread.Sleep(50);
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
