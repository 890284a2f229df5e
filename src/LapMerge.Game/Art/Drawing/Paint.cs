/*
 * Describes a colour as a function of position. The factories precompute reciprocals, and At turns
 * a point into a fraction from 0 to 1 and blends the stops by it. Instances are immutable.
 */
namespace LapMerge.Game.Art.Drawing;

/// <summary>What fills a shape: one colour, or a two- or three-stop linear or radial gradient.</summary>
public readonly struct Paint
{
    /// <summary>
    /// The first two hold a linear gradient's start or a radial one's centre; factors a kind
    /// doesn't use stay zero.
    /// </summary>
    private readonly float _x0, _y0, _dx, _dy, _invLenSq, _invRadius;

    private Paint(PaintKind kind, ArtColor c0, ArtColor c1, ArtColor c2, bool threeStops,
        float x0, float y0, float dx, float dy, float invLenSq, float invRadius)
    {
        Kind = kind;
        C0 = c0;
        C1 = c1;
        C2 = c2;
        ThreeStops = threeStops;
        _x0 = x0;
        _y0 = y0;
        _dx = dx;
        _dy = dy;
        _invLenSq = invLenSq;
        _invRadius = invRadius;
    }

    public PaintKind Kind { get; }
    public ArtColor C0 { get; }
    public ArtColor C1 { get; }
    public ArtColor C2 { get; }
    public bool ThreeStops { get; }

    public static Paint Solid(ArtColor color) =>
        new(PaintKind.Solid, color, color, color, false, 0, 0, 0, 0, 0, 0);

    public static Paint Linear(float x0, float y0, float x1, float y1, ArtColor from, ArtColor to)
    {
        float dx = x1 - x0, dy = y1 - y0;
        // The floor avoids division by zero. If both points coincide, the direction is zero too,
        // so At returns the first colour everywhere.
        float lenSq = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return new(PaintKind.Linear, from, to, to, false, x0, y0, dx, dy, 1f / lenSq, 0);
    }

    public static Paint Linear(float x0, float y0, float x1, float y1, ArtColor from, ArtColor middle, ArtColor to)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float lenSq = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return new(PaintKind.Linear, from, middle, to, true, x0, y0, dx, dy, 1f / lenSq, 0);
    }

    /// <summary>Top-to-bottom gradient over [y0, y1].</summary>
    public static Paint Vertical(float y0, float y1, ArtColor top, ArtColor bottom) => Linear(0, y0, 0, y1, top, bottom);

    public static Paint Vertical(float y0, float y1, ArtColor top, ArtColor middle, ArtColor bottom) =>
        Linear(0, y0, 0, y1, top, middle, bottom);

    public static Paint Radial(float cx, float cy, float radius, ArtColor inner, ArtColor outer) =>
        new(PaintKind.Radial, inner, outer, outer, false, cx, cy, 0, 0, 0, 1f / MathF.Max(radius, 1e-3f));

    public static Paint Radial(float cx, float cy, float radius, ArtColor inner, ArtColor middle, ArtColor outer) =>
        new(PaintKind.Radial, inner, middle, outer, true, cx, cy, 0, 0, 0, 1f / MathF.Max(radius, 1e-3f));

    /// <summary>
    /// Lets a plain colour be passed wherever a Paint is expected.
    /// </summary>
    public static implicit operator Paint(ArtColor color) => Solid(color);

    public ArtColor At(float x, float y)
    {
        float t;
        switch (Kind)
        {
            case PaintKind.Solid:
                return C0;
            case PaintKind.Linear:
                // Projects the point onto the gradient's direction; moving at right angles to it
                // leaves the colour unchanged.
                t = ((x - _x0) * _dx + (y - _y0) * _dy) * _invLenSq;
                break;
            default:
                float rx = x - _x0, ry = y - _y0;
                t = MathF.Sqrt(rx * rx + ry * ry) * _invRadius;
                break;
        }
        // Points beyond either end keep the end colour.
        t = Math.Clamp(t, 0f, 1f);
        if (!ThreeStops)
            return ArtColor.Lerp(C0, C1, t);
        // The middle stop is fixed at one half, and each half is stretched to 0..1. Over 0 to
        // 1300, y = 325 gives 0.25, an even mix of C0 and C1; y = 975 gives 0.75, an even mix of
        // C1 and C2.
        return t < 0.5f ? ArtColor.Lerp(C0, C1, t * 2f) : ArtColor.Lerp(C1, C2, t * 2f - 1f);
    }
}
