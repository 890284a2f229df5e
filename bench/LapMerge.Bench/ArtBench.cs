namespace LapMerge.Bench;

public static class ArtBench
{
    public static void Run()
    {
    }
}
