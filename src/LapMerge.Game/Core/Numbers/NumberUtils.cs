using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;

namespace LapMerge.Game.Core.Numbers;

/// <summary>
/// Big-number arithmetic (a mantissa times 1000 to the power of a unit), countdown texts and the
/// text form of saved UTC times.
/// </summary>
public static class NumberUtils
{
    /// <summary>Upper bound of the mantissa in upward normal form.</summary>
    public const double MaxNormalValue = 1_000_000.0;

    /// <summary>Lower bound of the mantissa in downward normal form (unless the unit is 0).</summary>
    public const double MinNormalValue = 1000.0;

    public const double UnitBase = 1000.0;

    /// <summary>
    /// The highest unit an amount reaches; the unit table names a suffix for each one up to it. At
    /// the top, 1,000,000 × 1000^100 = 1e306 still fits a double, so every amount can be compared
    /// and converted without overflow. Growth past it saturates here, never wraps the unit.
    /// </summary>
    public const int MaxUnit = 100;

    /// <summary>Below this unit an amount is too small to tell from zero.</summary>
    public const int MinUnit = -MaxUnit;

    /// <summary>Saved timestamps: the invariant culture's general date and long time.</summary>
    public const string TimestampFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Saved day stamps.</summary>
    public const string DayStampFormat = "MM/dd/yyyy";

    /// <summary>The saved text of a time that was never set.</summary>
    public const string DefaultUtcTimeText = "01/01/2000";

    public static readonly DateTime DefaultUtcTime = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Amounts this close (relative to their size) are the same amount: a balance built by adding
    /// at different units differs from an equal price in the last bits of the double.
    /// </summary>
    public const double RelativeTolerance = 1e-12;

    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    private static readonly string[] SavedTimeFormats = [TimestampFormat, DayStampFormat];

    // Exact powers of 1000 while they fit a double exactly; dividing by them rounds once.
    private static readonly double[] PowersOfThousand =
    [
        1.0, 1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21,
    ];

    /// <summary>Shared by the countdown texts.</summary>
    public static readonly StringFast _StringFast = new(32);

    // ----- normalisation -----

    /// <summary>Upward normalisation in place: the mantissa ends at most 1,000,000. A value that is not finite becomes (0, 0).</summary>
    public static int FixUnit(ref double value, ref int unit)
    {
        if (RefuseNonFinite(ref value, ref unit))
            return unit;
        if (Normalise(ref value, ref unit))
            ReportSaturation();
        return unit;
    }

