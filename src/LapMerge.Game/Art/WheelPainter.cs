using LapMerge.Game.Art.Drawing;
using static LapMerge.Game.Art.VehicleKit;

namespace LapMerge.Game.Art;

/// <summary>
/// The wheel of luck on a 256-unit design square: eight bright slices, slice 0 to the right of the
/// top and the rest going round clockwise (the wheel turns the other way, so its angle brings them
/// under the pointer in order), in a gold rim of lights; and the pointer that stands over its top.
/// </summary>
internal static class WheelPainter
{
    public const int Slices = 8;
    public const float Design = 256f;

    private static readonly ArtColor Drop = new(0.1f, 0.05f, 0.2f, 0.35f);
    private static readonly ArtColor Line = ArtColor.Hex(0x2B2350);

    private static readonly ArtColor[] SliceColours =
    [
        ArtColor.Hex(0xFF5C7A), ArtColor.Hex(0xFFC83D), ArtColor.Hex(0x3DB8FF), ArtColor.Hex(0x5EDB6B),
        ArtColor.Hex(0xB26BFF), ArtColor.Hex(0xFF8A3D), ArtColor.Hex(0x33D6C4), ArtColor.Hex(0xFF6BD0),
    ];

    /// <summary>The point at <paramref name="degrees"/> from the top, clockwise, <paramref name="radius"/> from the centre.</summary>
    public static (float X, float Y) At(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return (Design / 2f + radius * MathF.Sin(a), Design / 2f - radius * MathF.Cos(a));
    }

    public static void Wheel(PixelCanvas c)
    {
        const float c0 = Design / 2f;
        var rim = new Circle(c0, c0, 124);
        c.Shadow(rim, 0, 6, 8, Drop);
        c.FillOutlined(rim, Paint.Vertical(4, 252, ArtColor.Hex(0xFFE9A0), ArtColor.Hex(0xFFB300), ArtColor.Hex(0xB26A00)), Line, 5f);
        var face = new Circle(c0, c0, 104);
        c.Fill(face.Grow(3), Line);
        float part = 360f / Slices;
        for (int i = 0; i < Slices; i++)
        {
            float from = i * part, to = (i + 1) * part;
            var (ax, ay) = At(from, 200);
            var (mx, my) = At((from + to) / 2f, 200);
            var (bx, by) = At(to, 200);
            var slice = face.Clip(new Polygon(c0, c0, ax, ay, mx, my, bx, by));
            var colour = SliceColours[i % SliceColours.Length];
            c.Fill(slice, Paint.Radial(c0, c0, 104, colour.Lighter(0.35f), colour, colour.Darker(0.12f)));
        }
        for (int i = 0; i < Slices; i++)
        {
            var (x, y) = At(i * part, 104);
            c.Fill(new Capsule(c0, c0, x, y, 2.2f), ArtColor.White.WithAlpha(0.9f));
        }
        // Lights round the rim, alternately lit.
        for (int i = 0; i < 16; i++)
        {
            var (x, y) = At(i * 22.5f + 11.25f, 114);
            bool lit = i % 2 == 0;
            if (lit)
                c.Glow(new Circle(x, y, 5), 6, ArtColor.Hex(0xFFF8E1).WithAlpha(0.9f));
            c.FillOutlined(new Circle(x, y, 5.5f), lit ? ArtColor.Hex(0xFFFDE7) : ArtColor.Hex(0xFFE082), ArtColor.Hex(0x8D4E00), 1.5f);
        }
        var hub = new Circle(c0, c0, 22);
        c.Shadow(hub, 0, 3, 4, Drop);
        c.FillOutlined(hub, Paint.Vertical(c0 - 22, c0 + 22, ArtColor.Hex(0xFFF3C4), ArtColor.Hex(0xFFB300)), Line, 4f);
        Gloss(c, face, 0.25f);
        Sparkle(c, 210, 40, 14, ArtColor.White);
    }

    /// <summary>The pointer: a red drop whose tip points down into the wheel, on a 128 square.</summary>
    public static void Pointer(PixelCanvas c)
    {
        var drop = new Polygon(30, 30, 98, 30, 64, 118);
        var cap = new Circle(64, 34, 30);
        c.Shadow(cap, 0, 5, 5, Drop);
        c.Shadow(drop, 0, 5, 5, Drop);
        c.FillOutlined(drop, Paint.Vertical(20, 118, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xD50000)), Line, 4f);
        c.FillOutlined(cap, Paint.Vertical(4, 64, ArtColor.Hex(0xFF8A80), ArtColor.Hex(0xC62828)), Line, 4f);
        c.FillOutlined(new Circle(64, 34, 11), Paint.Vertical(23, 45, ArtColor.Hex(0xFFF3C4), ArtColor.Hex(0xFFB300)), Line, 3f);
        Gloss(c, cap, 0.45f);
    }
}
