using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Loading;

/// <summary>
/// A row of dots that swell and light up one after the other while the screen is up. Runs on real
/// time so it keeps moving whatever the game's time scale is.
/// </summary>
public sealed class LoadingDotsView : Component
{
    /// <summary>The dots, left to right (editor value).</summary>
    public IReadOnlyList<UiImage> _Dots { get; set; } = [];

    /// <summary>Seconds for one wave to run along the row.</summary>
    public float _CycleSeconds { get; set; } = 1.2f;

    public float _SmallScale { get; set; } = 0.6f;

    /// <summary>Colour of a resting dot.</summary>
    public Color32 _DimColor { get; set; } = Color32.White;

    /// <summary>Colour of a dot at the top of its wave.</summary>
    public Color32 _LitColor { get; set; } = Color32.White;

    protected override void Update()
    {
        var dots = _Dots;
        if (dots.Count == 0 || _CycleSeconds <= 0f)
            return;
        float phase = (float)(World.Time.RealTime / _CycleSeconds % 1.0);
        for (int i = 0; i < dots.Count; i++)
        {
            // Each dot peaks in its own slice of the cycle; a smooth bump, zero outside it.
            float centre = (i + 0.5f) / dots.Count;
            float distance = MathF.Abs(phase - centre);
            distance = MathF.Min(distance, 1f - distance);
            float bump = MathF.Max(0f, 1f - distance * dots.Count * 0.9f);
            bump = bump * bump * (3f - 2f * bump);
            float scale = _SmallScale + (1f - _SmallScale) * bump;
            var dot = dots[i];
            dot.Transform.LocalScale = new Vector3(scale, scale, 1f);
            dot.Color = Color32.Lerp(_DimColor, _LitColor, bump);
        }
    }
}
