/*
 * Draws the feature-button pictures, the round button face beneath them and a few controls such as
 * the settings gear, the plus, the stopwatch and the paging arrow. Each public method paints one
 * picture onto a canvas it is handed, and GameArt lists these methods as jobs on a canvas 128
 * units wide. Later calls cover earlier ones, so the order of statements is the layering: a shadow
 * goes down before the shape that casts it, and details follow from back to front. The only state
 * kept between calls is two read-only colours, so pictures can be drawn in parallel.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>The pictures on the main screen's feature buttons, on a 128-unit design square (y down).</summary>
internal static class FeatureIconPainter
{
    /// <summary>
    /// Each shadow in this class uses this colour, so one change here alters the whole set.
    /// FlagPainter holds its own copy with the same values; change both to keep the two sets
    /// matching.
    /// </summary>
    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);
    /// <summary>
    /// The shared outline colour. RoundButton and Plus outline with a tone related to their own
    /// body colour instead.
    /// </summary>
    private static readonly ArtColor Line = ArtColor.Hex(0x2B2350);

    /// <summary>A glossy round button face; the feature pictures sit on it.</summary>
    public static void RoundButton(PixelCanvas c, ArtColor body)
    {
        // The raised face spans y 6 to 118, which is also the range of its gradient below. The
        // side of the button is the same disc moved down 6 units, so its outline ends at 68 + 56 +
        // 3 = 127, just inside the 128 square. A larger radius or drop would be cut off at the
        // bottom.
        var disc = new Circle(64, 62, 56);
        c.Shadow(disc, 0, 6, 5, Drop);
        c.Fill(new Circle(64, 68, 56).Grow(3), Ink(body));
        c.Fill(new Circle(64, 68, 56), body.Darker(0.3f));
        // The face's outline must come after the darker side disc; drawn earlier, it would be
        // covered and the face would run into the side without an edge.
        c.Fill(disc.Grow(3), Ink(body));
        c.Fill(disc, Paint.Vertical(6, 118, body.Lighter(0.35f), body, body.Darker(0.12f)));
        c.Fill(new Ellipse(64, 32, 38, 18), Paint.Vertical(14, 50, ArtColor.White.WithAlpha(0.55f), ArtColor.White.WithAlpha(0.08f)));
    }

    /// <summary>A garage with a car nose in its door: the vehicle shop.</summary>
    public static void Shop(PixelCanvas c)
    {
        var roof = new Polygon(10, 54, 64, 14, 118, 54, 118, 64, 10, 64);
        // The wall starts at y 52 but the eaves reach down to 64, so the roof has to be drawn
        // after the wall to hide its top edge. The door begins at 66, just below the eaves, and
        // ends at 114 together with the wall.
        var wall = new RoundRect(20, 52, 88, 62, 6);
        c.Shadow(wall, 0, 5, 5, Drop);
        c.FillOutlined(wall, Paint.Vertical(52, 114, ArtColor.Hex(0xFFF3E0), ArtColor.Hex(0xFFCC80)), Line, 4f);
        c.FillOutlined(roof, Paint.Vertical(14, 64, ArtColor.Hex(0xFF7043), ArtColor.Hex(0xD84315)), Line, 4f);
        var door = new RoundRect(34, 66, 60, 48, 4);
        c.FillOutlined(door, Paint.Vertical(66, 114, ArtColor.Hex(0x90CAF9), ArtColor.Hex(0x1E88E5)), Line, 3f);
        // Three translucent bars at y 72, 83 and 94, inset 4 units from both sides of the door.
        for (int i = 0; i < 3; i++)
            c.Fill(new RoundRect(38, 72 + i * 11, 52, 3, 1.5f), ArtColor.White.WithAlpha(0.6f));
        Gloss(c, roof, 0.4f);
        Sparkle(c, 104, 26, 10, ArtColor.White);
    }

    /// <summary>A green arrow up over a cog: lasting upgrades.</summary>
    public static void Upgrade(PixelCanvas c)
    {
        // The cog is centred low, at y 76, and drawn first so that the arrow, whose tip is at y 8,
        // rises out of it and covers its middle.
        Cog(c, 64, 76, 40, ArtColor.Hex(0xB0BEC5), ArtColor.Hex(0x546E7A));
        var arrow = new Polygon(64, 8, 100, 48, 78, 48, 78, 84, 50, 84, 50, 48, 28, 48);
        c.Shadow(arrow, 0, 5, 4, Drop);
        c.FillOutlined(arrow, Paint.Vertical(8, 84, ArtColor.Hex(0xB9F6CA), ArtColor.Hex(0x43D13A), ArtColor.Hex(0x1B8E1B)), Line, 4f);
        Gloss(c, arrow, 0.45f);
    }

    /// <summary>A lightning bolt: the speed-up.</summary>
    public static void SpeedUp(PixelCanvas c)
    {
        // The points run round the outline in order, from the top edge down the left side to the
        // tip at y 122 and back up the right. The gradient's 6 and 122 are the highest and lowest
        // points, so they need to move with the shape.
        var bolt = new Polygon(76, 6, 26, 72, 58, 72, 46, 122, 102, 50, 70, 50, 86, 6);
        c.Shadow(bolt, 0, 5, 5, Drop);
        c.FillOutlined(bolt, Paint.Vertical(6, 122, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFCA28), ArtColor.Hex(0xFF8F00)), Line, 4.5f);
        Gloss(c, bolt, 0.5f);
        Sparkle(c, 104, 22, 11, ArtColor.White);
    }

    /// <summary>A money bag with a dollar sign: more cash.</summary>
    public static void MoreCash(PixelCanvas c)
    {
        var bag = new Circle(64, 80, 40);
        var neck = new Polygon(46, 30, 82, 30, 74, 48, 54, 48);
        c.Shadow(bag, 0, 5, 5, Drop);
        // One gradient serves both neck and bag, running from the neck's top at 30 to the bag's
        // bottom at 80 + 40 = 120. Separate gradients would make the colour jump where the two
        // parts meet.
        var cloth = Paint.Vertical(30, 120, ArtColor.Hex(0xC5E1A5), ArtColor.Hex(0x7CB342), ArtColor.Hex(0x33691E));
        c.FillOutlined(neck, cloth, Line, 4f);
        c.FillOutlined(bag, cloth, Line, 4f);
        // The gold band lies over the joint between neck and bag, so it has to follow both.
        c.Fill(new RoundRect(44, 44, 40, 9, 4), ArtColor.Hex(0xFFC107));
        c.Stroke(new RoundRect(44, 44, 40, 9, 4), 2.5f, Line);
        // The dollar: an S of two half rings and a bar.
        var s1 = new Ring(64, 70, 11, 7).Clip(new RoundRect(40, 56, 24, 26, 0));
        // The upper ring keeps its left half and the lower ring its right half. Their centres are
        // 22 apart, twice the 11 given to each ring, so they meet at y 81, where the middle bar
        // joins them. The end bars sit at 70 - 11 = 59 and 92 + 11 = 103 for the same reason;
        // moving one ring means moving its bars.
        var s2 = new Ring(64, 92, 11, 7).Clip(new RoundRect(64, 78, 24, 26, 0));
        c.Fill(new Capsule(58, 81, 70, 81, 3.5f), ArtColor.Hex(0xFFF59D));
        c.Fill(s1, ArtColor.Hex(0xFFF59D));
        c.Fill(s2, ArtColor.Hex(0xFFF59D));
        c.Fill(new Capsule(64, 52, 64, 110, 3), ArtColor.Hex(0xFFF59D));
        c.Fill(new Capsule(64, 59, 75, 59, 3.5f), ArtColor.Hex(0xFFF59D));
        c.Fill(new Capsule(53, 103, 64, 103, 3.5f), ArtColor.Hex(0xFFF59D));
        Gloss(c, bag, 0.4f);
    }

    /// <summary>A wheel of fortune with coloured slices and a pointer.</summary>
    public static void Wheel(PixelCanvas c)
    {
        // The rim spans y 12 to 120, matching its gradient, and the face drawn over it has radius
        // 44, which leaves a gold ring 10 units wide.
        var rim = new Circle(64, 66, 54);
        c.Shadow(rim, 0, 5, 5, Drop);
        c.FillOutlined(rim, Paint.Vertical(12, 120, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFA000)), Line, 4f);
        ArtColor[] slices = [ArtColor.Hex(0xFF5252), ArtColor.Hex(0xFFEB3B), ArtColor.Hex(0x40C4FF), ArtColor.Hex(0x69F0AE)];
        var face = new Circle(64, 66, 44);
        for (int i = 0; i < 8; i++)
        {
            // Each slice covers 45 degrees, starting at three o'clock and going clockwise because
            // y points down.
            float a0 = i * MathF.PI / 4f, a1 = a0 + MathF.PI / 4f;
            // A triangle from the hub is clipped to the face to get a curved outer edge. Its
            // corners lie 90 units out, so the middle of its far side is still about 83 units
            // away, well beyond the face's radius of 44; a reach below about 48 would leave the
            // slice with a flat edge.
            var slice = face.Clip(new Polygon(64, 66, 64 + 90 * MathF.Cos(a0), 66 + 90 * MathF.Sin(a0), 64 + 90 * MathF.Cos(a1), 66 + 90 * MathF.Sin(a1)));
            c.Fill(slice, slices[i % slices.Length]);
        }
        // The spokes wait for a second loop because each slice would otherwise cover half of the
        // spoke on the border it shares with the slice before it. The hub then hides where they
        // cross.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.Fill(new Capsule(64, 66, 64 + 44 * MathF.Cos(a), 66 + 44 * MathF.Sin(a), 1.5f), ArtColor.White);
        }
        c.FillOutlined(new Circle(64, 66, 10), ArtColor.Hex(0xFFD54F), Line, 3f);
        // The tip reaches y 26, past the face's top edge at 22, so the pointer overlaps the slices
        // and is drawn after them.
        var pointer = new Polygon(52, 4, 76, 4, 64, 26);
        c.FillOutlined(pointer, Paint.Vertical(4, 26, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xD50000)), Line, 3f);
        Gloss(c, face, 0.35f);
    }

    /// <summary>A rocket: the time-jump boosts.</summary>
    public static void Boost(PixelCanvas c)
    {
        // The body turns about the sheet's centre, not its own, so it shifts sideways as well as
        // tilting. The flame turns about its own centre and only tilts. Both use the same angle to
        // keep their long axes parallel.
        var body = new Ellipse(64, 56, 22, 44).Turn(64, 64, MathF.PI / 4f);
        var flame = new Ellipse(34, 94, 12, 22).Turn(34, 94, MathF.PI / 4f);
        c.Fill(flame.Grow(6), ArtColor.Hex(0xFF6D00).WithAlpha(0.8f));
        c.Fill(flame, Paint.Vertical(76, 116, ArtColor.Hex(0xFFF59D), ArtColor.Hex(0xFFAB00)));
        // Flame and fins precede the body so that it covers their inner ends.
        var finL = new Polygon(30, 66, 46, 58, 58, 84, 40, 92).Turn(64, 64, 0f);
        var finR = new Polygon(62, 98, 70, 82, 96, 94, 88, 110);
        c.FillOutlined(finL, ArtColor.Hex(0xE53935), Line, 3.5f);
        c.FillOutlined(finR, ArtColor.Hex(0xE53935), Line, 3.5f);
        c.Shadow(body, 0, 5, 5, Drop);
        c.FillOutlined(body, Paint.Linear(40, 30, 96, 90, ArtColor.White, ArtColor.Hex(0xCFD8DC)), Line, 4f);
        c.FillOutlined(new Circle(72, 56, 11), Paint.Vertical(45, 67, ArtColor.Hex(0xB3E5FC), ArtColor.Hex(0x0288D1)), Line, 3f);
        c.Fill(new Circle(69, 53, 3.5f), ArtColor.White.WithAlpha(0.8f));
        Sparkle(c, 108, 20, 10, ArtColor.White);
    }

    /// <summary>A clipboard with ticks: the missions.</summary>
    public static void Missions(PixelCanvas c)
    {
        var board = new RoundRect(22, 18, 84, 102, 10);
        c.Shadow(board, 0, 5, 5, Drop);
        c.FillOutlined(board, Paint.Vertical(18, 120, ArtColor.Hex(0xBCAAA4), ArtColor.Hex(0x795548)), Line, 4f);
        c.Fill(new RoundRect(32, 30, 64, 82, 4), ArtColor.Hex(0xFFFDF7));
        c.FillOutlined(new RoundRect(46, 10, 36, 20, 6), Paint.Vertical(10, 30, ArtColor.Hex(0xECEFF1), ArtColor.Hex(0x90A4AE)), Line, 3f);
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at y 48, 70 and 92. Each tick is a short stroke down to y + 6 and a longer
            // one up to y - 6, sharing the point at x 44, so the lowest stays clear of the paper's
            // bottom edge at 112.
            float y = 48 + i * 22;
            c.Fill(new Capsule(38, y, 44, y + 6, 3), ArtColor.Hex(0x43D13A));
            c.Fill(new Capsule(44, y + 6, 54, y - 6, 3), ArtColor.Hex(0x43D13A));
            c.Fill(new Capsule(60, y, 86, y, 3), ArtColor.Hex(0x90A4AE));
        }
    }

    /// <summary>Two arrows meeting in a star: merging two cars into a better one.</summary>
    public static void Merge(PixelCanvas c)
    {
        // The right arrow mirrors the left one about x 64: each x becomes 128 - x, so the tips are
        // at 50 and 78. Edit both together to keep the picture symmetrical.
        var left = new Polygon(4, 52, 26, 52, 26, 34, 50, 64, 26, 94, 26, 76, 4, 76);
        var right = new Polygon(124, 52, 102, 52, 102, 34, 78, 64, 102, 94, 102, 76, 124, 76);
        var arrowPaint = Paint.Vertical(32, 96, ArtColor.Hex(0x9BE7FF), ArtColor.Hex(0x2E9BFF), ArtColor.Hex(0x1565C0));
        c.Shadow(left, 0, 5, 4, Drop);
        c.Shadow(right, 0, 5, 4, Drop);
        c.FillOutlined(left, arrowPaint, Line, 4f);
        c.FillOutlined(right, arrowPaint, Line, 4f);
        Gloss(c, left, 0.4f);
        Gloss(c, right, 0.4f);
        // The glow goes over the arrow tips and under the star, which then covers both tips.
        c.Glow(new Circle(64, 64, 12), 22, ArtColor.Hex(0xFFF59D).WithAlpha(0.85f));
        var star = Shapes.Star(64, 66, 26, 11, 5);
        c.FillOutlined(star, Paint.Radial(64, 60, 30, ArtColor.White, ArtColor.Hex(0xFFE082), ArtColor.Hex(0xFFB300)), Line, 3.5f);
        Sparkle(c, 104, 22, 10, ArtColor.White);
    }

    /// <summary>A gear: the settings.</summary>
    public static void Settings(PixelCanvas c) => Cog(c, 64, 64, 54, ArtColor.Hex(0xECEFF1), ArtColor.Hex(0x78909C));

    /// <summary>A white plus on a green disc: buy more of a currency.</summary>
    public static void Plus(PixelCanvas c)
    {
        var disc = new Circle(64, 64, 54);
        c.Shadow(disc, 0, 5, 4, Drop);
        c.FillOutlined(disc, Paint.Vertical(10, 118, ArtColor.Hex(0xB9F6CA), ArtColor.Hex(0x43D13A), ArtColor.Hex(0x1B8E1B)), ArtColor.Hex(0x145214), 5f);
        // Two round-ended bars of equal length and radius cross at the disc's centre.
        c.Fill(new Capsule(64, 34, 64, 94, 12), ArtColor.White);
        c.Fill(new Capsule(34, 64, 94, 64, 12), ArtColor.White);
        Gloss(c, disc, 0.45f);
    }

    /// <summary>A stopwatch with its hand at a quarter past: the time left of a boost.</summary>
    public static void Stopwatch(PixelCanvas c)
    {
        var dial = new Circle(64, 72, 46);
        var crown = new RoundRect(54, 8, 20, 16, 4);
        var stem = new RoundRect(59, 20, 10, 10, 2);
        c.Shadow(dial, 0, 5, 5, Drop);
        // The stem goes first because both of its ends are hidden: the crown covers the top, and
        // the dial, which starts at y 26, covers the bottom.
        c.FillOutlined(stem, ArtColor.Hex(0xB0BEC5), Line, 3f);
        c.FillOutlined(crown, Paint.Vertical(8, 24, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xD50000)), Line, 3.5f);
        c.FillOutlined(new Capsule(100, 34, 108, 26, 6), ArtColor.Hex(0xB0BEC5), Line, 3f);
        c.FillOutlined(dial, Paint.Vertical(26, 118, ArtColor.Hex(0x80D8FF), ArtColor.Hex(0x0091EA), ArtColor.Hex(0x01579B)), Line, 4.5f);
        var face = new Circle(64, 72, 34);
        c.Fill(face, Paint.Vertical(38, 106, ArtColor.White, ArtColor.Hex(0xE3F2FD)));
        // The swept quarter, then the ticks and the hands.
        c.Fill(face.Clip(new Polygon(64, 72, 64, 30, 106, 30, 106, 72)), ArtColor.Hex(0xFFCA28).WithAlpha(0.55f));
        for (int i = 0; i < 12; i++)
        {
            // Angles are measured clockwise from twelve o'clock, hence sine for x and minus cosine
            // for y. For i = 3 the angle is a quarter turn, which puts the tick at three o'clock,
            // from x 88 to 95.
            float a = i * MathF.PI / 6f;
            // The ticks at twelve, three, six and nine start further in, making them 7 units long
            // instead of 3.
            float inner = i % 3 == 0 ? 24f : 28f;
            c.Fill(new Capsule(64 + inner * MathF.Sin(a), 72 - inner * MathF.Cos(a), 64 + 31 * MathF.Sin(a), 72 - 31 * MathF.Cos(a), 2f), Line);
        }
        // The two hands lie along the edges of the swept quarter, so a change to the shaded area
        // needs the same change here.
        c.Fill(new Capsule(64, 72, 64, 46, 3.5f), Line);
        c.Fill(new Capsule(64, 72, 88, 72, 3.5f), ArtColor.Hex(0xD50000));
        c.FillOutlined(new Circle(64, 72, 6), ArtColor.Hex(0xFFD54F), Line, 2.5f);
        Gloss(c, dial, 0.4f);
    }

    /// <summary>A fat arrow pointing right (flipped for left): paging.</summary>
    public static void Arrow(PixelCanvas c)
    {
        // The outline is symmetrical about y 64, so mirroring it left to right gives a matching
        // arrow.
        var arrow = new Polygon(22, 44, 66, 44, 66, 14, 114, 64, 66, 114, 66, 84, 22, 84);
        c.Shadow(arrow, 0, 6, 5, Drop);
        c.FillOutlined(arrow, Paint.Vertical(14, 114, ArtColor.Hex(0xFFE57F), ArtColor.Hex(0xFFB300), ArtColor.Hex(0xE65100)), Line, 5f);
        Gloss(c, arrow, 0.5f);
    }

    /// <summary>
    /// Draws a gear whose proportions all follow from r, while the outline and ring widths stay
    /// fixed. With r = 54 the valleys between the teeth lie at about 42, the growth is about 3.2
    /// and the hole's radius about 17. The shadow and gloss use the teeth without the hole; only
    /// the filled shape has it cut out.
    /// </summary>
    private static void Cog(PixelCanvas c, float cx, float cy, float r, ArtColor light, ArtColor dark)
    {
        var teeth = Shapes.Star(cx, cy, r, r * 0.78f, 8).Grow(r * 0.06f);
        var cog = teeth.Cut(new Circle(cx, cy, r * 0.32f));
        c.Shadow(teeth, 0, 5, 5, Drop);
        c.FillOutlined(cog, Paint.Vertical(cy - r, cy + r, light, dark), Line, 4f);
        c.Stroke(new Circle(cx, cy, r * 0.55f), 3f, dark.Darker(0.2f));
        Gloss(c, teeth, 0.4f);
    }
}
