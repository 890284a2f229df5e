using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>
/// The track: a ring road round a small cartoon earth, the chequered end line, the planet and the
/// moon that turn beside it, and the speed-up trail behind a car.
/// </summary>
internal static class TrackPainter
{
    /// <summary>Design square of the track picture; the road's middle runs at <see cref="RoadRadius"/>.</summary>
    public const float Design = 560f;
    public const float Centre = Design / 2f;
    public const float RoadRadius = 220f;
    public const float RoadWidth = 96f;
    public const float GlobeRadius = 150f;

    private static readonly ArtColor Drop = new(0.05f, 0.08f, 0.2f, 0.3f);
    private static readonly ArtColor Asphalt = ArtColor.Hex(0x4A5068);
    private static readonly ArtColor Grass = ArtColor.Hex(0x7ED957);
    private static readonly ArtColor Ocean = ArtColor.Hex(0x2FA8FF);
    private static readonly ArtColor Land = ArtColor.Hex(0x5CCB5F);

    public static void Track(PixelCanvas c)
    {
        float inner = RoadRadius - RoadWidth / 2f, outer = RoadRadius + RoadWidth / 2f;
        var all = new Circle(Centre, Centre, outer + 10f);
        c.Shadow(all, 0, 10, 12, Drop);
        // Grass verge outside and inside the road.
        c.FillOutlined(all, Paint.Radial(Centre, Centre - 60, outer + 60, Grass.Lighter(0.25f), Grass, Grass.Darker(0.2f)), Ink(Grass), 4f);

        var road = new Ring(Centre, Centre, RoadRadius, RoadWidth);
        c.Fill(road, Paint.Radial(Centre, Centre, outer, Asphalt.Darker(0.1f), Asphalt, Asphalt.Lighter(0.08f)));
        // Kerbs: red and white blocks along both edges.
        const int blocks = 56;
        for (int i = 0; i < blocks; i++)
        {
            float a = i * 360f / blocks;
            ArtColor colour = i % 2 == 0 ? ArtColor.Hex(0xFF4B4B) : ArtColor.White;
            foreach (float r in (ReadOnlySpan<float>)[inner + 4f, outer - 4f])
            {
                var block = RoundRect.Centered(Centre + r, Centre, 9f, 2f * MathF.PI * r / blocks + 0.8f, 1.5f).Turn(Centre, Centre, a);
                c.Fill(block, colour);
            }
        }
        c.Stroke(new Circle(Centre, Centre, inner), 2.5f, Ink(Asphalt));
        c.Stroke(new Circle(Centre, Centre, outer), 2.5f, Ink(Asphalt));
        // The dashed middle line.
        const int dashes = 28;
        for (int i = 0; i < dashes; i++)
        {
            float a = (i + 0.5f) * 360f / dashes;
            var dash = RoundRect.Centered(Centre + RoadRadius, Centre, 5f, 2f * MathF.PI * RoadRadius / dashes * 0.5f, 2.5f).Turn(Centre, Centre, a);
            c.Fill(dash, ArtColor.White.WithAlpha(0.75f));
        }

        Globe(c, Centre, Centre, GlobeRadius);
    }

