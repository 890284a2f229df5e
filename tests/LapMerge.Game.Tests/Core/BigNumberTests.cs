/*
 * Tests NumberUtils, which holds an amount as a value and a unit, meaning value times 1000 to the
 * power of unit. Sums, differences, products and quotients of such pairs are checked together with
 * the two normalisers, FixUnit going up and FixNumber going down. One amount can have several
 * forms, such as (5, 1) and (5000, 0), so comparisons must go by amount while results are checked
 * for one exact form. The rest covers the limits: non-finite input, division by zero, and growth
 * past the top unit, with a memory log sink catching what is reported.
 */
using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Tests.Core;

public sealed class BigNumberTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the entries start empty and counts
    /// refer to one case alone.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    public BigNumberTests() => Log.AddSink(_log);

    /// <summary>
    /// The sink list is static and outlives the instance; without this, sinks of finished cases
    /// would go on collecting entries.
    /// </summary>
    public void Dispose() => Log.RemoveSink(_log);

    /// <summary>
    /// The unit must match exactly, so (2, 1) does not pass for (2000, 0). The value may differ by
    /// one part in 1e9, with a floor of 1e-12 so that an expected zero still has some tolerance.
    /// </summary>
    private static void AssertBig(double expectedValue, int expectedUnit, double value, int unit)
    {
        Assert.Equal(expectedUnit, unit);
        Assert.Equal(expectedValue, value, Math.Max(Math.Abs(expectedValue) * 1e-9, 1e-12));
    }

    /// <summary>
    /// The sum is held at the higher of the two units and moves up once it exceeds 1,000,000:
    /// 600000 + 600000 is 1200000 at unit 0, which becomes 1200 at unit 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 500, 0, 2000.5, 1)]
    [InlineData(500, 0, 2000, 1, 2000.5, 1)]
    [InlineData(600000, 0, 600000, 0, 1200, 1)]
    [InlineData(5, 0, 1.2, 1, 1.205, 1)]
    [InlineData(999999, 0, 2, 0, 1000.001, 1)]
    [InlineData(1, 0, 1, 50, 1, 50)] // a far smaller side vanishes, even past the exact powers
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void AddValue(double value, int unit, double add, int addUnit, double expectedValue, int expectedUnit)
    {
        NumberUtils.AddValue(ref value, ref unit, add, addUnit);
        AssertBig(expectedValue, expectedUnit, value, unit);
    }

    [Fact]
    public void AddValue_with_times_scales_the_addend()
    {
        double value = 100;
        int unit = 0;
        // The last argument multiplies the addend only: 500 times 3 is 1500 at unit 1, and the old
        // 100 adds 0.1.
        NumberUtils.AddValue(ref value, ref unit, 500, 1, 3);
        AssertBig(1500.1, 1, value, unit);
    }

    /// <summary>
    /// Percentages are big numbers too. For (2000, 1) and (5, 1), 2000 * 5 / 100 is 100 at unit 2,
    /// and the starting amount adds 2 at that unit, giving 102.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 10, 0, 110, 0)]
    [InlineData(2000, 1, 10, 0, 2200, 1)]
    [InlineData(2000, 1, 5, 1, 102, 2)] // 5000 per cent
    public void AddPercents(double value, int unit, double percents, int percentUnit, double expectedValue, int expectedUnit)
    {
        NumberUtils.AddPercents(ref value, ref unit, percents, percentUnit);
        AssertBig(expectedValue, expectedUnit, value, unit);
    }

    /// <summary>
    /// A difference never goes below zero; a larger subtrahend gives (0, 0). A small result is
    /// moved down to a finer unit: 1200 - 800 at unit 1 is 400, returned as 400000 at unit 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 9, 1, 2, 5000, 9)] // negligible subtrahend
    [InlineData(5000, 2, 1, 3, 4000, 2)] // 5e9 - 1e9: the right side's unit is higher but its amount smaller
    [InlineData(5, 1, 6, 1, 0, 0)]
    [InlineData(1200, 1, 800, 1, 400000, 0)]
    [InlineData(1.205, 1, 1500, 0, 0, 0)] // balance short of the price
    [InlineData(1.205, 1, 1000, 0, 205, 0)]
    [InlineData(1, 3, 999999, 1, 1000, 0)]
    [InlineData(1, 1, 1, 4, 0, 0)]
    [InlineData(7, 2, 7000, 1, 0, 0)] // equal amounts in two forms
    public void MinusValue(double value, int unit, double minus, int minusUnit, double expectedValue, int expectedUnit)
    {
        NumberUtils.MinusValue(value, unit, minus, minusUnit, out double outValue, out int outUnit);
        AssertBig(expectedValue, expectedUnit, outValue, outUnit);
    }

    /// <summary>
    /// Mind the argument order: IsEqualOrSmaller is true when the second amount is equal to or
    /// smaller than the first, so a balance goes first and a price second. IsSmaller is true when
    /// the first is below the second, which makes the two exact opposites in these rows.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5, 1, true, false)]
    [InlineData(999999, 0, 1000, 1, false, true)]
    [InlineData(1.205, 1, 1500, 0, false, true)] // large mantissa at the lower unit
    [InlineData(1500, 0, 1.205, 1, true, false)]
    [InlineData(5000, 0, 5, 1, true, false)] // same amount, two forms
    [InlineData(5, 1, 5000, 0, true, false)]
    [InlineData(2000, 1, 1999999, 0, true, false)]
    [InlineData(0, 5, 1, 0, false, true)] // zero is zero at any unit
    [InlineData(1000, 9, 999999, 8, true, false)]
    [InlineData(1, 9, 999999, 8, false, true)]
    public void Comparisons_go_by_amount(double v1, int u1, double v2, int u2, bool covers, bool isShort)
    {
        Assert.Equal(covers, NumberUtils.IsEqualOrSmaller(v1, u1, v2, u2));
        Assert.Equal(isShort, NumberUtils.IsSmaller(v1, u1, v2, u2));
    }

    [Fact]
    public void A_purchase_with_a_denormal_balance_is_refused()
    {
        // Balance (5, 0) plus an income of (1.2, 1) is 1205 coins, held as (1.205, 1).
        double coins = 5;
        int unit = 0;
        NumberUtils.AddValue(ref coins, ref unit, 1.2, 1);

        Assert.True(NumberUtils.IsSmaller(coins, unit, 1500, 0));
        Assert.False(NumberUtils.IsEqualOrSmaller(coins, unit, 1500, 0));

        // Exactly the price is enough, whatever the last bits of the sum.
        Assert.True(NumberUtils.IsEqualOrSmaller(coins, unit, 1205, 0));
        // 1.2 plus 0.005 has no exact binary form, so a strict comparison could find the balance a
        // hair short of 1205.
        Assert.False(NumberUtils.IsSmaller(coins, unit, 1205, 0));
        NumberUtils.MinusValue(coins, unit, 1205, 0, out double rest, out int restUnit);
        AssertBig(0, 0, rest, restUnit);

        NumberUtils.MinusValue(coins, unit, 1200, 0, out double left, out int leftUnit);
        AssertBig(5, 0, left, leftUnit);
    }

    /// <summary>
    /// The limit itself is still normal: 1,000,000 stays, 1,000,001 moves up a unit. Larger values
    /// take several steps, 2.5e9 going to 2.5e6 and then 2500. Negative values are left alone,
    /// however large.
    /// </summary>
    [Theory]
    [InlineData(2.5e9, 0, 2500, 2)]
    [InlineData(1_000_000, 0, 1_000_000, 0)]
    [InlineData(1_000_001, 3, 1000.001, 4)]
    [InlineData(-5e9, 0, -5e9, 0)]
    public void FixUnit(double value, int unit, double expectedValue, int expectedUnit)
    {
        int returned = NumberUtils.FixUnit(ref value, ref unit);
        Assert.Equal(unit, returned);
        AssertBig(expectedValue, expectedUnit, value, unit);
    }

    /// <summary>
    /// Each step down multiplies the value by 1000 and lowers the unit by one, so 0.5 at unit 2
    /// passes through 500 at unit 1 to 500000 at unit 0. Zero and negative values collapse to (0,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(400, 1, 400000, 0)]
    [InlineData(0.5, 2, 500000, 0)]
    [InlineData(999, 0, 999, 0)]
    [InlineData(2, -1, 2000, -2)] // below one: the amount is kept, the unit goes further down
    [InlineData(0, -2, 0, 0)] // would never reach 1000
    [InlineData(0, 3, 0, 0)]
    [InlineData(-5, -1, 0, 0)]
    [InlineData(-5, 2, 0, 0)]
    public void FixNumber(double value, int unit, double expectedValue, int expectedUnit)
    {
        double returned = NumberUtils.FixNumber(ref value, ref unit);
        Assert.Equal(value, returned);
        AssertBig(expectedValue, expectedUnit, value, unit);
    }

    [Fact]
    public void FixNumber_float_twin()
    {
        float value = 0.5f;
        int unit = 1;
        NumberUtils.FixNumber(ref value, ref unit);
        Assert.Equal(500f, value);
        Assert.Equal(0, unit);
    }

    /// <summary>
    /// Dividing or multiplying infinity by 1000 leaves it infinite, so a normaliser that loops
    /// until the value is in range would never finish.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void Non_finite_values_are_refused_not_looped_on(double bad)
    {
        double value = bad;
        int unit = 3;
        NumberUtils.FixUnit(ref value, ref unit);
        AssertBig(0, 0, value, unit);

        value = bad;
        unit = -3;
        NumberUtils.FixNumber(ref value, ref unit);
        AssertBig(0, 0, value, unit);

        // A bad addend leaves the balance as it was.
        value = 1234;
        unit = 2;
        NumberUtils.AddValue(ref value, ref unit, bad, 1);
        AssertBig(1234, 2, value, unit);

        // Unlike AddValue, which keeps the balance, a subtraction with a bad operand yields (0,
        // 0).
        NumberUtils.MinusValue(1234, 2, bad, 1, out double diff, out int diffUnit);
        AssertBig(0, 0, diff, diffUnit);

        // One error for each of the four refused calls above.
        Assert.Equal(4, _log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Division_by_zero_is_refused()
    {
        // The caller gets (0, 0) and a logged error instead of an infinite quotient or an
        // exception.
        NumberUtils.GetTimesValue(5000, 2, 0, 1, out double value, out int unit);
        AssertBig(0, 0, value, unit);
        Assert.True(_log.Contains(LogLevel.Error, "division"));
    }

    /// <summary>
    /// Values are divided and units subtracted, then the result is normalised: 6000 / 3000 is 2 at
    /// unit 2, which becomes 2000 at unit 1. A quotient below one may end at a negative unit.
    /// </summary>
    [Theory]
    [InlineData(6000, 3, 3000, 1, 2000, 1)]
    [InlineData(1, 0, 4, 0, 0.25, 0)]
    [InlineData(1, 0, 1, 1, 1000, -2)] // 0.001 as a big number below one
    public void GetTimesValue(double coins, int unit, double valueIn, int unitIn, double expectedValue, int expectedUnit)
    {
        NumberUtils.GetTimesValue(coins, unit, valueIn, unitIn, out double value, out int outUnit);
        AssertBig(expectedValue, expectedUnit, value, outUnit);
    }

    /// <summary>
    /// Names the ways an amount can outgrow the top unit; each one selects a case in the switch
    /// below.
    /// </summary>
    public enum Growth
    {
        AddPastTheTop,
        AddAtAUnitPastTheTop,
        AddToAnIntMaxUnit,
        PercentOfATopAmount,
        ProductOfTwoHugeAmounts,
        ProductWhoseUnitsOverflow,
        QuotientWhoseUnitsOverflow,
        IncomeTimesAVeryLongTime,
    }

    [Theory]
    [InlineData(Growth.AddPastTheTop)]
    [InlineData(Growth.AddAtAUnitPastTheTop)]
    [InlineData(Growth.AddToAnIntMaxUnit)]
    [InlineData(Growth.PercentOfATopAmount)]
    [InlineData(Growth.ProductOfTwoHugeAmounts)]
    [InlineData(Growth.ProductWhoseUnitsOverflow)]
    [InlineData(Growth.QuotientWhoseUnitsOverflow)]
    [InlineData(Growth.IncomeTimesAVeryLongTime)]
    public void Growth_past_the_top_unit_saturates_there_and_never_wraps(Growth growth)
    {
        int top = NumberUtils.MaxUnit;
        double value = 0;
        int unit = 0;
        switch (growth)
        {
            case Growth.AddPastTheTop:
                (value, unit) = (900_000, top);
                NumberUtils.AddValue(ref value, ref unit, 900_000, top);
                break;
            case Growth.AddAtAUnitPastTheTop:
                (value, unit) = (5, 0);
                NumberUtils.AddValue(ref value, ref unit, 1, top + 40);
                break;
            case Growth.AddToAnIntMaxUnit:
                (value, unit) = (999_999, int.MaxValue);
                NumberUtils.AddValue(ref value, ref unit, 999_999, int.MaxValue);
                break;
            case Growth.PercentOfATopAmount:
                (value, unit) = (500_000, top);
                NumberUtils.AddPercents(ref value, ref unit, 300, 0);
                break;
            case Growth.ProductOfTwoHugeAmounts:
                NumberUtils.GetRealExchangeCoins(ref value, ref unit, 5000, 70, 5000, 70);
                break;
            case Growth.ProductWhoseUnitsOverflow:
                // In plain int arithmetic the two units would add up to -2, turning a huge product
                // into a tiny one.
                NumberUtils.GetRealExchangeCoins(ref value, ref unit, 2, int.MaxValue, 2, int.MaxValue);
                break;
            case Growth.QuotientWhoseUnitsOverflow:
                // Here it is the subtraction of units that leaves the int range: int.MaxValue
                // minus (int.MinValue + 1) would also wrap to -2.
                NumberUtils.GetTimesValue(5000, int.MaxValue, 2, int.MinValue + 1, out value, out unit);
                break;
            case Growth.IncomeTimesAVeryLongTime:
                NumberUtils.GetCashWithTime(ref value, ref unit, 999_999, top, 1e9);
                break;
        }

        // Saturation sets both halves of the pair, so every route ends at the same largest amount
        // whatever value it arrived with.
        AssertBig(NumberUtils.MaxNormalValue, top, value, unit);
    }

    [Fact]
    public void Saturation_is_logged_once_a_run_not_on_every_frame_of_income()
    {
        // The report flag is static, and another case may already have used up the single warning;
        // without the reset this test would depend on run order.
        NumberUtils.ResetSaturationReport();
        double value = NumberUtils.MaxNormalValue;
        int unit = NumberUtils.MaxUnit;

        for (int frame = 0; frame < 3; frame++)
            NumberUtils.AddValue(ref value, ref unit, 10, NumberUtils.MaxUnit);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("top unit", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first row the units would wrap to +2 in int arithmetic, so a vanishing quotient would
    /// come out as a large amount.
    /// </summary>
    [Theory]
    [InlineData(5000, int.MinValue + 1, 2, int.MaxValue)] // the difference of the units is below the int range
    [InlineData(1, 0, 1, NumberUtils.MaxUnit + 5)] // a quotient far below one
    public void A_quotient_far_below_one_is_zero_and_never_wraps_to_a_huge_unit(double coins, int unit, double divisor, int divisorUnit)
    {
        NumberUtils.GetTimesValue(coins, unit, divisor, divisorUnit, out double value, out int outUnit);
        AssertBig(0, 0, value, outUnit);
    }

    [Fact]
    public void Products_normalise_upward()
    {
        double coins = 0;
        int unit = 0;
        NumberUtils.GetRealExchangeCoins(ref coins, ref unit, 2000, 1, 3000, 1);
        AssertBig(6000, 3, coins, unit);

        // coins and unit still hold 6000 at unit 3 here. The result is 500 * 3600 = 1,800,000 at
        // unit 1, or 1800 at unit 2, so the ref arguments are overwritten and not added to.
        NumberUtils.GetCashWithTime(ref coins, ref unit, 500, 1, 3600);
        AssertBig(1800, 2, coins, unit);
    }
}
