/*
 * Paints two backgrounds onto a canvas supplied by the caller: a plain gradient sky and the full
 * loading scene. Loading works from back to front, so later shapes cover earlier ones and the
 * order of its calls decides what stays visible. Its helpers place repeated details from a
 * position and, for trees and clouds, a scale factor. Cars are the exception: each is drawn on a
 * temporary canvas and then copied over in pixels.
 */
using LapMerge.Game.Art.Drawing;

namespace LapMerge.Game.Art;

/// <summary>The loading screen, in 1080×1920 reference units: sky, hills, a race track, checkered bands and an empty logo plate.</summary>
internal static class BackdropPainter
{
    /// <summary>The game scene's sky, one pixel wide: deep blue at the top through sky blue to a pale mint horizon.</summary>
    public static void GameSky(PixelCanvas c) =>
        c.FillAll(Paint.Vertical(0f, ArtSizes.SkyHeight, ArtColor.Hex(0x3A7BFF), ArtColor.Hex(0x6FC3FF), ArtColor.Hex(0xB8F0D8)));

    /// <summary>
    /// Coordinates are reference units, with the canvas scale turning them into pixels. Moving a
    /// block up or down changes what overlaps what.
    /// </summary>
    public static void Loading(PixelCanvas c)
    {
        // The middle colour falls at 650, halfway down the span; below 1300 the last colour simply
        // continues.
        c.FillAll(Paint.Vertical(0, 1300, ArtColor.Hex(0x2F6BFF), ArtColor.Hex(0x54B5FF), ArtColor.Hex(0xBDF0FF)));
        // Sun and rays.
        c.Glow(new Circle(820, 250, 90), 220, ArtColor.Hex(0xFFF3B0).WithAlpha(0.55f));
        // The gradient's centre lies 20 units up and left of the disc's, which puts the bright
        // spot off-centre. The disc follows the glow so that it covers the glow's middle.
        c.Fill(new Circle(820, 250, 90), Paint.Radial(800, 230, 100, ArtColor.White, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFD54F)));
        Cloud(c, 180, 200, 1.1f);
        Cloud(c, 620, 130, 0.8f);
        Cloud(c, 900, 760, 0.9f);
        Cloud(c, 120, 820, 0.7f);

        // Rolling hills.
        c.Fill(new Ellipse(200, 1250, 600, 260), Paint.Vertical(990, 1400, ArtColor.Hex(0x7BE07A), ArtColor.Hex(0x3FAE4A)));
        c.Fill(new Ellipse(900, 1230, 560, 240), Paint.Vertical(990, 1400, ArtColor.Hex(0x8FEA7E), ArtColor.Hex(0x4CBB52)));
        c.Shadow(new Ellipse(540, 1900, 1100, 700), 0, -6, 14, new ArtColor(0.1f, 0.3f, 0.1f, 0.25f));
        // The near hill peaks at 1900 - 700 = 1200, where its gradient starts, and hides the lower
        // parts of the two hills behind it.
        c.Fill(new Ellipse(540, 1900, 1100, 700), Paint.Vertical(1200, 1920, ArtColor.Hex(0x6ED65F), ArtColor.Hex(0x2E8B3C)));

        foreach (var (tx, ty, ts) in (ReadOnlySpan<(float, float, float)>)[(90, 1120, 1f), (200, 1090, 0.8f), (960, 1110, 1.1f), (840, 1090, 0.75f), (470, 1160, 0.7f)])
            Tree(c, tx, ty, ts);

