using System.Buffers;
using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Art.Drawing;

/// <summary>
/// A float, premultiplied RGBA drawing surface. Shapes are given in design units (pixels times
/// <see cref="Scale"/>) and are evaluated only inside their bounds, so a picture costs what it covers.
/// The pixel buffer is pooled: dispose the canvas once its picture has been taken.
/// </summary>
public sealed class PixelCanvas : IDisposable
{
    // Steps over empty or full runs trust the distance only this far, which leaves room for estimated distances (ellipses).
    private const float StepSafety = 0.7f;

    private float[] _px;

    public PixelCanvas(int width, int height, float scale = 1f, float originX = 0f, float originY = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Scale = scale;
        OriginX = originX;
        OriginY = originY;
        _px = ArrayPool<float>.Shared.Rent(width * height * 4);
        Array.Clear(_px, 0, width * height * 4);
    }

    public void Dispose()
    {
        float[] px = _px;
        _px = [];
        if (px.Length > 0)
            ArrayPool<float>.Shared.Return(px);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>The design point at the top-left corner of the canvas.</summary>
    public float OriginX { get; }
    public float OriginY { get; }

    public void Fill<T>(in T shape, in Paint paint, float opacity = 1f) where T : struct, IShape =>
        Cover(shape, paint, opacity, 0f, 0f, 0f, false);

    /// <summary>A line of <paramref name="width"/> centred on the shape's edge.</summary>
    public void Stroke<T>(in T shape, float width, in Paint paint, float opacity = 1f) where T : struct, IShape =>
        Cover(new Outline<T>(shape, width * 0.5f), paint, opacity, 0f, 0f, 0f, false);

    /// <summary>The shape with a darker rim outside it: the chunky outline casual art is known by.</summary>
    public void FillOutlined<T>(in T shape, in Paint paint, ArtColor outline, float outlineWidth) where T : struct, IShape
    {
        Cover(new Inflated<T>(shape, outlineWidth), outline, 1f, 0f, 0f, 0f, false);
        Cover(shape, paint, 1f, 0f, 0f, 0f, false);
    }

    /// <summary>A soft shadow: the shape moved by (dx, dy) with its edge spread over <paramref name="blur"/>.</summary>
    public void Shadow<T>(in T shape, float dx, float dy, float blur, ArtColor color) where T : struct, IShape =>
        Cover(shape, color, 1f, dx, dy, MathF.Max(blur, 0.01f), false);

    /// <summary>A soft light added on top (additive), for glows and sparkles.</summary>
    public void Glow<T>(in T shape, float blur, ArtColor color) where T : struct, IShape =>
        Cover(shape, color, 1f, 0f, 0f, MathF.Max(blur, 0.01f), true);

    public void FillAll(in Paint paint) =>
        Cover(RoundRect.Centered(OriginX + Width / Scale * 0.5f, OriginY + Height / Scale * 0.5f, Width / Scale + 4, Height / Scale + 4, 0), paint, 1f, 0, 0, 0, false);

    private void Cover<T>(in T shape, in Paint paint, float opacity, float offX, float offY, float blur, bool additive)
        where T : struct, IShape
    {
        float s = Scale, inv = 1f / s, ox = OriginX, oy = OriginY;
        ShapeBounds b = shape.Bounds.Offset(offX - ox, offY - oy).Expand(blur + inv);
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX * s));
        int y0 = Math.Max(0, (int)MathF.Floor(b.MinY * s));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX * s));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY * s));
        if (x0 >= x1 || y0 >= y1)
            return;

        bool solid = paint.Kind == PaintKind.Solid;
        ArtColor c = paint.C0;
        float invBlur = blur > 0 ? 1f / (2f * blur) : 0f;
        // Distances are in design units; "edge" is where coverage reaches 0 (outside) or 1 (inside).
        float outerEdge = blur > 0 ? blur : 0.5f * inv;
        float innerEdge = blur > 0 ? -blur : -0.5f * inv;
        float[] px = _px;
        ObjectDisposedException.ThrowIf(px.Length == 0, this);
        for (int py = y0; py < y1; py++)
        {
            float y = (py + 0.5f) * inv + oy;
            int row = py * Width;
            int ix = x0;
            while (ix < x1)
            {
                float x = (ix + 0.5f) * inv + ox;
                float d = shape.Distance(x - offX, y - offY);
                if (d >= outerEdge)
                {
                    // The distance bounds how far the next painted pixel can be: step over the gap.
                    ix += 1 + (int)((d - outerEdge) * s * StepSafety);
                    continue;
                }
                int run = 1;
                float cov;
                if (d <= innerEdge)
                {
                    cov = 1f;
                    run = Math.Min(x1 - ix, 1 + (int)((innerEdge - d) * s * StepSafety));
                }
                else if (blur > 0)
                {
                    float t = Math.Clamp((d + blur) * invBlur, 0f, 1f);
                    cov = 1f - t * t * (3f - 2f * t);
                }
                else
                {
                    cov = Math.Clamp(0.5f - d * s, 0f, 1f);
                }
                for (int k = 0; k < run; k++, ix++)
                {
                    if (!solid)
                        c = paint.At((ix + 0.5f) * inv + ox, y);
                    float a = c.A * cov * opacity;
                    if (a <= 0f)
                        continue;
                    int i = (row + ix) * 4;
                    if (additive)
                    {
                        px[i] = MathF.Min(1f, px[i] + c.R * a);
                        px[i + 1] = MathF.Min(1f, px[i + 1] + c.G * a);
                        px[i + 2] = MathF.Min(1f, px[i + 2] + c.B * a);
                        px[i + 3] = MathF.Min(1f, px[i + 3] + a * 0.5f);
                    }
                    else
                    {
                        float keep = 1f - a;
                        px[i] = c.R * a + px[i] * keep;
                        px[i + 1] = c.G * a + px[i + 1] * keep;
                        px[i + 2] = c.B * a + px[i + 2] * keep;
                        px[i + 3] = a + px[i + 3] * keep;
                    }
                }
            }
        }
    }

    /// <summary>Lays another canvas over this one with its top-left corner at pixel (x, y), pixel for pixel.</summary>
    public void Draw(PixelCanvas source, int x, int y, float opacity = 1f)
    {
        ArgumentNullException.ThrowIfNull(source);
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + source.Width), y1 = Math.Min(Height, y + source.Height);
        float[] src = source._px, dst = _px;
        ObjectDisposedException.ThrowIf(src.Length == 0, source);
        ObjectDisposedException.ThrowIf(dst.Length == 0, this);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                int si = ((py - y) * source.Width + px - x) * 4;
                float a = src[si + 3] * opacity;
                if (a <= 0f)
                    continue;
                int di = (py * Width + px) * 4;
                float keep = 1f - a;
                dst[di] = src[si] * opacity + dst[di] * keep;
                dst[di + 1] = src[si + 1] * opacity + dst[di + 1] * keep;
                dst[di + 2] = src[si + 2] * opacity + dst[di + 2] * keep;
                dst[di + 3] = a + dst[di + 3] * keep;
            }
    }

    /// <summary>Straight RGBA bytes for the engine.</summary>
    public ImageData ToImage(string name)
    {
        var image = new ImageData(name, Width, Height);
        byte[] dst = image.Pixels;
        float[] src = _px;
        ObjectDisposedException.ThrowIf(src.Length == 0, this);
        for (int i = 0; i < Width * Height * 4; i += 4)
        {
            float a = src[i + 3];
            if (a <= 1f / 512f)
                continue;
            float inv = 1f / a;
            dst[i] = ToByte(src[i] * inv);
            dst[i + 1] = ToByte(src[i + 1] * inv);
            dst[i + 2] = ToByte(src[i + 2] * inv);
            dst[i + 3] = ToByte(a);
        }
        return image;
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private readonly struct Outline<T>(T shape, float half) : IShape where T : struct, IShape
    {
        public ShapeBounds Bounds => shape.Bounds.Expand(half);

        public float Distance(float x, float y) => MathF.Abs(shape.Distance(x, y)) - half;
    }
}
