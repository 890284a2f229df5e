using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

/// <summary>
/// Fades a subtree: its alpha multiplies into everything below it. A group that is invisible
/// (alpha 0), not interactable, or set not to block takes no presses: they fall through to what lies below.
/// </summary>
public sealed class AlphaGroup : Component
{
    internal override bool TakesFrameSteps => false;

    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    internal bool TakesPresses => !IsActiveAndEnabled || (_alpha > 0f && Interactable && BlocksRaycasts);
}
