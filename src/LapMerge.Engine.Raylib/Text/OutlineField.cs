namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// How far each pixel around a glyph lies outside it, so an outline of any width up to the spread
/// is one texture look-up rather than the glyph drawn again at offsets. Stored as 255 on and inside
/// the glyph, falling to 0 at the spread.
/// </summary>
public static class OutlineField
{
    private const float Inside = 127.5f;
    private const float Infinity = 1e20f;

    /// <summary>
    /// The field of a <paramref name="width"/>×<paramref name="height"/> coverage bitmap, grown by
    /// <paramref name="spread"/> pixels on every side.
    /// </summary>
    public static byte[] Compute(ReadOnlySpan<byte> coverage, int width, int height, int spread, Scratch? scratch = null)
    {
        int w = width + 2 * spread, h = height + 2 * spread;
        scratch ??= new Scratch();
        scratch.Fit(w * h, Math.Max(w, h));
        var squared = scratch.Squared;
        Array.Fill(squared, Infinity, 0, w * h);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (coverage[y * width + x] >= Inside)
                    squared[(y + spread) * w + x + spread] = 0f;

        // Exact squared distances to the nearest inside pixel: one pass along rows, one along columns.
        var (line, result, hull, bounds) = (scratch.Line, scratch.Result, scratch.Hull, scratch.Bounds);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                line[x] = squared[y * w + x];
            Transform(line, w, result, hull, bounds);
            for (int x = 0; x < w; x++)
                squared[y * w + x] = result[x];
        }
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
                line[y] = squared[y * w + x];
            Transform(line, h, result, hull, bounds);
            for (int y = 0; y < h; y++)
                squared[y * w + x] = result[y];
        }

        var field = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // The edge lies half a pixel beyond an inside pixel's centre; a partly covered pixel
                // outside it says how far the edge reaches into it.
                float distance = MathF.Max(0f, MathF.Sqrt(squared[y * w + x]) - 0.5f);
                int gx = x - spread, gy = y - spread;
                if (gx >= 0 && gy >= 0 && gx < width && gy < height && coverage[gy * width + gx] > 0)
                    distance = MathF.Min(distance, MathF.Max(0f, 0.5f - coverage[gy * width + gx] / 255f));
                field[y * w + x] = (byte)Math.Clamp((int)MathF.Round(255f * (1f - distance / spread)), 0, 255);
            }
        }
        return field;
    }

    /// <summary>Working memory one thread reuses from glyph to glyph.</summary>
    public sealed class Scratch
    {
        public float[] Squared { get; private set; } = [];
        public float[] Line { get; private set; } = [];
        public float[] Result { get; private set; } = [];
        public int[] Hull { get; private set; } = [];
        public float[] Bounds { get; private set; } = [];

        public void Fit(int area, int longest)
        {
            if (Squared.Length < area)
                Squared = new float[area];
            if (Line.Length < longest)
            {
                Line = new float[longest];
                Result = new float[longest];
                Hull = new int[longest];
                Bounds = new float[longest + 1];
            }
        }
    }

    // The lower envelope of parabolas rooted at each sample (Felzenszwalb and Huttenlocher).
    private static void Transform(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Infinity;
        z[1] = Infinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Infinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p)
    {
        // Two unreachable samples never meet; keep the envelope finite.
        if (f[q] >= Infinity && f[p] >= Infinity)
            return Infinity;
        return (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
    }
}
