using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>Collects this thread's log lines for the length of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Errors => Sink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Dispose() => Log.RemoveSink(Sink);
}
