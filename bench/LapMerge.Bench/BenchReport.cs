using System.Diagnostics;

namespace LapMerge.Bench;

/// <summary>Prints one figure a line as "name: value unit" and offers the small timing helpers the benches share.</summary>
public static class BenchReport
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###} {unit}"));

    /// <summary>
    /// Wall time every timed bench first spends running its own work: long enough for the JIT's
    /// later tiers to replace the first, unoptimised code, so the timed frames measure the game.
    /// </summary>
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>Runs <paramref name="step"/> for at least <see cref="WarmUp"/> of wall time and at least <paramref name="minCalls"/> times.</summary>
    public static void WarmUpWith(Action step, int minCalls = 1)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < minCalls || Stopwatch.GetElapsedTime(start) < WarmUp; i++)
            step();
    }

    /// <summary>Median wall time of <paramref name="runs"/> calls of <paramref name="action"/>, in milliseconds.</summary>
    public static double MedianMilliseconds(int runs, Action action)
    {
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }

    /// <summary>Nanoseconds per call of <paramref name="action"/>, the median of several batches.</summary>
    public static double NanosecondsPerCall(int callsPerBatch, Action action, int batches = 9)
    {
        for (int i = 0; i < callsPerBatch; i++)
            action();
        double ms = MedianMilliseconds(batches, () =>
        {
            for (int i = 0; i < callsPerBatch; i++)
                action();
        });
        return ms * 1_000_000.0 / callsPerBatch;
    }

    /// <summary>Bytes allocated on this thread by <paramref name="action"/>.</summary>
    public static long AllocatedBytes(Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
