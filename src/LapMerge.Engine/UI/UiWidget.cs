using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// Base of everything drawn on the canvas or taking presses there. A widget lives on an object
/// under a <see cref="CanvasRoot"/>, draws inside its object's <see cref="UI.RectTransform"/>, and
/// paints in hierarchy order (children over their parents).
/// </summary>
public abstract class UiWidget : Component
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect!;

    /// <summary>Whether a press on this widget's rectangle stops here (and never reaches what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    internal bool DrawFailed { get; set; }

    // Every widget stands on a rectangle; it is there from the moment the widget is added.
    internal override void Attached() => _rect = SceneObject.GetRectTransform();

    /// <summary>Adds this widget's drawing to the frame.</summary>
    protected internal abstract void Draw(in UiDrawContext context);

    /// <summary>Whether a point of this widget's own space (pivot origin, y up) is on it.</summary>
    protected internal virtual bool HitTest(Vector2 local, Rect rect) => rect.Contains(local);
}
