namespace LapMerge.Bench;

public static class StartupBench
{
    public static void Run()
    {
    }
}
