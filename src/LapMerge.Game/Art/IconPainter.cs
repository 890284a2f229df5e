/*
 * Builds each picture from filled shapes stacked on the canvas the caller passes in. The methods
 * do not call one another and share only the shadow tint, so each can be changed alone. Every call
 * paints over the earlier ones, which makes statement order the depth order: shadow first, then
 * dark outline, coloured body, and last any gloss or sparkle. Gradient end points use the same
 * design units as the shapes, so moving or resizing a shape means moving its gradient with it.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>Currency and status icons on a 128-unit design square.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Shared by the shadows in this class, so the icons look lit alike when shown side by side.
    /// </summary>
    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);

    public static void Coin(PixelCanvas c)
    {
        // Only the middle stop of the inner face uses this; the rim has its own three stops.
        ArtColor gold = ArtColor.Hex(0xFFC107);
        c.Shadow(new Circle(64, 64, 52), 0, 5, 5, Drop);
        // The gradient spans the disc exactly: 64 - 52 = 12 at the top and 64 + 52 = 116 at the
        // bottom.
        c.FillOutlined(new Circle(64, 64, 52), Paint.Vertical(12, 116, ArtColor.Hex(0xFFE57F), ArtColor.Hex(0xF9A825), ArtColor.Hex(0xE65100)), ArtColor.Hex(0x8D4E00), 4f);
        // Runs from dark to light, the reverse of the rim, so the inner face looks pressed into
        // the coin.
        c.Fill(new Circle(64, 64, 40), Paint.Vertical(24, 104, ArtColor.Hex(0xF9A825), gold, ArtColor.Hex(0xFFE082)));
        c.Stroke(new Circle(64, 64, 40), 2.5f, ArtColor.Hex(0xB26A00));
        // The same bolt as the light one below, moved 2 right and 3 down, so it shows as a shadow
        // along the lower right edges. Change both point lists together.
        var bolt = new Polygon(70, 30, 44, 70, 62, 70, 56, 98, 84, 56, 66, 56, 74, 30);
        c.Fill(bolt, ArtColor.Hex(0xB26A00), 0.9f);
        c.Fill(new Polygon(68, 27, 42, 67, 60, 67, 54, 95, 82, 53, 64, 53, 72, 27), Paint.Vertical(27, 95, ArtColor.White, ArtColor.Hex(0xFFECB3)));
        Gloss(c, new Circle(64, 64, 52), 0.5f);
        Sparkle(c, 96, 30, 11, ArtColor.White);
    }

    public static void Diamond(PixelCanvas c)
    {
        // Drawn slightly narrower than the gem at the sides and top, but reaching the same tip at
        // (64, 108).
        c.Shadow(new Polygon(24, 48, 44, 22, 84, 22, 104, 48, 64, 108), 0, 5, 5, Drop);
        var gem = new Polygon(22, 46, 42, 20, 86, 20, 106, 46, 64, 108);
        // The outline is the whole gem grown by 4 and painted first; the facets then cover all but
        // its border.
        c.Fill(gem.Grow(4), ArtColor.Hex(0x0D3C7A));
        // A base coat under the facets, so no dark outline colour can show through the joins
        // between them.
        c.Fill(gem, ArtColor.Hex(0x29B6F6));
        c.Fill(new Polygon(22, 46, 106, 46, 64, 108), Paint.Linear(40, 46, 90, 100, ArtColor.Hex(0x4FC3F7), ArtColor.Hex(0x0277BD)));
        // Lies over the middle of the lower triangle drawn just before, leaving darker strips of
        // it at the left and right.
        c.Fill(new Polygon(44, 46, 84, 46, 64, 108), Paint.Vertical(46, 108, ArtColor.Hex(0xB3E5FC), ArtColor.Hex(0x03A9F4)));
        // This facet and the two triangles after it share corners at (42, 20), (86, 20), (52, 46)
        // and (76, 46), and together they fill the part above y 46. Moving a corner means moving
        // it in each of them and in the seam list.
        c.Fill(new Polygon(42, 20, 86, 20, 76, 46, 52, 46), Paint.Vertical(20, 46, ArtColor.White, ArtColor.Hex(0xB3E5FC)));
        c.Fill(new Polygon(22, 46, 42, 20, 52, 46), ArtColor.Hex(0x81D4FA));
        c.Fill(new Polygon(106, 46, 86, 20, 76, 46), ArtColor.Hex(0x4FC3F7));
        // Seams go on after the facets: one across the widest line, two down to the tip and two
        // along the sides of the top facet.
        foreach (var (ax, ay, bx, by) in (ReadOnlySpan<(float, float, float, float)>)[(22, 46, 106, 46), (52, 46, 64, 108), (76, 46, 64, 108), (42, 20, 52, 46), (86, 20, 76, 46)])
            c.Fill(new Capsule(ax, ay, bx, by, 0.9f), ArtColor.White.WithAlpha(0.55f));
        Sparkle(c, 92, 28, 12, ArtColor.White);
        Sparkle(c, 40, 70, 6, ArtColor.White);
    }

    /// <summary>A little screen with a play mark: the offers paid for by watching a video.</summary>
    public static void Video(PixelCanvas c)
    {
        // Spans y 27 to 105 (66 plus or minus half of 78), which is where the gradient below
        // starts and ends.
        var screen = RoundRect.Centered(64, 66, 104, 78, 18);
        c.Shadow(screen, 0, 5, 5, Drop);
        c.FillOutlined(screen, Paint.Vertical(27, 105, ArtColor.Hex(0xFF6E6E), ArtColor.Hex(0xE53935), ArtColor.Hex(0xB71C1C)), ArtColor.Hex(0x5D0B0B), 4f);
        var play = Shapes.Triangle(52, 44, 52, 88, 88, 66);
        // A wider, partly transparent copy under the white mark gives it a soft dark edge against
        // the red.
        c.Fill(play.Grow(3), ArtColor.Hex(0x8E1010), 0.6f);
        c.Fill(play, Paint.Vertical(44, 88, ArtColor.White, ArtColor.Hex(0xFFE0E0)));
        Gloss(c, screen, 0.45f);
        Sparkle(c, 100, 30, 10, ArtColor.White);
    }

    public static void Coca(PixelCanvas c)
    {
        // A crimped soda cap.
        var cap = Shapes.Star(64, 64, 54, 48, 21).Grow(2f);
        // Uses the grown, toothed shape rather than a plain circle, so the shadow has the same
        // crimped edge as the cap.
        c.Shadow(cap, 0, 5, 5, Drop);
        c.FillOutlined(cap, Paint.Vertical(8, 120, ArtColor.Hex(0xFF5252), ArtColor.Hex(0xD50000), ArtColor.Hex(0x8E0000)), ArtColor.Hex(0x5D0000), 3.5f);
        c.Fill(new Circle(64, 64, 38), Paint.Vertical(26, 102, ArtColor.Hex(0xFF1744), ArtColor.Hex(0xC62828)));
        // Centred on the edge of the inner disc, so it covers the join between the disc and the
        // cap.
        c.Stroke(new Circle(64, 64, 38), 3f, ArtColor.White);
        // A fizzy swoosh: a band between two offset circles, plus bubbles.
        var inside = new Circle(64, 64, 35);
        // Clip keeps the overlap and Cut removes the second circle. At x 64 the two upper edges
        // lie at about y 61 and y 70, so the band is some 9 units thick there.
        c.Fill(inside.Clip(new Circle(40, 150, 92)).Cut(new Circle(46, 160, 92)), ArtColor.White);
        // A thinner second band below the first: at x 64 it runs from about y 78 to y 82.
        c.Fill(inside.Clip(new Circle(40, 156, 82)).Cut(new Circle(43, 161, 82)), ArtColor.White.WithAlpha(0.85f));
        foreach (var (bx, by, br) in (ReadOnlySpan<(float, float, float)>)[(52, 44, 5), (66, 38, 3.5f), (78, 48, 4)])
        {
            c.Fill(new Circle(bx, by, br), ArtColor.White.WithAlpha(0.9f));
            // The dot sits down and right of the bubble's middle, leaving a white crescent at the
            // upper left. For radius 5 it moves 1.5 each way and has radius 2.25, so it stays
            // inside the bubble.
            c.Fill(new Circle(bx + br * 0.3f, by + br * 0.3f, br * 0.45f), ArtColor.Hex(0xFF8A80));
        }
        Gloss(c, new Circle(64, 64, 50), 0.45f);
        Sparkle(c, 96, 30, 10, ArtColor.White);
    }

    public static void Star(PixelCanvas c)
    {
        var star = Shapes.Star(64, 66, 56, 26).Grow(5f);
        c.Shadow(star, 0, 5, 5, Drop);
        c.FillOutlined(star, Paint.Vertical(4, 124, ArtColor.Hex(0xFFF176), ArtColor.Hex(0xFFC400), ArtColor.Hex(0xFF8F00)), ArtColor.Hex(0xA14B00), 4f);
        // A smaller, paler star set 2 units lower, which leaves a wider golden border above than
        // below.
        c.Fill(Shapes.Star(64, 68, 36, 17).Grow(3f), ArtColor.Hex(0xFFE082), 0.6f);
        Gloss(c, star, 0.55f);
        Sparkle(c, 100, 26, 10, ArtColor.White);
    }

    public static void NoticeDot(PixelCanvas c)
    {
        // Keeps to the top left corner: with its white rim the dot covers only 2.5 to 45.5 on both
        // axes, not the whole 128-unit square.
        var dot = new Circle(24, 24, 18);
        c.Shadow(dot, 0, 2, 3, Drop);
        // The rim is a larger white disc, so it has to be painted before the red one.
        c.Fill(dot.Grow(3.5f), ArtColor.White);
        c.Fill(dot, Paint.Vertical(6, 42, ArtColor.Hex(0xFF6E6E), ArtColor.Hex(0xE01B1B)));
        Gloss(c, dot, 0.5f);
    }

    public static void Check(PixelCanvas c)
    {
        ArtColor green = ArtColor.Hex(0x43D13A);
        var a = new Capsule(26, 66, 52, 92, 11);
        // Starts at (52, 92), where the first stroke ends; the equal radius makes the elbow round.
        var b = new Capsule(52, 92, 102, 34, 11);
        c.Shadow(a, 0, 5, 4, Drop);
        c.Shadow(b, 0, 5, 4, Drop);
        // Both outlines come before both fills. Finishing one stroke at a time would draw the
        // second outline across the first stroke at the elbow.
        c.Fill(a.Grow(4), ArtColor.Hex(0x1B5E20));
        c.Fill(b.Grow(4), ArtColor.Hex(0x1B5E20));
        // One gradient serves both strokes, so the colour matches where they overlap.
        var fill = Paint.Vertical(26, 104, ArtColor.Hex(0xB9F6CA), green, ArtColor.Hex(0x2E9E2A));
        c.Fill(a, fill);
        c.Fill(b, fill);
        c.Fill(new Capsule(56, 84, 96, 38, 3), ArtColor.White.WithAlpha(0.5f));
    }

    public static void Lock(PixelCanvas c)
    {
        c.Shadow(new RoundRect(26, 52, 76, 62, 14), 0, 5, 5, Drop);
        // The ring covers radii 18.5 to 29.5 about (64, 50), and the clip keeps only what lies
        // above y 54, which makes an arch.
        var shackle = new Ring(64, 50, 24, 11).Clip(new RoundRect(20, 10, 88, 44, 0));
        // Each leg continues one side of the arch: x 34.5 is 64 - 29.5, and the width 11 equals
        // the ring's. It starts at y 48, above the cut, so no gap opens.
        var legs = new RoundRect(34.5f, 48, 11, 14, 0);
        var legs2 = new RoundRect(82.5f, 48, 11, 14, 0);
        // The three outlines are laid down before any steel, so none of them shows as a line where
        // arch and legs meet.
        c.Fill(shackle.Grow(3.5f), ArtColor.Hex(0x37474F));
        c.Fill(legs.Grow(3.5f), ArtColor.Hex(0x37474F));
        c.Fill(legs2.Grow(3.5f), ArtColor.Hex(0x37474F));
        var steel = Paint.Linear(30, 20, 98, 60, ArtColor.Hex(0xECEFF1), ArtColor.Hex(0x90A4AE));
        c.Fill(shackle, steel);
        c.Fill(legs, steel);
        c.Fill(legs2, steel);
        var body = new RoundRect(26, 52, 76, 62, 14);
        // Painted after the shackle to hide the leg ends, which reach y 62 while the body starts
        // at y 52.
        c.FillOutlined(body, Paint.Vertical(52, 114, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFB300), ArtColor.Hex(0xE65100)), ArtColor.Hex(0x7A3E00), 4f);
        Gloss(c, body, 0.45f);
        c.Fill(new Circle(64, 78, 8), ArtColor.Hex(0x5D2E00));
        // Overlaps the circle above it in the same colour, so the two read as one keyhole.
        c.Fill(new Capsule(64, 80, 64, 96, 4), ArtColor.Hex(0x5D2E00));
    }

    public static void Hand(PixelCanvas c)
    {
        // A white glove pointing up and left, the tip at about (34, 16).
        Capsule[] parts =
        [
            new(40, 24, 56, 66, 10),   // index finger
            new(62, 62, 70, 82, 10),
            new(76, 60, 84, 84, 10),
            new(90, 66, 96, 88, 9),
            new(44, 82, 34, 66, 9),     // thumb
            new(52, 84, 86, 98, 20),    // palm
            new(64, 104, 82, 112, 14),  // cuff
        ];
        var fill = Paint.Linear(30, 20, 100, 110, ArtColor.White, ArtColor.Hex(0xE3E7F0));
        // Shadows, outlines and fills each get their own pass over the parts. That way the
        // capsules merge into one glove with a single outer line; a combined loop would outline
        // every finger inside the palm.
        foreach (Capsule p in parts)
            c.Shadow(p, 3, 5, 5, Drop);
        foreach (Capsule p in parts)
            c.Fill(p.Grow(4.5f), ArtColor.Hex(0x2B3350));
        foreach (Capsule p in parts)
            c.Fill(p, fill);
        // The merged fill hides where the fingers meet, so two thin grey creases mark the folds
        // again.
        c.Fill(new Capsule(62, 68, 66, 78, 1.4f), ArtColor.Hex(0xB0B8C8));
        c.Fill(new Capsule(78, 68, 80, 78, 1.4f), ArtColor.Hex(0xB0B8C8));
        // Repeats the last capsule of the list in blue, clipped to y 96 to 120. If the cuff moves
        // there, move it here too.
        c.Fill(new Capsule(64, 104, 82, 112, 14).Clip(new RoundRect(40, 96, 60, 24, 0)), ArtColor.Hex(0x42A5F5));
        c.Fill(new Capsule(43, 30, 50, 50, 3), ArtColor.White);
    }

    public static void Close(PixelCanvas c)
    {
        // The disc is centred at (56, 54), not at the middle of the square, leaving more room at
        // the right and bottom.
        var disc = new Circle(56, 54, 46);
        c.Shadow(disc, 0, 5, 4, Drop);
        c.FillOutlined(disc, Paint.Vertical(8, 100, ArtColor.Hex(0xFF7A6B), ArtColor.Hex(0xE53935), ArtColor.Hex(0xB71C1C)), ArtColor.Hex(0x6B0E0E), 4f);
        Gloss(c, disc, 0.5f);
        var a = new Capsule(38, 36, 74, 72, 7.5f);
        var b = new Capsule(74, 36, 38, 72, 7.5f);
        // Both dark edges go under both white bars; otherwise the second edge would cut across the
        // first bar at the crossing.
        c.Fill(a.Grow(2), ArtColor.Hex(0x8E1616));
        c.Fill(b.Grow(2), ArtColor.Hex(0x8E1616));
        c.Fill(a, ArtColor.White);
        c.Fill(b, ArtColor.White);
    }

    public static void SparkleEffect(PixelCanvas c)
    {
        // The glow lies under the rays, so their thin points stay sharp.
        c.Glow(new Circle(64, 64, 10), 30, ArtColor.Hex(0xFFF59D).WithAlpha(0.8f));
        c.Fill(Shapes.Star(64, 64, 58, 9, 4), Paint.Radial(64, 64, 58, ArtColor.White, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFC107)));
        // A quarter of pi turns this star by 45 degrees, so its four short points fall midway
        // between the long ones, which are 90 degrees apart.
        c.Fill(Shapes.Star(64, 64, 30, 6, 4, MathF.PI / 4), Paint.Radial(64, 64, 30, ArtColor.White, ArtColor.Hex(0xB3E5FC, 0.8f)));
    }

    /// <summary>
    /// The gradient's radius equals the circle's, so the colour reaches zero alpha exactly at the
    /// rim and no edge shows.
    /// </summary>
    public static void GlowEffect(PixelCanvas c) =>
        c.Fill(new Circle(64, 64, 62), Paint.Radial(64, 64, 62, ArtColor.White, ArtColor.Hex(0xFFD54F, 0.9f), ArtColor.Hex(0xFFB300, 0f)));

    /// <summary>White light fading smoothly to nothing at the rim; tinted where it is used.</summary>
    public static void SoftLight(PixelCanvas c) =>
        c.Fill(new Circle(64, 64, 64), Paint.Radial(64, 64, 64, ArtColor.White, ArtColor.Hex(0xFFFFFF, 0.6f), ArtColor.Hex(0xFFFFFF, 0f)));
}
