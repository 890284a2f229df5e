using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>A picture, or without one a plain box in <see cref="Color"/> (rounded, outlined), over the rectangle.</summary>
public sealed class UiImage : UiWidget
{
    internal override bool TakesFrameSteps => false;

    private float _fillAmount = 1f;

    public ImageData? Sprite { get; set; }

    /// <summary>Tint of the picture, or the fill of the plain box.</summary>
    public Color32 Color { get; set; } = Color32.White;

    public UiImageType Type { get; set; }

    /// <summary>Nine-slice borders in picture pixels, for <see cref="UiImageType.Sliced"/>.</summary>
    public Borders SliceBorders { get; set; }

    /// <summary>Interface pixels per picture pixel for the nine-slice borders.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>0..1, the shown part for <see cref="UiImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>Fit the picture inside the rectangle at its own aspect, centred.</summary>
    public bool PreserveAspect { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Plain box only.</summary>
    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;

    protected internal override void Draw(in UiDrawContext context)
    {
        var box = context.Rect;
        var sprite = Sprite;
        if (sprite is not null && PreserveAspect)
            box = FitAspect(box, sprite.Width / (float)sprite.Height);
        Rect source = default;
        if (Type == UiImageType.Filled)
        {
            if (_fillAmount <= 0f)
                return;
            box = Cut(box, _fillAmount, FillOrigin);
            if (sprite is not null)
                source = Cut(new Rect(0, 0, sprite.Width, sprite.Height), _fillAmount, Flip(FillOrigin));
        }
        if (sprite is null)
        {
            context.AddRoundedRect(box, Color, CornerRadius, OutlineWidth, OutlineColor);
            return;
        }
        var slice = Type == UiImageType.Sliced ? SliceBorders : default;
        context.AddSprite(sprite, box, Color, source, slice, SliceScale, FlipX, FlipY);
    }

    internal static Rect FitAspect(Rect box, float aspect)
    {
        if (aspect <= 0 || box.IsEmpty)
            return box;
        var size = box.Width / box.Height > aspect ? new Vector2(box.Height * aspect, box.Height) : new Vector2(box.Width, box.Width / aspect);
        return Rect.FromCenter(box.Center, size);
    }

    /// <summary>The part of a box that a fill shows, growing from one edge (interface space, y up).</summary>
    internal static Rect Cut(Rect box, float amount, UiFillOrigin origin) => origin switch
    {
        UiFillOrigin.Left => box with { Width = box.Width * amount },
        UiFillOrigin.Right => new Rect(box.Right - box.Width * amount, box.Y, box.Width * amount, box.Height),
        UiFillOrigin.Bottom => box with { Height = box.Height * amount },
        _ => new Rect(box.X, box.Bottom - box.Height * amount, box.Width, box.Height * amount),
    };

    // Picture rows run top to bottom, interface space bottom to top.
    private static UiFillOrigin Flip(UiFillOrigin origin) => origin switch
    {
        UiFillOrigin.Bottom => UiFillOrigin.Top,
        UiFillOrigin.Top => UiFillOrigin.Bottom,
        _ => origin,
    };
}
