/*
 * Checks the drawing canvas and the distance-based shapes painted on it. Canvas tests draw on a
 * small surface, export it with ToImage and read single pixels back. Shape tests skip the canvas
 * and ask Distance directly, which is negative inside, zero on the outline and positive outside.
 * The last tests cover disposal, where a canvas must refuse further use and a new one must start
 * clear.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Game.Art.Drawing;

namespace LapMerge.Game.Tests.Art;

public sealed class PixelCanvasTests
{
    /// <summary>
    /// Copies the four bytes of one pixel: red, green, blue, alpha. In a 32-wide image (16, 16)
    /// starts at byte (16 × 32 + 16) × 4 = 2112.
    /// </summary>
    private static byte[] Pixel(ImageData image, int x, int y) => image.Pixels.AsSpan((y * image.Width + x) * 4, 4).ToArray();

    [Fact]
    public void Circle_is_solid_inside_clear_outside_and_soft_on_its_edge()
    {
        using var c = new PixelCanvas(32, 32);
        c.Fill(new Circle(16, 16, 10), ArtColor.Hex(0xFF0000));
        ImageData img = c.ToImage("t");
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(img, 16, 16));
        Assert.Equal(0, Pixel(img, 1, 1)[3]);
        int partial = 0;
        // Row 16 runs through the centre and crosses the outline twice, near x = 6 and x = 26. One
        // to four partly covered pixels means the edge is smoothed but not blurred.
        for (int x = 0; x < 32; x++)
            if (Pixel(img, x, 16)[3] is > 0 and < 255)
                partial++;
        Assert.InRange(partial, 1, 4);
    }

    [Fact]
    public void Scale_maps_design_units_to_pixels()
    {
        using var c = new PixelCanvas(64, 64, scale: 0.25f);
        // At a scale of 0.25 the 128 × 256 rectangle covers 32 × 64 pixels, so x = 31 is its last
        // column and x = 33 lies clear of it.
        c.Fill(new RoundRect(0, 0, 128, 256, 0), ArtColor.White);
        ImageData img = c.ToImage("t");
        Assert.Equal(255, Pixel(img, 31, 63)[3]);
        Assert.Equal(0, Pixel(img, 33, 10)[3]);
    }

    [Fact]
    public void Half_transparent_paint_mixes_over_what_is_below()
    {
        using var c = new PixelCanvas(4, 4);
        c.FillAll(ArtColor.Hex(0x0000FF));
        c.FillAll(ArtColor.Hex(0xFF0000, 0.5f));
        byte[] p = Pixel(c.ToImage("t"), 2, 2);
        // Half red over opaque blue leaves about 127.5 of each. The range allows for rounding,
        // while alpha must stay full.
        Assert.InRange(p[0], 126, 129);
        Assert.InRange(p[2], 126, 129);
        Assert.Equal(255, p[3]);
    }

    [Fact]
    public void Partly_covered_layers_keep_straight_colour_on_export()
    {
        using var c = new PixelCanvas(4, 4);
        c.FillAll(ArtColor.Hex(0x80FF40, 0.25f));
        byte[] p = Pixel(c.ToImage("t"), 1, 1);
        // The colour must come out undimmed by its alpha. Were it still multiplied by 0.25, the
        // red 0x80 would read 0x20.
        Assert.Equal(new byte[] { 0x80, 0xFF, 0x40 }, p[..3]);
        Assert.InRange(p[3], 63, 65);
    }

    [Fact]
    public void Shapes_hanging_off_the_canvas_are_clipped()
    {
        using var c = new PixelCanvas(16, 16);
        // The corner pixel is about 71 units from this centre and the radius is 80, so it is
        // painted although the centre is off the canvas. The next circle and the shadow fall
        // wholly outside and must simply draw nothing.
        c.Fill(new Circle(-50, -50, 80), ArtColor.White);
        c.Fill(new Circle(500, 8, 4), ArtColor.White);
        c.Shadow(new Circle(8, 8, 30), 100, 100, 5, ArtColor.Black);
        Assert.Equal(255, Pixel(c.ToImage("t"), 0, 0)[3]);
    }

    [Fact]
    public void Shadow_falls_at_its_offset_and_fades_out()
    {
        using var c = new PixelCanvas(64, 64);
        c.Shadow(new Circle(20, 20, 8), 20, 20, 4, ArtColor.Black);
        ImageData img = c.ToImage("t");
        // The shape's own place stays clear, so Shadow paints only the shadow and the shape has to
        // be filled separately.
        Assert.Equal(0, Pixel(img, 20, 20)[3]);
        Assert.True(Pixel(img, 40, 40)[3] > 250);
        // The shadow is centred on (40, 40) with radius 8, so x = 48 lies on its rim, where the
        // blur has faded it only in part.
        byte edge = Pixel(img, 48, 40)[3];
        Assert.InRange(edge, 60, 200);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Polygon_distance_is_negative_inside_for_either_winding(bool reversed)
    {
        float[] square = reversed ? [0, 0, 0, 10, 10, 10, 10, 0] : [0, 0, 10, 0, 10, 10, 0, 10];
        var p = new Polygon(square);
        Assert.Equal(-5f, p.Distance(5, 5), 3);
        Assert.Equal(3f, p.Distance(13, 5), 3);
        // The nearest point is the corner (10, 10), 3 across and 4 down, which gives 5. Measuring
        // to the sides alone would give less.
        Assert.Equal(5f, p.Distance(13, 14), 3);
    }

    [Theory]
    [InlineData(0f, 0f, -2f)]     // centre: inside by the short half-axis
    [InlineData(4f, 0f, 0f)]      // on the long axis' tip
    [InlineData(0f, 5f, 3f)]      // beyond the short axis
    public void Ellipse_distance_is_right_on_its_axes(float x, float y, float expected)
    {
        var e = new Ellipse(0, 0, 4, 2);
        // Compared to one decimal only, so a close approximation of the distance passes too.
        Assert.Equal(expected, e.Distance(x, y), 1);
    }

    [Fact]
    public void Rotated_shape_turns_about_its_pivot()
    {
        // The bar lies along x from 0 to 10. A quarter turn about the origin stands it along y, so
        // (0, 5) is now inside, (5, 0) is outside and the bounds must follow to y = 10.
        var bar = new RoundRect(0, -1, 10, 2, 0).Turn(0, 0, MathF.PI / 2);
        Assert.True(bar.Distance(0, 5) < 0);
        Assert.True(bar.Distance(5, 0) > 0);
        Assert.InRange(bar.Bounds.MaxY, 9.9f, 10.1f);
    }

    [Fact]
    public void Combined_shapes_cut_and_clip()
    {
        // Cut removes the second shape, so the centre falls in the hole and 7 lies in the band
        // between 5 and 10. Clip keeps only the overlap, here the half with positive x.
        var ring = new Circle(0, 0, 10).Cut(new Circle(0, 0, 5));
        Assert.True(ring.Distance(0, 0) > 0);
        Assert.True(ring.Distance(7, 0) < 0);
        var half = new Circle(0, 0, 10).Clip(new RoundRect(0, -20, 20, 40, 0));
        Assert.True(half.Distance(-5, 0) > 0);
        Assert.True(half.Distance(5, 0) < 0);
    }

    [Fact]
    public void A_disposed_canvas_refuses_to_draw_instead_of_writing_into_a_reused_buffer()
    {
        var c = new PixelCanvas(8, 8);
        c.Dispose();
        Assert.Throws<ObjectDisposedException>(() => c.Fill(new Circle(4, 4, 3), ArtColor.White));
        Assert.Throws<ObjectDisposedException>(() => c.ToImage("t"));
    }

    [Fact]
    public void A_canvas_from_a_reused_buffer_starts_clear()
    {
        // The first canvas is filled and disposed before the second of the same size is made,
        // since only a returned buffer can be handed out again with old paint in it.
        using (var first = new PixelCanvas(16, 16))
            first.FillAll(ArtColor.White);
        using var second = new PixelCanvas(16, 16);
        Assert.All(second.ToImage("t").Pixels, b => Assert.Equal(0, b));
    }
}
