namespace LapMerge.Engine.Rendering;

/// <summary>
/// The switched-on drawables of the world and the interface, kept in one order (layer, order, then
/// the order switched on). The draw list is painted bottom to top from it and presses are tested top
/// to bottom along it. It sorts only after something was added or re-keyed.
/// </summary>
public sealed class PaintOrder
{
    private static readonly Comparison<Drawable> BySortKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);

    private readonly List<Drawable> _items = [];
    private long _sequence;
    private bool _sorted = true;

    /// <summary>Changes whenever the order changes (something added, removed or re-keyed).</summary>
    public long Version { get; private set; }

    public int Count => _items.Count;

    /// <summary>The drawables bottom to top.</summary>
    public IReadOnlyList<Drawable> Items
    {
        get
        {
            Sort();
            return _items;
        }
    }

    internal void Add(Drawable drawable)
    {
        // It knows where it is listed: no search of the whole order each time a drawing switches on.
        if (drawable.ListedIn == this)
            return;
        drawable.Listed(this, ++_sequence);
        _items.Add(drawable);
        MarkUnsorted();
    }

    internal void Remove(Drawable drawable)
    {
        if (!_items.Remove(drawable))
            return;
        drawable.Listed(null, drawable.Sequence);
        Version++;
    }

    internal void MarkUnsorted()
    {
        _sorted = false;
        Version++;
    }

    private void Sort()
    {
        if (_sorted)
            return;
        _items.Sort(BySortKey);
        _sorted = true;
    }

    /// <summary>Paints every drawable bottom to top; a broken one is logged once and skipped.</summary>
    internal void Draw(DrawList list, in WorldView view)
    {
        Sort();
        for (int i = 0; i < _items.Count; i++)
        {
            var d = _items[i];
            if (!d.IsActiveAndEnabled)
                continue;
            try
            {
                d.Paint(list, view);
            }
            catch (Exception e)
            {
                // Logged once: a broken drawing would otherwise flood the log every frame.
                if (!d.DrawFailed)
                    Logging.Log.Exception($"drawing {d}", e);
                d.DrawFailed = true;
            }
        }
    }
}
