using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// A progress bar: a back box and a fill that grows from the left (or the bottom) with
/// <see cref="Value"/>. With pictures both are nine-sliced, so the fill keeps its rounded ends.
/// </summary>
public sealed class UiFillBar : UiWidget
{
    internal override bool TakesFrameSteps => false;

    private float _value;

    public UiFillBar() => RaycastTarget = false;

    /// <summary>0..1.</summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Vertical { get; set; }

    public Color32 BackColor { get; set; } = new(0, 0, 0, 120);

    public Color32 FillColor { get; set; } = new(90, 220, 90);

    public ImageData? BackSprite { get; set; }

    public ImageData? FillSprite { get; set; }

    public Borders SliceBorders { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Space between the back box's edge and the fill.</summary>
    public Borders Padding { get; set; }

    protected internal override void Draw(in UiDrawContext context)
    {
        var box = context.Rect;
        DrawPart(context, box, BackSprite, BackColor);
        if (_value <= 0f)
            return;
        var p = Padding;
        var inner = new Rect(box.X + p.Left, box.Y + p.Bottom, box.Width - p.Horizontal, box.Height - p.Vertical);
        DrawPart(context, UiImage.Cut(inner, _value, Vertical ? UiFillOrigin.Bottom : UiFillOrigin.Left), FillSprite, FillColor);
    }

    private void DrawPart(in UiDrawContext context, Rect box, ImageData? sprite, Color32 color)
    {
        if (sprite is null)
            context.AddRoundedRect(box, color, CornerRadius);
        else
            context.AddSprite(sprite, box, color, default, SliceBorders);
    }
}