        // The race track: an oval of asphalt with red and white kerbs.
        var outer = new Ellipse(540, 1500, 500, 300);
        // The inner ellipse is both the hole in the asphalt and the base of the infield, leaving a
        // band 170 units wide at the sides and 150 at the top and bottom.
        var inner = new Ellipse(540, 1500, 330, 150);
        c.Shadow(outer.Cut(inner), 0, 14, 16, new ArtColor(0, 0.1f, 0, 0.35f));
        c.Fill(outer.Cut(inner), Paint.Vertical(1200, 1800, ArtColor.Hex(0x5A6275), ArtColor.Hex(0x3C4252)));
        // Both kerb counts are even, so red and white still alternate where the last segment meets
        // the first.
        Kerbs(c, 540, 1500, 500, 300, 48);
        Kerbs(c, 540, 1500, 330, 150, 34);
        // Dashed centre line.
        for (int i = 0; i < 36; i++)
        {
            // Dashes start every 10 degrees and span 4, leaving gaps of 6. The radii 415 and 225
            // are midway between the track edges: (500 + 330) / 2 and (300 + 150) / 2.
            float a0 = i * MathF.Tau / 36, a1 = a0 + MathF.Tau / 90;
            c.Fill(new Capsule(540 + MathF.Cos(a0) * 415, 1500 + MathF.Sin(a0) * 225, 540 + MathF.Cos(a1) * 415, 1500 + MathF.Sin(a1) * 225, 5), ArtColor.White.WithAlpha(0.85f));
        }
        // Painted after the kerbs and inset by 6, so the grass trims the inner edge of the kerb,
        // which reaches 11 units inwards.
        c.Fill(inner.Grow(-6), Paint.Vertical(1350, 1650, ArtColor.Hex(0x7EE06F), ArtColor.Hex(0x47B34A)));
        // Start line across the bottom straight.
        Checker(c, 510, 1650, 60, 150, 15, 1);

        // A little race on the bottom straight.
        foreach (var (level, rx, ry) in (ReadOnlySpan<(int, float, float)>)[(12, 370, 1712), (20, 590, 1722), (9, 800, 1690)])
            Racer(c, level, rx, ry);

        // Checkered bands at top and bottom.
        Checker(c, 0, 0, 1080, 60, 30, 0.9f);
        // Starts at 1920 - 60, so the band ends exactly at the bottom edge.
        Checker(c, 0, 1860, 1080, 60, 30, 0.9f);

