using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.LogLines;

public class LinesFromOtherThreadsTests
{
    /// <summary>Stands for the console or file sink a host adds: it takes every line it is given.</summary>
    private sealed class HostSink : ILogSink
    {
        private readonly List<string> _lines = [];

        public void Write(in LogEntry entry)
        {
            lock (_lines)
                _lines.Add(entry.Message);
        }

        public bool Has(string message)
        {
            lock (_lines)
                return _lines.Contains(message);
        }
    }

    private static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_line_from_a_loader_thread_reaches_the_hosts_sinks_but_not_another_threads_memory_sink()
    {
        var host = new HostSink();
        var memory = new MemoryLogSink();
        Log.AddSink(host);
        Log.AddSink(memory);
        string message = $"loader line {Guid.NewGuid():N}";
        try
        {
            OnAnotherThread(() => Log.Warning(message));
        }
        finally
        {
            Log.RemoveSink(host);
            Log.RemoveSink(memory);
        }

        Assert.True(host.Has(message));
        // Tests run side by side, each reading its own thread's lines only.
        Assert.False(memory.Contains(LogLevel.Warning, message));
    }
}
