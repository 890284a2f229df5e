using LapMerge.Engine.Objects;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// An on/off switch: a pill track, green while on and grey while off, with a white knob that
/// slides to the side it stands for. A tap flips it and tells <see cref="Changed"/>. The on/off
/// look changes at once and the knob slides there; a slide still running when the switch is set
/// again first jumps to its end, so two quick taps end where they began.
/// </summary>
public sealed class KitSwitch : Component
{
    private readonly Action<bool> _onToggle;
    private float _knob;

    public KitSwitch() => _onToggle = on =>
    {
        Show(on, animated: true);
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
        Show(toggle.IsOn, animated: false);
    }

    /// <summary>Sets the state as a tap would: the knob slides and <see cref="Changed"/> hears it.</summary>
    public void SetOn(bool on) => Toggle.IsOn = on;

    /// <summary>Sets the state without telling anyone and without the slide (loading saved settings).</summary>
    public void SetWithoutNotify(bool on) => Show(on, animated: false);

    /// <summary>
    /// Shows <paramref name="on"/> without telling anyone, the knob sliding there or placed at once
    /// (a panel placing its switches from the stored settings as it opens).
    /// </summary>
    public void Show(bool on, bool animated)
    {
        Toggle.SetWithoutNotify(on);
        var tweens = SceneObject.World.Tweens;
        tweens.Complete(this);
        float to = on ? 1f : 0f;
        ShowLook(on);
        if (!animated || !SceneObject.ActiveInHierarchy || _knob == to)
        {
            Place(to);
            return;
        }
        tweens.To(() => _knob, Place, to, KitLayout.SwitchSlideSeconds, this);
    }

    private void Place(float at)
    {
        _knob = at;
        var p = Knob.AnchoredPosition;
        Knob.AnchoredPosition = p with { X = _offX + (_onX - _offX) * at };
    }

    private void ShowLook(bool on)
    {
        Track.Color = on ? KitStyles.SwitchOn : KitStyles.SwitchOff;
        Track.OutlineColor = on ? KitStyles.SwitchOnRim : KitStyles.SwitchOffRim;
    }

    protected override void OnDestroy() => SceneObject.World.Tweens.Kill(this);
}
