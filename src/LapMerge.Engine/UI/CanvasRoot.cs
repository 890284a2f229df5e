using System.Numerics;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// Marks a root object whose subtree is drawn on the canvas. Its rectangle is the whole canvas.
/// A root takes its place in the frame's one paint order by <see cref="Drawable.SortingLayer"/>
/// (the interface layer unless set) and then <see cref="SortOrder"/>: a backdrop root lies under the
/// world, the loading screen over everything; presses go to the topmost first.
/// </summary>
public sealed class CanvasRoot : Drawable
{
    internal override bool TakesFrameSteps => false;

    private RectTransform? _rect;

    public CanvasRoot()
        : base(SortingLayer.Ui)
    {
    }

    /// <summary>Paint order inside the layer.</summary>
    public int SortOrder
    {
        get => Order;
        set => Order = value;
    }

    public RectTransform RectTransform => _rect!;

    // The root's rectangle is the whole canvas from the moment it is added.
    internal override void Attached()
    {
        _rect = SceneObject.GetRectTransform();
        _rect.Anchor(Vector2.Zero, Vector2.Zero, Canvas.FullRect.Size, Vector2.Zero);
    }

    internal override void Paint(DrawList list, in WorldView view) => Canvas.DrawRoot(this, list, view.Measurer);
}
