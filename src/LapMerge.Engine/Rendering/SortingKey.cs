namespace LapMerge.Engine.Rendering;

/// <summary>Where a drawing sits in the paint order: layer first, then order inside the layer, then the order it was switched on.</summary>
internal readonly record struct SortingKey(SortingLayer Layer, int Order, long Sequence) : IComparable<SortingKey>
{
    public int CompareTo(SortingKey other)
    {
        // As numbers: an enum's own CompareTo takes an object and boxes on every comparison of the sort.
        int c = ((int)Layer).CompareTo((int)other.Layer);
        if (c != 0)
            return c;
        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
