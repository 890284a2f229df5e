using System.Numerics;

namespace LapMerge.Engine.UI;

/// <summary>
/// A clipped viewport whose <see cref="Content"/> is dragged along one axis. A drag that starts on a
/// button inside it becomes a scroll once it travels <see cref="DragThreshold"/> pixels, and the button
/// then does not click. The content should be anchored at the viewport's top (or left) edge.
/// </summary>
public sealed class UiScrollView : UiWidget
{
    internal override bool TakesFrameSteps => false;

    public const float DefaultDragThreshold = 20f;

    private float _position;
    private RectTransform? _content;
    private bool _vertical = true;

    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            TouchLayout();
        }
    }

    /// <summary>Scrolls up and down; false scrolls left and right.</summary>
    public bool Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            TouchLayout();
        }
    }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>How far the content is scrolled, in pixels from its start, kept within the content's overhang.</summary>
    public float ScrollPosition
    {
        get => _position;
        set
        {
            float clamped = Math.Clamp(value, 0f, MaxScroll);
            if (clamped == _position)
                return;
            _position = clamped;
            TouchLayout();
        }
    }

    /// <summary>How much longer the content is than the viewport.</summary>
    public float MaxScroll
    {
        get
        {
            if (_content is null)
                return 0f;
            var view = RectTransform.Rect.Size;
            var content = _content.Size;
            return MathF.Max(0f, _vertical ? content.Y - view.Y : content.X - view.X);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        RectTransform.ClipsChildren = true;
    }

    /// <summary>Moves the content by a pointer movement in canvas pixels (y down).</summary>
    internal void DragBy(Vector2 canvasDelta) => ScrollPosition = _position - (Vertical ? canvasDelta.Y : canvasDelta.X);

    internal float AlongAxis(Vector2 canvasDelta) => MathF.Abs(Vertical ? canvasDelta.Y : canvasDelta.X);

    protected internal override void Draw(in UiDrawContext context)
    {
    }

    /// <summary>The layout pass puts the content where the scroll position says, before laying the content out.</summary>
    internal void PlaceContent()
    {
        if (_content is not { IsAlive: true } content)
            return;
        // Clamp again: the content may have shrunk since the last drag.
        _position = Math.Clamp(_position, 0f, MaxScroll);
        var at = content.AnchoredPosition;
        var want = _vertical ? new Vector2(at.X, _position) : new Vector2(-_position, at.Y);
        if (want != at)
            content.AnchoredPosition = want;
    }
}
