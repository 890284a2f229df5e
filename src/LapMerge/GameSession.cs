using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Bridge;
using LapMerge.Engine.Platform.Notifications;
using LapMerge.Engine.Platform.Remote;
using LapMerge.Engine.Storage;

namespace LapMerge;

/// <summary>
/// Process-wide set-up shared by both hosts: the data folder and its lock, log sinks and the save
/// store. Disposing commits and closes the store, then the log, then lets go of the folder.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "lapmerge.log";

    private readonly DataFolderLock _lock;
    private readonly FileLogSink _fileLog;
    private readonly SqlitePreferenceStore _store;

    private GameSession(string dataFolder, DataFolderLock folderLock, FileLogSink fileLog, SqlitePreferenceStore store)
    {
        DataFolder = dataFolder;
        _lock = folderLock;
        _fileLog = fileLog;
        _store = store;
    }

    public string DataFolder { get; }

    /// <summary>
    /// Opens the session, or returns null (having written nothing) when another copy of the game
    /// runs on the same data folder; <paramref name="folder"/> names it either way.
    /// </summary>
    public static GameSession? Open(LaunchOptions options, out string folder)
    {
        folder = Engine.Storage.DataFolder.Resolve(options.DataDir);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store reports this one in full and keeps the game running in memory.
        }
        // Taken before the log or the save is opened: a second copy must not write into either.
        var folderLock = DataFolderLock.TryAcquire(folder);
        if (folderLock is null)
            return null;

        var fileLog = new FileLogSink(Path.Combine(folder, LogFileName));
        Log.AddSink(fileLog);
        if (folderLock.NotHeldReason is { } reason)
            Log.Warning($"data folder {folder} cannot be locked ({reason}); nothing can be saved there either");
        var store = SqlitePreferenceStore.Open(Engine.Storage.DataFolder.PreferencesPath(folder));
        Preferences.Store = store;
        Log.Info($"save: {store.FilePath ?? "memory only"}");
        SimulatedTracker.RegisterWithLog(Path.Combine(folder, SimulatedTracker.TrackingLogFileName));
        RemoteSettingsService.Current = new RemoteSettingsService(Path.Combine(folder, RemoteSettingsService.FileName));
        LocalNotificationService.Current = new LocalNotificationService(Path.Combine(folder, LocalNotificationService.FileName));
        return new GameSession(folder, folderLock, fileLog, store);
    }

    public void Dispose()
    {
        _store.Dispose();
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
        _lock.Dispose();
    }
}
