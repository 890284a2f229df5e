using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// What a widget draws with: its rectangle in its own space, the matrix from that space to canvas
/// draw pixels, the alpha of the groups above it and whether it is shown as not interactable.
/// </summary>
public readonly struct UiDrawContext
{
    internal UiDrawContext(DrawList list, Matrix3x2 matrix, Rect rect, float alpha, bool greyed, ITextMeasurer measurer)
    {
        List = list;
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        Greyed = greyed;
        Measurer = measurer;
    }

    public DrawList List { get; }
    public Matrix3x2 Matrix { get; }
    public Rect Rect { get; }
    public float Alpha { get; }
    public bool Greyed { get; }
    public ITextMeasurer Measurer { get; }

    /// <summary>A widget colour as drawn: greyed when not interactable, faded by the groups above.</summary>
    public Color32 Shade(Color32 color)
    {
        if (Greyed)
            color = color.Multiply(Color32.DisabledTint);
        return color.MultiplyAlpha(Alpha);
    }

    /// <summary>Where a box of this widget's space lands on the canvas.</summary>
    public void Place(Rect localBox, out Vector2 center, out Vector2 size, out float rotation, out bool mirrored)
    {
        center = Vector2.Transform(localBox.Center, Matrix);
        var ax = Vector2.TransformNormal(Vector2.UnitX, Matrix);
        var ay = Vector2.TransformNormal(Vector2.UnitY, Matrix);
        size = new Vector2(ax.Length() * localBox.Width, ay.Length() * localBox.Height);
        // Interface space is y up and the canvas y down, so an unmirrored box has a negative cross product here.
        mirrored = ax.X * ay.Y - ax.Y * ay.X > 0;
        if (mirrored)
            ax = -ax;
        rotation = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
    }

    /// <summary>The vertical scale from this widget's space to the canvas (for font sizes and radii).</summary>
    public float ScaleY => Vector2.TransformNormal(Vector2.UnitY, Matrix).Length();

    public void AddSprite(ImageData image, Rect localBox, Color32 color, Rect source = default, Borders slice = default,
        float sliceScale = 1f, bool flipX = false, bool flipY = false)
    {
        var shaded = Shade(color);
        if (shaded.A == 0 || localBox.IsEmpty)
            return;
        Place(localBox, out var center, out var size, out float rotation, out bool mirrored);
        var command = DrawCommand.Sprite(image, center, size, shaded, rotation, flipX ^ mirrored, flipY);
        command.Source = source;
        command.Slice = slice;
        command.SliceScale = sliceScale * ScaleY;
        List.Add(command);
    }

    public void AddRoundedRect(Rect localBox, Color32 fill, float cornerRadius = 0f, float outlineWidth = 0f, Color32 outlineColor = default)
    {
        var shaded = Shade(fill);
        var outline = Shade(outlineColor);
        if ((shaded.A == 0 && (outline.A == 0 || outlineWidth <= 0)) || localBox.IsEmpty)
            return;
        Place(localBox, out var center, out var size, out float rotation, out _);
        float scale = ScaleY;
        var command = DrawCommand.RoundedRect(Rect.FromCenter(center, size), shaded, cornerRadius * scale, outlineWidth * scale, outline);
        command.Rotation = rotation;
        List.Add(command);
    }

    public void AddText(string text, Rect localBox, float fontSize, Color32 color, HorizontalAlignment horizontal, VerticalAlignment vertical,
        float outlineWidth = 0f, Color32 outlineColor = default, Vector2 shadowOffset = default, Color32 shadowColor = default)
    {
        var shaded = Shade(color);
        if (shaded.A == 0 || string.IsNullOrEmpty(text))
            return;
        Place(localBox, out var center, out var size, out float rotation, out _);
        float scale = ScaleY;
        var command = DrawCommand.TextBox(text, Rect.FromCenter(center, size), fontSize * scale, shaded, horizontal, vertical);
        command.Rotation = rotation;
        command.OutlineWidth = outlineWidth * scale;
        command.OutlineColor = Shade(outlineColor);
        // Shadow offsets are given y up like everything in interface space.
        command.ShadowOffset = new Vector2(shadowOffset.X, -shadowOffset.Y) * scale;
        command.ShadowColor = Shade(shadowColor);
        List.Add(command);
    }
}
