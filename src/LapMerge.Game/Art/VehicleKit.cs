/*
 * Supplies the drawing helpers with which the vehicle painters and UiPainter build a picture in
 * layers. Positions are in the caller's coordinates, but helpers that mirror left and right do so
 * about the fixed line y = 128, with the vehicle facing +x. Nothing is remembered between calls:
 * output goes straight over what the canvas holds, so callers choose the order. Body, Gloss, Glass
 * and Stripes fit any shape by reading its bounds or clipping to it, and Hull builds such a shape
 * from a short profile.
 */
using LapMerge.Game.Art.Drawing;

namespace LapMerge.Game.Art;

/// <summary>Parts that several vehicles share: wheels, bodies with gloss, glass, helmets, wings, numbers, flames.</summary>
internal static class VehicleKit
{
    public static readonly ArtColor Tyre = ArtColor.Hex(0x2B2D35);
    public static readonly ArtColor TyreEdge = ArtColor.Hex(0x121318);
    public static readonly ArtColor GlassDark = ArtColor.Hex(0x1F3B5C);
    public static readonly ArtColor GlassLight = ArtColor.Hex(0x7FD3FF);
    public static readonly ArtColor Chrome = ArtColor.Hex(0xE3E8EF);
    public static readonly ArtColor Headlight = ArtColor.Hex(0xFFF6C8);
    public static readonly ArtColor Taillight = ArtColor.Hex(0xFF3B3B);

    /// <summary>Outline colour for a body colour: deep and saturated, never flat black.</summary>
    public static ArtColor Ink(ArtColor c) => new(c.R * 0.32f, c.G * 0.30f, c.B * 0.36f + 0.04f, 1f);

    /// <summary>
    /// Call this before wheels and body, or the shadow will darken them. The shape spans x0 to x1,
    /// so x1 must be the larger, and lies evenly about y 128.
    /// </summary>
    public static void GroundShadow(PixelCanvas c, float x0, float x1, float halfWidth, float radius = 18f) =>
        c.Shadow(new RoundRect(x0, 128 - halfWidth, x1 - x0, halfWidth * 2, radius), 3f, 7f, 9f, new ArtColor(0.05f, 0.06f, 0.15f, 0.34f));

    /// <summary>A tyre seen from above, long along the direction of travel.</summary>
    public static void Wheel(PixelCanvas c, float cx, float cy, float length, float width, bool knobby = false, ArtColor? hub = null)
    {
        var tyre = RoundRect.Centered(cx, cy, length, width, MathF.Min(width, length) * 0.38f);
        c.FillOutlined(tyre, Paint.Vertical(cy - width / 2, cy + width / 2, ArtColor.Hex(0x4A4D58), Tyre, ArtColor.Hex(0x1C1D22)), TyreEdge, 2f);
        // One groove for about every 7 units of length, with at least three divisions. Length 26
        // gives 3 divisions and so 2 grooves; length 62 gives 8 and 7. Starting at 1 keeps grooves
        // off the tyre's ends.
        int treads = Math.Max(3, (int)(length / 7f));
        for (int i = 1; i < treads; i++)
        {
            float x = cx - length / 2 + i * length / treads;
            // A knobby bar has radius 2.2 and inset 0.5, so it pokes 1.7 past each side of the
            // tyre; a plain groove stops 1.4 short of it.
            float inset = knobby ? 0.5f : 2.5f;
            c.Fill(new Capsule(x, cy - width / 2 + inset, x, cy + width / 2 - inset, knobby ? 2.2f : 1.1f), ArtColor.Hex(knobby ? 0x15161Au : 0x3C3F48u));
        }
        if (hub is { } h)
            c.Fill(RoundRect.Centered(cx, cy, length * 0.42f, width * 0.5f, 3f), Paint.Vertical(cy - width / 4, cy + width / 4, h.Lighter(0.5f), h));
    }

