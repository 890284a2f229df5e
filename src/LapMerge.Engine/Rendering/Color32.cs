namespace LapMerge.Engine.Rendering;

/// <summary>A colour with 8-bit straight (non-premultiplied) channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>The grey an inactive widget is drawn with (multiplied into its colour).</summary>
    public static readonly Color32 DisabledTint = new(150, 150, 150);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional).</summary>
    public static Color32 FromHex(string hex)
    {
        string s = hex.TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out _))
            throw new FormatException($"'{hex}' is not a colour");
        byte Part(int i) => byte.Parse(s.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new Color32(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : (byte)255);
    }

    /// <summary>Alpha as 0..1.</summary>
    public float Alpha => A / 255f;

    public Color32 WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Scales the alpha by <paramref name="factor"/> (0..1), as a fading group does.</summary>
    public Color32 MultiplyAlpha(float factor) => factor >= 1f ? this : this with { A = ToByte(A / 255f * factor) };

    /// <summary>Channel-wise product, the way a tint combines with a picture.</summary>
    public Color32 Multiply(Color32 other) => new(
        (byte)((R * other.R + 127) / 255),
        (byte)((G * other.G + 127) / 255),
        (byte)((B * other.B + 127) / 255),
        (byte)((A * other.A + 127) / 255));

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(
            (byte)MathF.Round(a.R + (b.R - a.R) * t),
            (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t),
            (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
