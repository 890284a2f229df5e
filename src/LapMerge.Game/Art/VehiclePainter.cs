/*
 * Draws one of thirty vehicles, chosen by item level. Draw looks the level up through Recipe,
 * which checks the range and picks the row from Recipes, then runs the painter given in that row.
 * A painter lays its parts down with VehicleKit helpers and direct canvas calls, broadly from
 * shadow or glow through wheels and body to markings, glass and lamps, and later parts cover
 * earlier ones. Coordinates are design units about the line y = 128, and paired parts come from
 * mirrored y values or a sign s. Painters keep nothing between calls, so only the order of steps
 * inside one matters.
 */
using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>
/// The thirty racing vehicles, seen from above and facing +x on a 256-unit design square.
/// Early levels are humble and plain; colour, size, detail and glow grow with the level.
/// </summary>
internal static class VehiclePainter
{
    /// <summary>
    /// Side of the square the painters work in. They and VehicleKit write coordinates as plain
    /// numbers, with 128 for the middle, so changing this value would not rescale a drawing.
    /// </summary>
    public const float Design = 256f;
    public const float Centre = 128f;

    /// <summary>
    /// One row per item level, from 1: the vehicle, how close it is framed and how it is drawn.
    /// Small early ones are framed closer so they still read at board size; flames, trails and long
    /// noses reach past the usual frame, so those step back a little.
    /// </summary>
    private static readonly VehicleRecipe[] Recipes =
    [
        new("Soapbox cart", 1.3f, SoapboxCart),
        new("Kick scooter", 1.3f, KickScooter),
        new("Bicycle", 1.25f, Bicycle),
        new("Moped", 1.2f, Moped),
        new("Go-kart", 1.12f, GoKart),
        new("Motorbike", 1.08f, Motorbike),
        new("Dune buggy", 1.08f, DuneBuggy),
        new("Hatchback", 1.12f, Hatchback),
        new("Rally car", 1.08f, RallyCar),
        new("Pickup truck", 1f, PickupTruck),
        new("Muscle car", 1f, MuscleCar),
        new("Sports coupe", 1f, SportsCoupe),
        new("Roadster", 1f, Roadster),
        new("Monster truck", 1f, MonsterTruck),
        new("Touring car", 1f, TouringCar),
        new("Stock car", 1f, StockCar),
        new("GT racer", 1f, GtRacer),
        new("Supercar", 1f, Supercar),
        new("Drag racer", 1f, DragRacer),
        new("Open-wheel racer", 1f, OpenWheelRacer),
        new("Endurance prototype", 1f, EndurancePrototype),
        new("Hypercar", 1f, Hypercar),
        new("Jet car", 0.86f, JetCar),
        new("Rocket sled", 0.93f, RocketSled),
        new("Hover racer", 1f, HoverRacer),
        new("Turbine racer", 1f, TurbineRacer),
        new("Solar streamliner", 1f, SolarStreamliner),
        new("Plasma racer", 0.9f, PlasmaRacer),
        new("Quantum racer", 0.9f, QuantumRacer),
        new("Star cruiser", 0.93f, StarCruiser),
    ];

    /// <summary>
    /// Levels count from 1 and rows from 0: level 1 reads row 0, level 30 reads row 29, and 0 or 31
    /// throws. Row order is therefore level order, and moving a row gives its vehicle another
    /// level.
    /// </summary>
    public static VehicleRecipe Recipe(int level) =>
        level >= 1 && level <= Recipes.Length
            ? Recipes[level - 1]
            : throw new ArgumentOutOfRangeException(nameof(level), level, $"Item levels run from 1 to {Recipes.Length}.");

    /// <summary>
    /// A level outside the table throws in Recipe before the canvas is touched. Nothing is cleared
    /// here, so the vehicle lands on whatever the canvas already holds.
    /// </summary>
    public static void Draw(PixelCanvas c, int level) => Recipe(level).Paint(c);

    private static void SoapboxCart(PixelCanvas c)
    {
        GroundShadow(c, 62, 192, 40);
        ArtColor wood = ArtColor.Hex(0xC98B4E);
        foreach (float y in (ReadOnlySpan<float>)[88, 168])
        {
            Wheel(c, 80, y, 26, 12);
            Wheel(c, 172, y, 24, 11);
        }
        // The axles join the wheel centres at y 88 and 168. They go over the wheels but under the
        // box, which hides them between y 100 and 156 and leaves the ends showing.
        c.FillOutlined(new Capsule(80, 88, 80, 168, 3), ArtColor.Hex(0x8D8D8D), ArtColor.Hex(0x444444), 1.5f);
        c.FillOutlined(new Capsule(172, 88, 172, 168, 3), ArtColor.Hex(0x8D8D8D), ArtColor.Hex(0x444444), 1.5f);
        var box = new RoundRect(64, 100, 122, 56, 6);
        Body(c, box, wood, 3f, 0.2f);
        // Seams at y 114, 128 and 142 split the 56-unit box into four planks of 14. They stop 4
        // units short of each end so the outline stays whole.
        for (int i = 1; i < 4; i++)
            c.Fill(new Capsule(68, 100 + i * 14, 182, 100 + i * 14, 1.2f), ArtColor.Hex(0x8A5A2B));
        foreach (float x in (ReadOnlySpan<float>)[70, 180])
            foreach (float y in (ReadOnlySpan<float>)[106, 150])
                c.Fill(new Circle(x, y, 2f), ArtColor.Hex(0x5A3A1A));
        c.FillOutlined(new RoundRect(82, 110, 30, 36, 6), ArtColor.Hex(0xB5453A), ArtColor.Hex(0x5A1F1A), 2f);
        // Steering rope from the front axle ends to a wooden handle.
        ArtColor rope = ArtColor.Hex(0xF0E0B0);
        // The two ropes mirror each other, starting 32 units from the centre line and closing to 6
        // at x 204. The handle comes last to cover both loose ends.
        c.FillOutlined(new Capsule(172, 96, 204, 122, 2f), rope, ArtColor.Hex(0x8A7440), 1.2f);
        c.FillOutlined(new Capsule(172, 160, 204, 134, 2f), rope, ArtColor.Hex(0x8A7440), 1.2f);
        c.FillOutlined(new Capsule(204, 118, 204, 138, 4.5f), ArtColor.Hex(0xA0522D), ArtColor.Hex(0x4A2410), 1.5f);
    }

    private static void KickScooter(PixelCanvas c)
    {
        GroundShadow(c, 56, 200, 16, 12);
        Wheel(c, 66, 128, 26, 11);
        Wheel(c, 192, 128, 26, 11);
        ArtColor deck = ArtColor.Hex(0x4DB6AC);
        // Both wheels sit on the centre line. The deck's rounded ends reach x 63 and 183, so
        // painting it after the wheels hides the inner part of each.
        Body(c, new Capsule(76, 128, 170, 128, 13), deck, 3f);
        c.Fill(new Capsule(84, 128, 160, 128, 7.5f), ArtColor.Hex(0x37474F));
        c.FillOutlined(new Capsule(170, 128, 192, 128, 5), Chrome, ArtColor.Hex(0x6B7380), 2f);
        c.FillOutlined(new Capsule(190, 90, 190, 166, 4.5f), ArtColor.Hex(0xB0BEC5), ArtColor.Hex(0x455A64), 2f);
        c.FillOutlined(new Capsule(190, 88, 190, 100, 6f), ArtColor.Hex(0x263238), ArtColor.Hex(0x111111), 1.5f);
        c.FillOutlined(new Capsule(190, 156, 190, 168, 6f), ArtColor.Hex(0x263238), ArtColor.Hex(0x111111), 1.5f);
        c.FillOutlined(new Circle(190, 128, 6), ArtColor.Hex(0xFFCA28), ArtColor.Hex(0x7A5A00), 1.5f);
    }

