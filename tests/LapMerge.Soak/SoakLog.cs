using LapMerge.Engine.Logging;

namespace LapMerge.Soak;

/// <summary>Prints the game's warnings and errors as "log warning:"/"log error:" lines and counts them; info lines are dropped.</summary>
public sealed class SoakLog(TextWriter output) : ILogSink
{
    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
            Warnings++;
        else if (entry.Level == LogLevel.Error)
            Errors++;
        else
            return;
        output.WriteLine($"log {entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}
