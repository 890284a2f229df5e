/*
 * Checks the number of levels, the total length and the averaged values of the chain that
 * MipChain.Build makes from raw bytes.
 */
using LapMerge.Engine.Raylib.Drawing;

namespace LapMerge.Desktop.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down and stop at 1: 5×3 goes to 2×1 and then 1×1, which makes three
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(2048, 1032, 12)]
    public void Levels_halve_down_to_one_pixel_the_way_they_are_uploaded(int width, int height, int expectedLevels)
    {
        var chain = MipChain.Build(new byte[width * height * 2], width, height, 2, out int levels);
        Assert.Equal(expectedLevels, levels);
        int expectedBytes = 0;
        // Adds up the bytes of all levels at two channels; 4×4 gives 32 + 8 + 2 = 42.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1))
            expectedBytes += w * h * 2;
        Assert.Equal(expectedBytes, chain.Length);
    }

    [Fact]
    public void Each_level_averages_the_block_above_it_and_keeps_level_zero()
    {
        byte[] level0 = [0, 100, 200, 255, 40, 40, 40, 40]; // 4×2, one channel
        var chain = MipChain.Build(level0, 4, 2, 1, out int levels);
        Assert.Equal(3, levels);
        Assert.Equal(level0, chain[..8]);
        // The added 2 rounds to the nearest whole: 182 / 4 gives 45 and 537 / 4 gives 134.
        Assert.Equal([(0 + 100 + 40 + 40 + 2) / 4, (200 + 255 + 40 + 40 + 2) / 4], chain[8..10]);
        // The 2×1 level has one row: the clamped block counts it twice.
        Assert.Equal((45 + 134 + 45 + 134 + 2) / 4, chain[10]);
    }
}