    private static void Bicycle(PixelCanvas c)
    {
        GroundShadow(c, 46, 214, 24, 12);
        Wheel(c, 70, 128, 46, 9);
        Wheel(c, 188, 128, 46, 9);
        ArtColor frame = ArtColor.Hex(0xE53935);
        c.FillOutlined(new Capsule(72, 128, 180, 128, 5f), frame, Ink(frame), 2.5f);
        c.FillOutlined(new Capsule(176, 98, 176, 158, 3.5f), ArtColor.Hex(0x90A4AE), ArtColor.Hex(0x37474F), 2f);
        c.Fill(new Capsule(176, 96, 176, 104, 5f), ArtColor.Hex(0x263238));
        c.Fill(new Capsule(176, 152, 176, 160, 5f), ArtColor.Hex(0x263238));
        // Rider: shoulders, arms to the bar, helmet.
        ArtColor shirt = ArtColor.Hex(0xFFD54F);
        // The arms end at (174, 100) and (174, 156), level with the middles of the two grips, so
        // bar, grips and hands must move together. Torso and helmet are drawn later and hide the
        // shoulder ends at x 140.
        c.FillOutlined(new Capsule(140, 106, 174, 100, 5f), ArtColor.Hex(0xF1C27D), ArtColor.Hex(0x8A5A2B), 2f);
        c.FillOutlined(new Capsule(140, 150, 174, 156, 5f), ArtColor.Hex(0xF1C27D), ArtColor.Hex(0x8A5A2B), 2f);
        Body(c, new Ellipse(124, 128, 20, 30), shirt, 2.5f);
        c.FillOutlined(new Ellipse(98, 128, 12, 8), ArtColor.Hex(0x3E2723), ArtColor.Hex(0x1B0F0C), 2f);
        Helmet(c, 140, 128, 15, ArtColor.Hex(0x29B6F6), ArtColor.White);
    }

    private static void Moped(PixelCanvas c)
    {
        GroundShadow(c, 46, 212, 30, 14);
        Wheel(c, 66, 128, 34, 15);
        Wheel(c, 194, 128, 34, 15);
        ArtColor paint = ArtColor.Hex(0x7ED6C0);
        // With a rounding of 8 the hull covers x 58 to 184, overlapping the front of the rear
        // wheel and the back of the front wheel. Drawn before the wheels, it would lie beneath
        // them.
        var body = Hull(8, 66, 18, 100, 26, 150, 20, 176, 14);
        Body(c, body, paint, 3f);
        c.FillOutlined(new RoundRect(58, 112, 20, 32, 4), ArtColor.Hex(0x9E9E9E), ArtColor.Hex(0x424242), 2f);
        c.FillOutlined(new Ellipse(112, 128, 30, 17), Paint.Vertical(110, 146, ArtColor.Hex(0x8D6E63), ArtColor.Hex(0x4E342E)), ArtColor.Hex(0x2D1B14), 2.5f);
        c.FillOutlined(new Capsule(182, 92, 182, 164, 4f), ArtColor.Hex(0xCFD8DC), ArtColor.Hex(0x455A64), 2f);
        foreach (float y in (ReadOnlySpan<float>)[86, 170])
            c.FillOutlined(new Circle(180, y, 6), Chrome, ArtColor.Hex(0x546E7A), 2f);
        c.FillOutlined(new Circle(200, 128, 9), Headlight, ArtColor.Hex(0x8C7A3A), 2f);
    }

    private static void GoKart(PixelCanvas c)
    {
        GroundShadow(c, 56, 206, 48, 16);
        foreach (float y in (ReadOnlySpan<float>)[78, 178])
        {
            Wheel(c, 82, y, 38, 26, hub: ArtColor.Hex(0xFFC107));
            Wheel(c, 180, y, 30, 20, hub: ArtColor.Hex(0xFFC107));
        }
        c.FillOutlined(new RoundRect(64, 98, 134, 60, 12), ArtColor.Hex(0x546E7A), ArtColor.Hex(0x263238), 2.5f);
        ArtColor yellow = ArtColor.Hex(0xFFC400);
        // Two profile pairs are enough for the nose: half widths 20 and 14 at x 182 and 204.
        // Rounding by 6 stretches it over x 176 to 210, so it overlaps the chassis, which ends at
        // 198.
        Body(c, Hull(6, 182, 20, 204, 14), yellow);
        Body(c, RoundRect.Centered(128, 98, 70, 14, 7), yellow, 2.5f);
        Body(c, RoundRect.Centered(128, 158, 70, 14, 7), yellow, 2.5f);
        c.FillOutlined(new Ring(154, 128, 11, 4), ArtColor.Hex(0x212121), ArtColor.Hex(0x000000), 1f);
        Helmet(c, 126, 128, 19, ArtColor.Hex(0xE53935), ArtColor.White);
        c.FillOutlined(new RoundRect(56, 104, 10, 48, 4), ArtColor.Hex(0x9E9E9E), ArtColor.Hex(0x424242), 2f);
    }

    private static void Motorbike(PixelCanvas c)
    {
        GroundShadow(c, 36, 222, 30, 14);
        Wheel(c, 62, 128, 42, 18);
        Wheel(c, 196, 128, 42, 18);
        // There is one pipe, on the +y side. It is drawn before the fairing, which hides its front
        // part and leaves the tail end showing.
        c.FillOutlined(new Capsule(56, 150, 120, 150, 5), Chrome, ArtColor.Hex(0x5D6670), 2f);
        ArtColor red = ArtColor.Hex(0xE53935);
        var fairing = Hull(8, 70, 14, 110, 24, 160, 26, 196, 12, 214, 4);
        Body(c, fairing, red, 3f, 0.55f);
        Stripes(c, fairing, [0f], 8f, ArtColor.White);
        Glass(c, new Ellipse(188, 128, 12, 18));
        c.FillOutlined(new Capsule(172, 86, 172, 170, 4f), ArtColor.Hex(0x37474F), ArtColor.Hex(0x111111), 2f);
        // Rider leaning forward.
        ArtColor leathers = ArtColor.Hex(0x1E88E5);
        c.FillOutlined(new Capsule(126, 106, 168, 92, 6f), leathers, Ink(leathers), 2f);
        c.FillOutlined(new Capsule(126, 150, 168, 164, 6f), leathers, Ink(leathers), 2f);
        Body(c, new Ellipse(120, 128, 24, 26), leathers, 2.5f, 0.4f);
        // This ellipse repeats the torso's numbers because it trims the stripe. Change both
        // together, or the stripe will no longer fit the jacket.
        Stripes(c, new Ellipse(120, 128, 24, 26), [0f], 6f, ArtColor.White);
        Helmet(c, 146, 128, 16, ArtColor.White, red);
    }

    private static void DuneBuggy(PixelCanvas c)
    {
        GroundShadow(c, 46, 214, 54, 18);
        foreach (float y in (ReadOnlySpan<float>)[74, 182])
        {
            Wheel(c, 74, y, 46, 30, knobby: true, hub: ArtColor.Hex(0xFFB300));
            Wheel(c, 186, y, 40, 26, knobby: true, hub: ArtColor.Hex(0xFFB300));
        }
        ArtColor orange = ArtColor.Hex(0xFF8F00);
        var tub = Hull(10, 70, 30, 150, 32, 196, 18);
        Body(c, tub, orange);
        c.FillOutlined(RoundRect.Centered(54, 128, 28, 40, 12), Tyre, TyreEdge, 2f);
        c.Fill(new Circle(54, 128, 8), ArtColor.Hex(0xFFB300));
        ArtColor tube = ArtColor.Hex(0xECEFF1);
        ArtColor tubeInk = ArtColor.Hex(0x37474F);
        // Each tuple is a tube from (ax, ay) to (bx, by): two side rails, a rear and a front bar,
        // then two diagonals. The corners lie 38 units from the centre line at the back and 34 at
        // the front, so the cage narrows forward. The helmet follows and covers the crossing of
        // the diagonals.
        foreach (var (ax, ay, bx, by) in (ReadOnlySpan<(float, float, float, float)>)
                 [(84, 90, 160, 94), (84, 166, 160, 162), (84, 90, 84, 166), (160, 94, 160, 162), (84, 90, 160, 162), (84, 166, 160, 94)])
            c.FillOutlined(new Capsule(ax, ay, bx, by, 3f), tube, tubeInk, 1.5f);
        Helmet(c, 122, 128, 17, ArtColor.Hex(0x43A047), ArtColor.Hex(0xFFEB3B));
        c.FillOutlined(new Ellipse(204, 128, 5, 20), ArtColor.Hex(0x424242), ArtColor.Hex(0x111111), 1.5f);
        foreach (float y in (ReadOnlySpan<float>)[114, 142])
            c.FillOutlined(new Circle(170, y, 6), Headlight, ArtColor.Hex(0x8C7A3A), 1.5f);
    }