        // Logo plate, left empty for the title text.
        var (x, y, w, h) = ArtSizes.LogoPlate;
        // Position and size come from ArtSizes.LogoPlate, which the text layer also relies on;
        // fixed numbers here could let the title drift off the plate.
        var plate = new RoundRect(x, y, w, h, 70);
        c.Shadow(plate, 0, 18, 22, new ArtColor(0.05f, 0.05f, 0.25f, 0.4f));
        // The layers shrink as they go: a dark rim 12 units outside the plate, the gold plate,
        // then a blue face inset by 18 that leaves a gold border.
        c.Fill(plate.Grow(12), ArtColor.Hex(0x1B2A6B));
        c.Fill(plate, Paint.Vertical(y, y + h, ArtColor.Hex(0xFFE27A), ArtColor.Hex(0xFFB21E), ArtColor.Hex(0xFF8A00)));
        c.Fill(plate.Grow(-18), Paint.Vertical(y, y + h, ArtColor.Hex(0x3F6BFF), ArtColor.Hex(0x1E3FC4)));
        c.Fill(new RoundRect(x + 40, y + 26, w - 80, h * 0.36f, 44), Paint.Vertical(y + 26, y + 26 + h * 0.36f, ArtColor.White.WithAlpha(0.35f), ArtColor.White.WithAlpha(0f)));
        foreach (var (sx, sy, r) in (ReadOnlySpan<(float, float, float)>)[(x + 20, y + 10, 40), (x + w - 10, y + h - 20, 32), (x + w - 60, y - 10, 24)])
            VehicleKit.Sparkle(c, sx, sy, r, ArtColor.White);
    }

    /// <summary>
    /// Centres a car on (x, y), given in reference units.
    /// </summary>
    private static void Racer(PixelCanvas c, int level, float x, float y)
    {
        const float size = 170f;
        // Whole pixels are needed for the canvas size, so the fraction is dropped: at scale 0.5,
        // 170 units become 85 pixels.
        int px = (int)(size * c.Scale);
        // This canvas has its own scale, fitting the vehicle's design square into px pixels. It is
        // disposed on return, after the copy.
        using var car = new PixelCanvas(px, px, px / VehiclePainter.Design);
        VehiclePainter.Draw(car, level);
        c.Draw(car, (int)((x - size / 2) * c.Scale), (int)((y - size / 2) * c.Scale));
    }

    private static void Tree(PixelCanvas c, float x, float y, float s)
    {
        c.Shadow(new Ellipse(x, y + 70 * s, 60 * s, 16 * s), 0, 0, 8, new ArtColor(0.05f, 0.25f, 0.05f, 0.35f));
        c.Fill(new Capsule(x, y + 10 * s, x, y + 66 * s, 12 * s), ArtColor.Hex(0x8D5A2B));
        ArtColor leaf = ArtColor.Hex(0x2FA84F);
        // All the dark, 6-unit larger circles go down before any leaf. Merging the two loops would
        // draw outlines across neighbouring leaves.
        foreach (var (dx, dy, r) in (ReadOnlySpan<(float, float, float)>)[(-30, 0, 42), (30, 0, 42), (0, -34, 48)])
            c.Fill(new Circle(x + dx * s, y + dy * s, (r + 6) * s), ArtColor.Hex(0x1B6E32));
        foreach (var (dx, dy, r) in (ReadOnlySpan<(float, float, float)>)[(-30, 0, 42), (30, 0, 42), (0, -34, 48)])
            c.Fill(new Circle(x + dx * s, y + dy * s, r * s), Paint.Radial(x + (dx - 14) * s, y + (dy - 18) * s, r * 1.6f * s, leaf.Lighter(0.35f), leaf, leaf.Darker(0.2f)));
    }

    private static void Cloud(PixelCanvas c, float x, float y, float s)
    {
        // The shadow puffs sit 12 scaled units lower and are finished first, so none darkens a
        // white puff.
        var shadow = new ArtColor(0.2f, 0.35f, 0.7f, 0.18f);
        foreach (var (dx, dy, r) in (ReadOnlySpan<(float, float, float)>)[(-90, 20, 55), (-30, -20, 75), (50, -5, 65), (110, 25, 45), (10, 35, 60)])
            c.Fill(new Circle(x + dx * s, y + (dy + 12) * s, r * s), shadow);
        // The puffs share one gradient over y ± 95 scaled units, the cloud's full height, so they
        // shade as a single body.
        foreach (var (dx, dy, r) in (ReadOnlySpan<(float, float, float)>)[(-90, 20, 55), (-30, -20, 75), (50, -5, 65), (110, 25, 45), (10, 35, 60)])
            c.Fill(new Circle(x + dx * s, y + dy * s, r * s), Paint.Vertical(y - 95 * s, y + 95 * s, ArtColor.White, ArtColor.Hex(0xDDEBFF)));
    }

    /// <summary>
    /// Approximates the ellipse with count straight, round-ended pieces, each starting where the
    /// previous one ends.
    /// </summary>
    private static void Kerbs(PixelCanvas c, float cx, float cy, float rx, float ry, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float a0 = i * MathF.Tau / count, a1 = (i + 1) * MathF.Tau / count;
            var seg = new Capsule(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry, cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry, 11);
            c.Fill(seg, i % 2 == 0 ? ArtColor.Hex(0xFF3B3B) : ArtColor.White);
        }
    }

    /// <summary>
    /// Lays a white base, then adds dark squares where column plus row is even, making the top-left
    /// one dark. The cell size must be above zero because it is a divisor.
    /// </summary>
    private static void Checker(PixelCanvas c, float x, float y, float w, float h, float cell, float opacity)
    {
        c.Fill(new RoundRect(x, y, w, h, 0), ArtColor.White, opacity);
        // Rounding up keeps a partial last cell, which is then trimmed to fit: width 100 with cell
        // 30 gives four columns, the last 10 wide.
        int cols = (int)MathF.Ceiling(w / cell), rows = (int)MathF.Ceiling(h / cell);
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
                if ((i + j) % 2 == 0)
                    c.Fill(new RoundRect(x + i * cell, y + j * cell, MathF.Min(cell, w - i * cell), MathF.Min(cell, h - j * cell), 0), ArtColor.Hex(0x1A1F2E), opacity);
    }
}
