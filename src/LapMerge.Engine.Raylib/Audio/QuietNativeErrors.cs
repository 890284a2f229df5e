using System.Runtime.InteropServices;

namespace LapMerge.Engine.Raylib.Audio;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null (Linux only). The
/// sound libraries print a page of errors of their own when there is no device; the game says it
/// once, in its log.
/// </summary>
internal static partial class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            saved = Dup(StandardError);
            sink = Open("/dev/null", WriteOnly);
            if (saved >= 0 && sink >= 0)
                Dup2(sink, StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            if (sink >= 0)
                Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
