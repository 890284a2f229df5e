/*
 * Paints one icon per method onto a canvas supplied by the caller, who keeps ownership of it.
 * Parts are laid from back to front, since later fills cover earlier ones: shadow, outlined body,
 * details, then gloss and sparkle. A part's shape is kept in a variable so that its shadow, fill
 * and gloss line up. Coordinates are absolute on the design square, so moving a part means moving
 * the details that sit on it.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>The pictures of the equipment rows, on a 128-unit design square (y down).</summary>
internal static class EquipmentIconPainter
{
    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);
    private static readonly ArtColor Line = ArtColor.Hex(0x2B2350);

    /// <summary>A red fuel can with a flame on its side: more coins from every lap.</summary>
    public static void Earning(PixelCanvas c)
    {
        var can = new RoundRect(22, 30, 72, 88, 12);
        var spout = new Capsule(86, 34, 106, 14, 7);
        c.Shadow(can, 0, 5, 5, Drop);
        // The spout goes before the can, so that the can's body hides its lower end.
        c.FillOutlined(spout, Paint.Vertical(10, 40, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFA000)), Line, 3.5f);
        c.FillOutlined(can, Paint.Vertical(30, 118, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xE53935), ArtColor.Hex(0xB71C1C)), Line, 4f);
        // The hole leaves a grip 8 wide at the sides. The handle reaches down to y 36, six units
        // over the can's top edge at 30, so the two look joined.
        var handle = new RoundRect(36, 14, 36, 22, 9).Cut(new RoundRect(44, 20, 20, 12, 5));
        c.FillOutlined(handle, Paint.Vertical(14, 36, ArtColor.Hex(0xECEFF1), ArtColor.Hex(0x90A4AE)), Line, 3f);
        // The side plate with its flame.
        var plate = new RoundRect(34, 50, 48, 54, 8);
        c.Fill(plate, ArtColor.Hex(0xFFF3E0));
        c.Stroke(plate, 2.5f, ArtColor.Hex(0x8E1B1B));
        var flame = new Ellipse(58, 82, 13, 19);
        // The base corners, x 46 and 70 at y 78, lie just within the ellipse, so point and body
        // join into one flame without a notch.
        var tip = new Polygon(46, 78, 58, 52, 70, 78);
        c.Fill(flame, Paint.Vertical(60, 100, ArtColor.Hex(0xFFCA28), ArtColor.Hex(0xFF6D00)));
        c.Fill(tip, Paint.Vertical(52, 80, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFF9100)));
        c.Fill(new Ellipse(58, 88, 6, 9), ArtColor.Hex(0xFFF59D));
        Gloss(c, can, 0.4f);
        Sparkle(c, 108, 56, 10, ArtColor.White);
    }

    /// <summary>A golden price tag marked with a percent sign: cheaper cars.</summary>
    public static void DiscountBuy(PixelCanvas c)
    {
        // A box with a point at its upper left, tilted about 20 degrees anticlockwise around the
        // centre of the icon.
        var tag = new Polygon(18, 50, 50, 18, 110, 18, 110, 110, 50, 110).Turn(64, 64, -0.35f);
        c.Shadow(tag, 0, 5, 5, Drop);
        // Cut after the turn, so the hole is placed in final icon coordinates, and the rim and
        // cord below can use the same (42, 52).
        var body = tag.Cut(new Circle(42, 52, 8));
        c.FillOutlined(body, Paint.Vertical(14, 116, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFC107), ArtColor.Hex(0xFF8F00)), Line, 4f);
        c.Stroke(new Circle(42, 52, 8), 3f, Line);
        // The capsule is thinner than the stroke, so its two stroked edges merge into a solid
        // cord.
        c.Stroke(new Capsule(42, 52, 26, 24, 0.5f), 3f, ArtColor.Hex(0x8D6E63));
        Percent(c, 76, 76, 22, ArtColor.Hex(0xD84315));
        Gloss(c, tag, 0.45f);
        Sparkle(c, 108, 22, 10, ArtColor.White);
    }

    /// <summary>A steel wrench over a green percent badge: cheaper earning upgrades.</summary>
    public static void DiscountUpgrade(PixelCanvas c)
    {
        // The slot is turned 45 degrees anticlockwise about the head's centre, so the jaw opens to
        // the upper left, directly away from the handle.
        var head = new Circle(40, 40, 26).Cut(new RoundRect(30, 8, 20, 34, 4).Turn(40, 40, -0.785f));
        var handle = new Capsule(48, 48, 100, 100, 11);
        c.Shadow(handle, 0, 5, 5, Drop);
        // Both shadows come before either steel part; otherwise the head's shadow would darken the
        // handle.
        c.Shadow(head, 0, 5, 5, Drop);
        // One gradient, set in icon coordinates, serves both parts, so the shading runs on across
        // the joint.
        var steel = Paint.Linear(20, 20, 110, 110, ArtColor.Hex(0xFFFFFF), ArtColor.Hex(0xB0BEC5), ArtColor.Hex(0x607D8B));
        c.FillOutlined(handle, steel, Line, 4f);
        c.FillOutlined(head, steel, Line, 4f);
        c.Fill(new Capsule(62, 62, 90, 90, 3), ArtColor.Hex(0x78909C));
        Gloss(c, head, 0.4f);
        var badge = new Circle(92, 44, 26);
        // Drawn after the finished wrench, so the badge casts its shadow on the steel and appears
        // to float above it.
        c.Shadow(badge, 0, 4, 4, Drop);
        c.FillOutlined(badge, Paint.Vertical(18, 70, ArtColor.Hex(0xB9F6CA), ArtColor.Hex(0x43D13A), ArtColor.Hex(0x1B8E1B)), Line, 4f);
        Percent(c, 92, 44, 14, ArtColor.White);
        Gloss(c, badge, 0.45f);
    }

    // Two small rings and a slash, centred on (cx, cy), about 2 × half wide.
    private static void Percent(PixelCanvas c, float cx, float cy, float half, ArtColor ink)
    {
        float r = half * 0.3f;
        // The floor keeps small signs readable: half 14 would give 2.24 and gets 2.5, while half
        // 22 gives 3.52.
        float w = MathF.Max(2.5f, half * 0.16f);
        // The slash runs from upper right to lower left, leaving the other two corners free for
        // the rings.
        c.Fill(new Capsule(cx + half * 0.62f, cy - half * 0.78f, cx - half * 0.62f, cy + half * 0.78f, w * 0.6f), ink);
        c.Fill(new Ring(cx - half * 0.52f, cy - half * 0.5f, r, w), ink);
        c.Fill(new Ring(cx + half * 0.52f, cy + half * 0.5f, r, w), ink);
    }
}
