using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;

namespace LapMerge.Game.UI.Kit;

/// <summary>
/// A vertical list of rows that scrolls under the finger: a clipped viewport, a column of rows
/// that grows to hold them, and the rows themselves. Rows are made by the window's own builder
/// the first time they are needed and kept: filling the list again with fewer rows hides the rest,
/// with more rows shows them again before making new ones, so a list refilled on every opening
/// builds its rows once.
/// </summary>
/// <typeparam name="TRow">What the window's builder returns for one row: its widgets, to fill in.</typeparam>
public sealed class RowList<TRow> : Component where TRow : class
{
    private readonly List<(SceneObject Object, TRow Row)> _rows = [];
    private Func<SceneObject, TRow> _build = null!;
    private Action<TRow, int> _bind = null!;
    private Vector2 _rowSize;
    private float _spacing;
    private float _padding;

    internal UiScrollView ScrollView { get; private set; } = null!;
    internal SceneObject Content { get; private set; } = null!;

    /// <summary>Rows shown.</summary>
    public int Count { get; private set; }

    /// <summary>Rows made so far, shown or kept hidden.</summary>
    public int Made => _rows.Count;

    public float ScrollPosition
    {
        get => ScrollView.ScrollPosition;
        set => ScrollView.ScrollPosition = value;
    }

    public float MaxScroll => ScrollView.MaxScroll;

    /// <summary>Row <paramref name="index"/> (below <see cref="Count"/>).</summary>
    public TRow this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _rows[index].Row;
        }
    }

    /// <summary>The object of row <paramref name="index"/>, for tests and effects that need its place.</summary>
    public SceneObject RowObject(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return _rows[index].Object;
    }

    internal void Attach(UiScrollView scroll, SceneObject content, Vector2 rowSize, float spacing, float padding,
        Func<SceneObject, TRow> build, Action<TRow, int> bind)
    {
        ScrollView = scroll;
        Content = content;
        _rowSize = rowSize;
        _spacing = spacing;
        _padding = padding;
        _build = build;
        _bind = bind;
    }

    /// <summary>Shows <paramref name="count"/> rows, each filled in by the list's bind step with its index.</summary>
    public void Fill(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        while (_rows.Count < count)
            _rows.Add(MakeRow(_rows.Count));
        Count = count;
        for (int i = 0; i < _rows.Count; i++)
            _rows[i].Object.SetActive(i < count);
        // The column would fit itself in the next layout pass; sized now, a scroll set right away is kept.
        var content = Content.GetRectTransform();
        content.SizeDelta = content.SizeDelta with { Y = RowTop(count) - (count > 0 ? _spacing : 0f) + _padding };
        Refresh();
    }

    /// <summary>Fills in the shown rows again (their data changed: a price, a state), making and hiding nothing.</summary>
    public void Refresh()
    {
        for (int i = 0; i < Count; i++)
            _bind(_rows[i].Row, i);
    }

    public void ScrollToTop() => ScrollView.ScrollPosition = 0f;

    /// <summary>Scrolls so row <paramref name="index"/> stands at the top, or as near as the list's length allows.</summary>
    public void ScrollToRow(int index) => ScrollView.ScrollPosition = RowTop(Math.Clamp(index, 0, Count)) - _padding;

    // From the column's top edge to row index's top edge.
    private float RowTop(int index) => _padding + index * (_rowSize.Y + _spacing);

    private (SceneObject, TRow) MakeRow(int index)
    {
        var obj = Content.CreateChild($"Row{index}");
        obj.GetRectTransform().Anchor(Vector2.Zero, Vector2.Zero, _rowSize);
        return (obj, _build(obj));
    }
}
