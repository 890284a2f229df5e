using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Bench;

/// <summary>Cost of the amount texts and of big-number addition, and what a steady balance counter allocates.</summary>
public static class AmountTextBench
{
    private const int CallsPerBatch = 200_000;
    private const int BalanceRefreshes = 1_000;

    public static void Run()
    {
        var texts = new AmountTexts(new Unit(
        [
            new UnitProperty(1, "K"), new UnitProperty(2, "M"), new UnitProperty(3, "B"), new UnitProperty(4, "T"),
        ]));

        double cash = 123.456;
        string last = string.Empty;
        double textNs = BenchReport.NanosecondsPerCall(CallsPerBatch, () =>
        {
            last = texts.AppendFromCashUnit(cash, 2, 2);
            cash += 0.001;
        });
        GC.KeepAlive(last);
        BenchReport.Print("amount_text_ns", textNs, "ns");

        double value = 1.5;
        int unit = 1;
        double addNs = BenchReport.NanosecondsPerCall(CallsPerBatch, () =>
        {
            NumberUtils.AddValue(ref value, ref unit, 250.75, 0);
            if (unit > 3)
            {
                value = 1.5;
                unit = 1;
            }
        });
        GC.KeepAlive(value);
        BenchReport.Print("bignum_add_ns", addNs, "ns");

        // The balance grows by fractions that never change its whole part: every refresh must reuse the cached text.
        double balance = 4321.0;
        texts.GetPlayerCoinsText(balance, 1);
        long bytes = BenchReport.AllocatedBytes(() =>
        {
            for (int i = 0; i < BalanceRefreshes; i++)
                last = texts.GetPlayerCoinsText(balance + i * 0.0009, 1);
        });
        GC.KeepAlive(last);
        BenchReport.Print("amount_text_alloc_bytes", bytes, "B");
    }
}
