namespace LapMerge.Bench;

public static class AmountTextBench
{
    public static void Run()
    {
    }
}
