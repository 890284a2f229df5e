/*
 * Paints the language flags and the two follow-button pictures, a heart and a speech bubble. The
 * flags go through Flag, which lays down the shadow and the background field, runs a callback that
 * adds the flag's own colours, then finishes with shading, rim and gloss. Bands builds the
 * three-stripe flags on top of that. Heart and Talk bypass Flag and use coordinates for a 128-unit
 * sheet, which is the width GameArt gives them.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>
/// The flags of the language choice and the settings panel's follow buttons. A flag is a glossy
/// rounded card on a 160 × 120 design sheet (y down), its colours clipped to the card.
/// </summary>
internal static class FlagPainter
{
    /// <summary>
    /// GameArt passes this as the design width of the flag jobs, so it sets the scale from the
    /// coordinates here to pixels.
    /// </summary>
    public const float SheetWidth = 160f;

    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);
    private static readonly ArtColor Line = ArtColor.Hex(0x2B2350);
    private static readonly ArtColor Gold = ArtColor.Hex(0xFFDE00);
    /// <summary>
    /// The same rectangle as the constants below; change them together, or the colours will no
    /// longer line up with the card.
    /// </summary>
    private static readonly RoundRect Card = new(10, 10, 140, 96, 14);

    private const float Left = 10f, Top = 10f, Width = 140f, Height = 96f;

    /// <summary>Red with one large and four small gold stars in the upper corner.</summary>
    public static void Chinese(PixelCanvas c) => Flag(c, ArtColor.Hex(0xEE1C25), () =>
    {
        // Star positions are offsets from the card's corner, not from the sheet's.
        c.Fill(Shapes.Star(Left + 30, Top + 28, 17, 7).Clip(Card), Gold);
        (float X, float Y, float Turn)[] small = [(56, 14, 0.5f), (66, 26, 0.2f), (66, 41, -0.1f), (56, 52, 0.4f)];
        foreach (var (x, y, turn) in small)
            c.Fill(Shapes.Star(Left + x, Top + y, 6.5f, 2.7f, angle: turn), Gold);
    });

    /// <summary>A blue field under the white and red saltires and the white-edged red cross.</summary>
    public static void English(PixelCanvas c) => Flag(c, ArtColor.Hex(0x012169), () =>
    {
        float right = Left + Width, bottom = Top + Height;
        // The ends lie 10 units outside the card sideways and 7 up or down, close to the card's
        // own slope of 96 to 140. The bars therefore run through the corners, and the clip removes
        // their round ends.
        c.Fill(new Capsule(Left - 10, Top - 7, right + 10, bottom + 7, 10).Clip(Card), ArtColor.White);
        c.Fill(new Capsule(Left - 10, bottom + 7, right + 10, Top - 7, 10).Clip(Card), ArtColor.White);
        var red = ArtColor.Hex(0xC8102E);
        // Red starts only after both white diagonals are down; otherwise the second white bar
        // would cut through the first red one. The upright cross below follows the same order.
        c.Fill(new Capsule(Left - 10, Top - 7, right + 10, bottom + 7, 3.5f).Clip(Card), red);
        c.Fill(new Capsule(Left - 10, bottom + 7, right + 10, Top - 7, 3.5f).Clip(Card), red);
        float midX = Left + Width / 2f, midY = Top + Height / 2f;
        c.Fill(new RoundRect(Left - 2, midY - 16, Width + 4, 32, 0).Clip(Card), ArtColor.White);
        c.Fill(new RoundRect(midX - 16, Top - 2, 32, Height + 4, 0).Clip(Card), ArtColor.White);
        // A red bar of 18 on a white one of 32 leaves a white edge of 7 on each side.
        c.Fill(new RoundRect(Left - 2, midY - 9, Width + 4, 18, 0).Clip(Card), red);
        c.Fill(new RoundRect(midX - 9, Top - 2, 18, Height + 4, 0).Clip(Card), red);
    });

    public static void French(PixelCanvas c) =>
        Bands(c, vertical: true, ArtColor.Hex(0x0055A4), ArtColor.White, ArtColor.Hex(0xEF4135));

    public static void German(PixelCanvas c) =>
        Bands(c, vertical: false, ArtColor.Hex(0x202020), ArtColor.Hex(0xDD0000), ArtColor.Hex(0xFFCE00));

    public static void Russian(PixelCanvas c) =>
        Bands(c, vertical: false, ArtColor.White, ArtColor.Hex(0x0039A6), ArtColor.Hex(0xD52B1E));

    /// <summary>Red with a large gold star in the middle.</summary>
    public static void Vietnamese(PixelCanvas c) => Flag(c, ArtColor.Hex(0xDA251D), () =>
        c.Fill(Shapes.Star(Left + Width / 2f, Top + Height / 2f + 3, 33, 13).Clip(Card), Gold));

    /// <summary>A red heart: follow us.</summary>
    public static void Heart(PixelCanvas c)
    {
        var left = new Circle(44, 50, 28);
        var right = new Circle(84, 50, 28);
        // The lower part overlaps both circles. Its tip at 112 and the circles' top at 22 set the
        // range of the gradient all three share.
        var tip = new Polygon(19, 62, 64, 112, 109, 62, 64, 40);
        c.Shadow(tip, 0, 5, 5, Drop);
        c.Shadow(left, 0, 5, 5, Drop);
        c.Shadow(right, 0, 5, 5, Drop);
        var body = Paint.Vertical(22, 112, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xF4364C), ArtColor.Hex(0xB71C3C));
        // All the grown outlines come before any body colour, so the bodies cover the parts that
        // fall inside the heart and only the outer contour remains.
        c.Fill(left.Grow(4), Line);
        c.Fill(right.Grow(4), Line);
        c.Fill(tip.Grow(4), Line);
        c.Fill(left, body);
        c.Fill(right, body);
        c.Fill(tip, body);
        c.Fill(new Ellipse(42, 40, 12, 8).Turn(42, 40, -0.5f), ArtColor.White.WithAlpha(0.6f));
        Sparkle(c, 104, 24, 10, ArtColor.White);
    }

    /// <summary>A white speech bubble with three dots: tell us what you think.</summary>
    public static void Talk(PixelCanvas c)
    {
        var bubble = new RoundRect(14, 20, 100, 72, 30);
        var tail = new Polygon(34, 80, 26, 112, 62, 86);
        c.Shadow(bubble, 0, 5, 5, Drop);
        c.Shadow(tail, 0, 5, 5, Drop);
        var body = Paint.Vertical(20, 112, ArtColor.White, ArtColor.Hex(0xE3F2FD), ArtColor.Hex(0x90CAF9));
        // Outlines before bodies, as in Heart, so no line divides bubble and tail.
        c.Fill(bubble.Grow(4), Line);
        c.Fill(tail.Grow(4), Line);
        c.Fill(bubble, body);
        c.Fill(tail, body);
        var dot = ArtColor.Hex(0x1E88E5);
        for (int i = 0; i < 3; i++)
            c.Fill(new Circle(40 + i * 24, 56, 8), dot);
        Gloss(c, bubble, 0.35f);
    }

    /// <summary>
    /// The first colour is the card's field; the other two are laid over it. The second band covers
    /// the last two thirds and the third band then covers the last third, so no gap can show
    /// between neighbours. For vertical bands they start at about x 56.7 and 103.3, and both end at
    /// 152, past the card's edge, where the clip trims them.
    /// </summary>
    private static void Bands(PixelCanvas c, bool vertical, ArtColor first, ArtColor second, ArtColor third) => Flag(c, first, () =>
    {
        ArtColor[] colours = [second, third];
        for (int i = 0; i < colours.Length; i++)
        {
            var band = vertical
                ? new RoundRect(Left + Width * (i + 1) / 3f, Top - 2, Width * (2 - i) / 3f + 2, Height + 4, 0)
                : new RoundRect(Left - 2, Top + Height * (i + 1) / 3f, Width + 4, Height * (2 - i) / 3f + 2, 0);
            c.Fill(band.Clip(Card), colours[i]);
        }
    });

    // The card's drop shadow and field, its colours, then the rim and a gloss over the top.
    private static void Flag(PixelCanvas c, ArtColor field, Action colours)
    {
        c.Shadow(Card, 0, 6, 5, Drop);
        c.Fill(Card, field);
        colours();
        // Darkens roughly the lowest 28 percent of the card, over the flag's colours but under the
        // rim.
        c.Fill(Card.Clip(new RoundRect(Left - 2, Top + Height * 0.72f, Width + 4, Height * 0.3f, 0)), ArtColor.Black.WithAlpha(0.08f));
        c.Stroke(Card, 4f, Line);
        Gloss(c, Card, 0.4f);
    }
}
