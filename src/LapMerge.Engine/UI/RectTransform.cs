using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// The anchored rectangle of an interface object. Interface space is canvas pixels with y up and the
/// origin at the canvas's bottom-left, like the world; anchors and pivot run 0..1 from bottom-left
/// to top-right of the parent's rectangle. The object's <see cref="Transform"/> holds the pivot's
/// place, its rotation and scale, and is the one record of where the widget is: the anchored position
/// is read from it, so moves, scales and shakes of the transform work on widgets too.
/// <para>
/// The canvas's layout pass stores the rectangle and the matrix to the canvas once per change; hit
/// tests, drawing and the read-only properties here all read that stored result.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    internal override bool TakesFrameSteps => false;

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100, 100);
    private bool _clipsChildren;
    private float _visualScale = 1f;

    // The anchors' reference point in the parent's space that the transform's position is measured
    // from; the layout pass moves the transform along when the parent's rectangle moves it.
    private Vector2 _reference;

    // The last layout pass's result.
    private bool _laidOut;
    private Rect _parentRect;
    private Rect _rect;
    private Matrix3x2 _matrix;
    private Rect _childClip;

    // The interface parts on this object, looked up again only when components were added.
    private int _partsSeen;
    private readonly List<UiWidget> _widgets = [];
    private readonly List<UiSelectable> _selectables = [];
    private readonly List<Component> _arrangers = [];
    private AlphaGroup? _group;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reanchor(value, _anchorMax, _pivot);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reanchor(_anchorMin, value, _pivot);
    }

    /// <summary>The point of the rectangle the transform's position stands for (0..1 each way).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reanchor(_anchorMin, _anchorMax, value);
    }

    /// <summary>Size minus the part given by the anchors' spread; with anchors together it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var lp = Transform.LocalPosition;
            return new Vector2(lp.X, lp.Y) - _reference;
        }
        set
        {
            var lp = Transform.LocalPosition;
            var position = _reference + value;
            Transform.LocalPosition = new Vector3(position, lp.Z);
        }
    }

    /// <summary>Width and height; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentRect());
        set => SizeDelta = value - ParentRect().Size * (_anchorMax - _anchorMin);
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Draw the children only inside this rectangle (and take presses there only).</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set => Change(ref _clipsChildren, value);
    }

    /// <summary>
    /// While this object is shown, presses that land on nothing above it or inside it are eaten here:
    /// an open dialog panel sets it so nothing below hears them.
    /// </summary>
    public bool BlocksBelow { get; set; }

    /// <summary>An extra scale about the pivot for looks (a pressed button); not part of the transform.</summary>
    public float VisualScale
    {
        get => _visualScale;
        set => Change(ref _visualScale, value);
    }

    /// <summary>The rectangle in this object's own space: the pivot is the origin, y up.</summary>
    public Rect Rect => _laidOut ? _rect : LocalRect(ParentRect());

    /// <summary>Axis-aligned bounds on the canvas in draw pixels (origin top-left, y down).</summary>
    public Rect CanvasRect => Canvas.Bounds(Rect, CanvasMatrix);

    /// <summary>The pivot's place on the canvas in draw pixels.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, CanvasMatrix);

    /// <summary>From this object's space to canvas draw pixels.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            if (_laidOut)
                return _matrix;
            var parent = SceneObject.Parent?.GetComponent<RectTransform>();
            var parentMatrix = parent?.CanvasMatrix ?? Canvas.UiToCanvasMatrix;
            return LocalMatrix(Transform, _visualScale) * parentMatrix;
        }
    }

    /// <summary>Stretches this rectangle over the whole parent, inset by <paramref name="inset"/>.</summary>
    public void Stretch(Borders inset = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(inset.Left, inset.Bottom), new Vector2(-inset.Right, -inset.Top));
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), at an offset, with a size.</summary>
    public void Anchor(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    internal static Matrix3x2 LocalMatrix(Transform t, float extraScale)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X * extraScale, s.Y * extraScale)
            * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    internal Vector2 SizeIn(Rect parentRect) => parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    internal Rect LocalRect(Rect parentRect)
    {
        var size = SizeIn(parentRect);
        var min = -_pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 ReferenceIn(Rect parentRect) => parentRect.Min + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    // A new rectangle starts at its anchors' reference point (anchored position zero).
    internal override void Attached()
    {
        _reference = ReferenceIn(ParentRect());
        var lp = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_reference, lp.Z);
    }

    // ---- the layout pass ------------------------------------------------------------------------

    internal bool IsLaidOut => _laidOut;

    internal Rect LaidRect => _rect;

    internal Matrix3x2 LaidMatrix => _matrix;

    /// <summary>The clip the children are drawn and hit inside, in canvas pixels.</summary>
    internal Rect ChildClip => _childClip;

    /// <summary>Places this rectangle in its parent's: keeps the anchored position when the reference point moved, then stores rectangle and matrix.</summary>
    internal void Lay(Rect parentRect, Matrix3x2 parentMatrix)
    {
        var reference = ReferenceIn(parentRect);
        if (reference != _reference)
        {
            var lp = Transform.LocalPosition;
            var moved = new Vector2(lp.X, lp.Y) + (reference - _reference);
            Transform.LocalPosition = new Vector3(moved, lp.Z);
            _reference = reference;
        }
        _parentRect = parentRect;
        _rect = LocalRect(parentRect);
        _matrix = LocalMatrix(Transform, _visualScale) * parentMatrix;
        _laidOut = true;
    }

    /// <summary>Stores the rectangle again after a layout group fitted this one to its children.</summary>
    internal void Refit(Rect rect) => _rect = rect;

    internal void SetChildClip(Rect clip) => _childClip = clip;

    /// <summary>The widgets on this object, in the order added.</summary>
    internal List<UiWidget> Widgets => _widgets;

    internal List<UiSelectable> Selectables => _selectables;

    /// <summary>Layout groups and scroll views on this object, in the order added: they place the children.</summary>
    internal List<Component> Arrangers => _arrangers;

    internal AlphaGroup? Group => _group;

    /// <summary>Brings the parts up to date; components are only ever added, so a changed count is the sign.</summary>
    internal void RefreshParts()
    {
        var components = SceneObject.ComponentList;
        if (components.Count == _partsSeen)
            return;
        _partsSeen = components.Count;
        _widgets.Clear();
        _selectables.Clear();
        _arrangers.Clear();
        _group = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiWidget widget:
                    _widgets.Add(widget);
                    if (widget is UiSelectable selectable)
                        _selectables.Add(selectable);
                    else if (widget is UiScrollView)
                        _arrangers.Add(widget);
                    break;
                case AlphaGroup group:
                    _group ??= group;
                    break;
                case LayoutGroup layout:
                    _arrangers.Add(layout);
                    break;
            }
        }
    }

    /// <summary>A layout group's placement: anchored at the parent's lower-left corner, with a size.</summary>
    internal void SetByLayout(Vector2 size, Vector2 anchoredPosition, Rect parentRect)
    {
        _anchorMin = _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        _reference = parentRect.Min;
        var lp = Transform.LocalPosition;
        var position = _reference + anchoredPosition;
        if (lp.X != position.X || lp.Y != position.Y)
            Transform.LocalPosition = new Vector3(position, lp.Z);
    }

    // New anchors or pivot keep the anchored position: the transform moves with the reference point.
    private void Reanchor(Vector2 min, Vector2 max, Vector2 pivot)
    {
        if (min == _anchorMin && max == _anchorMax && pivot == _pivot)
            return;
        if (SceneObject is null)
        {
            (_anchorMin, _anchorMax, _pivot) = (min, max, pivot);
            return;
        }
        var anchored = AnchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        _pivot = pivot;
        _reference = ReferenceIn(ParentRect());
        AnchoredPosition = anchored;
        World.TouchLayout();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + _sizeDelta * _pivot;
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        TouchLayout();
    }

    /// <summary>The parent's rectangle in the parent's space; the whole canvas for a top object.</summary>
    internal Rect ParentRect()
    {
        if (_laidOut)
            return _parentRect;
        var parent = SceneObject.Parent?.GetComponent<RectTransform>();
        return parent?.Rect ?? Canvas.FullRect;
    }
}
