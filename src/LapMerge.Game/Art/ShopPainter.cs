/*
 * Paints one large shop picture in layers: cushion, glow, gems, then sparkles. Gem redraws the
 * same cut at any place and size, and the calls to it run from back to front because later gems
 * cover earlier ones.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>Pictures of the currency shops on a 256-unit design square.</summary>
internal static class ShopPainter
{
    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);

    /// <summary>A heap of cut gems on a velvet cushion: the free diamond pack.</summary>
    public static void DiamondHeap(PixelCanvas c)
    {
        var cushion = new Ellipse(128, 196, 104, 34);
        c.Shadow(cushion, 0, 8, 8, Drop);
        c.FillOutlined(cushion, Paint.Vertical(162, 230, ArtColor.Hex(0xB388FF), ArtColor.Hex(0x7C4DFF), ArtColor.Hex(0x4527A0)), ArtColor.Hex(0x311B92), 4f);
        c.Fill(new Ellipse(128, 188, 84, 18), ArtColor.White.WithAlpha(0.18f));
        // Comes before the gems, so the light appears to shine from behind the heap.
        c.Glow(new Circle(128, 130, 50), 60, ArtColor.Hex(0x80D8FF).WithAlpha(0.55f));

        // Back row first, so the front gems overlap it.
        Gem(c, 66, 146, 0.6f);
        Gem(c, 190, 146, 0.6f);
        Gem(c, 98, 116, 0.74f);
        Gem(c, 160, 118, 0.72f);
        Gem(c, 128, 140, 1.0f);
        Gem(c, 72, 182, 0.46f);
        Gem(c, 186, 184, 0.44f);
        Sparkle(c, 196, 70, 16, ArtColor.White);
        Sparkle(c, 52, 104, 10, ArtColor.White);
        Sparkle(c, 150, 54, 8, ArtColor.White);
    }

    // The diamond icon's cut, scaled about its middle and set at (cx, cy).
    private static void Gem(PixelCanvas c, float cx, float cy, float scale)
    {
        // Maps icon coordinates, given as x, y pairs, to the heap: (64, 64) lands on (cx, cy).
        // With cx 66, cy 146 and scale 0.6, the point (22, 46) becomes (40.8, 135.2). An odd
        // number of values would run past the array.
        float[] P(params float[] xy)
        {
            var o = new float[xy.Length];
            for (int i = 0; i < xy.Length; i += 2)
            {
                o[i] = cx + (xy[i] - 64f) * scale;
                o[i + 1] = cy + (xy[i + 1] - 64f) * scale;
            }
            return o;
        }

        // These corners match those in IconPainter.Diamond; change both to keep the two gems
        // alike.
        var gem = new Polygon(P(22, 46, 42, 20, 86, 20, 106, 46, 64, 108));
        // Offset, blur and outline width scale too, so small gems do not get heavy edges.
        c.Shadow(gem, 0, 5 * scale, 5 * scale, Drop);
        c.Fill(gem.Grow(4 * scale), ArtColor.Hex(0x0D3C7A));
        c.Fill(gem, ArtColor.Hex(0x29B6F6));
        // Gradient ends are the icon's heights less 64, scaled: 46 gives -18, 108 gives 44, and 20
        // gives -44 for the top facet.
        c.Fill(new Polygon(P(22, 46, 106, 46, 64, 108)), Paint.Vertical(cy - 18 * scale, cy + 44 * scale, ArtColor.Hex(0x4FC3F7), ArtColor.Hex(0x0277BD)));
        c.Fill(new Polygon(P(44, 46, 84, 46, 64, 108)), Paint.Vertical(cy - 18 * scale, cy + 44 * scale, ArtColor.Hex(0xB3E5FC), ArtColor.Hex(0x03A9F4)));
        c.Fill(new Polygon(P(42, 20, 86, 20, 76, 46, 52, 46)), Paint.Vertical(cy - 44 * scale, cy - 18 * scale, ArtColor.White, ArtColor.Hex(0xB3E5FC)));
        c.Fill(new Polygon(P(22, 46, 42, 20, 52, 46)), ArtColor.Hex(0x81D4FA));
        c.Fill(new Polygon(P(106, 46, 86, 20, 76, 46)), ArtColor.Hex(0x4FC3F7));
    }
}
