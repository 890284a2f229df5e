using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// One thing to draw. Everything is in canvas pixels of the 1080×1920 portrait reference, origin
/// top-left, y down; the backend scales the canvas into its letterboxed window. A box is given by
/// its <see cref="Center"/> and unrotated <see cref="Size"/>, turned by <see cref="Rotation"/>
/// degrees clockwise on screen about the centre. Fields a kind does not use stay at their defaults.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Sprite: the picture.</summary>
    public ImageData? Image;

    /// <summary>Text: the text; lines are split on '\n' (labels break long text themselves).</summary>
    public string? Text;

    /// <summary>Centre of the destination box (sprite, rectangle, text box, clip).</summary>
    public Vector2 Center;

    /// <summary>Width and height of the box before rotation.</summary>
    public Vector2 Size;

    /// <summary>Degrees, clockwise on screen, about <see cref="Center"/>.</summary>
    public float Rotation;

    /// <summary>Sprite: tint multiplied into the picture; RoundedRect: fill; Text: glyph colour. Alpha included.</summary>
    public Color32 Color;

    /// <summary>Sprite: mirror the picture inside its box.</summary>
    public bool FlipX;
    public bool FlipY;

    /// <summary>Sprite: the part of the picture in image pixels; empty means the whole picture.</summary>
    public Rect Source;

    /// <summary>
    /// Sprite: nine-slice borders in source pixels. Zero means stretch the whole source. Otherwise
    /// corners keep their size (times <see cref="SliceScale"/>), edges stretch one way and the middle both;
    /// <see cref="NineSlice.Split"/> turns it into nine plain sprites for a backend that prefers that.
    /// </summary>
    public Borders Slice;

    /// <summary>Sprite: canvas pixels per source pixel for the nine-slice borders.</summary>
    public float SliceScale;

    /// <summary>RoundedRect: corner radius in canvas pixels (clamped to half the short side).</summary>
    public float CornerRadius;

    /// <summary>RoundedRect and Text: outline width in canvas pixels, 0 for none.</summary>
    public float OutlineWidth;
    public Color32 OutlineColor;

    /// <summary>Text: glyph height in canvas pixels; lines advance by <see cref="TextMetrics.LineHeight"/> times this.</summary>
    public float FontSize;
    public HorizontalAlignment HorizontalAlignment;
    public VerticalAlignment VerticalAlignment;

    /// <summary>Text: a copy drawn first at this offset in this colour; clear colour for none.</summary>
    public Vector2 ShadowOffset;
    public Color32 ShadowColor;

    public readonly Rect Bounds => Rect.FromCenter(Center, Size);

    public static DrawCommand Sprite(ImageData image, Vector2 center, Vector2 size, Color32 color, float rotation = 0f, bool flipX = false, bool flipY = false) => new()
    {
        Kind = DrawCommandKind.Sprite,
        Image = image,
        Center = center,
        Size = size,
        Color = color,
        Rotation = rotation,
        FlipX = flipX,
        FlipY = flipY,
        SliceScale = 1f,
    };

    public static DrawCommand RoundedRect(Rect box, Color32 fill, float cornerRadius = 0f, float outlineWidth = 0f, Color32 outlineColor = default) => new()
    {
        Kind = DrawCommandKind.RoundedRect,
        Center = box.Center,
        Size = box.Size,
        Color = fill,
        CornerRadius = cornerRadius,
        OutlineWidth = outlineWidth,
        OutlineColor = outlineColor,
    };

    public static DrawCommand TextBox(string text, Rect box, float fontSize, Color32 color,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle) => new()
    {
        Kind = DrawCommandKind.Text,
        Text = text,
        Center = box.Center,
        Size = box.Size,
        FontSize = fontSize,
        Color = color,
        HorizontalAlignment = horizontal,
        VerticalAlignment = vertical,
    };

    public static DrawCommand PushClip(Rect box) => new() { Kind = DrawCommandKind.PushClip, Center = box.Center, Size = box.Size };

    public static DrawCommand PopClip() => new() { Kind = DrawCommandKind.PopClip };

    public override readonly string ToString() => Kind switch
    {
        DrawCommandKind.Sprite => $"Sprite {Image?.Name} {Bounds}",
        DrawCommandKind.Text => $"Text \"{Text}\" {FontSize:0.#}px {Bounds}",
        _ => $"{Kind} {Bounds}",
    };
}
