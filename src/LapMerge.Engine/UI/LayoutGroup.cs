/*
 * Lines up an object's direct children in a row or a column. The property setters only store a
 * value and request a layout; the placing happens in Arrange, which collects the children,
 * measures them, optionally resizes the object, then positions each child through
 * RectTransform.SetByLayout. Subclasses choose the axis through IsHorizontal. Callers must carry
 * on with the rectangle Arrange returns, since fitting can replace the one passed in.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;

namespace LapMerge.Engine.UI;

/// <summary>
/// Places the shown children one after another along an axis, each keeping its own size. Runs in
/// the canvas's layout pass, so children switched on or off close up in the same frame.
/// </summary>
public abstract class LayoutGroup : Component
{
    private float _spacing;
    private Borders _padding;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Center;
    private VerticalAlignment _vertical = VerticalAlignment.Middle;
    private bool _expand;
    private bool _fit;

    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public Borders Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    public HorizontalAlignment ChildHorizontalAlignment
    {
        get => _horizontal;
        set => Change(ref _horizontal, value);
    }

    public VerticalAlignment ChildVerticalAlignment
    {
        get => _vertical;
        set => Change(ref _vertical, value);
    }

    /// <summary>Stretch the children across the other axis to fill the padded rectangle.</summary>
    public bool ExpandChildren
    {
        get => _expand;
        set => Change(ref _expand, value);
    }

    /// <summary>Grow or shrink this object along the axis to hold its children exactly (scrolled content).</summary>
    public bool FitContent
    {
        get => _fit;
        set => Change(ref _fit, value);
    }

    /// <summary>
    /// An equal value returns before TouchLayout, so setting the same value repeatedly requests no
    /// new layout.
    /// </summary>
    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        TouchLayout();
    }

    protected abstract bool IsHorizontal { get; }

    /// <summary>
    /// Scratch list reused by each Arrange call; its contents mean nothing between calls.
    /// </summary>
    private readonly List<RectTransform> _items = [];

    /// <summary>Places the children inside <paramref name="rect"/> and returns this object's rectangle after any fitting.</summary>
    internal Rect Arrange(RectTransform? own, Rect parentRect, Rect rect)
    {
        _items.Clear();
        var children = SceneObject.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // An inactive or dead child, or one without a RectTransform, takes neither a slot nor
            // a gap.
            if (child.ActiveSelf && child.IsAlive && child.FindRectTransform() is { } crt)
                _items.Add(crt);
        }
        bool horizontal = IsHorizontal;
        var pad = Padding;
        float total = 0f;
        for (int i = 0; i < _items.Count; i++)
            total += horizontal ? _items[i].SizeDelta.X : _items[i].SizeDelta.Y;
        // Gaps lie only between children: three of 50 with spacing 10 give 150 + 20 = 170. The
        // check keeps an empty list from subtracting a gap.
        if (_items.Count > 1)
            total += Spacing * (_items.Count - 1);

        if (FitContent && own is not null)
        {
            var size = own.SizeIn(parentRect);
            var want = horizontal ? new Vector2(total + pad.Horizontal, size.Y) : new Vector2(size.X, total + pad.Vertical);
            // SizeDelta excludes the part of the size that comes from the anchors' spread, so the
            // difference is added instead of assigning the wanted size. With 200 from the anchors
            // and a SizeDelta of 100, wanting 360 adds 60 and gives 160.
            own.SizeDelta += want - size;
            rect = own.LocalRect(parentRect);
            own.Refit(rect);
        }

        var inner = new Rect(rect.X + pad.Left, rect.Y + pad.Bottom, rect.Width - pad.Horizontal, rect.Height - pad.Vertical);
        // The cursor is the left edge of the next child in a row, but the top edge in a column,
        // because y points up. Centred content of 170 in a width of 300 starts 65 in; content that
        // is too long spills equally past both ends.
        float cursor = horizontal
            ? ChildHorizontalAlignment switch
            {
                HorizontalAlignment.Left => inner.Min.X,
                HorizontalAlignment.Right => inner.Max.X - total,
                _ => inner.Min.X + (inner.Width - total) / 2f,
            }
            : ChildVerticalAlignment switch
            {
                VerticalAlignment.Top => inner.Max.Y,
                VerticalAlignment.Bottom => inner.Min.Y + total,
                _ => inner.Max.Y - (inner.Height - total) / 2f,
            };

        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var size = item.SizeDelta;
            // Only the cross size is replaced, so the total measured along the axis still holds.
            if (ExpandChildren)
                size = horizontal ? new Vector2(size.X, inner.Height) : new Vector2(inner.Width, size.Y);
            Vector2 min;
            if (horizontal)
            {
                min = new Vector2(cursor, CrossStart(inner.Min.Y, inner.Height, size.Y));
                cursor += size.X + Spacing;
            }
            else
            {
                // The rectangle needs its lower edge, so the child's height comes off the cursor.
                min = new Vector2(CrossStartX(inner.Min.X, inner.Width, size.X), cursor - size.Y);
                cursor -= size.Y + Spacing;
            }
            // Anchored at the parent's lower-left corner, so the anchored position is the offset from it.
            item.SetByLayout(size, min - rect.Min + size * item.Pivot, rect);
        }
        return rect;
    }

    /// <summary>
    /// Vertical placement of a child within a row; a middle-aligned child taller than the row
    /// overhangs equally above and below.
    /// </summary>
    private float CrossStart(float min, float length, float size) => ChildVerticalAlignment switch
    {
        VerticalAlignment.Top => min + length - size,
        VerticalAlignment.Bottom => min,
        _ => min + (length - size) / 2f,
    };

    private float CrossStartX(float min, float length, float size) => ChildHorizontalAlignment switch
    {
        HorizontalAlignment.Left => min,
        HorizontalAlignment.Right => min + length - size,
        _ => min + (length - size) / 2f,
    };
}
