using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.Raylib;

/// <summary>
/// The OK button of a start-up notice: placed in the window's bottom-right corner, it is clicked
/// when a press that began on it is released on it, as every button of the game.
/// </summary>
public sealed class NoticeButton
{
    public const string Caption = "OK";
    public const int Width = 140;
    public const int Height = 56;

    /// <summary>Room between the button and the window's edges.</summary>
    public const int Margin = 28;

    private bool _pressedOnIt;
    // Counted as held at first: only a press that starts while the notice is up can click it.
    private bool _wasHeld = true;

    public NoticeButton(int windowWidth, int windowHeight)
    {
        Area = new Rect(windowWidth - Margin - Width, windowHeight - Margin - Height, Width, Height);
    }

    public Rect Area { get; }

    /// <summary>The pointer is over the button and a press began on it: drawn pressed.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Follows the pointer for one frame (window pixels); true on the frame the button is clicked.</summary>
    public bool Update(bool held, Vector2 pointer)
    {
        bool over = Area.Contains(pointer);
        bool clicked = false;
        if (held && !_wasHeld)
            _pressedOnIt = over;
        else if (!held && _wasHeld)
        {
            clicked = _pressedOnIt && over;
            _pressedOnIt = false;
        }
        _wasHeld = held;
        IsPressed = _pressedOnIt && over;
        return clicked;
    }
}
