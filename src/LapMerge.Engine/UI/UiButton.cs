namespace LapMerge.Engine.UI;

/// <summary>
/// Clicks when a press and its release both land on it while it is shown and interactable.
/// While held it shrinks slightly about its pivot.
/// </summary>
public sealed class UiButton : UiSelectable
{
    internal override bool TakesFrameSteps => false;

    public const float DefaultPressedScale = 0.94f;

    public float PressedScale { get; set; } = DefaultPressedScale;

    public event Action? Clicked;

    /// <summary>Clicks as if tapped, when interactable (tutorials and tests).</summary>
    public void Click()
    {
        if (IsInteractableInHierarchy)
            PerformClick();
    }

    protected override void OnClick() => Raise(Clicked);

    protected override void OnPressedChanged(bool pressed) => RectTransform.VisualScale = pressed ? PressedScale : 1f;
}
