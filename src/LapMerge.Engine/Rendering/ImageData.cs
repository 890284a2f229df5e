namespace LapMerge.Engine.Rendering;

/// <summary>
/// A picture made on the CPU: straight (non-premultiplied) RGBA, 8 bits a channel, rows top to bottom.
/// Backends turn each one into a texture once.
/// </summary>
public sealed class ImageData
{
    public ImageData(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, <c>(y * Width + x) * 4</c>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Set by the backend that uploaded this picture; opaque to everyone else.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
