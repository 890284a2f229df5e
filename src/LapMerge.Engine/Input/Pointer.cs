using System.Numerics;

namespace LapMerge.Engine.Input;

/// <summary>
/// The one pointer (mouse or finger). Positions are in canvas pixels of the 1080×1920 portrait
/// reference, origin top-left, y down; hosts map the window or script onto that.
/// </summary>
public sealed class Pointer
{
    public Vector2 Position { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>
    /// Set when the interface took this press: the press and everything until its release belong
    /// to the widget and never reach the board.
    /// </summary>
    public bool IsCapturedByUi { get; set; }

    /// <summary>Feeds the raw state of this frame; edges are worked out from the last frame's.</summary>
    public void BeginFrame(bool held, Vector2 position)
    {
        bool wasHeld = IsHeld;
        if (!wasHeld && !held)
            IsCapturedByUi = false;
        WasPressedThisFrame = held && !wasHeld;
        WasReleasedThisFrame = !held && wasHeld;
        if (WasPressedThisFrame)
            IsCapturedByUi = false;
        IsHeld = held;
        Position = position;
    }

    /// <summary>Pressed, held or released this frame, and not taken by the interface.</summary>
    public bool IsForWorld => !IsCapturedByUi && (IsHeld || WasReleasedThisFrame);
}
