using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

/// <summary>An on/off switch: each click flips it; the on and off looks are objects shown to match.</summary>
public sealed class UiToggle : UiSelectable
{
    internal override bool TakesFrameSteps => false;

    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Shown while off.</summary>
    public SceneObject? OffLook { get; set; }

    /// <summary>Hears the new state after each change.</summary>
    public event Action<bool>? Changed;

    /// <summary>Sets the state without telling anyone (loading saved settings).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Start() => ShowLooks();

    protected override void OnClick() => Set(!_isOn, notify: true);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowLooks();
            return;
        }
        _isOn = value;
        ShowLooks();
        if (notify && Changed is { } handlers)
            Logging.Listeners.Notify(handlers, value, $"change handler of {this}");
    }

    private void ShowLooks()
    {
        if (OnLook is { IsAlive: true })
            OnLook.SetActive(_isOn);
        if (OffLook is { IsAlive: true })
            OffLook.SetActive(!_isOn);
    }
}
