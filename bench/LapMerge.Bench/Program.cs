/*
 * Maps names to benches and runs the chosen ones in table order, whatever order the arguments
 * have.
 */
namespace LapMerge.Bench;

/// <summary>Runs every bench (or those named on the command line) and prints one figure a line.</summary>
public static class Program
{
    private static readonly (string Name, Action Run)[] Benches =
    [
        ("storage", StorageBench.Run),
        ("frame", FrameBench.Run),
        ("board", BoardFrameBench.Run),
        ("ui", UiFrameBench.Run),
        ("track", TrackBench.Run),
        ("amount", AmountTextBench.Run),
        ("art", ArtBench.Run),
        ("startup", StartupBench.Run),
        ("window", WindowBench.Run),
    ];

    public static int Main(string[] args)
    {
        // Checked before the names, since the child argument must run only the window bench's
        // child path and return its exit code.
        if (args is [WindowBench.ChildArgument])
            return WindowBench.RunChild();
        foreach (var (name, run) in Benches)
        {
            if (args.Length == 0 || args.Contains(name, StringComparer.OrdinalIgnoreCase))
                run();
        }
        return 0;
    }
}