    private static void Hatchback(PixelCanvas c)
    {
        GroundShadow(c, 50, 210, 44);
        foreach (float y in (ReadOnlySpan<float>)[86, 170])
        {
            Wheel(c, 84, y, 30, 14);
            Wheel(c, 176, y, 30, 14);
        }
        ArtColor blue = ArtColor.Hex(0x42A5F5);
        var body = Hull(14, 62, 30, 90, 34, 180, 33, 200, 26);
        Body(c, body, blue);
        Mirrors(c, 156, 40, blue);
        // The screen widens forward, from 64 units at x 148 to 76 at x 166, before Grow(3)
        // enlarges it. The roof panel comes next and overlaps its rear edge by one unit.
        Glass(c, new Polygon(148, 96, 166, 90, 166, 166, 148, 160).Grow(3));
        Body(c, new RoundRect(90, 98, 56, 60, 8), blue.Darker(0.08f), 2f, 0.35f);
        Glass(c, new RoundRect(68, 102, 18, 52, 6));
        Lights(c, 206, 52, 24, 5);
    }

    private static void RallyCar(PixelCanvas c)
    {
        GroundShadow(c, 44, 214, 46);
        foreach (float y in (ReadOnlySpan<float>)[84, 172])
        {
            Wheel(c, 80, y, 32, 16, hub: ArtColor.Hex(0xFFD600));
            Wheel(c, 180, y, 32, 16, hub: ArtColor.Hex(0xFFD600));
        }
        ArtColor white = ArtColor.Hex(0xF5F7FA);
        var body = Hull(14, 56, 32, 88, 36, 186, 35, 206, 26);
        // Body is not used, because it adds gloss at once and here the slanted bands must go
        // between paint and gloss. The gradient's 78 to 178 is the hull's own range: half width 36
        // plus rounding 14, either side of 128.
        c.FillOutlined(body, Paint.Vertical(78, 178, ArtColor.White, white, ArtColor.Hex(0xCFD6E0)), ArtColor.Hex(0x2A3550), 3f);
        // The band runs from y 60 to 200, past the car on both sides, and clipping trims it. Both
        // bands shift 50 units in x over that height, so they stay parallel with a gap of 6.
        c.Fill(body.Grow(-2).Clip(new Polygon(120, 60, 150, 60, 100, 200, 70, 200)), ArtColor.Hex(0x1E63D6));
        c.Fill(body.Grow(-2).Clip(new Polygon(156, 60, 170, 60, 120, 200, 106, 200)), ArtColor.Hex(0xE53935));
        Gloss(c, body);
        Glass(c, new Polygon(150, 96, 168, 90, 168, 166, 150, 160).Grow(3));
        Glass(c, new RoundRect(62, 102, 16, 52, 6));
        c.FillOutlined(new RoundRect(98, 112, 18, 32, 3), ArtColor.Hex(0x263238), ArtColor.Hex(0x0B0F12), 2f);
        // The race number equals the item level, as it does on the other numbered vehicles: 15,
        // 16, 17, 20, 21 and 26. Each is a literal, so it must be changed by hand if rows in
        // Recipes move.
        Roundel(c, 126, 128, 14, 9, ArtColor.White, ArtColor.Hex(0x1E2A44));
        foreach (float y in (ReadOnlySpan<float>)[104, 120, 136, 152])
            c.FillOutlined(new Circle(214, y, 6), Headlight, ArtColor.Hex(0x222222), 2f);
        Lights(c, 206, 48, 26, 4);
    }

    private static void PickupTruck(PixelCanvas c)
    {
        GroundShadow(c, 28, 228, 48);
        foreach (float y in (ReadOnlySpan<float>)[80, 176])
        {
            Wheel(c, 66, y, 38, 18);
            Wheel(c, 190, y, 38, 18);
        }
        ArtColor green = ArtColor.Hex(0x43A047);
        var body = Hull(12, 32, 38, 200, 38, 222, 30);
        Body(c, body, green);
        // The load bed is a dark inset on the finished body. Its five ribs lie 14 apart from y 100
        // to 156, centred on 128, which leaves 8 units to the bed's edges at 92 and 164.
        c.FillOutlined(new RoundRect(38, 92, 92, 72, 5), Paint.Vertical(92, 164, ArtColor.Hex(0x5D4037), ArtColor.Hex(0x3E2723)), Ink(green), 3f);
        for (int i = 0; i < 5; i++)
            c.Fill(new Capsule(46, 100 + i * 14, 122, 100 + i * 14, 1.6f), ArtColor.Hex(0x795548));
        Body(c, new RoundRect(136, 90, 56, 76, 10), green.Darker(0.06f), 2.5f, 0.35f);
        Glass(c, new Polygon(176, 96, 196, 90, 196, 166, 176, 160).Grow(3));
        Glass(c, new RoundRect(138, 100, 10, 56, 4));
        Mirrors(c, 180, 44, Chrome);
        c.FillOutlined(new RoundRect(226, 96, 8, 64, 4), Chrome, ArtColor.Hex(0x5D6670), 2f);
        Lights(c, 220, 34, 28, 5);
    }

    private static void MuscleCar(PixelCanvas c)
    {
        GroundShadow(c, 24, 232, 46);
        foreach (float y in (ReadOnlySpan<float>)[82, 174])
        {
            Wheel(c, 66, y, 40, 20, hub: Chrome);
            Wheel(c, 192, y, 36, 18, hub: Chrome);
        }
        ArtColor red = ArtColor.Hex(0xC62828);
        var body = Hull(14, 28, 34, 70, 38, 200, 36, 224, 30);
        Body(c, body, red, 3f, 0.5f);
        // Two stripes of width 9 cover y 114.5 to 123.5 and 132.5 to 141.5, leaving an equal strip
        // of red between them. Windows and bonnet scoop are drawn later, so they interrupt the
        // stripes.
        Stripes(c, body, [-9f, 9f], 9f, ArtColor.Hex(0x1A1A1A));
        Glass(c, new Polygon(126, 98, 146, 92, 146, 164, 126, 158).Grow(3));
        Glass(c, new Polygon(60, 98, 84, 94, 84, 162, 60, 158).Grow(3));
        c.FillOutlined(RoundRect.Centered(180, 128, 26, 20, 5), ArtColor.Hex(0x212121), ArtColor.Hex(0x000000), 2f);
        c.Fill(RoundRect.Centered(186, 128, 8, 14, 2), ArtColor.Hex(0x616161));
        c.FillOutlined(new RoundRect(228, 94, 7, 68, 3), Chrome, ArtColor.Hex(0x5D6670), 2f);
        Lights(c, 224, 30, 28, 5);
    }