    /// <summary>
    /// Upward normalisation in place, silently: the mantissa ends at most 1,000,000 and the unit at
    /// most <see cref="MaxUnit"/> (a larger amount becomes the largest one). True when the amount
    /// had to be cut to the top. The value must be finite.
    /// </summary>
    public static bool Normalise(ref double value, ref int unit)
    {
        while (value > MaxNormalValue && unit < MaxUnit)
        {
            value /= UnitBase;
            unit++;
        }
        if (unit > MaxUnit || (unit == MaxUnit && value > MaxNormalValue))
        {
            value = MaxNormalValue;
            unit = MaxUnit;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Downward normalisation in place: the mantissa ends at 1000 or more unless the unit is 0.
    /// Nothing of zero or below is worth keeping a unit for, so such a value becomes (0, 0); a value
    /// that is not finite becomes (0, 0) with an error line.
    /// </summary>
    public static double FixNumber(ref double value, ref int unit)
    {
        if (RefuseNonFinite(ref value, ref unit))
            return value;
        if (value <= 0)
        {
            value = 0;
            unit = 0;
            return value;
        }
        if (unit > MaxUnit)
        {
            value = MaxNormalValue;
            unit = MaxUnit;
            ReportSaturation();
            return value;
        }
        while (value < MinNormalValue && unit != 0 && unit > MinUnit)
        {
            value *= UnitBase;
            unit--;
        }
        if (unit <= MinUnit)
        {
            // Far below one: nothing the game could show or spend.
            value = 0;
            unit = 0;
        }
        return value;
    }

    /// <summary>The float twin of <see cref="FixNumber(ref double, ref int)"/>.</summary>
    public static float FixNumber(ref float value, ref int unit)
    {
        double wide = value;
        FixNumber(ref wide, ref unit);
        value = (float)wide;
        return value;
    }

    // ----- arithmetic -----

    public static void AddValue(ref double value, ref int unit, double valueAdd, int unitAdd)
    {
        if (!double.IsFinite(valueAdd))
        {
            Log.Error($"Big number addend refused: {Describe(valueAdd)} at unit {unitAdd}");
            return;
        }
        if (unitAdd < unit)
        {
            value += Shrink(valueAdd, (long)unit - unitAdd);
        }
        else
        {
            value = Shrink(value, (long)unitAdd - unit) + valueAdd;
            unit = unitAdd;
        }
        FixUnit(ref value, ref unit);
    }

    public static void AddValue(ref double value, ref int unit, double valueAdd, int unitAdd, double times) =>
        AddValue(ref value, ref unit, valueAdd * times, unitAdd);

    /// <summary>Adds <paramref name="percents"/> (a big number at <paramref name="percent_unit"/>) per cent of the number to itself.</summary>
    public static void AddPercents(ref double value, ref int unit, double percents, int percent_unit)
    {
        double increment = value * percents / 100.0;
        AddValue(ref value, ref unit, increment, UnitOf((long)unit + percent_unit));
    }

    /// <summary>
    /// The difference, floored at (0, 0) and normalised downward. Both sides are brought to the
    /// larger unit first, so a number held with a large mantissa at a low unit subtracts correctly;
    /// a far smaller subtrahend simply vanishes in the double, and rounding dust of an equal
    /// subtraction is zero.
    /// </summary>
    public static void MinusValue(double value, int unit, double valueMinus, int unitMinus, out double valueOut, out int unitOut)
    {
        if (!double.IsFinite(value) || !double.IsFinite(valueMinus))
        {
            Log.Error($"Big number subtraction refused: {Describe(value)}@{unit} minus {Describe(valueMinus)}@{unitMinus}; result 0");
            valueOut = 0;
            unitOut = 0;
            return;
        }
        int common = Math.Max(unit, unitMinus);
        double left = Shrink(value, (long)common - unit);
        double right = Shrink(valueMinus, (long)common - unitMinus);
        valueOut = left - right;
        unitOut = common;
        if (valueOut <= RelativeTolerance * Math.Abs(left))
        {
            valueOut = 0;
            unitOut = 0;
            return;
        }
        FixNumber(ref valueOut, ref unitOut);
    }

    /// <summary>The product of two big numbers into (coins, unit), normalised upward.</summary>
    public static void GetRealExchangeCoins(ref double coins, ref int unit, double exchange, int unitExchange, double _CoinExchange, int coinExchangeUnit)
    {
        coins = exchange * _CoinExchange;
        unit = UnitOf((long)unitExchange + coinExchangeUnit);
        FixUnit(ref coins, ref unit);
    }

    /// <summary>The quotient (coins, unit) ÷ (valueIn, unitIn), normalised downward; a zero or non-finite divisor gives (0, 0).</summary>
    public static void GetTimesValue(double coins, int unit, double valueIn, int unitIn, out double valueOut, out int unitOut)
    {
        if (valueIn == 0 || !double.IsFinite(valueIn))
        {
            Log.Error($"Big number division refused: divisor {Describe(valueIn)} at unit {unitIn}; result 0");
            valueOut = 0;
            unitOut = 0;
            return;
        }
        unitOut = UnitOf((long)unit - unitIn);
        valueOut = coins / valueIn;
        FixNumber(ref valueOut, ref unitOut);
    }

    /// <summary>An income per second times a number of seconds, normalised upward.</summary>
    public static void GetCashWithTime(ref double coins, ref int unit, double coins_earn, int unit_earn, double time)
    {
        coins = coins_earn * time;
        unit = unit_earn;
        FixUnit(ref coins, ref unit);
    }

    /// <summary>What <paramref name="time"/> seconds of an income are worth; an income below a coin a second counts as one.</summary>
    public static (double Value, int Unit) GetIncomeWithTime(double perSecond, int unit, double time)
    {
        if (unit == 0 && Math.Truncate(perSecond) == 0)
            perSecond = 1;
        double value = 0;
        int valueUnit = 0;
        GetCashWithTime(ref value, ref valueUnit, perSecond, unit, time);
        return (value, valueUnit);
    }

    // ----- comparisons -----

    /// <summary>True when the second number is at most the first: "does the balance (first) cover the price (second)".</summary>
    public static bool IsEqualOrSmaller(double valueBigger, int unitBigger, double valueSmaller, int unitSmaller) =>
        Compare(valueBigger, unitBigger, valueSmaller, unitSmaller) >= 0;

    /// <summary>True when the first number is strictly below the second: "is the balance (first) short of the price (second)".</summary>
    public static bool IsSmaller(double valueBigger, int unitBigger, double valueSmaller, int unitSmaller) =>
        Compare(valueBigger, unitBigger, valueSmaller, unitSmaller) < 0;

    /// <summary>
    /// Compares two big numbers by their amounts, whatever their form: both are brought to the
    /// larger unit before the mantissas are compared, and amounts within
    /// <see cref="RelativeTolerance"/> of each other are equal.
    /// </summary>
    public static int Compare(double value, int unit, double otherValue, int otherUnit)
    {
        int common = Math.Max(unit, otherUnit);
        double left = Shrink(value, (long)common - unit);
        double right = Shrink(otherValue, (long)common - otherUnit);
        if (Math.Abs(left - right) <= RelativeTolerance * Math.Max(Math.Abs(left), Math.Abs(right)))
            return 0;
        return left.CompareTo(right);
    }

    // ----- countdown texts -----

    /// <summary>"HH:MM:SS" from seconds, fraction dropped; hours are not capped. A negative time (a clock moved back) shows as zero.</summary>
    public static string ConvertToTime(double time)
    {
        long t = time > 0 ? (long)Math.Min(Math.Floor(time), int.MaxValue) : 0;
        int total = (int)t;
        int hours = total / SecondsPerHour;
        int minutes = total / SecondsPerMinute % SecondsPerMinute;
        int seconds = total % SecondsPerMinute;
        _StringFast.Clear();
        AppendTwoDigits(hours).Append(":");
        AppendTwoDigits(minutes).Append(":");
        AppendTwoDigits(seconds);
        return _StringFast.ToString();
    }

    /// <summary>"MM:SS" from whole seconds; minutes are not capped. A negative time shows as zero.</summary>
    public static string ConvertToTime(int time)
    {
        int total = Math.Max(time, 0);
        _StringFast.Clear();
        AppendTwoDigits(total / SecondsPerMinute).Append(":");
        AppendTwoDigits(total % SecondsPerMinute);
        return _StringFast.ToString();
    }

    // ----- saved times -----

    public static DateTime GetUtcTime() => LapMerge.Engine.Timing.Services.Clock.UtcNow;

    /// <summary>A timestamp text of now, the same on every device language and region.</summary>
    public static string GetUtcTimeString() => GetUtcTimeString(GetUtcTime());

    public static string GetUtcTimeString(DateTime utcTime) =>
        utcTime.ToString(TimestampFormat, CultureInfo.InvariantCulture);

    /// <summary>A day stamp text of today.</summary>
    public static string GetUtcTimeStringNonHours() =>
        GetUtcTime().ToString(DayStampFormat, CultureInfo.InvariantCulture);

    public static string GetDefaultUTCTimeString() => DefaultUtcTimeText;

    /// <summary>
    /// Reads a saved timestamp or day stamp as UTC. A text that is not one of the two saved forms
    /// (damaged, or written by an older build in a local format) reads as the never-set time, with
    /// a warning; it never throws.
    /// </summary>
    public static DateTime ParseUtcTime(string? text)
    {
        if (DateTime.TryParseExact(
                text,
                SavedTimeFormats,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var parsed))
        {
            return parsed;
        }
        Log.Warning($"Saved time \"{text}\" is not readable; using {DefaultUtcTimeText}");
        return DefaultUtcTime;
    }

    // ----- helpers -----

    // A mantissa that is not finite would never normalise: the number becomes (0, 0), with an error line.
    private static bool RefuseNonFinite(ref double value, ref int unit)
    {
        if (double.IsFinite(value))
            return false;
        Log.Error($"Big number refused: mantissa {Describe(value)} at unit {unit}; set to 0");
        value = 0;
        unit = 0;
        return true;
    }

    // A unit sum or difference out of the int range is far past either end; the fixers bring it in.
    private static int UnitOf(long unit) => (int)Math.Clamp(unit, int.MinValue, int.MaxValue);

    private static bool s_saturationReported;

    internal static void ResetSaturationReport() => s_saturationReported = false;

    // Once a run: an income that keeps growing at the top would otherwise log every frame.
    private static void ReportSaturation()
    {
        if (s_saturationReported)
            return;
        s_saturationReported = true;
        Log.Warning($"Big number reached the top unit {MaxUnit}; amounts stop growing there");
    }

    private static StringFast AppendTwoDigits(int part)
    {
        if (part < 10)
            _StringFast.Append("0");
        return _StringFast.Append(part);
    }

    /// <summary>value ÷ 1000^steps for steps ≥ 0; far-apart units underflow to 0.</summary>
    private static double Shrink(double value, long steps)
    {
        if (steps <= 0)
            return value;
        if (steps < PowersOfThousand.Length)
            return value / PowersOfThousand[steps];
        return value / Math.Pow(UnitBase, steps);
    }

    private static string Describe(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
