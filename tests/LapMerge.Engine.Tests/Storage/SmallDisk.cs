using System.Diagnostics;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>
/// A tiny filesystem of its own (a tmpfs), so a test can fill a disk without touching the machine's:
/// only root may mount one, so elsewhere the tests that need it are skipped.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> s_skipReason = new(FindSkipReason);

    private readonly TempFolder? _folder;
    private bool _mounted;

    /// <summary>Mounts a disk of <paramref name="kilobytes"/> at <paramref name="at"/>, or at a fresh temp folder.</summary>
    public SmallDisk(int kilobytes, string? at = null)
    {
        if (at is null)
        {
            _folder = new TempFolder();
            at = _folder.Path;
        }
        Directory.CreateDirectory(at);
        Path = at;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", at);
        _mounted = true;
    }

    /// <summary>Why no such disk can be had here, or null.</summary>
    public static string? SkipReason => s_skipReason.Value;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>Fills the disk with a file of its own until only about <paramref name="leftBytes"/> are free.</summary>
    public void FillLeaving(long leftBytes)
    {
        long size = Math.Max(FreeBytes - leftBytes, 0);
        // Unbuffered, so a write the disk refuses is refused at once and closing writes nothing more.
        using var filler = new FileStream(File("filler"), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        for (long written = 0; written < size; written += block.Length)
        {
            try
            {
                filler.Write(block, 0, (int)Math.Min(block.Length, size - written));
            }
            catch (IOException)
            {
                break;
            }
        }
    }

    public void RemoveFiller() => System.IO.File.Delete(File("filler"));

    public void Dispose()
    {
        if (_mounted)
        {
            _mounted = false;
            Run("umount", "-l", Path);
        }
        _folder?.Dispose();
    }

    private static void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {program}");
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors}");
    }

    private static string? FindSkipReason()
    {
        if (!OperatingSystem.IsLinux())
            return "a tmpfs is a Linux matter";
        if (Environment.UserName != "root")
            return "only root may mount a small filesystem";
        try
        {
            using var probe = new SmallDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"no small filesystem can be mounted here ({e.Message})";
        }
    }
}
