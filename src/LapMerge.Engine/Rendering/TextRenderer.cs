using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>Text placed in the world: centred on the object (or aligned in a box), scaled and turned with it.</summary>
public sealed class TextRenderer : WorldDrawable
{
    internal override bool TakesFrameSteps => false;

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

    internal override void Paint(DrawList list, in WorldView view)
    {
        if (!TryPlace(view, out var center, out var box, out float rotation, out float scale))
            return;
        var color = EffectiveColor;
        float fontPx = FontSize * scale;
        var command = DrawCommand.TextBox(Text, Rect.FromCenter(center, box), fontPx, color, HorizontalAlignment, VerticalAlignment);
        command.Rotation = rotation;
        command.OutlineWidth = OutlineWidth * scale;
        command.OutlineColor = OutlineColor.MultiplyAlpha(color.Alpha);
        list.Add(command);
    }

    internal override bool Covers(Vector2 canvasPoint, in WorldView view) =>
        TryPlace(view, out var center, out var box, out float rotation, out _) && InTurnedBox(canvasPoint, center, box, rotation);

    // The text's box on the canvas, or false when nothing would show.
    private bool TryPlace(in WorldView view, out Vector2 center, out Vector2 box, out float rotation, out float scaleY)
    {
        center = box = default;
        rotation = scaleY = 0f;
        if (string.IsNullOrEmpty(Text) || EffectiveColor.A == 0)
            return false;
        Place(view, out center, out var scale, out rotation, out _, out _);
        scaleY = scale.Y;
        float fontPx = FontSize * scaleY;
        if (fontPx <= 0)
            return false;
        box = BoxSize * scale;
        if (box == Vector2.Zero)
            box = TextLayout.Measure(Text, fontPx, view.Measurer);
        return true;
    }
}
