using System.Numerics;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Paints the engine's draw list, in its order, into the letterboxed canvas. Everything is drawn
/// straight at window scale (no intermediate canvas texture), so text stays as sharp as the window allows.
/// Colours are premultiplied on the way in to match the premultiplied textures.
/// </summary>
public sealed class DrawListRenderer
{
    private static readonly Vector2[] OutlineDirections8 = Directions(8);
    private static readonly Vector2[] OutlineDirections16 = Directions(16);

    private readonly TextureStore _textures;
    private readonly GameFonts? _fonts;
    private readonly DrawCommand[] _parts = new DrawCommand[9];
    private readonly Stack<Rectangle> _clips = new();
    private Letterbox _box;
    private Rectangle _canvasClip;

    public DrawListRenderer(TextureStore textures, GameFonts? fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>Colour of the canvas behind everything the game draws.</summary>
    public Color32 CanvasColor { get; set; } = new(38, 44, 66);

    public void Draw(DrawList list, Letterbox box)
    {
        _box = box;
        _clips.Clear();
        var min = box.CanvasToWindow(Vector2.Zero);
        var max = box.CanvasToWindow(box.CanvasSize);
        _canvasClip = new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        Scissor(_canvasClip);
        DrawRectangleRec(_canvasClip, Premultiplied(CanvasColor));

        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0f);
        Rlgl.Scalef(box.Scale, box.Scale, 1f);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawCommandKind.RoundedRect:
                    DrawRoundedRect(command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(command);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
            }
        }
        EndBlendMode();
        Rlgl.PopMatrix();
        EndScissorMode();
    }

    public static Color Premultiplied(Color32 c) => new(
        (byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    // ---- sprites ---------------------------------------------------------------------------------

    private void DrawSprite(in DrawCommand original)
    {
        if (original.Image is null || original.Color.A == 0)
            return;
        var command = original;
        // A negative scale is a mirror; the slicer and the blitter want positive sizes.
        if (command.Size.X < 0)
        {
            command.Size.X = -command.Size.X;
            command.FlipX = !command.FlipX;
        }
        if (command.Size.Y < 0)
        {
            command.Size.Y = -command.Size.Y;
            command.FlipY = !command.FlipY;
        }
        if (command.Size.X <= 0 || command.Size.Y <= 0)
            return;
        var texture = _textures.Get(command.Image);
        int n = NineSlice.Split(command, _parts);
        var tint = Premultiplied(command.Color);
        for (int i = 0; i < n; i++)
        {
            ref readonly var part = ref _parts[i];
            var src = part.Source.IsEmpty ? new Rect(0, 0, command.Image.Width, command.Image.Height) : part.Source;
            var source = new Rectangle(src.X, src.Y, part.FlipX ? -src.Width : src.Width, part.FlipY ? -src.Height : src.Height);
            var dest = new Rectangle(part.Center.X, part.Center.Y, part.Size.X, part.Size.Y);
            DrawTexturePro(texture, source, dest, part.Size / 2f, part.Rotation, tint);
        }
        Array.Clear(_parts);
    }

    // ---- panels ----------------------------------------------------------------------------------

    private void DrawRoundedRect(in DrawCommand c)
    {
        float w = MathF.Abs(c.Size.X), h = MathF.Abs(c.Size.Y);
        if (w <= 0 || h <= 0 || (c.Color.A == 0 && (c.OutlineWidth <= 0 || c.OutlineColor.A == 0)))
            return;
        Vector2 center = c.Center;
        bool turned = BeginTurn(ref center, c.Rotation);
        float radius = Math.Clamp(c.CornerRadius, 0f, MathF.Min(w, h) / 2f);
        var outer = new Rectangle(center.X - w / 2f, center.Y - h / 2f, w, h);
        float outline = MathF.Min(c.OutlineWidth, MathF.Min(w, h) / 2f);
        if (outline > 0 && c.OutlineColor.A > 0)
        {
            var inner = new Rectangle(outer.X + outline, outer.Y + outline, w - 2 * outline, h - 2 * outline);
            float innerRadius = MathF.Max(0f, radius - outline);
            if (c.Color.A == 255)
            {
                Rounded(outer, radius, c.OutlineColor);
                Rounded(inner, innerRadius, c.Color);
            }
            else
            {
                // See-through fill: the ring must not lie under it.
                Rounded(inner, innerRadius, c.Color);
                if (inner.Width > 0 && inner.Height > 0)
                    DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), Segments(innerRadius + outline), outline, Premultiplied(c.OutlineColor));
            }
        }
        else
        {
            Rounded(outer, radius, c.Color);
        }
        if (turned)
            Rlgl.PopMatrix();
    }

    // A turned box is drawn about its own centre: the matrix moves there and the centre becomes the origin.
    private static bool BeginTurn(ref Vector2 center, float rotation)
    {
        if (rotation == 0f)
            return false;
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        center = Vector2.Zero;
        return true;
    }

    private void Rounded(Rectangle rect, float radius, Color32 color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0)
            return;
        if (radius <= 0.5f)
            DrawRectangleRec(rect, Premultiplied(color));
        else
            DrawRectangleRounded(rect, Roundness(rect, radius), Segments(radius), Premultiplied(color));
    }

    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1e-3f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    // Enough corner segments that a big corner on a big window still looks round.
    private int Segments(float radius) => Math.Clamp((int)(radius * _box.Scale / 2f) + 4, 4, 36);

    // ---- text ------------------------------------------------------------------------------------

    private void DrawText(in DrawCommand c)
    {
        if (_fonts is null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.A == 0)
            return;
        if (!_fonts.Atlas.IsUploaded)
            _fonts.Atlas.Upload();
        var face = _fonts.Face;
        Vector2 center = c.Center;
        bool turned = BeginTurn(ref center, c.Rotation);
        var box = Rect.FromCenter(center, c.Size);
        if (c.ShadowColor.A > 0)
            DrawTextPass(c, face, box, c.ShadowOffset, c.ShadowColor, !turned);
        if (c.OutlineWidth > 0 && c.OutlineColor.A > 0)
        {
            var directions = c.OutlineWidth * _box.Scale > 2f ? OutlineDirections16 : OutlineDirections8;
            foreach (var d in directions)
                DrawTextPass(c, face, box, d * c.OutlineWidth, c.OutlineColor, false);
        }
        DrawTextPass(c, face, box, Vector2.Zero, c.Color, !turned);
        if (turned)
            Rlgl.PopMatrix();
    }

    private void DrawTextPass(in DrawCommand c, FontFace face, Rect box, Vector2 offset, Color32 color, bool snap)
    {
        string text = c.Text!;
        float size = c.FontSize;
        float lineStep = size * TextMetrics.LineHeight;
        int lines = 1;
        foreach (char ch in text)
            if (ch == '\n')
                lines++;
        float blockHeight = size + (lines - 1) * lineStep;
        float top = c.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Bottom - blockHeight,
            _ => box.Y + (box.Height - blockHeight) / 2f,
        };
        // Capitals sit centred on each line's em box.
        float baselineInLine = size * (0.5f + face.CapHeight / 2f);
        var tint = Premultiplied(color);
        var texture = _fonts!.Atlas.Texture;
        int line = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var span = text.AsSpan()[range];
            float width = face.MeasureLine(span, size);
            float x = c.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Right => box.Right - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            float baseline = top + line * lineStep + baselineInLine;
            x += offset.X;
            baseline += offset.Y;
            if (snap)
            {
                // Whole window pixels for the pen start and baseline keep small text crisp.
                x = SnapToWindowPixels(x, _box.Offset.X);
                baseline = SnapToWindowPixels(baseline, _box.Offset.Y);
            }
            foreach (var rune in span.EnumerateRunes())
            {
                if (face.TryGet(rune.Value, out var g))
                {
                    if (g.HasPixels)
                    {
                        var source = new Rectangle(g.AtlasX, g.AtlasY, g.AtlasWidth, g.AtlasHeight);
                        var dest = new Rectangle(x + g.Left * size, baseline + g.Top * size, g.Width * size, g.Height * size);
                        DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                    }
                    x += g.Advance * size;
                }
                else if (rune.Value != '\r')
                {
                    x += face.Advance(rune.Value) * size;
                }
            }
            line++;
        }
    }

    private float SnapToWindowPixels(float canvas, float windowOffset) =>
        (MathF.Round(canvas * _box.Scale + windowOffset) - windowOffset) / _box.Scale;

    private static Vector2[] Directions(int count)
    {
        var result = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            result[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return result;
    }

    // ---- clipping --------------------------------------------------------------------------------

    private void PushClip(in DrawCommand c)
    {
        var min = _box.CanvasToWindow(c.Center - c.Size / 2f);
        var max = _box.CanvasToWindow(c.Center + c.Size / 2f);
        var rect = Intersect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), _canvasClip);
        _clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clips.Count > 0)
            _clips.Pop();
        Scissor(_clips.Count > 0 ? _clips.Peek() : _canvasClip);
    }

    private static void Scissor(Rectangle r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
