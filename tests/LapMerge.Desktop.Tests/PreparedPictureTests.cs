/*
 * Builds small images in memory, hands them to PreparedPicture.Of and checks the bands in which
 * they would be drawn, or the colour stops kept for a gradient.
 */
using LapMerge.Engine.Raylib.Drawing;
using LapMerge.Engine.Rendering;

namespace LapMerge.Desktop.Tests;

/// <summary>What the content worker works out about a picture before it is uploaded; no window needed.</summary>
public sealed class PreparedPictureTests
{
    [Fact]
    public void A_picture_is_drawn_only_where_it_shows_with_a_pixel_to_spare()
    {
        // A 100×80 picture with something only in x 20..39, y 10..29.
        var image = new ImageData("spot", 100, 80);
        // Only the alpha byte is set, so it is alpha alone that makes these pixels visible.
        for (int y = 10; y < 30; y++)
            for (int x = 20; x < 40; x++)
                image.Pixels[(y * 100 + x) * 4 + 3] = 255;
        var prepared = PreparedPicture.Of(image);
        // Left, top, right and bottom, with exclusive ends: x 20..39 widens to 19..40 and is
        // written 19, 41, and y 10..29 likewise becomes 9, 31.
        Assert.Equal([new PictureBand(19, 9, 41, 31)], prepared.Visible);
        prepared.Chain.Dispose();
    }

    [Fact]
    public void A_round_light_is_drawn_in_bands_that_leave_its_corners_out()
    {
        const int size = 128;
        var image = new ImageData("light", size, size);
        // The centre of 128 pixels lies at 63.5. The disc covers about 79% of the square, so the
        // 92% limit below leaves room for stepped bands but rejects a single box around it all.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if ((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f) < 64 * 64)
                    image.Pixels[(y * size + x) * 4 + 3] = 200;
        var prepared = PreparedPicture.Of(image);
        Assert.True(prepared.Visible.Length > 1);
        long area = prepared.Visible.Sum(b => (long)b.Width * b.Height);
        Assert.InRange(area, 1, size * size * 92 / 100);
        prepared.Chain.Dispose();
    }

    [Fact]
    public void Nothing_to_see_draws_nothing()
    {
        var prepared = PreparedPicture.Of(new ImageData("clear", 64, 64));
        Assert.Empty(prepared.Visible);
        prepared.Chain.Dispose();
    }

    [Fact]
    public void A_one_pixel_wide_gradient_keeps_only_the_rows_where_it_bends()
    {
        // Black to white down 100 rows, then white to red down 100 more.
        var image = new ImageData("sky", 1, 200);
        // Rows 99 and 100 are both white. Red stays at 255 from there on while green and blue fall
        // to 0.
        for (int y = 0; y < 200; y++)
        {
            byte up = (byte)Math.Round(y < 100 ? y * 255 / 99.0 : 255);
            byte down = (byte)Math.Round(y < 100 ? 255 : 255 - (y - 100) * 255 / 99.0);
            image.Pixels[y * 4] = up;
            image.Pixels[y * 4 + 1] = y < 100 ? up : down;
            image.Pixels[y * 4 + 2] = y < 100 ? up : down;
            image.Pixels[y * 4 + 3] = 255;
        }
        var stops = PreparedPicture.Of(image).Gradient!;
        // Two straight ramps need at least the start, the bend and the end; the spare stops allow
        // for a bend two rows wide and for rounding to whole bytes.
        Assert.InRange(stops.Length, 3, 5);
        Assert.Equal(0, stops[0].Row);
        Assert.Equal(199, stops[^1].Row);
        Assert.Equal(255, stops[^1].Color.R);
        Assert.Equal(0, stops[^1].Color.G);
    }
}
