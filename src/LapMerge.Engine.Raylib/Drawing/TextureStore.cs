using LapMerge.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Uploads each picture once and keeps the texture in the picture's backend handle. The art is
/// straight alpha; it is premultiplied (so filtering never darkens soft edges) and its mip levels
/// built by <see cref="PreparedPicture"/>, on the content worker when it got there first.
/// </summary>
public sealed unsafe class TextureStore : IDisposable
{
    private const int GlMinFilter = 0x2801;
    private const int GlMagFilter = 0x2800;

    private readonly List<Texture2D> _uploaded = [];

    public int Count => _uploaded.Count;

    public Texture2D Get(ImageData image) => Picture(image).Texture;

    /// <summary>The picture's texture with what of it can be seen.</summary>
    public UploadedPicture Picture(ImageData image)
    {
        if (image.BackendHandle is UploadedPicture mine && mine.Store == this)
            return mine;
        var prepared = image.BackendHandle as PreparedPicture;
        if (prepared is null || prepared.Chain.IsFreed)
            prepared = PreparedPicture.Of(image);
        var uploaded = new UploadedPicture(this, Upload(prepared), prepared.Visible, prepared.Gradient);
        image.BackendHandle = uploaded;
        _uploaded.Add(uploaded.Texture);
        return uploaded;
    }

    private static Texture2D Upload(PreparedPicture prepared)
    {
        var raw = new Image
        {
            Data = prepared.Chain.Pointer,
            Width = prepared.Width,
            Height = prepared.Height,
            Mipmaps = prepared.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = LoadTextureFromImage(raw);
        // The GL has its own copy now.
        prepared.Chain.Dispose();
        SetSampling(texture);
        return texture;
    }

    /// <summary>
    /// Linear within a mip level, the nearest level between them: the art is drawn near its own
    /// size, where blending two levels shows no difference and costs twice the reads.
    /// </summary>
    public static void SetSampling(Texture2D texture)
    {
        var min = texture.Mipmaps > 1 ? TextureFilters.LinearMipNearest : TextureFilters.Linear;
        Rlgl.TextureParameters(texture.Id, GlMinFilter, (int)min);
        Rlgl.TextureParameters(texture.Id, GlMagFilter, (int)TextureFilters.Linear);
        SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> into)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            into[i] = (byte)((straight[i] * a + 127) / 255);
            into[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            into[i + 3] = (byte)a;
        }
    }

    public void Dispose()
    {
        foreach (var t in _uploaded)
            UnloadTexture(t);
        _uploaded.Clear();
    }
}
