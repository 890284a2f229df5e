using LapMerge.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Uploads each picture once, on first draw, and keeps the texture in the picture's backend handle.
/// The art is straight alpha; it is premultiplied on upload so filtering never darkens soft edges.
/// </summary>
public sealed unsafe class TextureStore : IDisposable
{
    private readonly List<Texture2D> _uploaded = [];

    public int Count => _uploaded.Count;

    public Texture2D Get(ImageData image)
    {
        if (image.BackendHandle is Uploaded mine && mine.Store == this)
            return mine.Texture;
        var texture = Upload(image);
        image.BackendHandle = new Uploaded(this, texture);
        _uploaded.Add(texture);
        return texture;
    }

    private static Texture2D Upload(ImageData image)
    {
        var premultiplied = new byte[image.Pixels.Length];
        Premultiply(image.Pixels, premultiplied);
        var chain = MipChain.Build(premultiplied, image.Width, image.Height, 4, out int levels);
        Texture2D texture;
        fixed (byte* data = chain)
        {
            var raw = new Image
            {
                Data = data,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(raw);
        }
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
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

    private sealed record Uploaded(TextureStore Store, Texture2D Texture);
}
