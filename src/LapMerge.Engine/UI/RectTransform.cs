using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// The anchored rectangle of an interface object. Interface space is canvas pixels with y up and the
/// origin at the canvas's bottom-left, like the world; anchors and pivot run 0..1 from bottom-left
/// to top-right of the parent's rectangle. The object's <see cref="Transform"/> holds the pivot's
/// place, its rotation and scale, so moves, scales and shakes of the transform work on widgets too.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;

    // The anchor point and the position last written to the transform: a transform moved since
    // (by a tween, say) carries the anchored position with it.
    private Vector2 _lastReference;
    private Vector2 _lastWritten;
    private bool _placed;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeAnchors(value, _anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeAnchors(_anchorMin, value);
    }

    /// <summary>The point of the rectangle the transform's position stands for (0..1 each way).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>Size minus the part given by the anchors' spread; with anchors together it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            TakeTransformMove();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            Place(ParentRect());
        }
    }

    /// <summary>Width and height; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentRect());
        set => _sizeDelta = value - ParentRect().Size * (_anchorMax - _anchorMin);
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>Draw the children only inside this rectangle (and take presses there only).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// While this object is shown, presses that land on nothing above it or inside it are eaten here:
    /// an open dialog panel sets it so nothing below hears them.
    /// </summary>
    public bool BlocksBelow { get; set; }

    /// <summary>An extra scale about the pivot for looks (a pressed button); not part of the transform.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>The rectangle in this object's own space: the pivot is the origin, y up.</summary>
    public Rect Rect => LocalRect(ParentRect());

    /// <summary>Axis-aligned bounds on the canvas in draw pixels (origin top-left, y down).</summary>
    public Rect CanvasRect
    {
        get
        {
            var m = CanvasMatrix;
            var r = Rect;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.X, r.Bottom), m);
            var d = Vector2.Transform(new Vector2(r.Right, r.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The pivot's place on the canvas in draw pixels.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, CanvasMatrix);

    /// <summary>From this object's space to canvas draw pixels.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var parent = SceneObject.Parent?.GetComponent<RectTransform>();
            var parentMatrix = parent?.CanvasMatrix ?? Canvas.UiToCanvasMatrix;
            return LocalMatrix(Transform, VisualScale) * parentMatrix;
        }
    }

    /// <summary>Stretches this rectangle over the whole parent, inset by <paramref name="inset"/>.</summary>
    public void Stretch(Borders inset = default)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(inset.Left, inset.Bottom), new Vector2(-inset.Right, -inset.Top));
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), at an offset, with a size.</summary>
    public void Anchor(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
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

    /// <summary>Puts the transform where the anchors in <paramref name="parentRect"/> say; the layout pass calls this every frame.</summary>
    internal void Place(Rect parentRect)
    {
        TakeTransformMove();
        var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var position = reference + _anchoredPosition;
        var t = Transform;
        var lp = t.LocalPosition;
        if (lp.X != position.X || lp.Y != position.Y)
            t.LocalPosition = new Vector3(position, lp.Z);
        _lastReference = reference;
        _lastWritten = position;
        _placed = true;
    }

    /// <summary>A layout group's placement: anchored at the parent's lower-left corner, with a size.</summary>
    internal void SetByLayout(Vector2 size, Vector2 anchoredPosition, Rect parentRect)
    {
        _anchorMin = _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        _placed = false;
        _anchoredPosition = anchoredPosition;
        Place(parentRect);
    }

    private void TakeTransformMove()
    {
        if (!_placed)
            return;
        var lp = Transform.LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (now != _lastWritten)
        {
            _anchoredPosition = now - _lastReference;
            _lastWritten = now;
        }
    }

    private void ChangeAnchors(Vector2 min, Vector2 max)
    {
        TakeTransformMove();
        _anchorMin = min;
        _anchorMax = max;
        if (_placed)
            Place(ParentRect());
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        Place(ParentRect());
    }

    /// <summary>The parent's rectangle in the parent's space; the whole canvas for a top object.</summary>
    internal Rect ParentRect()
    {
        var parent = SceneObject.Parent?.GetComponent<RectTransform>();
        return parent?.Rect ?? Canvas.FullRect;
    }
}
