/*
 * Checks that an exception inside one log sink stays within the logger and does not keep the line
 * from the next sink.
 */
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.LogLines;

public class BrokenSinkTests
{
    /// <summary>A console whose terminal has gone: every write fails.</summary>
    private sealed class ClosedConsole : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("Broken pipe");
    }

    [Fact]
    public void A_sink_that_fails_to_write_never_throws_into_the_caller_and_the_other_sinks_still_get_the_line()
    {
        var broken = new ClosedConsole();
        var memory = new MemoryLogSink();
        // Registered ahead of the memory sink, so a loop over the sinks in that order meets the
        // failure first.
        Log.AddSink(broken);
        Log.AddSink(memory);
        try
        {
            Log.Error("after the broken one");
        }
        finally
        {
            // Log is static, so a sink left behind would go on failing for later tests.
            Log.RemoveSink(broken);
            Log.RemoveSink(memory);
        }

        Assert.True(memory.Contains(LogLevel.Error, "after the broken one"));
    }
}
