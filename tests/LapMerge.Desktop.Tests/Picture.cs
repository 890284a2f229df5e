/*
 * Decodes a PNG into RGBA bytes and answers questions about the colours in parts of it. Load and
 * Decode are the only ways to get an instance. The region checks take rectangles in canvas units
 * and pass them through FromCanvas, whose right and bottom ends are exclusive, then read pixels
 * through the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using LapMerge.Engine.Rendering;

namespace LapMerge.Desktop.Tests;

/// <summary>A decoded PNG (8-bit RGB or RGBA, not interlaced) as RGBA pixels, with the checks the window tests need.</summary>
public sealed class Picture
{
    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static Picture Load(string path) => Decode(File.ReadAllBytes(path));

    public static Picture Decode(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (png.Length < 8 || !png[..8].SequenceEqual(signature))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = 0;
        // The IDAT chunks are pieces of one compressed stream, so they are joined before anything
        // is decompressed.
        using var idat = new MemoryStream();
        int at = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is why
        // the data starts at 8 and the next chunk at 12 + length.
        while (at + 8 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            string type = System.Text.Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            var data = png.Slice(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In the header data, byte 8 is the bit depth, byte 9 the colour type and byte 12
                // the interlace method.
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException("only 8-bit, non-interlaced pictures");
                colorType = data[9];
                if (colorType is not (2 or 6))
                    throw new InvalidDataException($"colour type {colorType} is not RGB or RGBA");
            }
            else if (type == "IDAT")
                idat.Write(data);
            else if (type == "IEND")
                break;
            at += 12 + length;
        }
        int channels = colorType == 6 ? 4 : 3;
        int stride = width * channels;
        // Each row has one filter byte before its pixels: 10 RGB pixels take 31 bytes. ReadExactly
        // throws if the stream holds less than all rows.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the format prescribes as the row above the first one. The
        // two buffers swap after each row, so the finished row becomes the one above.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            for (int i = 0; i < stride; i++)
            {
                int x = raw[rowStart + 1 + i];
                // The neighbours are decoded bytes of the same channel: a to the left, b above, c
                // above and to the left. Left of the first pixel they count as 0.
                int a = i >= channels ? line[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // PNG filters add modulo 256, and the cast keeps the low byte: 200 + 100 becomes
                // 44.
                line[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            for (int px = 0; px < width; px++)
            {
                int o = (y * width + px) * 4;
                rgba[o] = line[px * channels];
                rgba[o + 1] = line[px * channels + 1];
                rgba[o + 2] = line[px * channels + 2];
                rgba[o + 3] = channels == 4 ? line[px * channels + 3] : (byte)255;
            }
            (previous, line) = (line, previous);
        }
        return new Picture(width, height, rgba);
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b wins with a distance of 2.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public Color32 this[int x, int y]
    {
        get
        {
            int o = (y * Width + x) * 4;
            return new Color32(Rgba[o], Rgba[o + 1], Rgba[o + 2], Rgba[o + 3]);
        }
    }

    /// <summary>Maps a canvas rectangle (1080×1920, letterboxed like the window does) to picture pixels.</summary>
    public (int X0, int Y0, int X1, int Y1) FromCanvas(Rect canvas)
    {
        // The smaller scale fits the whole canvas, and the rest is split into equal bars. A
        // 540×1200 picture gets scale 0.5, no side bars and 120 pixels above and below.
        float scale = MathF.Min(Width / 1080f, Height / 1920f);
        float ox = (Width - 1080f * scale) / 2f, oy = (Height - 1920f * scale) / 2f;
        // Starts round up and ends round down, so pixels only partly inside are left out. Clamping
        // leaves an empty range for a rectangle outside the picture.
        int x0 = Math.Clamp((int)MathF.Ceiling(canvas.X * scale + ox), 0, Width);
        int y0 = Math.Clamp((int)MathF.Ceiling(canvas.Y * scale + oy), 0, Height);
        int x1 = Math.Clamp((int)MathF.Floor(canvas.Right * scale + ox), 0, Width);
        int y1 = Math.Clamp((int)MathF.Floor(canvas.Bottom * scale + oy), 0, Height);
        return (x0, y0, x1, y1);
    }

    /// <summary>Distinct colours (the top 5 bits of each channel) in a canvas rectangle, or the whole picture.</summary>
    public int DistinctColours(Rect? canvas = null)
    {
        var (x0, y0, x1, y1) = canvas is { } r ? FromCanvas(r) : (0, 0, Width, Height);
        var seen = new HashSet<int>();
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = this[x, y];
                // Packs five bits per channel into one key: 200 and 207 count as the same shade,
                // 207 and 208 do not.
                seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | c.B >> 3);
            }
        return seen.Count;
    }

    public int Count(Rect canvas, Func<Color32, bool> match)
    {
        var (x0, y0, x1, y1) = FromCanvas(canvas);
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y]))
                    n++;
        return n;
    }

    /// <summary>Mean per-channel difference between two equally sized canvas rectangles, 0..255.</summary>
    public double Difference(Rect a, Rect b)
    {
        var (ax, ay, ax1, ay1) = FromCanvas(a);
        // Only the corner of b is used; the size comes from a. Rounding can make b a pixel
        // smaller, so reads from it are held inside the picture below.
        var (bx, by, _, _) = FromCanvas(b);
        int w = ax1 - ax, h = ay1 - ay;
        long sum = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = this[ax + x, ay + y];
                var q = this[Math.Min(bx + x, Width - 1), Math.Min(by + y, Height - 1)];
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }
        // An empty area gives 0 instead of a division by zero. The 3 stands for red, green and
        // blue; alpha is not compared.
        return w * h == 0 ? 0 : sum / (3.0 * w * h);
    }
}
