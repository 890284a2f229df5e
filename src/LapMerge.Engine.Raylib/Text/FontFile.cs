using System.Buffers.Binary;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// The few tables of a TrueType file we need without rasterising: which characters it has (cmap),
/// their advances (hmtx) and the vertical metrics (head, hhea, OS/2). Advances come from here, not
/// from the rasteriser, so measuring works before any glyph is drawn and keeps fractional widths.
/// </summary>
public sealed class FontFile
{
    private readonly byte[] _data;
    private readonly Dictionary<int, int> _glyphByCodepoint = [];
    private readonly ushort[] _advances;

    private FontFile(string name, byte[] data)
    {
        Name = name;
        _data = data;
        var tables = ReadTableDirectory();
        int head = Require(tables, "head");
        int hhea = Require(tables, "hhea");
        UnitsPerEm = U16(head + 18);
        Ascent = S16(hhea + 4);
        Descent = S16(hhea + 6);
        int hMetricCount = U16(hhea + 34);
        int hmtx = Require(tables, "hmtx");
        _advances = new ushort[hMetricCount];
        for (int i = 0; i < hMetricCount; i++)
            _advances[i] = U16(hmtx + i * 4);
        CapHeight = tables.TryGetValue("OS/2", out int os2) && U16(os2) >= 2 ? S16(os2 + 88) : (int)(Ascent * 0.7f);
        ReadCharacterMap(Require(tables, "cmap"));
    }

    public string Name { get; }

    /// <summary>The file's bytes, kept for the rasteriser.</summary>
    public byte[] Data => _data;

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, font units (positive).</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, font units (negative).</summary>
    public int Descent { get; }

    public int CapHeight { get; }

    /// <summary>Reads the font at <paramref name="path"/>; a damaged or cut-short file fails naming it.</summary>
    public static FontFile Load(string path) => new(Path.GetFileName(path), File.ReadAllBytes(path));

    public static FontFile FromBytes(string name, byte[] data) => new(name, data);

    public bool Has(int codepoint) => _glyphByCodepoint.TryGetValue(codepoint, out int glyph) && glyph != 0;

    /// <summary>Advance of <paramref name="codepoint"/> as a fraction of the em, 0 when the font lacks it.</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!_glyphByCodepoint.TryGetValue(codepoint, out int glyph) || glyph == 0 || _advances.Length == 0)
            return 0f;
        return _advances[Math.Min(glyph, _advances.Length - 1)] / (float)UnitsPerEm;
    }

    private Dictionary<string, int> ReadTableDirectory()
    {
        if (_data.Length < 12)
            throw new InvalidDataException($"{Name}: not a font file");
        int count = U16(4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > _data.Length)
                throw new InvalidDataException($"{Name}: the font file is cut short or damaged (it has {_data.Length} bytes, its table list needs {12 + count * 16})");
            string tag = System.Text.Encoding.ASCII.GetString(_data, record, 4);
            long offset = U32(record + 8), length = U32(record + 12);
            // The rasteriser reads tables unchecked: one that runs past the end must stop us here.
            if (offset + length > _data.Length)
                throw new InvalidDataException($"{Name}: the font file is cut short or damaged (it has {_data.Length} bytes, its '{tag}' table ends at byte {offset + length})");
            tables[tag] = (int)offset;
        }
        return tables;
    }

    private int Require(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out int offset) && offset < _data.Length
            ? offset
            : throw new InvalidDataException($"{Name}: no '{tag}' table");

    private void ReadCharacterMap(int cmap)
    {
        int count = U16(cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            int offset = cmap + (int)U32(record + 4);
            int format = U16(offset);
            // Full Unicode tables first, then the Basic Multilingual Plane ones.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new InvalidDataException($"{Name}: no Unicode character map");
        if (U16(best) == 12)
            ReadFormat12(best);
        else
            ReadFormat4(best);
    }

    private void ReadFormat4(int table)
    {
        int segments = U16(table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2), start = U16(starts + s * 2);
            int delta = S16(deltas + s * 2);
            int rangeAt = ranges + s * 2, range = U16(rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeAt + range + (c - start) * 2;
                    glyph = at + 1 < _data.Length ? U16(at) : 0;
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    _glyphByCodepoint[c] = glyph;
            }
        }
    }

    private void ReadFormat12(int table)
    {
        long groups = U32(table + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = table + 16 + (int)g * 12;
            long start = U32(at), end = U32(at + 4), glyph = U32(at + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0)
                    _glyphByCodepoint[(int)c] = (int)(glyph + (c - start));
        }
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));

    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Bytes(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Bytes(at, 4));

    // A table pointing past the end is a file cut short: say which one, not just "out of range".
    private ReadOnlySpan<byte> Bytes(int at, int count) =>
        at >= 0 && at <= _data.Length - count
            ? _data.AsSpan(at, count)
            : throw new InvalidDataException($"{Name}: the font file is cut short or damaged (it has {_data.Length} bytes, a table points to byte {at})");
}