    /// <summary>A painted body: outline, top-lit gradient, soft gloss band along the upper side.</summary>
    public static void Body<T>(PixelCanvas c, in T shape, ArtColor color, float outline = 3f, float gloss = 0.45f) where T : struct, IShape
    {
        ShapeBounds b = shape.Bounds;
        c.FillOutlined(shape, Paint.Vertical(b.MinY, b.MaxY, color.Lighter(0.28f), color, color.Darker(0.28f)), Ink(color), outline);
        Gloss(c, shape, gloss);
    }

    public static void Gloss<T>(PixelCanvas c, in T shape, float strength = 0.45f) where T : struct, IShape
    {
        if (strength <= 0)
            return;
        ShapeBounds b = shape.Bounds;
        float h = b.MaxY - b.MinY;
        // The band ends 42% of the way down, exactly where the white reaches alpha 0, so no edge
        // shows. The shape is shrunk by 7% of its height, at least 2.5, to keep the outline clear:
        // height 100 gives 7, height 30 gives 2.5.
        var band = new RoundRect(b.MinX - 2, b.MinY - 2, b.MaxX - b.MinX + 4, h * 0.42f + 2, 0);
        c.Fill(shape.Grow(-MathF.Max(2.5f, h * 0.07f)).Clip(band),
            Paint.Vertical(b.MinY, b.MinY + h * 0.42f, ArtColor.White.WithAlpha(strength), ArtColor.White.WithAlpha(0f)));
    }

    /// <summary>Tinted glass with a bright streak.</summary>
    public static void Glass<T>(PixelCanvas c, in T shape, ArtColor? tint = null, float outline = 2f) where T : struct, IShape
    {
        ShapeBounds b = shape.Bounds;
        ArtColor dark = tint ?? GlassDark;
        c.FillOutlined(shape, Paint.Linear(b.MinX, b.MinY, b.MaxX, b.MaxY, GlassLight, dark, dark.Darker(0.3f)), Ink(dark), outline);
        float w = b.MaxX - b.MinX;
        // The streak leans from 30% of the width at the top to 5% at the bottom. Its radius never
        // drops below 1.5, so narrow windows still show it.
        var streak = new Capsule(b.MinX + w * 0.3f, b.MinY, b.MinX + w * 0.05f, b.MaxY, MathF.Max(1.5f, w * 0.07f));
        c.Fill(shape.Grow(-1.5f).Clip(streak), ArtColor.White.WithAlpha(0.45f));
    }