    private static void SportsCoupe(PixelCanvas c)
    {
        GroundShadow(c, 28, 230, 46);
        foreach (float y in (ReadOnlySpan<float>)[82, 174])
        {
            Wheel(c, 70, y, 36, 18, hub: ArtColor.Hex(0x424242));
            Wheel(c, 190, y, 34, 16, hub: ArtColor.Hex(0x424242));
        }
        ArtColor yellow = ArtColor.Hex(0xFFD600);
        var body = Hull(16, 30, 28, 60, 40, 150, 40, 206, 30, 228, 14);
        Body(c, body, yellow, 3f, 0.55f);
        Glass(c, new Ellipse(128, 128, 44, 26), ArtColor.Hex(0x17324D));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            c.FillOutlined(new Polygon(84, 128 + s * 36, 108, 128 + s * 38, 102, 128 + s * 30), ArtColor.Hex(0x212121), ArtColor.Hex(0x000000), 1.5f);
        c.FillOutlined(new RoundRect(28, 96, 8, 64, 4), ArtColor.Hex(0x212121), ArtColor.Hex(0x000000), 1.5f);
        // The x limits keep this line on the front of the car; by default Stripes would run it
        // over x 0 to 256, cabin and tail included.
        Stripes(c, body, [0f], 4f, ArtColor.Hex(0x212121), 160, 232);
        Lights(c, 220, 34, 22, 5);
    }

    private static void Roadster(PixelCanvas c)
    {
        GroundShadow(c, 34, 226, 44);
        foreach (float y in (ReadOnlySpan<float>)[84, 172])
        {
            Wheel(c, 74, y, 34, 16, hub: Chrome);
            Wheel(c, 186, y, 34, 16, hub: Chrome);
        }
        ArtColor teal = ArtColor.Hex(0x1DC4D8);
        var body = Hull(16, 38, 26, 70, 36, 170, 36, 222, 20);
        Body(c, body, teal, 3f, 0.5f);
        // The open cabin starts as a dark recess painted on the body. Seats, steering wheel and
        // windscreen then go on top of it, so this has to come first.
        c.FillOutlined(new RoundRect(88, 94, 62, 68, 14), ArtColor.Hex(0x3A2418), ArtColor.Hex(0x1A0F0A), 2.5f);
        ArtColor leather = ArtColor.Hex(0xD7A86E);
        c.FillOutlined(new RoundRect(96, 100, 40, 24, 8), leather, Ink(leather), 2f);
        c.FillOutlined(new RoundRect(96, 132, 40, 24, 8), leather, Ink(leather), 2f);
        // The steering wheel's y of 144 is the middle of the second seat, which covers 132 to 156,
        // so it must follow that seat if the seats move.
        c.FillOutlined(new Ring(140, 144, 8, 3), ArtColor.Hex(0x212121), ArtColor.Black, 1f);
        c.FillOutlined(new Capsule(156, 96, 156, 160, 3.5f), Paint.Vertical(96, 160, GlassLight, GlassDark), ArtColor.Hex(0x37474F), 2f);
        foreach (float y in (ReadOnlySpan<float>)[112, 144])
            c.FillOutlined(new Ellipse(86, y, 7, 11), Chrome, ArtColor.Hex(0x5D6670), 2f);
        Stripes(c, body, [0f], 3f, Chrome, 164, 224);
        Lights(c, 218, 42, 20, 6);
    }

    private static void MonsterTruck(PixelCanvas c)
    {
        GroundShadow(c, 28, 228, 62, 20);
        foreach (float y in (ReadOnlySpan<float>)[66, 190])
        {
            // The tyres reach inwards to y 86 and 170 and the hull's edges are at 84 and 172. The
            // body therefore overlaps them by 2 units and the wheels stand almost wholly outside
            // it.
            Wheel(c, 68, y, 62, 40, knobby: true, hub: ArtColor.Hex(0xB0BEC5));
            Wheel(c, 188, y, 62, 40, knobby: true, hub: ArtColor.Hex(0xB0BEC5));
        }
        ArtColor purple = ArtColor.Hex(0x8E24AA);
        var body = Hull(12, 44, 32, 200, 32, 216, 24);
        Body(c, body, purple);
        // The tongues point backwards from x 200 to 150, and clipping to the body less 3 keeps the
        // outline clear. Both points of the gradient have y 0, so its colour changes only along x,
        // from yellow at the front to orange.
        var flame = new Polygon(200, 104, 172, 112, 186, 120, 150, 128, 186, 136, 172, 144, 200, 152);
        c.Fill(flame.Clip(body.Grow(-3)), Paint.Linear(200, 0, 150, 0, ArtColor.Hex(0xFFEB3B), ArtColor.Hex(0xFF6D00)));
        Body(c, new RoundRect(84, 100, 58, 56, 8), purple.Darker(0.1f), 2.5f, 0.3f);
        Glass(c, new RoundRect(140, 100, 14, 56, 5));
        c.FillOutlined(new Capsule(96, 92, 96, 164, 4f), ArtColor.Hex(0x212121), ArtColor.Black, 1.5f);
        foreach (float y in (ReadOnlySpan<float>)[106, 122, 138, 154])
            c.FillOutlined(new Circle(104, y, 5), Headlight, ArtColor.Hex(0x222222), 1.5f);
        Lights(c, 214, 46, 22, 5);
    }

    private static void TouringCar(PixelCanvas c)
    {
        GroundShadow(c, 28, 228, 46);
        foreach (float y in (ReadOnlySpan<float>)[82, 174])
        {
            Wheel(c, 70, y, 36, 18, hub: ArtColor.Hex(0xE0E0E0));
            Wheel(c, 188, y, 36, 18, hub: ArtColor.Hex(0xE0E0E0));
        }
        ArtColor white = ArtColor.Hex(0xF4F6FA);
        var body = Hull(14, 30, 34, 70, 38, 196, 38, 222, 28);
        // Base coat, coloured areas and gloss are separate steps, as on the rally car, because
        // areas painted after Body would cover its shine. Half width 38 plus rounding 14 gives the
        // gradient's range of 76 to 180.
        c.FillOutlined(body, Paint.Vertical(76, 180, ArtColor.White, white, ArtColor.Hex(0xC9D1DC)), ArtColor.Hex(0x24304A), 3f);
        c.Fill(body.Grow(-2).Clip(new Polygon(140, 60, 230, 60, 230, 200, 180, 200)), ArtColor.Hex(0xE53935));
        c.Fill(body.Grow(-2).Clip(new Polygon(128, 60, 138, 60, 178, 200, 168, 200)), ArtColor.Hex(0x1E63D6));
        Gloss(c, body);
        Glass(c, new Polygon(150, 96, 170, 90, 170, 166, 150, 160).Grow(3));
        Glass(c, new Polygon(62, 98, 80, 94, 80, 162, 62, 158).Grow(3));
        Roundel(c, 116, 128, 17, 15, ArtColor.White, ArtColor.Hex(0x111827));
        Wing(c, 34, 84, 10, ArtColor.Hex(0x263238), ArtColor.Hex(0xE53935));
        c.FillOutlined(new RoundRect(226, 96, 8, 64, 3), ArtColor.Hex(0x212121), ArtColor.Black, 1.5f);
        Lights(c, 220, 40, 28, 5);
    }

