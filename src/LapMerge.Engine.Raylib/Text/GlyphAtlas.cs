using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// The glyphs of every face packed in one texture: rasterised on the CPU (any thread, fonts in
/// parallel), then uploaded once on the window's thread. Each pixel holds the glyph's coverage (alpha)
/// and its <see cref="OutlineField"/> (grey), so fill and outline come from one quad.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Em size the glyphs are rasterised at: crisp for the 1080×1920 canvas at typical window sizes.</summary>
    public const int EmPixels = 48;

    /// <summary>Atlas pixels the outline field reaches beyond each glyph: the widest outline it can draw.</summary>
    public const int OutlineSpread = 9;

    // Each glyph's field has room of its own, and sampling down the mip levels never bleeds a neighbour in.
    private const int Padding = 2 * OutlineSpread + 2;
    private const int MinWidth = 512;
    private const int MaxWidth = 4096;

    private readonly Dictionary<FontStyle, FontFace> _faces;
    private Drawing.PixelBuffer? _pixels;
    private readonly int _mipmaps;
    private Texture2D _texture;

    private GlyphAtlas(int width, int height, Drawing.PixelBuffer chain, int mipmaps, Dictionary<FontStyle, FontFace> faces)
    {
        Width = width;
        Height = height;
        _pixels = chain;
        _mipmaps = mipmaps;
        _faces = faces;
    }

    public int Width { get; }
    public int Height { get; }

    public bool IsUploaded { get; private set; }

    public Texture2D Texture => IsUploaded ? _texture : throw new InvalidOperationException("the glyph atlas is not uploaded yet");

    public FontFace Face(FontStyle style) => _faces.TryGetValue(style, out var face) ? face : _faces.Values.First();

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> for each style from its chain of fonts (first font that
    /// has a character wins). Characters no font has are reported in <paramref name="missing"/>.
    /// </summary>
    public static GlyphAtlas Build(IReadOnlyList<(FontStyle Style, FontFile[] Chain)> styles, IReadOnlyCollection<int> codepoints, out List<int> missing)
    {
        // Which characters each font file must rasterise; a fallback shared by styles rasterises once.
        var wanted = new Dictionary<FontFile, SortedSet<int>>();
        var missingSet = new SortedSet<int>();
        foreach (var (_, chain) in styles)
        {
            foreach (int cp in codepoints)
            {
                var owner = Array.Find(chain, f => f.Has(cp));
                if (owner is null)
                {
                    if (cp > ' ')
                        missingSet.Add(cp);
                    continue;
                }
                if (!wanted.TryGetValue(owner, out var set))
                    wanted[owner] = set = [];
                set.Add(cp);
            }
        }
        missing = [.. missingSet];

        var files = wanted.Keys.ToArray();
        var rasters = new RasterGlyph[files.Length][];
        Parallel.For(0, files.Length, i => rasters[i] = Rasterise(files[i], [.. wanted[files[i]]]));

        var all = rasters.SelectMany(r => r).ToArray();
        int width = Pack(all, out int height);
        // The smaller levels are made here, on the loader's thread, not by the GL at upload.
        var levels = new Drawing.PixelBuffer(Drawing.MipChain.Size(width, height, 2, out int mipmaps));
        var pixels = levels.Span;
        foreach (var g in all)
            Blit(g, pixels, width);
        Drawing.MipChain.FillLevels(pixels, width, height, 2, mipmaps);

        var byFile = new Dictionary<FontFile, Dictionary<int, RasterGlyph>>();
        for (int i = 0; i < files.Length; i++)
            byFile[files[i]] = rasters[i].ToDictionary(g => g.Codepoint);

        var faces = new Dictionary<FontStyle, FontFace>();
        foreach (var (style, chain) in styles)
        {
            var table = new Dictionary<int, GlyphEntry>();
            foreach (int cp in codepoints)
            {
                foreach (var file in chain)
                {
                    if (byFile.TryGetValue(file, out var glyphs) && glyphs.TryGetValue(cp, out var g))
                    {
                        table[cp] = g.ToEntry();
                        break;
                    }
                }
            }
            var main = chain[0];
            faces[style] = new FontFace(style, table, main.CapHeight / (float)main.UnitsPerEm);
        }
        return new GlyphAtlas(width, height, levels, mipmaps, faces);
    }

    /// <summary>Turns the pixels into a mip-mapped texture; call on the window's thread after it opened.</summary>
    public void Upload()
    {
        if (IsUploaded || _pixels is null)
            return;
        var image = new Image
        {
            Data = _pixels.Pointer,
            Width = Width,
            Height = Height,
            Mipmaps = _mipmaps,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        _texture = LoadTextureFromImage(image);
        Drawing.TextureStore.SetSampling(_texture);
        IsUploaded = true;
        _pixels.Dispose();
        _pixels = null;
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _pixels = null;
        if (IsUploaded)
            UnloadTexture(_texture);
        IsUploaded = false;
    }

    private static RasterGlyph[] Rasterise(FontFile file, int[] codepoints)
    {
        // The rasteriser's size is the ascent-to-descent height; pick it so the em comes out at EmPixels.
        int height = file.Ascent - file.Descent;
        int size = Math.Max(1, (int)MathF.Round(EmPixels * height / (float)file.UnitsPerEm));
        float scale = size / (float)height;
        float em = scale * file.UnitsPerEm;
        int baseline = (int)(file.Ascent * scale);
        var result = new RasterGlyph[codepoints.Length];
        var scratch = new OutlineField.Scratch();
        fixed (byte* data = file.Data)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = LoadFontData(data, file.Data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
                throw new InvalidDataException($"{file.Name}: the rasteriser could not read the font");
            try
            {
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var info = glyphs[i];
                    int w = info.Image.Width, h = info.Image.Height;
                    byte[] coverage = [];
                    if (info.Image.Data != null && w > 0 && h > 0 && info.Image.Format == PixelFormat.UncompressedGrayscale && codepoints[i] != ' ')
                        coverage = new ReadOnlySpan<byte>(info.Image.Data, w * h).ToArray();
                    else
                        w = h = 0;
                    byte[] field = w > 0 ? OutlineField.Compute(coverage, w, h, OutlineSpread, scratch) : [];
                    result[i] = new RasterGlyph
                    {
                        Codepoint = codepoints[i],
                        Width = w,
                        Height = h,
                        Coverage = coverage,
                        Field = field,
                        Left = info.OffsetX / em,
                        Top = (info.OffsetY - baseline) / em,
                        SizeScale = 1f / em,
                        Advance = file.AdvanceEm(codepoints[i]),
                    };
                }
            }
            finally
            {
                UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return result;
    }

    private static int Pack(RasterGlyph[] glyphs, out int height)
    {
        long area = 0;
        foreach (var g in glyphs)
            area += (long)(g.Width + Padding) * (g.Height + Padding);
        int width = MinWidth;
        while (width < MaxWidth && (long)width * width < area * 5 / 4)
            width *= 2;
        // Tallest first on shelves keeps the rows tight.
        var order = glyphs.Where(g => g.Width > 0).OrderByDescending(g => g.Height).ThenByDescending(g => g.Width);
        int x = Padding, y = Padding, shelf = 0;
        foreach (var g in order)
        {
            if (x + g.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            g.AtlasX = x;
            g.AtlasY = y;
            x += g.Width + Padding;
            shelf = Math.Max(shelf, g.Height);
        }
        height = Math.Max(4, (y + shelf + Padding + 3) / 4 * 4);
        return width;
    }

    // Grey is the outline field (the glyph's surroundings included), alpha the coverage.
    private static void Blit(RasterGlyph g, Span<byte> pixels, int stride)
    {
        if (g.Width == 0)
            return;
        int fieldWidth = g.Width + 2 * OutlineSpread;
        for (int row = 0; row < g.Height + 2 * OutlineSpread; row++)
        {
            int src = row * fieldWidth;
            int dst = ((g.AtlasY - OutlineSpread + row) * stride + g.AtlasX - OutlineSpread) * 2;
            for (int col = 0; col < fieldWidth; col++)
                pixels[dst + col * 2] = g.Field[src + col];
        }
        for (int row = 0; row < g.Height; row++)
        {
            int src = row * g.Width;
            int dst = ((g.AtlasY + row) * stride + g.AtlasX) * 2 + 1;
            for (int col = 0; col < g.Width; col++)
                pixels[dst + col * 2] = g.Coverage[src + col];
        }
    }

    private sealed class RasterGlyph
    {
        public int Codepoint;
        public int Width;
        public int Height;
        public byte[] Coverage = [];
        public byte[] Field = [];
        public float Left;
        public float Top;
        public float SizeScale;
        public float Advance;
        public int AtlasX;
        public int AtlasY;

        public GlyphEntry ToEntry() => new(AtlasX, AtlasY, Width, Height, Left, Top, Width * SizeScale, Height * SizeScale, Advance);
    }
}
