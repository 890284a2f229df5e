using System.Runtime.InteropServices;

namespace LapMerge;

/// <summary>
/// Turns the operating system's "please stop" signals (kill, Ctrl+C in a terminal, logout) into a
/// request the main loop reads, so the game leaves the way closing its window does: pause, quit,
/// commit, exit 0.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private static readonly PosixSignal[] s_signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly CancellationTokenSource _requested = new();
    private readonly List<PosixSignalRegistration> _registrations = [];

    public QuitSignal()
    {
        foreach (var signal in s_signals)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the ones it has still count.
            }
        }
    }

    /// <summary>Cancelled once a signal asked the game to stop.</summary>
    public CancellationToken Token => _requested.Token;

    private void OnSignal(PosixSignalContext context)
    {
        // The runtime would end the process at once; the main loop ends it properly instead.
        context.Cancel = true;
        _requested.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
        _requested.Dispose();
    }
}