    private static void StockCar(PixelCanvas c)
    {
        GroundShadow(c, 24, 232, 46);
        foreach (float y in (ReadOnlySpan<float>)[82, 174])
        {
            Wheel(c, 68, y, 38, 18, hub: ArtColor.Hex(0xFFEB3B));
            Wheel(c, 190, y, 38, 18, hub: ArtColor.Hex(0xFFEB3B));
        }
        ArtColor blue = ArtColor.Hex(0x1565C0);
        var body = Hull(14, 26, 36, 210, 36, 228, 28);
        Body(c, body, blue, 3f, 0.5f);
        c.Fill(body.Grow(-2).Clip(new Polygon(150, 60, 240, 60, 240, 200, 190, 200)), ArtColor.Hex(0xFFEB3B));
        c.Fill(body.Grow(-2).Clip(new Polygon(140, 60, 150, 60, 190, 200, 180, 200)), ArtColor.Hex(0xFF4081));
        // The yellow and pink areas have covered the gloss that Body added, so a second, weaker
        // pass lights them. The bare blue receives both.
        Gloss(c, body, 0.3f);
        Glass(c, new Polygon(150, 98, 168, 92, 168, 164, 150, 158).Grow(3), ArtColor.Hex(0x263238));
        Glass(c, new Polygon(52, 98, 70, 94, 70, 162, 52, 158).Grow(3), ArtColor.Hex(0x263238));
        c.FillOutlined(new RoundRect(82, 98, 60, 60, 8), ArtColor.White, ArtColor.Hex(0x0D2A5C), 2.5f);
        // At height 40 the two digits take 48 units, from x 88 to 136. That fits the 60-unit panel
        // with 6 to spare on each side; a third digit would not fit.
        Number(c, 112, 128, 40, 16, ArtColor.Hex(0xE53935));
        c.FillOutlined(new RoundRect(24, 90, 10, 76, 3), ArtColor.Hex(0x212121), ArtColor.Black, 1.5f);
    }

    private static void GtRacer(PixelCanvas c)
    {
        GroundShadow(c, 22, 234, 50);
        foreach (float y in (ReadOnlySpan<float>)[78, 178])
        {
            Wheel(c, 66, y, 40, 22, hub: ArtColor.Hex(0x212121));
            Wheel(c, 192, y, 38, 20, hub: ArtColor.Hex(0x212121));
        }
        ArtColor green = ArtColor.Hex(0x00C853);
        // Half widths rise to 44 and 42 near the wheels and fall to 38 between them, which makes
        // the arches flare. Rounding adds 16, so at x 66 the edge is 60 units out, just short of
        // the tyre's 61.
        var body = Hull(16, 30, 30, 66, 44, 96, 38, 166, 38, 198, 42, 226, 26);
        Body(c, body, green, 3f, 0.55f);
        Stripes(c, body, [0f], 14f, ArtColor.Hex(0xFF6D00));
        Stripes(c, body, [-9f, 9f], 2.5f, ArtColor.White);
        Glass(c, new Polygon(112, 102, 150, 96, 162, 110, 162, 146, 150, 160, 112, 154).Grow(2), ArtColor.Hex(0x111D2E));
        foreach (float y in (ReadOnlySpan<float>)[104, 152])
            for (int i = 0; i < 3; i++)
                c.Fill(new Capsule(180 + i * 8, y - 6, 180 + i * 8, y + 6, 1.6f), ArtColor.Hex(0x0B3D1F));
        Roundel(c, 88, 128, 14, 17, ArtColor.White, ArtColor.Hex(0x111111));
        Wing(c, 34, 108, 14, ArtColor.Hex(0x1B1B1B), ArtColor.Hex(0xFF6D00));
        c.FillOutlined(new RoundRect(228, 86, 8, 84, 3), ArtColor.Hex(0x1B1B1B), ArtColor.Black, 1.5f);
        Lights(c, 222, 44, 30, 5, glow: true);
    }

