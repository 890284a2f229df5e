/*
 * Turns a picture into a complete PNG in memory. Encode writes the signature, then the IHDR, IDAT
 * and IEND chunks in the order the format demands. Compress filters and deflates the pixels for
 * IDAT, and WriteChunk frames each chunk with a length and a checksum taken from a table built
 * once. Save adds only the folder and the file write.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LapMerge.Engine.Rendering;

/// <summary>Writes an <see cref="ImageData"/> as an 8-bit RGBA PNG (screenshots, contact sheets).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(ImageData image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR"u8, header);

        WriteChunk(output, "IDAT"u8, Compress(image));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    public static void Save(ImageData image, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // The full path is taken first so that a bare file name still yields a folder.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(image));
    }

    private static byte[] Compress(ImageData image)
    {
        int stride = image.Width * 4;
        using var compressed = new MemoryStream();
        // Disposing the zlib stream flushes its last block and checksum, so this scope must end
        // before the bytes are copied out; leaveOpen keeps the memory stream usable until then.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Filter "Up" on every row but the first: cheap and packs flat and gradient areas well.
            var row = new byte[stride + 1];
            byte[] px = image.Pixels;
            for (int y = 0; y < image.Height; y++)
            {
                int start = y * stride;
                if (y == 0)
                {
                    row[0] = 0;
                    Buffer.BlockCopy(px, start, row, 1, stride);
                }
                else
                {
                    row[0] = 2;
                    int above = start - stride;
                    // Differences wrap modulo 256, which the decoder undoes by adding: 10 below
                    // 250 is stored as 16, and 250 + 16 wraps back to 10.
                    for (int i = 0; i < stride; i++)
                        row[i + 1] = (byte)(px[start + i] - px[above + i]);
                }
                zlib.Write(row, 0, row.Length);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum runs over type and data but not the length, carrying its state from one
        // call to the next.
        uint crc = UpdateCrc(0xFFFFFFFFu, type);
        crc = UpdateCrc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>CRC-32 as PNG defines it (reflected, polynomial 0xEDB88320); pass 0xFFFFFFFF first and invert at the end.</summary>
    internal static uint UpdateCrc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Runs the eight bit steps for one byte value ahead of time, so UpdateCrc needs a
            // single lookup per byte.
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
