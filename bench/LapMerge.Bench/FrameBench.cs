namespace LapMerge.Bench;

public static class FrameBench
{
    public static void Run()
    {
    }
}
