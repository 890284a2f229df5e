using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

/// <summary>
/// A widget that reacts to presses (buttons, toggles). It draws nothing itself; the images and
/// labels on it and under it are its looks, greyed while it is not interactable.
/// </summary>
public abstract class UiSelectable : UiWidget
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && IsPressed)
                World.Canvas.CancelPress(this);
        }
    }

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, shown, and not under a group that is switched off for presses.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!_interactable || !IsActiveAndEnabled)
                return false;
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
                if (o.FindAlphaGroup() is { } g && g.IsActiveAndEnabled && !g.Interactable)
                    return false;
            var own = SceneObject.FindAlphaGroup();
            return own is null || !own.IsActiveAndEnabled || own.Interactable;
        }
    }

    protected internal override void Draw(in UiDrawContext context)
    {
    }

    internal void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        IsPressed = pressed;
        // Looks only: a failure there must not cost the gesture its click or release.
        try
        {
            OnPressedChanged(pressed);
        }
        catch (Exception e)
        {
            Log.Exception($"pressed looks of {this}", e);
        }
    }

    /// <summary>Looks for the pressed state (a button shrinks a little).</summary>
    protected virtual void OnPressedChanged(bool pressed)
    {
    }

    /// <summary>Runs the click; a failing handler is logged and the frame goes on.</summary>
    internal void PerformClick()
    {
        try
        {
            OnClick();
        }
        catch (Exception e)
        {
            Log.Exception($"click of {this}", e);
        }
    }

    protected abstract void OnClick();

    /// <summary>Calls each handler on its own so one failing handler does not stop the others.</summary>
    protected void Raise(Action? handlers)
    {
        if (handlers is not null)
            Listeners.Notify(handlers, $"click handler of {this}");
    }

    protected internal override void OnDisable()
    {
        if (IsPressed || World.Canvas.PressedWidget == this)
            World.Canvas.CancelPress(this);
    }
}
