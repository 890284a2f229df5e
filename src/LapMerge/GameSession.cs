using LapMerge.Engine.Logging;

namespace LapMerge;

/// <summary>Process-wide set-up shared by both hosts: log sinks, the save store. Disposing closes them.</summary>
public sealed class GameSession : IDisposable
{
    private readonly FileLogSink? _fileLog;

    private GameSession(FileLogSink? fileLog) => _fileLog = fileLog;

    public static GameSession Open(LaunchOptions options)
    {
        Log.AddSink(new ConsoleLogSink());
        string folder = options.DataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "LapMerge");
        var fileLog = new FileLogSink(Path.Combine(folder, "lapmerge.log"));
        Log.AddSink(fileLog);
        return new GameSession(fileLog);
    }

    public void Dispose() => _fileLog?.Dispose();
}
