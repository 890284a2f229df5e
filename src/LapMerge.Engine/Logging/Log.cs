namespace LapMerge.Engine.Logging;

/// <summary>
/// The one log of the process. Hosts add sinks (console, file); tests add a <see cref="MemoryLogSink"/>.
/// Sinks are per thread so tests running side by side do not read each other's lines.
/// </summary>
public static class Log
{
    [ThreadStatic]
    private static List<ILogSink>? t_sinks;

    private static List<ILogSink> Sinks => t_sinks ??= [];

    public static void AddSink(ILogSink sink) => Sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    public static void ClearSinks() => Sinks.Clear();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var sinks = Sinks;
        if (sinks.Count == 0)
            return;
        var entry = new LogEntry(level, message);
        for (int i = 0; i < sinks.Count; i++)
            sinks[i].Write(entry);
    }
}
