/*
 * Walks the draw list once a frame and turns its commands into raylib quads, clipped to the
 * canvas. Draw sets up the letterbox matrix, scissor and premultiplied blending, then hands
 * sprites, panels and text to their own methods, which work in canvas units; clips and bars are in
 * window pixels. The text shader stays on from one label to the next until a sprite or panel needs
 * it off, and _clip follows the clip stack. What is drawn is also tallied in _stats, so a new
 * drawing path must call Count or Fill.
 */
using System.Numerics;
using LapMerge.Engine.Raylib.Text;
using LapMerge.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Paints the engine's draw list, in its order, into the letterboxed canvas. Everything is drawn
/// straight at window scale (no intermediate canvas texture), so text stays as sharp as the window allows.
/// Colours are premultiplied on the way in to match the premultiplied textures. Every pixel costs on a
/// software renderer: the canvas colour is the clear, pictures are drawn only where they show, and a
/// label is one quad a glyph, outline included.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private static readonly Color BarColor = new(12, 14, 22, 255);

    private readonly TextureStore _textures;
    private readonly GameFonts? _fonts;
    private readonly TextShader? _textShader;
    /// <summary>
    /// Scratch space for NineSlice.Split, reused so that a sprite allocates nothing; nine is the
    /// most parts a slice makes.
    /// </summary>
    private readonly DrawCommand[] _parts = new DrawCommand[9];
    private readonly Stack<Rectangle> _clips = new();
    private Letterbox _box;
    /// <summary>
    /// The canvas in window pixels: the outer limit of clips and what remains when the stack is
    /// empty.
    /// </summary>
    private Rectangle _canvasClip;
    /// <summary>
    /// The scissor now in force, kept so that Count can leave out area that is cut away.
    /// </summary>
    private Rectangle _clip;
    private bool _inText;
    private DrawStats _stats;

    /// <summary>Needs the window open: the text shader is built here.</summary>
    public DrawListRenderer(TextureStore textures, GameFonts? fonts)
    {
        _textures = textures;
        _fonts = fonts;
        if (fonts is not null)
            _textShader = TextShader.Load();
    }

    /// <summary>Colour of the canvas behind everything the game draws.</summary>
    public Color32 CanvasColor { get; set; } = new(38, 44, 66);

    /// <summary>What the last <see cref="Draw"/> sent to the GPU.</summary>
    public DrawStats LastFrame => _stats;

    /// <summary>Clears the window to the canvas colour, bars outside it, then paints the list.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        _box = box;
        _clips.Clear();
        _stats = default;
        var min = box.CanvasToWindow(Vector2.Zero);
        var max = box.CanvasToWindow(box.CanvasSize);
        _canvasClip = new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        // The bars on opposite sides are equal, so near edge plus far edge is the window size: a
        // canvas from 100 to 900 lies in a window 1000 wide.
        var window = new Vector2(max.X + min.X, max.Y + min.Y);
        _stats.WindowPixels = window.X * window.Y;
        ClearBackground(Premultiplied(CanvasColor));
        // Bars lie outside the canvas and are in window pixels, so they are drawn before the
        // scissor and the matrix are set.
        DrawBars(window);
        Scissor(_canvasClip);
        _clip = _canvasClip;

        Rlgl.PushMatrix();
        // Move first, then scale: a canvas point p lands on Offset + p * Scale, the same place the
        // clips are worked out for.
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0f);
        Rlgl.Scalef(box.Scale, box.Scale, 1f);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Sprite:
                    // Sprites must not pass through the text shader. Clip commands leave it on, as
                    // they draw nothing.
                    LeaveText();
                    DrawSprite(command);
                    break;
                case DrawCommandKind.RoundedRect:
                    LeaveText();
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
        // A list that ends in text still has its shader on, and it must not leak into what is
        // drawn after this.
        LeaveText();
        EndBlendMode();
        Rlgl.PopMatrix();
        EndScissorMode();
    }

    // The letterbox bars, where the window is not the canvas's shape.
    private void DrawBars(Vector2 window)
    {
        var c = _canvasClip;
        // Half a pixel of slack keeps a rounding remainder from becoming a sliver of bar.
        if (c.X > 0.5f)
        {
            Fill(new Rectangle(0, 0, c.X, window.Y), BarColor);
            Fill(new Rectangle(c.X + c.Width, 0, window.X - c.X - c.Width, window.Y), BarColor);
        }
        if (c.Y > 0.5f)
        {
            Fill(new Rectangle(0, 0, window.X, c.Y), BarColor);
            Fill(new Rectangle(0, c.Y + c.Height, window.X, window.Y - c.Y - c.Height), BarColor);
        }
    }

    private void Fill(Rectangle windowRect, Color color)
    {
        DrawRectangleRec(windowRect, color);
        _stats.Quads++;
        _stats.CoveredPixels += windowRect.Width * windowRect.Height;
    }

    // Counts a quad given in canvas units; only what falls inside the clip is drawn.
    private void Count(Vector2 center, Vector2 size, bool glyph)
    {
        _stats.Quads++;
        if (glyph)
            _stats.GlyphQuads++;
        var min = _box.CanvasToWindow(center - size / 2f);
        var max = _box.CanvasToWindow(center + size / 2f);
        // Coverage is measured in window pixels after clipping, so a quad wholly outside the clip
        // still counts as a quad but adds no area.
        var r = Intersect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), _clip);
        _stats.CoveredPixels += r.Width * r.Height;
    }

    public void Dispose() => _textShader?.Dispose();

    /// <summary>
    /// Scales each colour by alpha, adding 127 so the division rounds to nearest: 200 at alpha 128
    /// gives (25600 + 127) / 255 = 100. Alpha itself is unchanged.
    /// </summary>
    public static Color Premultiplied(Color32 c) => new(
        (byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    // ---- sprites ---------------------------------------------------------------------------------

    private void DrawSprite(in DrawCommand original)
    {
        if (original.Image is null || original.Color.A == 0)
            return;
        // A copy, because the command in the list is read-only and the mirroring below changes it.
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
        var picture = _textures.Picture(command.Image);
        var texture = picture.Texture;
        // Split fills the first n entries of _parts; a part with an empty source means the whole
        // picture.
        int n = NineSlice.Split(command, _parts);
        var tint = Premultiplied(command.Color);
        for (int i = 0; i < n; i++)
        {
            ref readonly var part = ref _parts[i];
            if (part.Source.IsEmpty)
            {
                // The gradient is built from upright bands, so a turned one is drawn as an
                // ordinary picture. FlipX is no concern with a single column.
                if (picture.Gradient is { } stops && part.Rotation == 0f)
                    DrawGradient(part, stops, tint);
                else
                    DrawVisible(part, picture, tint);
                continue;
            }
            var src = part.Source;
            // raylib mirrors a picture when its source width or height is negative.
            var source = new Rectangle(src.X, src.Y, part.FlipX ? -src.Width : src.Width, part.FlipY ? -src.Height : src.Height);
            var dest = new Rectangle(part.Center.X, part.Center.Y, part.Size.X, part.Size.Y);
            // The destination gives where the origin lands, so half the size as origin puts the
            // part's centre there and turns it about that centre.
            DrawTexturePro(texture, source, dest, part.Size / 2f, part.Rotation, tint);
            Count(part.Center, part.Size, false);
        }
        // Drops the image references so the scratch array does not keep pictures alive.
        Array.Clear(_parts);
    }

    // A whole picture, drawn only over the bands of it that show.
    private void DrawVisible(in DrawCommand part, UploadedPicture picture, Color tint)
    {
        float w = picture.Texture.Width, h = picture.Texture.Height;
        // Canvas units per texture pixel, for each axis.
        var scale = new Vector2(part.Size.X / w, part.Size.Y / h);
        foreach (var band in picture.Visible)
        {
            // Where the band lands in the box once the picture is mirrored.
            float left = part.FlipX ? w - band.X1 : band.X0;
            float top = part.FlipY ? h - band.Y1 : band.Y0;
            var size = new Vector2(band.Width * scale.X, band.Height * scale.Y);
            var source = new Rectangle(band.X0, band.Y0, part.FlipX ? -band.Width : band.Width, part.FlipY ? -band.Height : band.Height);
            var dest = new Rectangle(part.Center.X, part.Center.Y, size.X, size.Y);
            // The origin is measured from the band's own corner to the box centre, so all bands
            // turn about the same point. A 100-pixel picture drawn 200 wide has scale 2; a band
            // from 10 to 30 gets origin 100 - 20 = 80 and so starts 20 units in from the box's
            // left edge. Mirrored, left is 100 - 30 = 70 and it starts 140 units in.
            var origin = part.Size / 2f - new Vector2(left * scale.X, top * scale.Y);
            DrawTexturePro(picture.Texture, source, dest, origin, part.Rotation, tint);
            Count(part.Center - origin + size / 2f, size, false);
        }
    }

    // A one-pixel-wide picture is a vertical gradient: vertex colours between its stops, no texture reads.
    private void DrawGradient(in DrawCommand part, GradientStop[] stops, Color tint)
    {
        // Counts on the first stop being row 0 and the last being the picture's bottom row, since
        // the row count is taken from it.
        float height = part.Size.Y, rows = stops[^1].Row + 1;
        float x0 = part.Center.X - part.Size.X / 2f, x1 = x0 + part.Size.X;
        float top = part.Center.Y - height / 2f;
        // Row centres, as linear filtering places them; above the first and below the last the colour holds.
        bool flip = part.FlipY;
        // Places a row's centre in the box: with 4 rows over a height of 80, row 0 lies 10 below
        // the top and row 3 lies 70 below; flipped, they change places.
        float Y(float row) => flip ? top + height - (row + 0.5f) / rows * height : top + (row + 0.5f) / rows * height;
        Band(x0, x1, flip ? top + height : top, Y(0), stops[0].Color, stops[0].Color, tint);
        for (int i = 1; i < stops.Length; i++)
            Band(x0, x1, Y(stops[i - 1].Row), Y(stops[i].Row), stops[i - 1].Color, stops[i].Color, tint);
        Band(x0, x1, Y(stops[^1].Row), flip ? top : top + height, stops[^1].Color, stops[^1].Color, tint);
    }

    private void Band(float x0, float x1, float ya, float yb, Color a, Color b, Color tint)
    {
        // A flipped gradient arrives bottom first. Swapping positions and colours together keeps
        // the look and the vertex order, which would otherwise face away and be culled.
        if (ya > yb)
            (ya, yb, a, b) = (yb, ya, b, a);
        // Stops that fall on the same line leave nothing to draw.
        if (yb - ya <= 0f)
            return;
        a = Tinted(a, tint);
        b = Tinted(b, tint);
        // raylib's default texture is plain white, so the vertex colours come through unchanged.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.Color4ub(a.R, a.G, a.B, a.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(x0, ya);
        Rlgl.Color4ub(b.R, b.G, b.B, b.A);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(x0, yb);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(x1, yb);
        Rlgl.Color4ub(a.R, a.G, a.B, a.A);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(x1, ya);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Count(new Vector2((x0 + x1) / 2f, (ya + yb) / 2f), new Vector2(x1 - x0, yb - ya), false);
    }

    /// <summary>
    /// Multiplies channel by channel, as the tint of a textured quad would, with the same rounding
    /// as Premultiplied.
    /// </summary>
    private static Color Tinted(Color c, Color tint) => new(
        (byte)((c.R * tint.R + 127) / 255), (byte)((c.G * tint.G + 127) / 255), (byte)((c.B * tint.B + 127) / 255), (byte)((c.A * tint.A + 127) / 255));

    // ---- panels ----------------------------------------------------------------------------------

    private void DrawRoundedRect(in DrawCommand c)
    {
        // A mirrored panel looks the same, so only the sizes' magnitude matters.
        float w = MathF.Abs(c.Size.X), h = MathF.Abs(c.Size.Y);
        if (w <= 0 || h <= 0 || (c.Color.A == 0 && (c.OutlineWidth <= 0 || c.OutlineColor.A == 0)))
            return;
        Vector2 center = c.Center;
        bool turned = BeginTurn(ref center, c.Rotation);
        // A radius beyond half the short side would make the corners overlap.
        float radius = Math.Clamp(c.CornerRadius, 0f, MathF.Min(w, h) / 2f);
        var outer = new Rectangle(center.X - w / 2f, center.Y - h / 2f, w, h);
        float outline = MathF.Min(c.OutlineWidth, MathF.Min(w, h) / 2f);
        if (outline > 0 && c.OutlineColor.A > 0)
        {
            // The outline lies inside the box: a 100 by 40 panel with outline 4 and radius 10 has
            // an inner box of 92 by 32 with radius 6, so both curves share a centre.
            var inner = new Rectangle(outer.X + outline, outer.Y + outline, w - 2 * outline, h - 2 * outline);
            float innerRadius = MathF.Max(0f, radius - outline);
            if (c.Color.A == 255)
            {
                // An opaque fill hides what is under it, so the outline can be a full panel with
                // the fill laid on top.
                Rounded(outer, radius, c.OutlineColor);
                Rounded(inner, innerRadius, c.Color);
            }
            else
            {
                // See-through fill: the ring must not lie under it.
                Rounded(inner, innerRadius, c.Color);
                if (inner.Width > 0 && inner.Height > 0)
                    Count(c.Center, c.Size, false);
                if (inner.Width > 0 && inner.Height > 0)
                    DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), Segments(innerRadius + outline), outline, Premultiplied(c.OutlineColor));
            }
        }
        else
        {
            Rounded(outer, radius, c.Color);
        }
        // Undoes the push made by BeginTurn, which happens only when the panel is turned.
        if (turned)
            Rlgl.PopMatrix();
    }

    // A turned box is drawn about its own centre: the matrix moves there and the centre becomes the origin.
    private static bool BeginTurn(ref Vector2 center, float rotation)
    {
        if (rotation == 0f)
            return false;
        // Callers must pop this matrix when the method returns true.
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
        // Counted as the full rectangle; the cut corners are not taken off.
        Count(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f), new Vector2(rect.Width, rect.Height), false);
        if (radius <= 0.5f)
            DrawRectangleRec(rect, Premultiplied(color));
        else
            DrawRectangleRounded(rect, Roundness(rect, radius), Segments(radius), Premultiplied(color));
    }

    /// <summary>
    /// raylib wants the radius as a share of half the short side: radius 10 on a 100 by 40 box
    /// gives 20 / 40 = 0.5. The small floor avoids dividing by zero.
    /// </summary>
    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1e-3f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    // Enough corner segments that a big corner on a big window still looks round.
    private int Segments(float radius) => Math.Clamp((int)(radius * _box.Scale / 2f) + 4, 4, 36);

    // ---- text ------------------------------------------------------------------------------------

    private void DrawText(in DrawCommand c)
    {
        if (_fonts is null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.A == 0)
            return;
        // The atlas goes to the GPU when the first label needs it.
        if (!_fonts.Atlas.IsUploaded)
            _fonts.Atlas.Upload();
        EnterText();
        var face = _fonts.Face;
        Vector2 center = c.Center;
        bool turned = BeginTurn(ref center, c.Rotation);
        var box = Rect.FromCenter(center, c.Size);
        if (c.ShadowColor.A > 0)
        {
            // The shadow pass runs first so the label covers it, and without an outline, so the
            // setting of an earlier label must be cleared.
            _textShader?.SetOutline(default, 0f);
            DrawTextPass(c, face, box, c.ShadowOffset, c.ShadowColor, 0f, !turned);
        }
        // The outline in atlas pixels, as far as the field reaches (a label shrunk to fit keeps most of it).
        float outline = c.OutlineColor.A > 0 && _textShader is not null
            ? MathF.Min(c.OutlineWidth / c.FontSize * GlyphAtlas.EmPixels, GlyphAtlas.OutlineSpread - OutlineEdgeRoom)
            : 0f;
        _textShader?.SetOutline(Premultiplied(c.OutlineColor), MathF.Max(0f, outline));
        DrawTextPass(c, face, box, Vector2.Zero, c.Color, MathF.Max(0f, outline), !turned);
        if (turned)
            Rlgl.PopMatrix();
    }

    // Room past the outline for its soft edge inside the field.
    private const float OutlineEdgeRoom = 1.5f;

    private void EnterText()
    {
        // Does nothing when the shader is already on, so labels in a row share one switch.
        if (_inText || _textShader is null)
            return;
        BeginShaderMode(_textShader.Shader);
        _inText = true;
    }

    private void LeaveText()
    {
        if (!_inText)
            return;
        EndShaderMode();
        _inText = false;
    }

    private void DrawTextPass(in DrawCommand c, FontFace face, Rect box, Vector2 offset, Color32 color, float outline, bool snap)
    {
        string text = c.Text!;
        float size = c.FontSize;
        float lineStep = size * TextMetrics.LineHeight;
        int lines = 1;
        foreach (char ch in text)
            if (ch == '\n')
                lines++;
        // Line steps lie only between lines, so a single line is exactly one font size high.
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
            // Lines are measured and aligned one by one, so a centred label centres each of its
            // lines.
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
            // Snapping is skipped for turned text, whose positions are relative to the turned
            // centre and do not match window pixels.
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
                        // An outlined glyph's quad grows by the outline and its soft edge, in whole atlas pixels.
                        float grow = outline > 0f ? MathF.Min(MathF.Ceiling(outline + OutlineEdgeRoom), GlyphAtlas.OutlineSpread) : 0f;
                        // Canvas units per atlas pixel. Source and destination both grow by the
                        // same number of atlas pixels, so the letter keeps its size and place
                        // while the quad gains a margin.
                        float pixel = g.Width * size / g.AtlasWidth;
                        var source = new Rectangle(g.AtlasX - grow, g.AtlasY - grow, g.AtlasWidth + 2 * grow, g.AtlasHeight + 2 * grow);
                        var dest = new Rectangle(x + g.Left * size - grow * pixel, baseline + g.Top * size - grow * pixel,
                            g.Width * size + 2 * grow * pixel, g.Height * size + 2 * grow * pixel);
                        DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                        Count(new Vector2(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f), new Vector2(dest.Width, dest.Height), true);
                    }
                    // The pen also moves for glyphs without pixels, such as a space.
                    x += g.Advance * size;
                }
                else if (rune.Value != '\r')
                {
                    // A character the face lacks draws nothing but still takes room; a carriage
                    // return takes none.
                    x += face.Advance(rune.Value) * size;
                }
            }
            line++;
        }
    }

    /// <summary>
    /// Rounds in window pixels and converts back: 10.3 at scale 1.5 and offset 20 is 35.45, becomes
    /// 35, and returns as 10.
    /// </summary>
    private float SnapToWindowPixels(float canvas, float windowOffset) =>
        (MathF.Round(canvas * _box.Scale + windowOffset) - windowOffset) / _box.Scale;

    // ---- clipping --------------------------------------------------------------------------------

    private void PushClip(in DrawCommand c)
    {
        // The scissor ignores the matrix, so the clip box is converted to window pixels by hand.
        var min = _box.CanvasToWindow(c.Center - c.Size / 2f);
        var max = _box.CanvasToWindow(c.Center + c.Size / 2f);
        var rect = Intersect(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), _canvasClip);
        _clips.Push(rect);
        _clip = rect;
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clips.Count > 0)
            _clips.Pop();
        // With no clip left, the canvas is the limit again, so drawing does not spill onto the
        // bars.
        _clip = _clips.Count > 0 ? _clips.Peek() : _canvasClip;
        Scissor(_clip);
    }

    private static void Scissor(Rectangle r)
    {
        // Rounds outward so partly covered edge pixels are kept: from 10.4 with width 20.3 the
        // scissor runs from 10 to 31.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.Width), y1 = (int)MathF.Ceiling(r.Y + r.Height);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet give a size of zero, never a negative one: 0 to 10 against
        // 20 to 30 has width max(0, 10 - 20) = 0.
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
