namespace LapMerge.Bench;

public static class StorageBench
{
    public static void Run()
    {
    }
}
