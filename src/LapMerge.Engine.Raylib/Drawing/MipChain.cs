namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Builds a texture's smaller levels on the CPU, laid out one after another the way the GL layer
/// uploads them (each level half the last, rounded down, never below 1). Asking the GL to do it is
/// far slower on a software renderer, and this can run off the window's thread.
/// </summary>
public static class MipChain
{
    /// <summary>Level 0 followed by every smaller level down to 1×1; the pixels must be premultiplied.</summary>
    public static byte[] Build(byte[] level0, int width, int height, int channels, out int levels)
    {
        var chain = new byte[Size(width, height, channels, out levels)];
        Buffer.BlockCopy(level0, 0, chain, 0, width * height * channels);
        FillLevels(chain, width, height, channels, levels);
        return chain;
    }

    /// <summary>Bytes of the whole chain and how many levels it has.</summary>
    public static int Size(int width, int height, int channels, out int levels)
    {
        int total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1))
        {
            total += w * h * channels;
            levels++;
            if (w == 1 && h == 1)
                break;
        }
        return total;
    }

    /// <summary>Builds every smaller level from level 0 at the start of <paramref name="chain"/>, in place.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height, int channels, int levels)
    {
        int src = 0, srcW = width, srcH = height;
        int dst = width * height * channels;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(srcW / 2, 1), h = Math.Max(srcH / 2, 1);
            Halve(chain, src, srcW, srcH, dst, w, h, channels);
            src = dst;
            dst += w * h * channels;
            srcW = w;
            srcH = h;
        }
    }

    // Box filter over the 2×2 source block (clamped at odd edges).
    private static void Halve(Span<byte> data, int src, int srcW, int srcH, int dst, int w, int h, int channels)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, srcH - 1), y1 = Math.Min(2 * y + 1, srcH - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, srcW - 1), x1 = Math.Min(2 * x + 1, srcW - 1);
                int a = src + (y0 * srcW + x0) * channels, b = src + (y0 * srcW + x1) * channels;
                int c = src + (y1 * srcW + x0) * channels, d = src + (y1 * srcW + x1) * channels;
                int o = dst + (y * w + x) * channels;
                for (int k = 0; k < channels; k++)
                    data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
            }
        }
    }
}
