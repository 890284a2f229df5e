using LapMerge.Game.Features.Offline;

namespace LapMerge.Game.Tests.Features;

public class OfflineBandTests
{
    // Rows as the designer wrote them, in order: 0–2 h at 90 %, 2–4 h at 70 %, 6–8 h at 40 % (a gap at 4–6 h).
    private static readonly OfflineData Gapped = new([new(0, 2, 90), new(2, 4, 70), new(6, 8, 40)]);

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

    [Theory]
    [InlineData(100.0, 100.0)]
    [InlineData(9 * 3600.0, 8 * 3600.0)]
    [InlineData(-50.0, -50.0)]
    public void The_counted_time_stops_at_the_largest_band_end(double seconds, double counted) =>
        Assert.Equal(counted, Gapped.GetMaxSeconds(seconds));

    [Fact]
    public void A_table_without_rows_or_with_only_negative_ends_counts_nothing()
    {
        Assert.Equal(0, new OfflineData([]).GetMaxSeconds(5000));
        Assert.Equal(0, new OfflineData([new(0, -3, 50)]).GetMaxSeconds(5000));
    }
}
