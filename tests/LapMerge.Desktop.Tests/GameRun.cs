namespace LapMerge.Desktop.Tests;

/// <summary>Runs the built executable (<c>dotnet LapMerge.dll</c>) with a throw-away data folder and collects what it printed.</summary>
public sealed class GameRun : IDisposable
{
    public GameRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "lapmerge-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string DataFolder => Path.Combine(Folder, "data");

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    /// <summary>The name the kept screenshot goes by; by default it is made from the options.</summary>
    public string? ShotName { get; init; }

    /// <summary>The exit code a screenshot run must end with.</summary>
    public int ExpectedExitCode { get; init; }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "LapMerge.dll");

    /// <summary>Runs with the given options plus <c>--data-dir</c>; the display is <paramref name="screen"/>'s.</summary>
    public GameRun Start(VirtualScreen screen, params string[] args) => WithWindow(() => Finish(Launch(screen, args)));

    /// <summary>Runs with no screen at all, with the given options plus <c>--data-dir</c>.</summary>
    public GameRun StartHeadless(params string[] args) => Finish(Launch(null, args));

    /// <summary>Runs with exactly the given options (no <c>--data-dir</c> added) and no screen.</summary>
    public GameRun StartBare(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Finish(RunningGame.Start(Folder, null, args, environment));

    /// <summary>Starts a copy with the given options plus <c>--data-dir</c> and leaves it running.</summary>
    public RunningGame Launch(VirtualScreen? screen, params string[] args) =>
        RunningGame.Start(Folder, screen?.Display, [.. args, "--data-dir", DataFolder]);

    /// <summary>Runs another copy of the program (see <see cref="AppCopy"/>) on the screen, with <c>--data-dir</c>.</summary>
    public GameRun StartCopy(string executable, VirtualScreen screen, params string[] args) =>
        WithWindow(() => Finish(RunningGame.Start(Folder, screen.Display, [.. args, "--data-dir", DataFolder], executable: executable)));

    /// <summary>How often a run whose window the virtual screen refused is made again.</summary>
    public const int WindowRetries = 2;

    // A busy virtual screen now and then refuses a new client after the display check has passed;
    // the window library then gives up and the process dies before the game ran a frame. Such a
    // run tested nothing, so it is made again.
    private GameRun WithWindow(Func<GameRun> run)
    {
        for (int attempt = 0; ; attempt++)
        {
            run();
            if (attempt >= WindowRetries || !WindowRefused)
                return this;
        }
    }

    private bool WindowRefused => ExitCode == 139 && Output.Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    private GameRun Finish(RunningGame game)
    {
        using (game)
        {
            ExitCode = game.WaitForExit();
            Output = game.Output;
        }
        return this;
    }

    /// <summary>Runs for <paramref name="frames"/> frames and decodes the screenshot taken after the last one.</summary>
    public Picture Screenshot(VirtualScreen screen, int frames, params string[] args)
    {
        string file = Path.Combine(Folder, "shot.png");
        Start(screen, [.. args, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file]);
        Assert.True(ExitCode == ExpectedExitCode, $"exit code {ExitCode}:\n{Output}");
        Assert.True(File.Exists(file), $"no screenshot written:\n{Output}");
        KeepForLooking(file, ShotName ?? string.Join('-', args.Where(a => !a.StartsWith("--", StringComparison.Ordinal))));
        return Picture.Load(file);
    }

    // Screenshots stay next to the test output, so a person can look at what the tests saw.
    private static void KeepForLooking(string file, string name)
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        File.Copy(file, Path.Combine(dir, (name.Length == 0 ? "start" : name) + ".png"), overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
