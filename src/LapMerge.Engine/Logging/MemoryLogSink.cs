namespace LapMerge.Engine.Logging;

/// <summary>Keeps every line in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public bool Contains(LogLevel level, string fragment) =>
        _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
