using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// An on/off switch: a pill track, green while on and grey while off, with a white knob that
/// slides to the side it stands for. A tap flips it and tells <see cref="Changed"/>; the knob and
/// the track's colour then follow over a short slide. Setting it from saved settings snaps.
/// </summary>
public sealed class KitSwitch : Component
{
    private readonly Action<bool> _onToggle;
    private float _knob;

    public KitSwitch() => _onToggle = on =>
    {
        Slide(on, animate: true);
        Changed?.Invoke(on);
    };

    internal UiToggle Toggle { get; private set; } = null!;
    internal UiImage Track { get; private set; } = null!;
    internal RectTransform Knob { get; private set; } = null!;

    // The knob's pivot, off and on, in its parent's anchored space.
    private float _offX;
    private float _onX;

    public bool IsOn => Toggle.IsOn;

    /// <summary>0 with the knob at the off side, 1 at the on side; in between while it slides.</summary>
    public float KnobPosition => _knob;

    public bool Interactable
    {
        get => Toggle.Interactable;
        set => Toggle.Interactable = value;
    }

    /// <summary>Hears the new state after each tap (or <see cref="SetOn"/>).</summary>
    public event Action<bool>? Changed;

    internal void Attach(UiToggle toggle, UiImage track, RectTransform knob, float offX, float onX)
    {
        Toggle = toggle;
        Track = track;
        Knob = knob;
        _offX = offX;
        _onX = onX;
        toggle.Changed += _onToggle;
        Slide(toggle.IsOn, animate: false);
    }

    /// <summary>Sets the state as a tap would: the knob slides and <see cref="Changed"/> hears it.</summary>
    public void SetOn(bool on) => Toggle.IsOn = on;

    /// <summary>Sets the state without telling anyone and without the slide (loading saved settings).</summary>
    public void SetWithoutNotify(bool on)
    {
        Toggle.SetWithoutNotify(on);
        Slide(on, animate: false);
    }

    private void Slide(bool on, bool animate)
    {
        SceneObject.World.Tweens.Kill(this);
        float to = on ? 1f : 0f;
        if (!animate || !SceneObject.ActiveInHierarchy)
        {
            Place(to);
            return;
        }
        SceneObject.World.Tweens.To(() => _knob, Place, to, KitLayout.SwitchSlideSeconds, this).SetEase(Ease.OutQuad);
    }

    private void Place(float at)
    {
        _knob = at;
        var p = Knob.AnchoredPosition;
        Knob.AnchoredPosition = p with { X = _offX + (_onX - _offX) * at };
        Track.Color = Color32.Lerp(KitStyles.SwitchOff, KitStyles.SwitchOn, at);
        Track.OutlineColor = Color32.Lerp(KitStyles.SwitchOffRim, KitStyles.SwitchOnRim, at);
    }

    protected override void OnDestroy() => SceneObject.World.Tweens.Kill(this);
}
