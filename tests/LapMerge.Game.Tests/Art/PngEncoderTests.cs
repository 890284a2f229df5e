/*
 * Checks the PNG writer by decoding its output with a small reader kept in this class. ReadChunks
 * splits the file, Inflate unpacks the pixel data and Unfilter rebuilds the rows, which must equal
 * the source bytes. Checksums are recomputed separately by Crc32, so a wrong one can't slip
 * through the round trip. Saving is tried in a folder of its own under the temp path, which is
 * deleted afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Tests.Art;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 40)]
    public void Encoded_file_decodes_back_to_the_same_pixels(int width, int height)
    {
        var image = new ImageData("t", width, height);
        // The sum wraps at 256 and gives uneven bytes in all channels, alpha included, so swapped
        // channels or shifted rows show up.
        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = (byte)(i * 37 + i / 5);

        byte[] png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        // Exactly one IDAT chunk is expected, which is why inflating chunks[1] alone yields the
        // whole picture.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        byte[] header = chunks[0].Data;
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel, colour type 6 (RGB with alpha), then the standard compression
        // and filter methods and no interlacing. Unfilter relies on this layout of four bytes per
        // pixel.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);
        Assert.Equal(image.Pixels, Unfilter(Inflate(chunks[1].Data), width, height));
    }

    [Fact]
    public void Chunk_checksums_are_the_standard_crc32()
    {
        byte[] png = PngEncoder.Encode(new ImageData("t", 2, 2));
        // The end chunk is always the same twelve bytes in every valid file.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);
        // The checksum covers the chunk's type and data, but not its length field.
        foreach (var chunk in ReadChunks(png))
            Assert.Equal(Crc32(Encoding.ASCII.GetBytes(chunk.Type).Concat(chunk.Data).ToArray()), chunk.Crc);
    }

    [Fact]
    public void Save_creates_missing_folders()
    {
        // The random name keeps test runs apart and makes sure the folder doesn't exist
        // beforehand.
        string folder = Path.Combine(Path.GetTempPath(), "lapmerge-png-" + Guid.NewGuid().ToString("N"));
        try
        {
            string path = Path.Combine(folder, "deeper", "shot.png");
            PngEncoder.Save(new ImageData("t", 3, 3), path);
            Assert.Equal(PngEncoder.Encode(new ImageData("t", 3, 3)), File.ReadAllBytes(path));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static List<(string Type, byte[] Data, uint Crc)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[], uint)>();
        // Skips the eight signature bytes.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            byte[] data = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            list.Add((type, data, crc));
            // The length counts the data only. The other 12 bytes are the length, type and
            // checksum fields, so an empty chunk still moves on by 12.
            at += 12 + length;
        }
        return list;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Undoes the filters a decoder must handle (none, sub, up, average, Paeth).</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        int stride = width * 4;
        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each row carries one filter byte in front of its pixels: at width 7 a row takes 29
            // bytes, 28 of them pixels.
            byte filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte v = raw[y * (stride + 1) + 1 + i];
                // Four bytes back is the same channel of the pixel to the left. Neighbours outside
                // the picture count as 0. All three are read from the decoded output, so rows and
                // bytes must be rebuilt in order.
                int left = i >= 4 ? px[y * stride + i - 4] : 0;
                int up = y > 0 ? px[(y - 1) * stride + i] : 0;
                int upLeft = y > 0 && i >= 4 ? px[(y - 1) * stride + i - 4] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256 as the format requires: 250 + 10 gives 4.
                px[y * stride + i] = (byte)(v + predicted);
            }
        }
        return px;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b − c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint Crc32(byte[] data)
    {
        // Works bit by bit from the lowest bit with the reflected polynomial, starting from all
        // ones and inverting at the end. All three must match the standard for the sums to agree.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
