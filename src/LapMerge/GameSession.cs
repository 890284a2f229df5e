using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;

namespace LapMerge;

/// <summary>
/// Process-wide set-up shared by both hosts: the data folder, log sinks and the save store.
/// Disposing commits and closes the store, then the log.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly FileLogSink _fileLog;
    private readonly SqlitePreferenceStore _store;

    private GameSession(string dataFolder, FileLogSink fileLog, SqlitePreferenceStore store)
    {
        DataFolder = dataFolder;
        _fileLog = fileLog;
        _store = store;
    }

    public string DataFolder { get; }

    public static GameSession Open(LaunchOptions options)
    {
        Log.AddSink(new ConsoleLogSink());
        string folder = Engine.Storage.DataFolder.Resolve(options.DataDir);
        var fileLog = new FileLogSink(Path.Combine(folder, "lapmerge.log"));
        Log.AddSink(fileLog);
        var store = SqlitePreferenceStore.Open(Engine.Storage.DataFolder.PreferencesPath(folder));
        Preferences.Store = store;
        Log.Info($"save: {store.FilePath ?? "memory only"}");
        return new GameSession(folder, fileLog, store);
    }

    public void Dispose()
    {
        _store.Dispose();
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
    }
}
