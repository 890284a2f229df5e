using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.UI;

/// <summary>
/// Marks a root object whose subtree is drawn on the canvas. Its rectangle is the whole canvas.
/// Roots paint in <see cref="SortOrder"/> (then the order they were made): the head-up display low,
/// dialogs above it, the loading screen above everything; presses go to the topmost first.
/// </summary>
public sealed class CanvasRoot : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsAlive)
                World.Canvas.MarkRootsUnsorted();
        }
    }

    internal long Sequence => SceneObject.CreationOrder;

    private RectTransform? _rect;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect is null)
            {
                _rect = SceneObject.GetRectTransform();
                _rect.Anchor(Vector2.Zero, Vector2.Zero, Canvas.FullRect.Size, Vector2.Zero);
            }
            return _rect;
        }
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => World.Canvas.AddRoot(this);

    protected internal override void OnDisable() => World.Canvas.RemoveRoot(this);
}
