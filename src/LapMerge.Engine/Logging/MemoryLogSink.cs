namespace LapMerge.Engine.Logging;

/// <summary>
/// Keeps the lines logged on the thread that made it, in memory, so a test reads what it logged
/// and not what tests on other threads did.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _threadId)
            _entries.Add(entry);
    }

    public bool Contains(LogLevel level, string fragment) =>
        _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
