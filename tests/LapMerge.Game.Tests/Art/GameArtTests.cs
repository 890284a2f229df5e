/*
 * Checks the generated picture set as a whole: the names resolve, the pictures hold enough paint
 * and colour, the item pictures run in level order, look different and stay inside their frames,
 * and a parallel build matches a single-threaded one. The tests share one GameArt built by the
 * class fixture, so they must only read its pixels. The checks work on the raw bytes, four per
 * pixel with alpha last.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;

namespace LapMerge.Game.Tests.Art;

public sealed class GameArtTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    private readonly GameArt _art = fixture.Art;

    public static TheoryData<string> Names() =>
    [
        ArtNames.Loading, ArtNames.Cell, ArtNames.CellFree, ArtNames.CellLocked, ArtNames.BoxShop, ArtNames.BoxReward,
        ArtNames.BoxFree, ArtNames.DiamondHeap, ArtNames.Coin, ArtNames.Diamond, ArtNames.Coca, ArtNames.Star, ArtNames.NoticeDot, ArtNames.Check,
        ArtNames.Lock, ArtNames.Hand, ArtNames.ButtonGreen, ArtNames.ButtonBlue, ArtNames.ButtonOrange, ArtNames.ButtonGrey,
        ArtNames.Panel, ArtNames.Ribbon, ArtNames.Close, ArtNames.Sparkle, ArtNames.Glow, "item_01", "item_15", "item_30",
        ArtNames.EquipmentEarning, ArtNames.EquipmentDiscountBuy, ArtNames.EquipmentDiscountUpgrade,
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Named_picture_exists_and_carries_its_name(string name)
    {
        ImageData image = _art.Get(name);
        Assert.Equal(name, image.Name);
    }

    [Fact]
    public void Every_picture_has_solid_pixels_and_real_colour()
    {
        foreach (ImageData image in _art.All)
        {
            int opaque = 0;
            var colours = new HashSet<int>();
            byte[] px = image.Pixels;
            for (int i = 0; i < px.Length; i += 4)
            {
                // Only nearly opaque pixels count, so soft edges and glows can't make up for
                // missing paint.
                if (px[i + 3] > 200)
                {
                    opaque++;
                    // Keeps the top four bits of each channel, so 0x80 and 0x8F count as one
                    // colour. Without this a slight gradient would pass for a rich palette.
                    colours.Add((px[i] >> 4) << 8 | (px[i + 1] >> 4) << 4 | px[i + 2] >> 4);
                }
            }
            // More than a fiftieth of the area must be solid: a 64 × 64 picture needs over 81 such
            // pixels.
            Assert.True(opaque > image.Width * image.Height / 50, $"{image.Name}: only {opaque} opaque pixels");
            // Tint masks are let off the colour count, but not the opacity check above.
            if (!ArtNames.TintMasks.Contains(image.Name))
                Assert.True(colours.Count > 6, $"{image.Name}: only {colours.Count} colours");
        }
    }

    [Fact]
    public void Names_are_unique_and_items_run_in_level_order()
    {
        Assert.Equal(_art.All.Count, _art.All.Select(i => i.Name).Distinct().Count());
        Assert.Equal(30, _art.Items.Count);
        for (int level = 1; level <= 30; level++)
        {
            Assert.Equal($"item_{level:00}", _art.Items[level - 1].Name);
            Assert.Equal(ArtSizes.Item, _art.Items[level - 1].Width);
            Assert.Equal(ArtSizes.Item, _art.Items[level - 1].Height);
        }
    }

    [Fact]
    public void Unknown_name_is_reported_not_invented()
    {
        Assert.False(_art.TryGet("item_31", out _));
        var error = Assert.Throws<KeyNotFoundException>(() => _art.Get("nope"));
        Assert.Contains("nope", error.Message);
    }

    [Fact]
    public void Every_pair_of_item_levels_looks_different()
    {
        // Compared as seen on the board (over a neutral tile), where either picture has paint.
        double least = double.MaxValue;
        string pair = "";
        // With b starting after a, the 435 pairs are compared once each and no picture meets
        // itself. Only the closest pair is kept, so a failure names the worst case.
        for (int a = 0; a < 30; a++)
            for (int b = a + 1; b < 30; b++)
            {
                double diff = MeanDifference(_art.Items[a], _art.Items[b]);
                if (diff < least)
                    (least, pair) = (diff, $"levels {a + 1} and {b + 1}");
            }
        Assert.True(least > MinimumItemDifference, $"{pair} differ by only {least:0.0}");
    }

    [Fact]
    public void Parallel_and_single_threaded_builds_draw_the_same_pixels()
    {
        GameArt single = GameArt.Build(parallel: false);
        // The loop below walks only the shared build, so an extra picture in the other one would
        // go unnoticed without this count.
        Assert.Equal(_art.All.Count, single.All.Count);
        foreach (ImageData image in _art.All)
            Assert.True(image.Pixels.AsSpan().SequenceEqual(single.Get(image.Name).Pixels), image.Name);
    }

    [Fact]
    public void Vehicles_are_never_cut_off_by_the_picture_edge()
    {
        var cut = new List<string>();
        foreach (ImageData item in _art.Items)
        {
            int w = item.Width;
            for (int i = 0; i < w; i++)
            {
                // One index serves all four edges, which relies on item pictures being square.
                // Corners are visited for two edges, and the Contains check below keeps each edge
                // to one report. Alpha up to 40 may touch the border, so a faint fringe is no
                // failure.
                foreach (var (x, y, edge) in (ReadOnlySpan<(int, int, string)>)[(i, 0, "top"), (i, w - 1, "bottom"), (0, i, "left"), (w - 1, i, "right")])
                {
                    if (item.Pixels[(y * w + x) * 4 + 3] > 40 && !cut.Contains($"{item.Name} {edge}"))
                        cut.Add($"{item.Name} {edge}");
                }
            }
        }
        Assert.Empty(cut);
    }

    /// <summary>
    /// In colour steps from 0 to 255, averaged over the three channels of the covered pixels.
    /// </summary>
    private const double MinimumItemDifference = 40;

    /// <summary>
    /// Lays both pictures over the same grey and averages the channel differences. Both must be the
    /// same size, because one index walks both buffers.
    /// </summary>
    private static double MeanDifference(ImageData a, ImageData b)
    {
        const float tile = 200f;
        double sum = 0;
        int covered = 0;
        byte[] pa = a.Pixels, pb = b.Pixels;
        for (int i = 0; i < pa.Length; i += 4)
        {
            // Pixels clear in both pictures are left out. Counting them would let wide empty
            // margins pull the mean down.
            if (pa[i + 3] < 16 && pb[i + 3] < 16)
                continue;
            covered++;
            float aa = pa[i + 3] / 255f, ab = pb[i + 3] / 255f;
            // Opaque black against a clear pixel gives |0 − 200| = 200 per channel, and opaque
            // white against clear gives 55.
            for (int c = 0; c < 3; c++)
                sum += Math.Abs(pa[i + c] * aa + tile * (1 - aa) - (pb[i + c] * ab + tile * (1 - ab)));
        }
        // Two empty pictures give 0, which fails the minimum instead of dividing by zero.
        return covered == 0 ? 0 : sum / (covered * 3.0);
    }
}
