namespace LapMerge.Engine.Logging;

/// <summary>
/// The one log of the process. Hosts add sinks (console, file) and hear every thread, loaders
/// included; tests add a <see cref="MemoryLogSink"/>, which keeps only its own thread's lines so tests
/// running side by side do not read each other's.
/// </summary>
public static class Log
{
    private static readonly Lock s_gate = new();

    // Replaced whole on change, so writers on any thread read it without taking the lock.
    private static volatile ILogSink[] s_sinks = [];

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (s_gate)
            s_sinks = [.. s_sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_gate)
        {
            int at = Array.IndexOf(s_sinks, sink);
            if (at >= 0)
                s_sinks = [.. s_sinks[..at], .. s_sinks[(at + 1)..]];
        }
    }

    public static void ClearSinks()
    {
        lock (s_gate)
            s_sinks = [];
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var sinks = s_sinks;
        if (sinks.Length == 0)
            return;
        var entry = new LogEntry(level, message);
        for (int i = 0; i < sinks.Length; i++)
        {
            // A closed terminal or a full disk must not turn a log line into a failure of its caller.
            try
            {
                sinks[i].Write(entry);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
            }
        }
    }
}
