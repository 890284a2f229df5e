using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>A bar that fills from the left on a dark track, with an optional text over it: experience, time left, progress.</summary>
public sealed class FillBar : Component
{
    public UiImage? _Fill { get; set; }
    public UiLabel? _Text { get; set; }

    /// <summary>The light band along the fill's upper part; it fills with it.</summary>
    public UiImage? _Shine { get; set; }

    public float Fill => _Fill?.FillAmount ?? 0f;

    /// <summary>Shows <paramref name="amount"/> (0..1; outside is clamped) of the bar filled.</summary>
    public void SetFill(float amount)
    {
        float shown = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (_Fill is not null)
            _Fill.FillAmount = shown;
        if (_Shine is not null)
            _Shine.FillAmount = shown;
    }

    public void SetText(string text)
    {
        if (_Text is not null)
            _Text.Text = text;
    }
}
