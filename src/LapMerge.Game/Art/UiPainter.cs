/*
 * Paints board cells, buttons, panels, a ribbon and three kinds of box by stacking shapes on a
 * PixelCanvas that the caller supplies. The methods do not call one another: each lays out its
 * piece in fixed coordinates and leaves the result on the canvas. Later calls cover earlier ones,
 * so the steps generally run from back to front: shadow, lower layers, face, highlights. Outline
 * colours, gloss and the painted bodies of the gift and chest come from VehicleKit, so a change
 * there shows here too.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>Board cells, boxes, buttons, panels and the header ribbon.</summary>
internal static class UiPainter
{
    /// <summary>
    /// Cell lowers this shadow's alpha to 0.22; the other painters use it as it stands, at 0.32, so
    /// a change here reaches them all.
    /// </summary>
    private static readonly ArtColor Drop = new(0.08f, 0.05f, 0.2f, 0.32f);

    /// <summary>
    /// Normal has no arm of its own in Cell's switch and takes the default colours, so a value
    /// added here would look like Normal until it gets an arm.
    /// </summary>
    public enum CellKind
    {
        Normal,
        Free,
        Locked,
    }

    public static void Cell(PixelCanvas c, CellKind kind)
    {
        (ArtColor top, ArtColor bottom, ArtColor lip, ArtColor rim) = kind switch
        {
            CellKind.Free => (ArtColor.Hex(0xC4F5B4), ArtColor.Hex(0x86DC72), ArtColor.Hex(0x4FA841), ArtColor.Hex(0xE2FFD6)),
            CellKind.Locked => (ArtColor.Hex(0x9AA3B8), ArtColor.Hex(0x7C8499), ArtColor.Hex(0x565D70), ArtColor.Hex(0x6A7186)),
            _ => (ArtColor.Hex(0xF3F6FF), ArtColor.Hex(0xD3DDF5), ArtColor.Hex(0x9FAEDA), ArtColor.Hex(0xFFFFFF)),
        };
        var tile = new RoundRect(10, 8, 140, 140, 30);
        c.Shadow(tile, 0, 4, 5, Drop.WithAlpha(0.22f));
        // The lip ends at y 152 and the tile at 148, so painting the tile over it leaves a 4-unit
        // edge below that reads as thickness.
        c.Fill(new RoundRect(10, 14, 140, 138, 30), lip);
        c.Fill(tile, Paint.Vertical(8, 148, top, bottom));
        c.Stroke(tile.Grow(-3), 3f, rim.WithAlpha(0.8f));
        c.Fill(new RoundRect(24, 18, 112, 40, 18), Paint.Vertical(18, 58, ArtColor.White.WithAlpha(0.55f), ArtColor.White.WithAlpha(0f)));
        if (kind == CellKind.Locked)
        {
            // Seven parallel diagonals, 40 units apart, start and end outside the tile; clipping
            // to the tile less 6 trims them and keeps the rim clear.
            for (int i = -3; i < 4; i++)
                c.Fill(tile.Grow(-6).Clip(new Capsule(i * 40 + 20, 160, i * 40 + 140, 0, 7)), ArtColor.Hex(0x000000, 0.08f));
        }
        else if (kind == CellKind.Free)
        {
            c.Glow(tile.Grow(-2), 8, ArtColor.Hex(0xB9FFA8).WithAlpha(0.5f));
        }
    }

    public static void Button(PixelCanvas c, ArtColor body)
    {
        var face = new RoundRect(6, 4, 180, 86, 40);
        c.Shadow(face, 0, 8, 6, Drop);
        // The base is the face moved down by 8. The face's outline reaches y 93 and the base ends
        // at 98, so 5 units of darker side stay visible; painting the face first would bury it.
        c.Fill(new RoundRect(6, 12, 180, 86, 40).Grow(3), Ink(body));
        c.Fill(new RoundRect(6, 12, 180, 86, 40), body.Darker(0.3f));
        c.Fill(face.Grow(3), Ink(body));
        c.Fill(face, Paint.Vertical(4, 90, body.Lighter(0.35f), body, body.Darker(0.12f)));
        c.Fill(new RoundRect(18, 10, 156, 34, 17), Paint.Vertical(10, 44, ArtColor.White.WithAlpha(0.6f), ArtColor.White.WithAlpha(0.12f)));
        c.Fill(new Circle(30, 27, 5), ArtColor.White.WithAlpha(0.7f));
    }

    public static void Panel(PixelCanvas c)
    {
        ArtColor border = ArtColor.Hex(0x4B63C9);
        var frame = new RoundRect(8, 6, 176, 176, 44);
        c.Shadow(frame, 0, 6, 6, Drop);
        c.Fill(frame, Paint.Vertical(6, 182, border.Lighter(0.2f), border.Darker(0.15f)));
        c.Stroke(frame, 3f, Ink(border));
        var body = frame.Grow(-12);
        c.Fill(body, ArtColor.Hex(0xFFF9EF));
        c.Stroke(body, 2.5f, ArtColor.Hex(0xE6D6BD));
        // This highlight lies 5 units in, within the 12-unit border left between frame and body.
        c.Stroke(frame.Grow(-5), 2f, ArtColor.White.WithAlpha(0.35f));
    }

    public static void Ribbon(PixelCanvas c)
    {
        ArtColor red = ArtColor.Hex(0xF0463C);
        ArtColor fold = ArtColor.Hex(0xA61E1E);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The right tail is the left one mirrored about x 256, typed out in full: 16 becomes
            // 496 and 112 becomes 400. Edit both together.
            var tailShape = s < 0
                ? new Polygon(16, 52, 112, 52, 112, 140, 16, 140, 44, 96)
                : new Polygon(496, 52, 400, 52, 400, 140, 496, 140, 468, 96);
            c.Shadow(tailShape, 0, 5, 5, Drop);
            c.FillOutlined(tailShape, Paint.Vertical(52, 140, red.Darker(0.1f), red.Darker(0.3f)), Ink(red), 3f);
            // The fold hangs from y 116, exactly the band's lower edge, and spans the 32 units
            // where tail and band overlap.
            var knot = s < 0 ? new Polygon(80, 116, 112, 116, 112, 140) : new Polygon(432, 116, 400, 116, 400, 140);
            c.Fill(knot, fold);
        }
        var band = new RoundRect(80, 20, 352, 96, 16);
        c.Shadow(band, 0, 6, 6, Drop);
        c.FillOutlined(band, Paint.Vertical(20, 116, red.Lighter(0.3f), red, red.Darker(0.15f)), Ink(red), 3.5f);
        c.Fill(new RoundRect(92, 28, 328, 30, 12), Paint.Vertical(28, 58, ArtColor.White.WithAlpha(0.45f), ArtColor.White.WithAlpha(0.05f)));
        c.Stroke(band.Grow(-8), 2f, ArtColor.Hex(0xFFD0C8, 0.7f));
    }

    public static void Crate(PixelCanvas c)
    {
        ArtColor wood = ArtColor.Hex(0xD08A44);
        ArtColor dark = ArtColor.Hex(0x6E3E14);
        var box = new RoundRect(36, 44, 184, 176, 18);
        c.Shadow(box, 0, 10, 10, Drop);
        c.FillOutlined(box, Paint.Vertical(44, 220, wood.Lighter(0.2f), wood, wood.Darker(0.2f)), dark, 5f);
        // Seams at y 88, 132 and 176 make four planks of 44. They run past the frame's opening, x
        // 60 to 196, so the frame drawn next hides their ends.
        for (int i = 1; i < 4; i++)
            c.Fill(new Capsule(54, 44 + i * 44, 202, 44 + i * 44, 2f), dark.WithAlpha(0.55f));
        // Cutting the box less 24 out of the box less 4 leaves a hollow border 20 units wide.
        var frame = box.Grow(-4).Cut(box.Grow(-24));
        c.Fill(frame, Paint.Vertical(44, 220, ArtColor.Hex(0xB86F2E), ArtColor.Hex(0x8A4F1C)));
        c.Fill(new Capsule(64, 72, 192, 192, 12), ArtColor.Hex(0xB86F2E));
        c.Stroke(new Capsule(64, 72, 192, 192, 12), 2.5f, dark);
        c.Stroke(box.Grow(-24), 2.5f, dark);
        foreach (float x in (ReadOnlySpan<float>)[52, 204])
            foreach (float y in (ReadOnlySpan<float>)[60, 204])
            {
                c.FillOutlined(new RoundRect(x - 12, y - 12, 24, 24, 5), Paint.Vertical(y - 12, y + 12, Chrome, ArtColor.Hex(0x8A96A8)), ArtColor.Hex(0x37414F), 2f);
                c.Fill(new Circle(x, y, 3), ArtColor.Hex(0x37414F));
            }
        Gloss(c, box, 0.3f);
    }

    public static void Gift(PixelCanvas c)
    {
        ArtColor pink = ArtColor.Hex(0xF5468E);
        ArtColor ribbon = ArtColor.Hex(0xFFD54F);
        var body = new RoundRect(46, 104, 164, 120, 14);
        var lid = new RoundRect(34, 74, 188, 46, 14);
        c.Shadow(body, 0, 10, 10, Drop);
        Body(c, body, pink, 5f, 0.25f);
        c.Fill(body.Clip(new RoundRect(110, 100, 36, 130, 0)), Paint.Vertical(100, 224, ribbon.Lighter(0.3f), ribbon.Darker(0.15f)));
        // The strip covers y 116 to 130, but the lid drawn next hides it down to 120, leaving a
        // shaded line beneath the lid that also crosses the ribbon.
        c.Fill(new RoundRect(34, 116, 188, 14, 0).Clip(body), pink.Darker(0.35f), 0.6f);
        Body(c, lid, pink.Lighter(0.08f), 5f, 0.5f);
        c.Fill(lid.Clip(new RoundRect(106, 70, 44, 60, 0)), Paint.Vertical(74, 120, ribbon.Lighter(0.4f), ribbon));
        // Bow: two loops and a knot.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The sign of s moves and turns each loop in opposite directions. Their inner ends
            // meet near x 128, where the knot drawn afterwards covers them.
            var loop = new Ellipse(128 + s * 30, 52, 32, 20).Turn(128 + s * 30, 52, s * 0.45f);
            c.FillOutlined(loop, Paint.Vertical(30, 74, ribbon.Lighter(0.4f), ribbon.Darker(0.1f)), Ink(ribbon), 4f);
            c.Fill(new Ellipse(128 + s * 30, 54, 14, 7).Turn(128 + s * 30, 54, s * 0.45f), ribbon.Darker(0.35f));
        }
        c.FillOutlined(new Circle(128, 64, 14), Paint.Vertical(50, 78, ribbon.Lighter(0.5f), ribbon), Ink(ribbon), 4f);
        VehicleKit.Sparkle(c, 204, 60, 12, ArtColor.White);
    }

    public static void Chest(PixelCanvas c)
    {
        ArtColor gold = ArtColor.Hex(0xFFC21A);
        ArtColor wood = ArtColor.Hex(0xB0401C);
        c.Glow(new Circle(128, 130, 90), 30, ArtColor.Hex(0xFFE57F).WithAlpha(0.45f));
        var body = new RoundRect(32, 112, 192, 108, 14);
        var lid = new RoundRect(32, 52, 192, 72, 36).Clip(new RoundRect(20, 40, 216, 84, 0));
        c.Shadow(body, 0, 10, 10, Drop);
        Body(c, body, wood, 5f, 0.2f);
        Body(c, lid, wood.Lighter(0.05f), 5f, 0.4f);
        ArtColor band = gold;
        foreach (float x in (ReadOnlySpan<float>)[62, 194])
        {
            c.FillOutlined(body.Clip(new RoundRect(x - 12, 100, 24, 130, 0)), Paint.Vertical(112, 220, band.Lighter(0.4f), band.Darker(0.2f)), ArtColor.Hex(0x7A4A00), 2.5f);
            c.FillOutlined(lid.Clip(new RoundRect(x - 12, 40, 24, 90, 0)), Paint.Vertical(52, 124, band.Lighter(0.5f), band), ArtColor.Hex(0x7A4A00), 2.5f);
        }
        // Lid and body overlap from y 112 to 124; this bar covers that joint and the straps, and
        // the lock plate then goes over the bar.
        c.FillOutlined(new RoundRect(28, 112, 200, 16, 6), Paint.Vertical(112, 128, band.Lighter(0.5f), band.Darker(0.1f)), ArtColor.Hex(0x7A4A00), 3f);
        var plate = new RoundRect(106, 106, 44, 54, 10);
        c.FillOutlined(plate, Paint.Vertical(106, 160, ArtColor.Hex(0xFFF3B0), gold, ArtColor.Hex(0xE09000)), ArtColor.Hex(0x7A4A00), 3.5f);
        c.Fill(new Circle(128, 126, 6), ArtColor.Hex(0x5A3000));
        c.Fill(new Capsule(128, 128, 128, 144, 3.5f), ArtColor.Hex(0x5A3000));
        VehicleKit.Sparkle(c, 206, 58, 14, ArtColor.White);
        VehicleKit.Sparkle(c, 48, 96, 9, ArtColor.White);
    }
}
