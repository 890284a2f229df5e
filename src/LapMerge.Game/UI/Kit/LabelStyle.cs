using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// How a text looks, as one value: size, colour, outline, drop shadow, alignment and wrapping.
/// Every label shares the game's one heavy typeface, so the style names no font. Vary a shared
/// style with <c>with</c> rather than setting label properties by hand.
/// </summary>
public sealed record LabelStyle(float Size, Color32 Color)
{
    public float OutlineWidth { get; init; }
    public Color32 OutlineColor { get; init; } = Color32.Black;
    public Vector2 ShadowOffset { get; init; }
    public Color32 ShadowColor { get; init; } = Color32.Clear;
    public HorizontalAlignment Alignment { get; init; } = HorizontalAlignment.Center;
    public bool WordWrap { get; init; }

    /// <summary>The same look with a dark outline of <paramref name="width"/> in <paramref name="color"/>.</summary>
    public LabelStyle Outlined(float width, Color32 color) => this with { OutlineWidth = width, OutlineColor = color };

    /// <summary>The same look with a drop shadow (y up: a negative y falls below the text).</summary>
    public LabelStyle Shadowed(Vector2 offset, Color32 color) => this with { ShadowOffset = offset, ShadowColor = color };

    public UiLabel Create(string text = "")
    {
        var label = new UiLabel();
        ApplyTo(label);
        label.Text = text;
        return label;
    }

    public void ApplyTo(UiLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.FontSize = Size;
        label.Color = Color;
        label.OutlineWidth = OutlineWidth;
        label.OutlineColor = OutlineColor;
        label.ShadowOffset = ShadowOffset;
        label.ShadowColor = ShadowColor;
        label.HorizontalAlignment = Alignment;
        label.WordWrap = WordWrap;
    }
}
