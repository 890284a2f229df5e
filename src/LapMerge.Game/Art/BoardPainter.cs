using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>What the board draws over its cells: the same-level outline, the back icon, level badges and the delete bin.</summary>
internal static class BoardPainter
{
    private static readonly ArtColor Drop = new(0.08f, 0.05f, 0.2f, 0.35f);

    /// <summary>Badge colours by tier of ten levels: warm, then cool, then royal.</summary>
    private static readonly ArtColor[] BadgeTiers = [ArtColor.Hex(0xFF8A1F), ArtColor.Hex(0x1E9BFF), ArtColor.Hex(0xB247FF)];

    /// <summary>A glowing ring that fits the cell tile (the same 160-unit square as the cell).</summary>
    public static void Outline(PixelCanvas c)
    {
        var tile = new RoundRect(10, 8, 140, 140, 30);
        c.Glow(tile.Grow(-1), 10, ArtColor.Hex(0xFFEB3B).WithAlpha(0.95f));
        c.Stroke(tile.Grow(-4), 11f, Paint.Vertical(8, 148, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFC107), ArtColor.Hex(0xFF9800)));
        c.Stroke(tile.Grow(-4), 4f, ArtColor.White.WithAlpha(0.9f));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(28, 24, 12), (134, 134, 9)])
            Sparkle(c, x, y, r, ArtColor.White);
    }

    /// <summary>A round blue button with a U-turn arrow: the item is out on the track, tap to call it back.</summary>
    public static void Back(PixelCanvas c)
    {
        var disc = new Circle(64, 64, 50);
        ArtColor blue = ArtColor.Hex(0x2E9BFF);
        c.Shadow(disc, 0, 5, 5, Drop);
        c.FillOutlined(disc, Paint.Vertical(14, 114, blue.Lighter(0.35f), blue, blue.Darker(0.2f)), Ink(blue), 4f);
        c.Stroke(disc.Grow(-6), 3f, ArtColor.White.WithAlpha(0.45f));
        // The arrow: an open arc that ends in a head pointing left.
        var arc = new Ring(66, 70, 24, 11).Cut(new RoundRect(20, 70, 46, 40, 0));
        c.Fill(arc.Grow(3), Ink(blue));
        c.Fill(arc, ArtColor.White);
        var head = new Polygon(26, 70, 50, 50, 50, 90).Grow(2);
        c.Fill(head.Grow(3), Ink(blue));
        c.Fill(head, ArtColor.White);
        Gloss(c, disc, 0.45f);
    }

    /// <summary>A round badge with the level in chunky digits.</summary>
    public static void Badge(PixelCanvas c, int level)
    {
        ArtColor body = BadgeTiers[Math.Clamp((level - 1) / 10, 0, BadgeTiers.Length - 1)];
        var disc = new Circle(48, 48, 38);
        c.Shadow(disc, 0, 3, 4, Drop);
        c.Fill(disc.Grow(5), ArtColor.White);
        c.FillOutlined(disc, Paint.Vertical(10, 86, body.Lighter(0.35f), body, body.Darker(0.2f)), Ink(body), 3f);
        float height = level >= 10 ? 36f : 40f;
        Number(c, 48, 50, height + 2.5f, level, Ink(body));
        Number(c, 48, 48, height, level, ArtColor.White);
        Gloss(c, disc, 0.4f);
    }

    /// <summary>A red bin with a lid and ribs: drop an item here to throw it away.</summary>
    public static void Bin(PixelCanvas c)
    {
        ArtColor red = ArtColor.Hex(0xFF5252);
        ArtColor ink = Ink(red);
        var can = new Polygon(30, 44, 98, 44, 90, 116, 38, 116).Grow(4);
        c.Shadow(can, 0, 6, 6, Drop);
        c.FillOutlined(can, Paint.Vertical(40, 120, red.Lighter(0.3f), red, red.Darker(0.25f)), ink, 3.5f);
        foreach (float x in (ReadOnlySpan<float>)[50, 64, 78])
            c.Fill(new Capsule(x, 58, x - (x - 64) * 0.1f, 104, 4f), red.Darker(0.3f));
        var lid = new RoundRect(20, 28, 88, 16, 8);
        c.FillOutlined(lid, Paint.Vertical(28, 44, red.Lighter(0.45f), red.Darker(0.05f)), ink, 3.5f);
        c.FillOutlined(new RoundRect(50, 16, 28, 14, 6), Paint.Vertical(16, 30, red.Lighter(0.4f), red), ink, 3f);
        Gloss(c, can, 0.4f);
    }
}
