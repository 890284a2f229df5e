using System.Diagnostics;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>
/// A user that file modes apply to, for tests of read-only files and folders: root ignores them, so
/// under root a child process drops to the nobody user through setpriv; any other user is one already.
/// </summary>
internal static class UnprivilegedUser
{
    public const string SetPriv = "setpriv";
    public const int NobodyId = 65534;

    // rwx for everyone: the folder of the check's own save.
    private const UnixFileMode OpenToAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private static readonly Lazy<string?> s_skipReason = new(FindSkipReason);

    /// <summary>Why such a user cannot be had here, or null.</summary>
    public static string? SkipReason => s_skipReason.Value;

    public static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>Starts <paramref name="program"/> as the unprivileged user; the caller adds the arguments.</summary>
    public static ProcessStartInfo StartInfo(string program)
    {
        if (!IsRoot)
            return new ProcessStartInfo(program);
        var info = new ProcessStartInfo(SetPriv);
        foreach (string arg in DropArguments())
            info.ArgumentList.Add(arg);
        info.ArgumentList.Add(program);
        // nobody has no home; the runtime wants somewhere to keep its own files.
        info.Environment["HOME"] = Path.GetTempPath();
        info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        return info;
    }

    private static IEnumerable<string> DropArguments() =>
    [
        $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups",
    ];

    private static string? FindSkipReason()
    {
        if (OperatingSystem.IsWindows())
            return "file modes are a Unix matter";
        if (!IsRoot)
            return null;
        // The drop must work, and the user dropped to must be able to run the probe at all (read
        // this assembly, run the dotnet host, write a save in a folder of its own).
        string folder = Path.Combine(Path.GetTempPath(), "lapmerge-unprivileged-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(folder, OpenToAll);
            var info = StartInfo(ProbeProcess.DotnetHost());
            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            info.UseShellExecute = false;
            foreach (string arg in new[] { "exec", typeof(UnprivilegedUser).Assembly.Location, StoreProbe.Verb, Path.Combine(folder, "prefs.db"), "where" })
                info.ArgumentList.Add(arg);
            using var process = Process.Start(info);
            if (process is null)
                return "setpriv cannot be started";
            string output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 && output.Trim() == "disk" ? null : "the nobody user cannot run the store probe here";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"running as root and setpriv cannot be run ({e.Message})";
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
