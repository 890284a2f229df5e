using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>Text placed in the world: centred on the object (or aligned in a box), scaled and turned with it.</summary>
public sealed class TextRenderer : WorldDrawable
{
    public string Text { get; set; } = "";

    /// <summary>Glyph height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>Box in world units that the text is aligned in; zero means just the text's own size.</summary>
    public Vector2 BoxSize { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Outline width in world units, 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;

    internal override void Draw(DrawList list, in WorldView view)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var color = EffectiveColor;
        if (color.A == 0)
            return;
        Place(view, out var center, out var scale, out float rotation, out _, out _);
        float fontPx = FontSize * scale.Y;
        if (fontPx <= 0)
            return;
        Vector2 box = BoxSize * scale;
        if (box == Vector2.Zero)
            box = TextLayout.Measure(Text, fontPx, view.Measurer);
        var command = DrawCommand.TextBox(Text, Rect.FromCenter(center, box), fontPx, color, HorizontalAlignment, VerticalAlignment);
        command.Rotation = rotation;
        command.OutlineWidth = OutlineWidth * scale.Y;
        command.OutlineColor = OutlineColor.MultiplyAlpha(color.Alpha);
        list.Add(command);
    }
}
