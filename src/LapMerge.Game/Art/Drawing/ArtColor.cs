namespace LapMerge.Game.Art.Drawing;

/// <summary>A straight (non-premultiplied) colour, channels 0..1.</summary>
public readonly record struct ArtColor(float R, float G, float B, float A = 1f)
{
    public static readonly ArtColor Transparent = new(0, 0, 0, 0);
    public static readonly ArtColor White = new(1, 1, 1);
    public static readonly ArtColor Black = new(0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static ArtColor Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public ArtColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mix towards white by <paramref name="amount"/> (0..1).</summary>
    public ArtColor Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    /// <summary>Mix towards black by <paramref name="amount"/> (0..1); also pushes saturation, which reads better as an outline.</summary>
    public ArtColor Darker(float amount) => new(R * (1 - amount), G * (1 - amount), B * (1 - amount) * 0.9f + 0.1f * B * (1 - amount), A);

    public static ArtColor Lerp(ArtColor a, ArtColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue 0..1, saturation 0..1, value 0..1.</summary>
    public static ArtColor Hsv(float h, float s, float v, float alpha = 1f)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new(v, t, p, alpha),
            1 => new(q, v, p, alpha),
            2 => new(p, v, t, alpha),
            3 => new(p, q, v, alpha),
            4 => new(t, p, v, alpha),
            _ => new(v, p, q, alpha),
        };
    }
}
