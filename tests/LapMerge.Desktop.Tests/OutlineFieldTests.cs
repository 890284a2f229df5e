using LapMerge.Engine.Raylib.Text;

namespace LapMerge.Desktop.Tests;

public sealed class OutlineFieldTests
{
    private const int Spread = 4;

    [Theory]
    // A one-pixel glyph: full on it, falling off with the straight-line distance from its edge.
    [InlineData(0, 0, 255)]
    [InlineData(1, 0, 223)]
    [InlineData(3, 0, 96)]
    [InlineData(0, 4, 32)]
    [InlineData(3, 3, 16)]
    public void The_field_falls_with_the_distance_outside_the_glyph(int dx, int dy, int expected)
    {
        var field = OutlineField.Compute([255], 1, 1, Spread);
        int width = 1 + 2 * Spread;
        Assert.Equal(width * width, field.Length);
        // Within one step of the exact Euclidean value: the edge lies half a pixel out from the centre.
        Assert.InRange(field[(Spread + dy) * width + Spread + dx], Math.Max(0, expected - 1), Math.Min(255, expected + 1));
    }

    [Fact]
    public void A_partly_covered_pixel_outside_the_glyph_lies_nearer_than_an_empty_one()
    {
        // Two pixels: one inside, one half covered; the half covered one is close to the edge.
        var field = OutlineField.Compute([255, 100], 2, 1, Spread);
        int width = 2 + 2 * Spread;
        int half = field[Spread * width + Spread + 1];
        int empty = field[Spread * width + Spread + 2];
        Assert.True(half > empty, $"half covered {half}, empty {empty}");
        Assert.Equal(255, field[Spread * width + Spread]);
    }

    [Fact]
    public void An_empty_bitmap_has_no_field_at_all()
    {
        var field = OutlineField.Compute(new byte[6], 3, 2, Spread);
        Assert.All(field, v => Assert.Equal(0, v));
    }
}
