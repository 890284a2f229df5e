namespace LapMerge.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive lock on a file in it, held for the life of the process.
/// The operating system drops the lock when the process dies, so a killed game never leaves a
/// stale one behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lapmerge.lock";

    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;

    // A read-only folder, file or disk refuses the first: a lock taken through a read handle still keeps copies apart.
    private static readonly (FileMode Mode, FileAccess Access)[] s_attempts =
    [
        (FileMode.OpenOrCreate, FileAccess.ReadWrite),
        (FileMode.Open, FileAccess.Read),
    ];

    private FileStream? _stream;

    private DataFolderLock(FileStream? stream, string? notHeldReason)
    {
        _stream = stream;
        NotHeldReason = notHeldReason;
    }

    /// <summary>Why no lock could be taken in a folder nobody else holds (a read-only folder), or null.</summary>
    public string? NotHeldReason { get; }

    public bool IsHeld => _stream is not null;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null when another process holds it. A folder
    /// where no lock file can be made or opened gives a lock that is not held: nothing there can
    /// be written, so no other copy can overwrite anything either.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        string? problem = null;
        foreach (var (mode, access) in s_attempts)
        {
            try
            {
                return new DataFolderLock(Open(path, mode, access), null);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem ??= e.Message;
            }
        }
        return new DataFolderLock(null, problem);
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        // FileShare.None is an exclusive lock the OS enforces between processes.
        new(path, mode, access, FileShare.None, bufferSize: 1, FileOptions.None);

    // Unix reports a lock held elsewhere as EWOULDBLOCK, Windows as a sharing or lock violation;
    // any other failure is the disk's, not another copy's.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
