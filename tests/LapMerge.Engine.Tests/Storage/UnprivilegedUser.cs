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
        // The drop must work and the test assembly must be readable by the user dropped to.
        try
        {
            var info = new ProcessStartInfo(SetPriv) { RedirectStandardError = true, UseShellExecute = false };
            foreach (string arg in DropArguments())
                info.ArgumentList.Add(arg);
            info.ArgumentList.Add("test");
            info.ArgumentList.Add("-r");
            info.ArgumentList.Add(typeof(UnprivilegedUser).Assembly.Location);
            using var process = Process.Start(info);
            if (process is null)
                return "setpriv cannot be started";
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : "the nobody user cannot read the test assembly";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"running as root and setpriv cannot be run ({e.Message})";
        }
    }
}
