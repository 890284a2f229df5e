namespace LapMerge;

/// <summary>Runs the game in a desktop window.</summary>
public static class WindowRunner
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("the window host is not built yet; use --headless --frames N");
        _ = options;
        return 3;
    }
}