    /// <summary>
    /// All parts scale with r. The stripe is 2.2r long, more than the head's 2r, so clipping rounds
    /// its ends; the visor comes after it and covers its front.
    /// </summary>
    public static void Helmet(PixelCanvas c, float cx, float cy, float r, ArtColor color, ArtColor? stripe = null)
    {
        var head = new Circle(cx, cy, r);
        c.FillOutlined(head, Paint.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.5f, color.Lighter(0.55f), color, color.Darker(0.35f)), Ink(color), 2.5f);
        if (stripe is { } s)
            c.Fill(head.Clip(RoundRect.Centered(cx, cy, r * 2.2f, r * 0.45f, 0)), s);
        // The visor looks forward (+x).
        c.Fill(new Ellipse(cx + r * 0.52f, cy, r * 0.36f, r * 0.7f).Clip(head.Grow(-1.5f)), Paint.Vertical(cy - r, cy + r, GlassLight, GlassDark));
        c.Fill(new Circle(cx - r * 0.3f, cy - r * 0.38f, r * 0.24f), ArtColor.White.WithAlpha(0.6f));
    }

    /// <summary>A rear wing across the car at <paramref name="x"/>.</summary>
    public static void Wing(PixelCanvas c, float x, float span, float chord, ArtColor color, ArtColor plates)
    {
        c.Shadow(RoundRect.Centered(x, 128, chord, span, 3), 2, 5, 4, new ArtColor(0, 0, 0.1f, 0.35f));
        Body(c, RoundRect.Centered(x, 128, chord, span, 3f), color, 2.5f, 0.35f);
        // End plates overlap the wing's tips: a span of 84 centres them at y 88 and 168, with each
        // plate reaching 1 unit beyond the tip and 5 beyond the chord at either end.
        c.FillOutlined(RoundRect.Centered(x, 128 - span / 2 + 2, chord + 10, 6, 3), plates, Ink(plates), 2f);
        c.FillOutlined(RoundRect.Centered(x, 128 + span / 2 - 2, chord + 10, 6, 3), plates, Ink(plates), 2f);
    }

    public static void Lights(PixelCanvas c, float frontX, float backX, float spread, float size = 5f, bool glow = false)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var head = new Ellipse(frontX, 128 + s * spread, size * 0.7f, size);
            // The glow goes under the lamp, so the lamp keeps its sharp edge.
            if (glow)
                c.Glow(head, size * 1.6f, Headlight.WithAlpha(0.9f));
            c.FillOutlined(head, Headlight, ArtColor.Hex(0x9A8A40), 1.2f);
            var tail = RoundRect.Centered(backX, 128 + s * spread, size * 0.9f, size * 1.6f, 2f);
            if (glow)
                c.Glow(tail, size * 1.6f, Taillight.WithAlpha(0.8f));
            c.FillOutlined(tail, Taillight, ArtColor.Hex(0x6A0A0A), 1.2f);
        }
    }

    public static void Mirrors(PixelCanvas c, float x, float halfWidth, ArtColor color)
    {
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            c.FillOutlined(new Ellipse(x, 128 + s * (halfWidth + 4), 5f, 4f), color, Ink(color), 1.5f);
    }

    /// <summary>Stripes clipped to a body: <paramref name="offsets"/> are distances from the centre line.</summary>
    public static void Stripes<T>(PixelCanvas c, in T body, ReadOnlySpan<float> offsets, float width, ArtColor color, float x0 = 0, float x1 = 256) where T : struct, IShape
    {
        // An offset marks a stripe's middle: -9 with width 9 covers y 114.5 to 123.5. Shrinking
        // the body by 2 keeps stripes off its outline, and an empty list draws nothing.
        foreach (float o in offsets)
            c.Fill(body.Grow(-2f).Clip(new RoundRect(x0, 128 + o - width / 2, x1 - x0, width, 0)), color);
    }

    /// <summary>A round number plate with a two-digit race number.</summary>
    public static void Roundel(PixelCanvas c, float cx, float cy, float r, int number, ArtColor plate, ArtColor ink)
    {
        c.FillOutlined(new Circle(cx, cy, r), plate, Ink(ink), 2f);
        Number(c, cx, cy, r * 1.05f, number, ink);
    }

    public static void Plate(PixelCanvas c, float cx, float cy, float w, float h, int number, ArtColor plate, ArtColor ink)
    {
        c.FillOutlined(RoundRect.Centered(cx, cy, w, h, 4), plate, Ink(ink), 2f);
        Number(c, cx, cy, h * 0.72f, number, ink);
    }

    /// <summary>Rounded seven-segment digits, readable at small sizes.</summary>
    public static void Number(PixelCanvas c, float cx, float cy, float height, int number, ArtColor ink)
    {
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Widths follow from the height: 40 gives digits of 20.8 and gaps of 6.4, so two digits
        // take 48 and start 24 left of cx. The number must not be negative, since each character
        // becomes an index into Segments.
        float h = height, w = h * 0.52f, gap = h * 0.16f, t = h * 0.085f;
        float total = text.Length * w + (text.Length - 1) * gap;
        float x = cx - total / 2;
        foreach (char ch in text)
        {
            Digit(c, x, cy - h / 2, w, h, ch - '0', t, ink);
            x += w + gap;
        }
    }

    /// <summary>
    /// Indexed by the digit itself, so the order must stay 0 to 9. Digit tests one bit for each
    /// stroke.
    /// </summary>
    private static readonly byte[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static void Digit(PixelCanvas c, float x, float y, float w, float h, int digit, float t, ArtColor ink)
    {
        byte m = Segments[digit];
        if (digit == 1)
        {
            // A lone right-hand stroke looks off-centre; stand it in the middle of its cell.
            float mx = x + w / 2;
            c.Fill(new Capsule(mx, y + t, mx, y + h - t, t), ink);
            c.Fill(new Capsule(mx, y + t, mx - w * 0.3f, y + h * 0.22f, t * 0.9f), ink);
            return;
        }
        // Stroke centres are inset by the stroke radius t, so the round ends stay inside the
        // digit's cell.
        float l = x + t, r = x + w - t, top = y + t, mid = y + h / 2, bot = y + h - t;
        if ((m & 0x01) != 0) c.Fill(new Capsule(l, top, r, top, t), ink);
        if ((m & 0x02) != 0) c.Fill(new Capsule(r, top, r, mid, t), ink);
        if ((m & 0x04) != 0) c.Fill(new Capsule(r, mid, r, bot, t), ink);
        if ((m & 0x08) != 0) c.Fill(new Capsule(l, bot, r, bot, t), ink);
        if ((m & 0x10) != 0) c.Fill(new Capsule(l, mid, l, bot, t), ink);
        if ((m & 0x20) != 0) c.Fill(new Capsule(l, top, l, mid, t), ink);
        if ((m & 0x40) != 0) c.Fill(new Capsule(l, mid, r, mid, t), ink);
    }

    /// <summary>An exhaust flame pointing backwards (-x) from (x, y).</summary>
    public static void Flame(PixelCanvas c, float x, float y, float length, float width, ArtColor outer, ArtColor inner)
    {
        // The plume fades to alpha 0 at its tip, x - length. The core, 62% as long, is painted
        // over it, and the glow goes beneath both.
        var plume = new Polygon(x, y - width / 2, x - length * 0.45f, y - width * 0.42f, x - length, y, x - length * 0.45f, y + width * 0.42f, x, y + width / 2).Grow(1.5f);
        c.Glow(plume, width * 0.6f, outer.WithAlpha(0.7f));
        c.Fill(plume, Paint.Linear(x, y, x - length, y, outer.Lighter(0.3f), outer, outer.WithAlpha(0.0f)));
        var core = new Polygon(x, y - width * 0.28f, x - length * 0.3f, y - width * 0.22f, x - length * 0.62f, y, x - length * 0.3f, y + width * 0.22f, x, y + width * 0.28f);
        c.Fill(core, Paint.Linear(x, y, x - length * 0.62f, y, ArtColor.White, inner, inner.WithAlpha(0.2f)));
    }

    /// <summary>A four-point twinkle.</summary>
    public static void Sparkle(PixelCanvas c, float cx, float cy, float r, ArtColor color)
    {
        c.Glow(new Circle(cx, cy, r * 0.3f), r * 0.5f, color.WithAlpha(0.7f));
        c.Fill(Shapes.Star(cx, cy, r, r * 0.22f, 4), ArtColor.White);
    }

    /// <summary>A rounded body outline from (x, halfWidth) pairs along the car, mirrored about the centre line.</summary>
    public static Inflated<Polygon> Hull(float round, params float[] profile)
    {
        int n = profile.Length / 2;
        var xy = new float[n * 4];
        for (int i = 0; i < n; i++)
        {
            xy[i * 2] = profile[i * 2];
            xy[i * 2 + 1] = 128 - profile[i * 2 + 1];
            // The second side is filled from the end of the array backwards, so the outline runs
            // once round without crossing itself. Pairs (182, 20) and (204, 14) give (182, 108),
            // (204, 114), (204, 142), (182, 148).
            int j = n * 2 - 1 - i;
            xy[j * 2] = profile[i * 2];
            xy[j * 2 + 1] = 128 + profile[i * 2 + 1];
        }
        // Rounding pushes the outline outwards, so a half width of 36 with round 14 ends 50 from
        // the centre line.
        return new Polygon(xy).Grow(round);
    }
}
