using LapMerge.Engine.Rendering;
using Raylib_cs;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// A picture made ready for the GPU on any thread: premultiplied, its mip levels built, and what of it
/// can be seen found, so the window's thread only uploads and the draws cover no empty pixels.
/// </summary>
public sealed class PreparedPicture
{
    // Alpha at or below this is not seen, however the picture is tinted (premultiplied, out of 255).
    private const int Unseen = 2;
    private const int Bands = 8;
    private const int MinBandedHeight = 64;
    // Bands are worth their extra quads only when they leave out a good share of the picture.
    private const float BandingSaves = 0.92f;
    // A picture one pixel wide is a vertical gradient; stops closer than this to the line through
    // their neighbours are left out.
    private const int GradientTolerance = 1;

    private PreparedPicture(ImageData image, PixelBuffer chain, int levels, PictureBand[] visible, GradientStop[]? gradient)
    {
        Width = image.Width;
        Height = image.Height;
        Chain = chain;
        Levels = levels;
        Visible = visible;
        Gradient = gradient;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Level 0 and every smaller level, premultiplied; freed once uploaded.</summary>
    public PixelBuffer Chain { get; }

    public int Levels { get; }

    /// <summary>The parts of the picture with anything to see, in pixels; empty when nothing is.</summary>
    public PictureBand[] Visible { get; }

    /// <summary>For a picture one pixel wide, its colours down the rows (premultiplied); else null.</summary>
    public GradientStop[]? Gradient { get; }

    /// <summary>Prepares every picture not prepared yet; safe off the window's thread.</summary>
    public static void PrepareAll(IEnumerable<ImageData> images)
    {
        foreach (var image in images)
            if (image.BackendHandle is null)
                image.BackendHandle = Of(image);
    }

    public static PreparedPicture Of(ImageData image)
    {
        // Premultiplied straight into level 0 of the chain: no copy of the picture in between.
        var chain = new PixelBuffer(MipChain.Size(image.Width, image.Height, 4, out int levels));
        var pixels = chain.Span;
        TextureStore.Premultiply(image.Pixels, pixels);
        MipChain.FillLevels(pixels, image.Width, image.Height, 4, levels);
        var gradient = image.Width == 1 ? GradientOf(pixels, image.Height) : null;
        return new PreparedPicture(image, chain, levels, VisibleBands(pixels, image.Width, image.Height), gradient);
    }

    private static PictureBand[] VisibleBands(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int bands = height >= MinBandedHeight ? Bands : 1;
        var result = new List<PictureBand>(bands);
        long banded = 0;
        int minX = width, maxX = -1, minY = height, maxY = -1;
        for (int b = 0; b < bands; b++)
        {
            int y0 = b * height / bands, y1 = (b + 1) * height / bands;
            int bx0 = width, bx1 = -1, by0 = y1, by1 = -1;
            for (int y = y0; y < y1; y++)
            {
                int row = y * width * 4;
                for (int x = 0; x < width; x++)
                {
                    if (pixels[row + x * 4 + 3] <= Unseen)
                        continue;
                    bx0 = Math.Min(bx0, x);
                    bx1 = Math.Max(bx1, x);
                    by0 = Math.Min(by0, y);
                    by1 = Math.Max(by1, y);
                }
            }
            if (bx1 < 0)
                continue;
            // A pixel of margin keeps what filtering spreads from the edge pixels; bands never reach
            // into each other's rows, or a see-through row would be drawn twice.
            var band = new PictureBand(Math.Max(0, bx0 - 1), Math.Max(y0, by0 - 1), Math.Min(width, bx1 + 2), Math.Min(y1, by1 + 2));
            result.Add(band);
            banded += (long)band.Width * band.Height;
            minX = Math.Min(minX, bx0);
            maxX = Math.Max(maxX, bx1);
            minY = Math.Min(minY, by0);
            maxY = Math.Max(maxY, by1);
        }
        if (result.Count == 0)
            return [];
        var box = new PictureBand(Math.Max(0, minX - 1), Math.Max(0, minY - 1), Math.Min(width, maxX + 2), Math.Min(height, maxY + 2));
        if (result.Count == 1)
            return [box];
        // The outer bands may take their margin from the empty rows beyond them.
        banded += (long)result[0].Width * (result[0].Y0 - box.Y0) + (long)result[^1].Width * (box.Y1 - result[^1].Y1);
        result[0] = result[0] with { Y0 = box.Y0 };
        result[^1] = result[^1] with { Y1 = box.Y1 };
        return banded < (long)box.Width * box.Height * BandingSaves ? [.. result] : [box];
    }

    private static GradientStop[] GradientOf(ReadOnlySpan<byte> column, int height)
    {
        var stops = new List<GradientStop> { Stop(column, 0) };
        int from = 0;
        for (int to = 2; to < height; to++)
        {
            // Extend the straight stretch from the last stop while every row between still lies on it.
            if (!OnLine(column, from, to))
            {
                stops.Add(Stop(column, to - 1));
                from = to - 1;
            }
        }
        if (height > 1)
            stops.Add(Stop(column, height - 1));
        return [.. stops];
    }

    private static bool OnLine(ReadOnlySpan<byte> column, int from, int to)
    {
        for (int y = from + 1; y < to; y++)
        {
            float t = (y - from) / (float)(to - from);
            for (int k = 0; k < 4; k++)
            {
                float expected = column[from * 4 + k] + t * (column[to * 4 + k] - column[from * 4 + k]);
                if (MathF.Abs(column[y * 4 + k] - expected) > GradientTolerance)
                    return false;
            }
        }
        return true;
    }

    private static GradientStop Stop(ReadOnlySpan<byte> column, int row) =>
        new(row, new Color(column[row * 4], column[row * 4 + 1], column[row * 4 + 2], column[row * 4 + 3]));
}