    /// <summary>A cartoon earth: sea, a few round continents, polar caps, soft clouds and a gloss.</summary>
    private static void Globe(PixelCanvas c, float cx, float cy, float r)
    {
        var globe = new Circle(cx, cy, r);
        c.Shadow(globe, 0, 6, 8, Drop);
        c.FillOutlined(globe, Paint.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.6f, Ocean.Lighter(0.35f), Ocean, Ocean.Darker(0.35f)), ArtColor.Hex(0x0B4F8A), 5f);
        var inside = globe.Grow(-3f);
        foreach (var (x, y, rx, ry, turn) in (ReadOnlySpan<(float, float, float, float, float)>)
                 [(-0.45f, -0.3f, 0.38f, 0.26f, 25f), (-0.2f, 0.35f, 0.28f, 0.36f, -15f), (0.45f, -0.05f, 0.3f, 0.42f, 10f), (0.15f, -0.6f, 0.22f, 0.12f, 0f)])
        {
            var land = new Ellipse(cx + x * r, cy + y * r, rx * r, ry * r).Turn(cx + x * r, cy + y * r, turn);
            c.Fill(land.Grow(3f).Clip(inside), Land.Darker(0.35f));
            c.Fill(land.Clip(inside), Paint.Vertical(cy + (y - ry) * r, cy + (y + ry) * r, Land.Lighter(0.3f), Land));
        }
        c.Fill(new Ellipse(cx, cy - r * 0.98f, r * 0.42f, r * 0.16f).Clip(inside), ArtColor.White.WithAlpha(0.9f));
        c.Fill(new Ellipse(cx, cy + r * 0.98f, r * 0.36f, r * 0.14f).Clip(inside), ArtColor.White.WithAlpha(0.9f));
        foreach (var (x, y, w) in (ReadOnlySpan<(float, float, float)>)[(-0.1f, -0.05f, 0.36f), (0.3f, 0.55f, 0.28f)])
            c.Fill(new Capsule(cx + (x - w / 2) * r, cy + y * r, cx + (x + w / 2) * r, cy + y * r, r * 0.07f).Clip(inside), ArtColor.White.WithAlpha(0.7f));
        Gloss(c, globe, 0.4f);
        Sparkle(c, cx + r * 0.55f, cy - r * 0.6f, r * 0.1f, ArtColor.White);
    }

    /// <summary>The chequered end line across the road: two rows of squares on a 128×32 design strip, long along x.</summary>
    public static void EndLine(PixelCanvas c)
    {
        var strip = new RoundRect(2, 2, 124, 28, 4);
        c.Fill(strip.Grow(2f), ArtColor.Hex(0x1B1F2E));
        c.Fill(strip, ArtColor.White);
        const int columns = 10;
        float side = 124f / columns;
        for (int i = 0; i < columns; i++)
        {
            for (int row = 0; row < 2; row++)
            {
                if ((i + row) % 2 == 0)
                    c.Fill(new RoundRect(2 + i * side, 2 + row * 14f, side, 14f, 0).Clip(strip), ArtColor.Hex(0x20263A));
            }
        }
    }

    /// <summary>A ringed planet on a 128-unit square; the ring is tilted so its turning shows.</summary>
    public static void Planet(PixelCanvas c)
    {
        ArtColor body = ArtColor.Hex(0xFF9E5E);
        var ball = new Circle(64, 64, 34);
        var flat = new Ellipse(64, 64, 58, 16).Cut(new Ellipse(64, 64, 44, 8)).Turn(64, 64, -22f);
        c.Shadow(ball, 0, 4, 5, Drop);
        // The back half of the ring, the ball, then the front half over it.
        c.Fill(flat.Clip(new RoundRect(0, 0, 128, 64, 0).Turn(64, 64, -22f)), ArtColor.Hex(0xFFE08A));
        c.FillOutlined(ball, Paint.Radial(52, 48, 50, body.Lighter(0.4f), body, body.Darker(0.3f)), Ink(body), 3f);
        foreach (float y in (ReadOnlySpan<float>)[50f, 66f, 80f])
            c.Fill(new Capsule(34, y, 94, y + 4, 3.5f).Clip(ball.Grow(-3)), body.Darker(0.12f).WithAlpha(0.7f));
        c.Fill(flat.Clip(new RoundRect(0, 64, 128, 64, 0).Turn(64, 64, -22f)), Paint.Vertical(40, 90, ArtColor.Hex(0xFFF3C4), ArtColor.Hex(0xFFC94D)));
        c.Stroke(flat, 1.5f, ArtColor.Hex(0xB7791F).WithAlpha(0.8f));
        Gloss(c, ball, 0.35f);
    }

    /// <summary>A pale moon with craters on a 128-unit square.</summary>
    public static void Moon(PixelCanvas c)
    {
        ArtColor body = ArtColor.Hex(0xE6E9F5);
        var ball = new Circle(64, 64, 46);
        c.Shadow(ball, 0, 4, 6, Drop);
        c.FillOutlined(ball, Paint.Radial(50, 46, 70, ArtColor.White, body, ArtColor.Hex(0xAEB6D6)), ArtColor.Hex(0x5A6390), 3.5f);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(48, 52, 11), (80, 44, 7), (74, 80, 13), (44, 86, 6), (92, 66, 5)])
        {
            c.Fill(new Circle(x, y, r), ArtColor.Hex(0xB9C0DE));
            c.Fill(new Circle(x - r * 0.2f, y - r * 0.2f, r * 0.75f), ArtColor.Hex(0xCBD1EA));
        }
        Gloss(c, ball, 0.3f);
    }

    /// <summary>A speed streak on a 128×32 strip: bright at the car (+x end), fading away behind it.</summary>
    public static void Trail(PixelCanvas c)
    {
        var streak = new Capsule(10, 16, 118, 16, 7);
        c.Fill(streak.Grow(3), Paint.Linear(10, 0, 118, 0, ArtColor.Hex(0x2EC4FF, 0f), ArtColor.Hex(0x2EC4FF, 0.6f)));
        c.Fill(streak, Paint.Linear(10, 0, 118, 0, ArtColor.Hex(0x2EC4FF, 0f), ArtColor.Hex(0x8BE9FF), ArtColor.White));
    }
}
