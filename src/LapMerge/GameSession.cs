using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform.Bridge;
using LapMerge.Engine.Platform.Notifications;
using LapMerge.Engine.Platform.Remote;
using LapMerge.Engine.Storage;

namespace LapMerge;

/// <summary>
/// Process-wide set-up shared by both hosts: the data folder and its lock, log sinks and the save
/// store. The save opens on a worker while the window and the GL start; <see cref="UseStore"/> waits
/// for it. Disposing commits and closes the store, then the log, then lets go of the folder.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "lapmerge.log";

    private readonly DataFolderLock _lock;
    private readonly FileLogSink _fileLog;
    private readonly Task<SqlitePreferenceStore> _store;
    private bool _storeClosed;
    private bool _disposed;
    private bool _saved = true;

    private GameSession(string dataFolder, DataFolderLock folderLock, FileLogSink fileLog, Task<SqlitePreferenceStore> store)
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
        string path = Engine.Storage.DataFolder.PreferencesPath(folder);
        // The store reports its own faults and falls back to memory; it never throws here.
        var store = Task.Run(() =>
        {
            var opened = SqlitePreferenceStore.Open(path);
            Log.Info($"save: {opened.FilePath ?? "memory only"}");
            return opened;
        });
        SimulatedTracker.RegisterWithLog(Path.Combine(folder, SimulatedTracker.TrackingLogFileName));
        RemoteSettingsService.Current = new RemoteSettingsService(Path.Combine(folder, RemoteSettingsService.FileName));
        LocalNotificationService.Current = new LocalNotificationService(Path.Combine(folder, LocalNotificationService.FileName));
        return new GameSession(folder, folderLock, fileLog, store);
    }

    /// <summary>Waits for the save and makes it the game's store; call before the game starts.</summary>
    public void UseStore() => Preferences.Store = Store;

    /// <summary>
    /// Closes the session (see <see cref="Dispose"/>); false when the save's last changes could not be
    /// written, which is then said on the console and in the log.
    /// </summary>
    public bool Close()
    {
        bool saved = CloseStore();
        Dispose();
        return saved;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CloseStore();
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
        _lock.Dispose();
    }

    // The save, once its worker has opened it.
    private SqlitePreferenceStore Store => _store.GetAwaiter().GetResult();

    private bool CloseStore()
    {
        if (_storeClosed)
            return _saved;
        _storeClosed = true;
        var store = Store;
        store.Dispose();
        _saved = !store.HasUnsavedChanges;
        if (!_saved)
            Log.Error($"The last changes could not be saved to {store.FilePath}: this session's progress since the last save is lost.");
        return _saved;
    }
}
