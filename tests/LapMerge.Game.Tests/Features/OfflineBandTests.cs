/*
 * Checks how OfflineData turns time away into pay from a table of hour bands. GetMaxSeconds limits
 * the time, GetPercentProfit picks one band's share for a given hour, and GetPaidSeconds adds up
 * the bands one by one. The last two treat a gap differently: at five hours the share is still 70
 * %, yet the gap itself adds no paid seconds.
 */
using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Tests.Features;

public class OfflineBandTests
{
    // Rows as the designer wrote them, in order: 0–2 h at 90 %, 2–4 h at 70 %, 6–8 h at 40 % (a gap at 4–6 h).
    private static readonly OfflineData Gapped = new([new(0, 2, 90), new(2, 4, 70), new(6, 8, 40)]);

    /// <summary>
    /// A band's end belongs to it, so hour 2 stays at 90 % although the next band starts there.
    /// </summary>
    [Theory]
    [InlineData("an hour inside the first band", 1, 0.9f)]
    [InlineData("on the edge of two bands the earlier one holds it", 2, 0.9f)]
    [InlineData("in the gap the last band reached still pays", 5, 0.7f)]
    [InlineData("past every band the last band reached pays", 9, 0.4f)]
    public void The_band_is_the_last_one_reached_up_to_the_first_that_holds_the_hours(string situation, int hours, float share) =>
        Assert.True(share == Gapped.GetPercentProfit(hours), situation);

    [Fact]
    public void Hours_below_every_band_take_the_first_one()
    {
        var late = new OfflineData([new(2, 4, 70), new(4, 8, 50)]);

        Assert.Equal(0.7f, late.GetPercentProfit(1));
    }

    /// <summary>
    /// Nine hours are cut to the largest end, eight. A negative time passes through unchanged, so
    /// callers still see that the clock went back.
    /// </summary>
    [Theory]
    [InlineData(100.0, 100.0)]
    [InlineData(9 * 3600.0, 8 * 3600.0)]
    [InlineData(-50.0, -50.0)]
    public void The_counted_time_stops_at_the_largest_band_end(double seconds, double counted) =>
        Assert.Equal(counted, Gapped.GetMaxSeconds(seconds));

    [Fact]
    public void More_time_away_never_pays_less()
    {
        var shipped = new OfflineData([new(0, 1, 100), new(1, 4, 80), new(4, 8, 60), new(8, 16, 45), new(16, 24, 35)]);
        double before = 0;
        // Goes minute by minute to an hour past the last band, so each band edge is crossed and
        // the flat stretch after it is covered.
        for (double seconds = 0; seconds <= 25 * 3600; seconds += 60)
        {
            double paid = shipped.GetPaidSeconds(seconds);
            Assert.True(paid >= before, $"{seconds} s away pays {paid} s, less than a minute sooner ({before} s)");
            before = paid;
        }
        // The loop would also accept a constant result. Here 61 minutes pay 3600 + 60 * 0.8 = 3648
        // s against 3540 s for 59 minutes.
        Assert.True(shipped.GetPaidSeconds(61 * 60) > shipped.GetPaidSeconds(59 * 60));
    }

    /// <summary>
    /// Three hours pay 7200 * 0.9 + 3600 * 0.7 = 9000 s. The small tolerance absorbs rounding in
    /// the shares.
    /// </summary>
    [Theory]
    [InlineData("inside the first band all of it at its share", 1800.0, 1800 * 0.9)]
    [InlineData("across a band edge each part at its own share", 3 * 3600.0, 2 * 3600 * 0.9 + 3600 * 0.7)]
    [InlineData("the gap between bands pays nothing", 5 * 3600.0, 2 * 3600 * 0.9 + 2 * 3600 * 0.7)]
    [InlineData("past every band nothing more", 9 * 3600.0, 2 * 3600 * 0.9 + 2 * 3600 * 0.7 + 2 * 3600 * 0.4)]
    [InlineData("no time no pay", 0.0, 0.0)]
    public void Each_band_pays_its_share_of_the_seconds_inside_it(string situation, double seconds, double paid) =>
        Assert.True(Math.Abs(paid - Gapped.GetPaidSeconds(seconds)) < 0.01, situation);

    /// <summary>
    /// With no positive band end the cap is 0, so even 5,000 s away count for nothing.
    /// </summary>
    [Fact]
    public void A_table_without_rows_or_with_only_negative_ends_counts_nothing()
    {
        Assert.Equal(0, new OfflineData([]).GetMaxSeconds(5000));
        Assert.Equal(0, new OfflineData([new(0, -3, 50)]).GetMaxSeconds(5000));
    }
}
