using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>The bonus balloon (a 128 × 160 design) and the time-jump hourglasses (128 square).</summary>
internal static class BonusPainter
{
    public const float BalloonDesignHeight = 160f;

    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);
    private static readonly ArtColor Line = ArtColor.Hex(0x2B2350);

    /// <summary>A glossy party balloon on its string; its lower middle is left clear for the bonus it carries.</summary>
    public static void Balloon(PixelCanvas c)
    {
        var body = new Ellipse(64, 60, 50, 56);
        c.Fill(new Capsule(64, 118, 60, 136, 1.6f), ArtColor.Hex(0x5D4037));
        c.Fill(new Capsule(60, 136, 67, 156, 1.6f), ArtColor.Hex(0x5D4037));
        var knot = new Polygon(56, 122, 72, 122, 64, 112);
        c.FillOutlined(knot, ArtColor.Hex(0xC2185B), Line, 2.5f);
        c.Shadow(body, 0, 5, 6, Drop);
        c.FillOutlined(body, Paint.Radial(46, 38, 80, ArtColor.Hex(0xFF8AB3), ArtColor.Hex(0xF0245E), ArtColor.Hex(0x9C0F3B)), Line, 4f);
        // A light band round its middle, like a printed ribbon.
        c.Fill(new Ellipse(64, 68, 49, 10).Clip(body), ArtColor.White.WithAlpha(0.25f));
        c.Fill(new Ellipse(42, 32, 12, 18).Turn(42, 32, -0.5f), ArtColor.White.WithAlpha(0.55f));
        c.Fill(new Circle(36, 54, 4), ArtColor.White.WithAlpha(0.45f));
        Sparkle(c, 98, 18, 10, ArtColor.White);
    }

    /// <summary>An hourglass in a frame of <paramref name="frame"/>, its sand running: a jump forward in time.</summary>
    public static void Hourglass(PixelCanvas c, ArtColor frame, ArtColor frameDark)
    {
        var glass = new Polygon(36, 26, 92, 26, 70, 62, 92, 100, 36, 100, 58, 62);
        c.Shadow(glass, 0, 5, 5, Drop);
        c.FillOutlined(glass, Paint.Vertical(26, 100, ArtColor.Hex(0xE1F5FE).WithAlpha(0.95f), ArtColor.Hex(0xB3E5FC)), Line, 3.5f);
        // Sand: a heap below, what is left above, and the thread between.
        c.Fill(new Polygon(42, 96, 86, 96, 64, 72), Paint.Vertical(72, 96, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFA000)));
        c.Fill(new Polygon(50, 40, 78, 40, 64, 58), Paint.Vertical(40, 58, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFB300)));
        c.Fill(new Capsule(64, 58, 64, 90, 1.6f), ArtColor.Hex(0xFFB300));
        foreach (float y in (ReadOnlySpan<float>)[14, 102])
        {
            var plate = new RoundRect(24, y, 80, 12, 5);
            c.FillOutlined(plate, Paint.Vertical(y, y + 12, frame, frameDark), Line, 3f);
        }
        foreach (float x in (ReadOnlySpan<float>)[30, 98])
            c.FillOutlined(new Capsule(x, 24, x, 104, 4), Paint.Vertical(24, 104, frame, frameDark), Line, 2.5f);
        c.Fill(new Capsule(44, 34, 50, 46, 2.5f), ArtColor.White.WithAlpha(0.7f));
        Sparkle(c, 104, 20, 10, ArtColor.White);
    }
}
