using System.Diagnostics;
using System.Globalization;
using LapMerge.Soak;

namespace LapMerge.Desktop.Tests;

/// <summary>One soak process: its output read line by line as it comes.</summary>
internal sealed class SoakProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly List<string> _errors = [];

    private SoakProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (_errors)
                    _errors.Add(e.Data);
        };
        _process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines => _lines;

    public string Everything
    {
        get
        {
            lock (_errors)
                return string.Join('\n', _lines.TakeLast(40).Concat(_errors));
        }
    }

    /// <summary>Starts the soak on the save in <paramref name="data"/> with the given seed, length and further options.</summary>
    public static SoakProcess Start(string data, int seed, double seconds, params string[] options)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "LapMerge.Soak.dll"), "--data-dir", data,
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
            .. options,
        ];
        foreach (string a in args)
            info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        return new SoakProcess(Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet"));
    }

    /// <summary>Reads lines until one matches (returned last) or the output ends; everything read is returned.</summary>
    public List<string> ReadUntil(Func<string, bool> stop)
    {
        var read = new List<string>();
        var watch = Stopwatch.StartNew();
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            _lines.Add(line);
            read.Add(line);
            if (stop(line))
                break;
            if (watch.Elapsed > Timeout)
                throw new TimeoutException($"the soak took too long:\n{Everything}");
        }
        return read;
    }

    /// <summary>SIGKILL, then everything it printed before dying.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        ReadUntil(_ => false);
    }

    public int WaitForExit()
    {
        ReadUntil(_ => false);
        Assert.True(_process.WaitForExit(Timeout), "the soak did not finish");
        return _process.ExitCode;
    }

    /// <summary>The totals of the last commit that finished, and of one begun after it, if any.</summary>
    public (SaveTotals? Finished, SaveTotals? InFlight) LastCommits()
    {
        int finished = _lines.FindLastIndex(l => l.StartsWith(CheckpointStore.CheckpointPrefix, StringComparison.Ordinal));
        int begun = _lines.FindLastIndex(l => l.StartsWith(CheckpointStore.PendingPrefix, StringComparison.Ordinal));
        return (finished < 0 ? null : SaveTotals.Find(_lines[finished]), begun > finished ? SaveTotals.Find(_lines[begun]) : null);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
    }
}