    private static void Supercar(PixelCanvas c)
    {
        GroundShadow(c, 22, 236, 50);
        foreach (float y in (ReadOnlySpan<float>)[78, 178])
        {
            Wheel(c, 70, y, 42, 22, hub: ArtColor.Hex(0xFFAB00));
            Wheel(c, 194, y, 36, 18, hub: ArtColor.Hex(0xFFAB00));
        }
        ArtColor orange = ArtColor.Hex(0xFF6D00);
        // The outline is typed in full instead of built by Hull, so its symmetry is kept by hand:
        // paired y values add up to 256, such as 80 with 176 and 112 with 144.
        var body = new Polygon(28, 92, 70, 80, 150, 84, 210, 94, 236, 112, 236, 144, 210, 162, 150, 172, 70, 176, 28, 164).Grow(6);
        Body(c, body, orange, 3f, 0.6f);
        Glass(c, new Polygon(100, 104, 150, 100, 178, 114, 178, 142, 150, 156, 100, 152), ArtColor.Hex(0x101820));
        for (int i = 0; i < 5; i++)
            c.Fill(new Capsule(44 + i * 10, 108, 44 + i * 10, 148, 2f), ArtColor.Hex(0x3A1A00));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            c.FillOutlined(new Polygon(84, 128 + s * 44, 120, 128 + s * 42, 96, 128 + s * 32), ArtColor.Hex(0x1A1A1A), ArtColor.Black, 1.5f);
            c.Fill(new Polygon(200, 128 + s * 28, 226, 128 + s * 18, 224, 128 + s * 24), ArtColor.White);
        }
        foreach (float y in (ReadOnlySpan<float>)[116, 124, 132, 140])
            c.FillOutlined(new Circle(24, y, 3.2f), Chrome, ArtColor.Hex(0x333333), 1f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tail = new Capsule(30, 128 + s * 26, 30, 128 + s * 40, 2.5f);
            // The glow goes first so that the solid lamp drawn next keeps a sharp edge. The light
            // strips on later vehicles use the same pair of calls in the same order.
            c.Glow(tail, 7, Taillight.WithAlpha(0.8f));
            c.Fill(tail, Taillight);
        }
    }

    private static void DragRacer(PixelCanvas c)
    {
        GroundShadow(c, 14, 244, 30, 14);
        // The wheels are placed one by one because the axles differ in width: the front pair is 28
        // units from the centre line, while the much larger rear pair is 54.
        Wheel(c, 222, 100, 20, 10, hub: Chrome);
        Wheel(c, 222, 156, 20, 10, hub: Chrome);
        Wheel(c, 52, 74, 56, 36, hub: ArtColor.Hex(0xB71C1C));
        Wheel(c, 52, 182, 56, 36, hub: ArtColor.Hex(0xB71C1C));
        ArtColor black = ArtColor.Hex(0x263238);
        var body = Hull(8, 30, 24, 90, 20, 150, 10, 234, 5);
        Body(c, body, black, 3f, 0.5f);
        var flames = new Polygon(96, 112, 150, 120, 130, 124, 176, 128, 130, 132, 150, 136, 96, 144);
        c.Fill(flames.Clip(body.Grow(-2)), Paint.Linear(96, 0, 176, 0, ArtColor.Hex(0xFF3D00), ArtColor.Hex(0xFFEA00)));
        Helmet(c, 74, 128, 15, ArtColor.Hex(0xFFEA00), ArtColor.Hex(0xFF3D00));
        c.FillOutlined(new Capsule(100, 96, 100, 160, 3), ArtColor.Hex(0x9E9E9E), ArtColor.Hex(0x333333), 1.5f);
        // Four pipes a side stand 10 apart, from x 96 to 126. Each flame is 14 long, so it reaches
        // past the pipe behind it and the flames run together. They start 27 units out, just
        // beyond the pipes' edge at 26.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            for (int i = 0; i < 4; i++)
            {
                float x = 96 + i * 10;
                c.FillOutlined(new Circle(x, 128 + s * 22, 4), Chrome, ArtColor.Hex(0x37474F), 1.5f);
                Flame(c, x, 128 + s * 27, 14, 7, ArtColor.Hex(0xFF6D00), ArtColor.Hex(0xFFEB3B));
            }
        Wing(c, 26, 96, 16, ArtColor.Hex(0xFF3D00), black);
        c.FillOutlined(new Circle(14, 128, 9), ArtColor.Hex(0xFFEA00), ArtColor.Hex(0x6B5B00), 2f);
    }

    private static void OpenWheelRacer(PixelCanvas c)
    {
        GroundShadow(c, 18, 240, 44, 16);
        foreach (float y in (ReadOnlySpan<float>)[76, 180])
        {
            Wheel(c, 62, y, 44, 28, hub: ArtColor.Hex(0xFFEB3B));
            Wheel(c, 190, y, 38, 24, hub: ArtColor.Hex(0xFFEB3B));
        }
        ArtColor red = ArtColor.Hex(0xE10600);
        c.FillOutlined(new Capsule(190, 86, 190, 170, 2.5f), ArtColor.Hex(0x333333), ArtColor.Black, 1f);
        c.FillOutlined(new Capsule(62, 86, 62, 170, 2.5f), ArtColor.Hex(0x333333), ArtColor.Black, 1f);
        // At its widest the hull is 30 plus 6 from the centre line, which puts its edge at y 92.
        // The rear tyres end at 90, so the hull leaves the wheels uncovered.
        var body = Hull(6, 40, 16, 80, 30, 140, 30, 160, 14, 236, 6);
        Body(c, body, red, 3f, 0.55f);
        Stripes(c, body, [0f], 5f, ArtColor.White, 150, 240);
        Body(c, new RoundRect(224, 76, 14, 104, 4), red, 2.5f, 0.3f);
        c.Fill(new RoundRect(226, 80, 4, 96, 2), ArtColor.White);
        // Clipping at x 118 keeps only the front half of the ring, an arch ahead of the driver.
        // The helmet is drawn next, over the space inside it.
        c.FillOutlined(new Ring(118, 128, 17, 4).Clip(new RoundRect(118, 100, 40, 56, 0)), ArtColor.Hex(0x212121), ArtColor.Black, 1f);
        Helmet(c, 114, 128, 13, ArtColor.Hex(0xFFEB3B), ArtColor.Hex(0x1565C0));
        Plate(c, 178, 128, 22, 18, 20, ArtColor.White, ArtColor.Hex(0x111111));
        Wing(c, 30, 110, 18, red, ArtColor.Hex(0x1A1A1A));
        c.Glow(new Circle(18, 128, 4), 5, Taillight);
    }

    private static void EndurancePrototype(PixelCanvas c)
    {
        GroundShadow(c, 16, 240, 52);
        ArtColor blue = ArtColor.Hex(0x2962FF);
        ArtColor neon = ArtColor.Hex(0xC6FF00);
        foreach (float y in (ReadOnlySpan<float>)[80, 176])
        {
            Wheel(c, 66, y, 40, 22, hub: neon);
            Wheel(c, 190, y, 38, 20, hub: neon);
        }
        var body = Hull(16, 26, 36, 66, 46, 96, 34, 166, 34, 196, 46, 224, 34, 236, 20);
        Body(c, body, blue, 3f, 0.55f);
        Stripes(c, body, [-30f, 30f], 4f, neon);
        Glass(c, new Ellipse(140, 128, 30, 20), ArtColor.Hex(0x0A1433));
        c.FillOutlined(new Capsule(34, 128, 112, 128, 3f), ArtColor.Hex(0x0D1B4D), ArtColor.Black, 1.5f);
        // The plate lies off the centre line, at y 94 to 114, which keeps it clear of the long bar
        // drawn just before it at y 125 to 131.
        Plate(c, 82, 104, 28, 20, 21, ArtColor.White, ArtColor.Hex(0x0D1B4D));
        Wing(c, 26, 104, 12, ArtColor.Hex(0x0D1B4D), neon);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var led = new Capsule(214, 128 + s * 30, 226, 128 + s * 18, 2.5f);
            c.Glow(led, 8, ArtColor.Hex(0xE1F5FE));
            c.Fill(led, ArtColor.White);
        }
    }

    private static void Hypercar(PixelCanvas c)
    {
        ArtColor cyan = ArtColor.Hex(0x18FFFF);
        // The glow comes even before the ground shadow, so shadow, wheels and body all lie over it
        // and its light shows around the car.
        c.Glow(new RoundRect(24, 80, 212, 96, 40), 18, cyan.WithAlpha(0.25f));
        GroundShadow(c, 16, 240, 48);
        foreach (float y in (ReadOnlySpan<float>)[82, 174])
        {
            Wheel(c, 70, y, 40, 18, hub: cyan);
            Wheel(c, 194, y, 36, 16, hub: cyan);
        }
        ArtColor black = ArtColor.Hex(0x23262E);
        var body = new Polygon(20, 110, 44, 86, 120, 80, 200, 92, 240, 122, 240, 134, 200, 164, 120, 176, 44, 170, 20, 146).Grow(6);
        Body(c, body, black, 3f, 0.5f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The strips are not clipped, so both ends have to stay inside the outline: 40 units
            // out at x 40, where the body reaches at least 44, and 28 at x 214, where it reaches
            // at least 31.
            var strip = new Capsule(40, 128 + s * 40, 214, 128 + s * 28, 2.2f);
            c.Glow(strip, 6, cyan.WithAlpha(0.8f));
            c.Fill(strip, ArtColor.White);
        }
        Glass(c, new Polygon(100, 106, 160, 100, 186, 120, 186, 136, 160, 156, 100, 150).Grow(2), ArtColor.Hex(0x062A3A));
        c.Fill(new Capsule(44, 128, 96, 128, 2f), ArtColor.Hex(0xFFD54F));
        var tail = new Capsule(18, 104, 18, 152, 3f);
        c.Glow(tail, 9, Taillight);
        c.Fill(tail, ArtColor.Hex(0xFFB3B3));
        Sparkle(c, 150, 92, 8, cyan);
    }

    private static void JetCar(PixelCanvas c)
    {
        GroundShadow(c, 24, 246, 36);
        // The flame starts at x 46 and is 58 long, so its tip falls at x -12, outside the design
        // square; the 0.86 in this vehicle's Recipes row allows for that. Hull and nozzle come
        // later and cover its root.
        Flame(c, 46, 128, 58, 32, ArtColor.Hex(0xFF6D00), ArtColor.Hex(0xFFF176));
        ArtColor silver = ArtColor.Hex(0xB8C2CE);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Body(c, new Polygon(50, 128 + s * 20, 106, 128 + s * 22, 74, 128 + s * 66, 50, 128 + s * 64).Grow(3), ArtColor.Hex(0xD32F2F), 2.5f, 0.3f);
        var body = Hull(8, 44, 22, 92, 28, 176, 20, 240, 3);
        Body(c, body, silver, 3f, 0.6f);
        Stripes(c, body, [0f], 6f, ArtColor.Hex(0xD32F2F), 92, 250);
        c.FillOutlined(new Circle(46, 128, 18), Paint.Radial(46, 128, 18, ArtColor.Hex(0xFFF3E0), ArtColor.Hex(0xFF9100), ArtColor.Hex(0x3E2723)), ArtColor.Hex(0x263238), 3f);
        c.Stroke(new Ring(46, 128, 12, 0), 2f, ArtColor.Hex(0x5D4037));
        Glass(c, new Ellipse(142, 128, 24, 12), ArtColor.Hex(0x0D2B45));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            c.FillOutlined(new Ellipse(174, 128 + s * 28, 12, 6), ArtColor.Hex(0x37474F), ArtColor.Black, 1.5f);
        Sparkle(c, 204, 118, 7, ArtColor.White);
    }

    private static void RocketSled(PixelCanvas c)
    {
        GroundShadow(c, 10, 246, 44);
        ArtColor rail = ArtColor.Hex(0x90A4AE);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            c.FillOutlined(new Capsule(40, 128 + s * 44, 232, 128 + s * 44, 4f), rail, ArtColor.Hex(0x37474F), 2f);
            // Three struts a side lean 8 units forward, from the rail to 24 units off centre. The
            // hull drawn later reaches at least 32 there, so it hides their inner ends.
            foreach (float x in (ReadOnlySpan<float>)[70, 130, 190])
                c.FillOutlined(new Capsule(x, 128 + s * 44, x + 8, 128 + s * 24, 2.5f), ArtColor.Hex(0x607D8B), ArtColor.Hex(0x263238), 1.5f);
        }
        // These y values match the three nozzles drawn after the hull, so the two lists must
        // change together. Hull and nozzles then cover the flames' blunt starting edges.
        foreach (float y in (ReadOnlySpan<float>)[108, 128, 148])
            Flame(c, 44, y, 40, 18, ArtColor.Hex(0xFF6D00), ArtColor.Hex(0xFFF59D));
        var body = Hull(8, 44, 26, 200, 24, 246, 3);
        ArtColor white = ArtColor.Hex(0xF5F5F5);
        Body(c, body, white, 3f, 0.5f);
        c.Fill(body.Grow(-2).Clip(new RoundRect(190, 60, 80, 140, 0)), ArtColor.Hex(0xE53935));
        // Four columns of 10 fill x 150 to 190, dark above the centre line for even i and below it
        // for odd. The white left between completes the checks, which end where the red nose
        // begins.
        for (int i = 0; i < 4; i++)
            c.Fill(body.Grow(-2).Clip(new RoundRect(150 + i * 10, (i % 2 == 0) ? 100 : 128, 10, 28, 0)), ArtColor.Hex(0x212121));
        foreach (float y in (ReadOnlySpan<float>)[108, 128, 148])
            c.FillOutlined(new RoundRect(36, y - 8, 14, 16, 4), ArtColor.Hex(0x455A64), ArtColor.Hex(0x1C262B), 2f);
        Glass(c, new Ellipse(110, 128, 18, 11), ArtColor.Hex(0x0D2B45));
        c.FillOutlined(new Polygon(60, 104, 88, 108, 88, 148, 60, 152).Grow(2), ArtColor.Hex(0xE53935), Ink(ArtColor.Hex(0xE53935)), 2f);
    }

    private static void HoverRacer(PixelCanvas c)
    {
        ArtColor magenta = ArtColor.Hex(0xE040FB);
        ArtColor cyan = ArtColor.Hex(0x00E5FF);
        // This car has no ground shadow; a cyan glow beneath it takes that place.
        c.Glow(new Ellipse(128, 128, 104, 50), 20, cyan.WithAlpha(0.35f));
        foreach (float x in (ReadOnlySpan<float>)[68, 184])
            foreach (float y in (ReadOnlySpan<float>)[70, 186])
            {
                // Each arm runs right to the centre line, and the hull drawn later hides the inner
                // length. The disc then covers the arm's outer end, so arm, glow and disc must
                // keep this order.
                c.FillOutlined(new Capsule(x, y, x, 128, 5), ArtColor.Hex(0x6A1B9A), ArtColor.Hex(0x2A0A3D), 2f);
                c.Glow(new Circle(x, y, 14), 10, cyan);
                c.FillOutlined(new Circle(x, y, 14), Paint.Radial(x, y, 14, ArtColor.White, cyan, ArtColor.Hex(0x006064)), ArtColor.Hex(0x263238), 3f);
            }
        var body = Hull(16, 30, 26, 70, 38, 180, 34, 232, 8);
        Body(c, body, magenta, 3f, 0.6f);
        Stripes(c, body, [-16f, 16f], 3f, cyan);
        Glass(c, new Ellipse(140, 128, 34, 18), ArtColor.Hex(0x2A0A3D));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Body(c, new Polygon(30, 128 + s * 12, 60, 128 + s * 14, 40, 128 + s * 40, 24, 128 + s * 38).Grow(2), ArtColor.Hex(0x7B1FA2), 2f, 0.3f);
        c.Glow(new Capsule(24, 116, 24, 140, 3), 8, cyan);
        Sparkle(c, 176, 104, 8, cyan);
    }

    private static void TurbineRacer(PixelCanvas c)
    {
        ArtColor teal = ArtColor.Hex(0x00897B);
        ArtColor hot = ArtColor.Hex(0xFF9100);
        GroundShadow(c, 14, 240, 58);
        // An s of -1 puts an engine at y 80 and 1 puts it at 176. Within a pass the flame comes
        // before the casing, so the casing covers the flame's root.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float y = 128 + s * 48;
            Flame(c, 40, y, 26, 16, hot, ArtColor.Hex(0xFFE0B2));
            Body(c, new Capsule(44, y, 190, y, 15f), ArtColor.Hex(0x546E7A), 3f, 0.45f);
            c.FillOutlined(new Circle(196, y, 15), ArtColor.Hex(0x263238), ArtColor.Black, 2.5f);
            // The sign of s turns the two fans by opposite angles, so they mirror each other like
            // the rest of the car.
            c.Fill(Shapes.Star(196, y, 13, 4, 6, s * 0.3f), ArtColor.Hex(0xB0BEC5));
            c.Glow(new Ring(196, y, 14, 2), 4, hot);
            c.Glow(new Circle(44, y, 10), 6, hot);
            c.Fill(new Circle(44, y, 8), Paint.Radial(44, y, 8, ArtColor.White, hot, ArtColor.Hex(0xBF360C)));
            // Each strut runs from its engine's inner side past the centre line, y 94 to 148 for
            // the upper one. The hull drawn later hides the part beneath it.
            c.FillOutlined(new Capsule(120, y - s * 14, 130, 128 - s * 20, 6f), teal, Ink(teal), 2f);
        }
        var body = Hull(14, 30, 20, 100, 28, 190, 22, 236, 6);
        Body(c, body, teal, 3f, 0.6f);
        Stripes(c, body, [0f], 6f, hot);
        Glass(c, new Ellipse(150, 128, 26, 14), ArtColor.Hex(0x00251E));
        Roundel(c, 92, 128, 14, 26, ArtColor.White, ArtColor.Hex(0x004D40));
    }

    private static void SolarStreamliner(PixelCanvas c)
    {
        GroundShadow(c, 10, 246, 56, 40);
        var body = new Polygon(14, 128, 40, 80, 120, 70, 200, 84, 246, 120, 246, 136, 200, 172, 120, 186, 40, 176).Grow(4);
        Body(c, body, ArtColor.Hex(0xF5F5F5), 3f, 0.4f);
        // Shrinking the body by 8 leaves a white border of that width. Grid lines and sheen are
        // clipped to this smaller shape, so they never cross the border.
        var panel = body.Grow(-8);
        c.Fill(panel, Paint.Linear(40, 80, 220, 180, ArtColor.Hex(0x3D5AFE), ArtColor.Hex(0x1A237E)));
        // These fourteen lines at x 30 to 225 and the eight of the next loop at y 74 to 179 are
        // all 15 apart, which makes square cells.
        for (int i = 0; i < 14; i++)
            c.Fill(panel.Clip(new RoundRect(30 + i * 15, 60, 1.5f, 140, 0)), ArtColor.Hex(0x9FA8DA));
        for (int j = 0; j < 8; j++)
            c.Fill(panel.Clip(new RoundRect(10, 74 + j * 15, 240, 1.5f, 0)), ArtColor.Hex(0x9FA8DA));
        c.Fill(panel.Clip(new Capsule(60, 60, 200, 200, 14)), ArtColor.White.WithAlpha(0.18f));
        Glass(c, new Ellipse(170, 128, 24, 16), ArtColor.Hex(0x0D2B45));
        Sparkle(c, 84, 98, 10, ArtColor.Hex(0xFFEB3B));
        Sparkle(c, 206, 150, 7, ArtColor.Hex(0xFFEB3B));
        // Laid last, this faint glow tints the finished car instead of shining from under it.
        c.Glow(new Circle(128, 128, 60), 40, ArtColor.Hex(0xFFF59D).WithAlpha(0.15f));
    }

    private static void PlasmaRacer(PixelCanvas c)
    {
        ArtColor violet = ArtColor.Hex(0x4A148C);
        ArtColor pink = ArtColor.Hex(0xFF4FD8);
        c.Glow(new Ellipse(128, 128, 110, 48), 22, pink.WithAlpha(0.3f));
        Flame(c, 24, 128, 26, 40, ArtColor.Hex(0xD500F9), ArtColor.Hex(0xF8BBD0));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            Body(c, new Polygon(30, 128 + s * 24, 120, 128 + s * 30, 70, 128 + s * 62, 34, 128 + s * 58).Grow(3), ArtColor.Hex(0x311B92), 2.5f, 0.35f);
        var body = Hull(12, 26, 26, 90, 34, 190, 28, 240, 4);
        Body(c, body, violet, 3f, 0.5f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The two light lines close in towards the nose, from 30 units off the centre line to
            // 10, as the hull does.
            var line = new Capsule(50, 128 + s * 30, 220, 128 + s * 10, 2f);
            c.Glow(line, 6, pink);
            c.Fill(line, ArtColor.White);
            var arc = new Polygon(60, 128 + s * 56, 76, 128 + s * 46, 84, 128 + s * 54, 100, 128 + s * 40, 102, 128 + s * 44, 86, 128 + s * 58, 78, 128 + s * 50);
            c.Glow(arc, 5, ArtColor.Hex(0xB388FF));
            c.Fill(arc, ArtColor.White);
        }
        var core = new Circle(110, 128, 18);
        c.Glow(core, 20, pink);
        // The gradient repeats the circle's centre and radius, so it runs from white in the middle
        // to dark exactly at the rim. Change both sets of numbers together.
        c.Fill(core, Paint.Radial(110, 128, 18, ArtColor.White, pink, ArtColor.Hex(0x880E4F)));
        c.Stroke(new Ring(110, 128, 22, 0), 2f, ArtColor.Hex(0xF8BBD0));
        Glass(c, new Ellipse(170, 128, 24, 13), ArtColor.Hex(0x1A0033));
        Sparkle(c, 196, 100, 8, pink);
    }

    private static void QuantumRacer(PixelCanvas c)
    {
        // Eight points as x, y pairs, listed once round the car from the tail at x 20, over the
        // nose at 244 and back. Ghosts, glow, body and facets all read this array, so the ghosts
        // shift a copy and leave it unchanged.
        float[] hull = [20, 128, 48, 84, 110, 72, 180, 86, 244, 128, 180, 170, 110, 184, 48, 172];
        // Afterimages trail behind: the car is in several places at once.
        for (int k = 2; k >= 1; k--)
        {
            var ghost = new float[hull.Length];
            for (int i = 0; i < hull.Length; i += 2)
            {
                ghost[i] = hull[i] - k * 14;
                ghost[i + 1] = hull[i + 1];
            }
            c.Fill(new Polygon(ghost).Grow(2), ArtColor.Hsv(0.55f + k * 0.1f, 0.7f, 1f, 0.22f));
        }
        c.Glow(new Polygon(hull).Grow(4), 14, ArtColor.Hex(0x80D8FF).WithAlpha(0.6f));
        var body = new Polygon(hull).Grow(2);
        c.Fill(body.Grow(3), ArtColor.Hex(0x1A1040));
        // Facets: triangles fanned from the nose and the tail, each a different hue.
        float[] centre = [128, 128];
        for (int i = 0; i < hull.Length; i += 2)
        {
            // The modulo joins the last point to the first: at i = 14, j is 16 % 16 = 0. Each
            // triangle spans the centre and one hull edge, and the hue rises by 0.125 per facet,
            // from 0 to 0.875.
            int j = (i + 2) % hull.Length;
            float hue = i / (float)hull.Length;
            var facet = Shapes.Triangle(centre[0], centre[1], hull[i], hull[i + 1], hull[j], hull[j + 1]);
            c.Fill(facet.Clip(body), Paint.Linear(centre[0], centre[1], hull[i], hull[i + 1], ArtColor.Hsv(hue, 0.35f, 1f), ArtColor.Hsv(hue + 0.15f, 0.85f, 0.95f)));
            c.Fill(new Capsule(centre[0], centre[1], hull[i], hull[i + 1], 1.2f).Clip(body), ArtColor.White.WithAlpha(0.8f));
        }
        c.Stroke(body, 2.5f, ArtColor.White);
        // The hexagon comes after the spokes and hides the point where they all meet.
        var gem = Shapes.Regular(128, 128, 16, 6, MathF.PI / 6);
        c.Glow(gem, 10, ArtColor.White);
        c.FillOutlined(gem, Paint.Radial(124, 124, 16, ArtColor.White, ArtColor.Hex(0x84FFFF), ArtColor.Hex(0x7C4DFF)), ArtColor.Hex(0x311B92), 2f);
        Sparkle(c, 200, 100, 10, ArtColor.Hex(0x84FFFF));
        Sparkle(c, 60, 160, 7, ArtColor.Hex(0xEA80FC));
        Sparkle(c, 170, 166, 6, ArtColor.Hex(0xFFFF8D));
    }

    private static void StarCruiser(PixelCanvas c)
    {
        ArtColor gold = ArtColor.Hex(0xFFC107);
        ArtColor navy = ArtColor.Hex(0x1A237E);
        ArtColor plume = ArtColor.Hex(0x40C4FF);
        c.Glow(new Circle(128, 128, 96), 30, ArtColor.Hex(0xFFE082).WithAlpha(0.35f));
        // The middle flame is longer and wider than the outer two. Comparing floats with == works
        // here because y comes straight from the list and 128 is exact.
        foreach (float y in (ReadOnlySpan<float>)[96, 128, 160])
            Flame(c, 44, y, y == 128 ? 40 : 30, y == 128 ? 22 : 16, plume, ArtColor.Hex(0xE1F5FE));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wing = new Polygon(60, 128 + s * 20, 150, 128 + s * 26, 100, 128 + s * 92, 64, 128 + s * 92, 46, 128 + s * 60).Grow(3);
            Body(c, wing, navy, 3f, 0.45f);
            c.Fill(wing.Grow(-4).Clip(new Capsule(60, 128 + s * 84, 100, 128 + s * 84, 5)), gold);
            var tip = new Circle(82, 128 + s * 88, 4);
            // The colours follow the rule for ships and aircraft. Facing +x with y growing
            // downwards, s below 0 is the left side and gets red; the right side gets green.
            c.Glow(tip, 6, s < 0 ? ArtColor.Hex(0xFF5252) : ArtColor.Hex(0x69F0AE));
            c.Fill(tip, ArtColor.White);
        }
        // The casings share y 96 and 160 with the outer flames and begin at x 36, behind the
        // flames' start at 44, so they cover that edge.
        foreach (float y in (ReadOnlySpan<float>)[96, 160])
            Body(c, new Capsule(46, y, 110, y, 10), ArtColor.Hex(0x3949AB), 2.5f, 0.4f);
        // With a rounding of 12 the nose reaches x 258, just past the design square; the 0.93 in
        // this vehicle's Recipes row steps the view back.
        var body = Hull(12, 40, 24, 150, 28, 246, 4);
        Body(c, body, gold, 3f, 0.6f);
        Stripes(c, body, [-10f, 10f], 3f, navy, 40, 230);
        Glass(c, new Ellipse(170, 128, 28, 13), ArtColor.Hex(0x0D1642));
        var emblem = Shapes.Star(110, 128, 15, 6.5f, 5, MathF.PI / 2);
        c.Glow(emblem, 8, ArtColor.White);
        c.FillOutlined(emblem, ArtColor.Hex(0xFFFDE7), ArtColor.Hex(0xB8860B), 2f);
        Sparkle(c, 214, 86, 10, ArtColor.Hex(0xFFE082));
        Sparkle(c, 36, 62, 8, plume);
        Sparkle(c, 200, 184, 7, ArtColor.Hex(0xFFE082));
    }
}
