using System.Diagnostics;

namespace LapMerge.Engine.Tests.Storage;

/// <summary>Runs <see cref="StoreProbe"/> in a child process: this test assembly started again under dotnet.</summary>
internal static class ProbeProcess
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(60);

    /// <summary>Runs the steps to the end; returns the lines printed.</summary>
    public static string[] Run(string storePath, params string[] steps) => Run(storePath, asUnprivileged: false, steps);

    /// <summary>
    /// Runs the steps to the end, as a user the file modes apply to when <paramref name="asUnprivileged"/>
    /// (see <see cref="UnprivilegedUser"/>); returns the lines printed.
    /// </summary>
    public static string[] Run(string storePath, bool asUnprivileged, params string[] steps)
    {
        using var process = Start(storePath, steps, asUnprivileged);
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(s_limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("store probe did not finish");
        }
        Assert.True(process.ExitCode == 0, $"store probe failed ({process.ExitCode}): {errors}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Runs the steps, which end in "hang", then kills the process once it says it is ready.</summary>
    public static void RunAndKill(string storePath, params string[] steps)
    {
        using var process = Start(storePath, [.. steps, "hang"]);
        try
        {
            var line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(s_limit), "store probe never got ready");
            Assert.Equal(StoreProbe.Ready, line.Result);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(s_limit);
        }
    }

    private static Process Start(string storePath, string[] steps, bool asUnprivileged = false)
    {
        var info = asUnprivileged ? UnprivilegedUser.StartInfo(DotnetHost()) : new ProcessStartInfo(DotnetHost());
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(StoreProbe).Assembly.Location);
        info.ArgumentList.Add(StoreProbe.Verb);
        info.ArgumentList.Add(storePath);
        foreach (string step in steps)
            info.ArgumentList.Add(step);
        return Process.Start(info) ?? throw new InvalidOperationException("cannot start the store probe");
    }

    internal static string DotnetHost()
    {
        // The SDK names its own host for child processes; the test host itself usually runs under it too.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return self;
        return "dotnet";
    }
}
