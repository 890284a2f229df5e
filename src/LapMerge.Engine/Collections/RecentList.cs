using System.Collections;

namespace LapMerge.Engine.Collections;

/// <summary>
/// The last <see cref="Capacity"/> entries added, oldest first, for what the stand-ins remember so
/// tests can read it: a long headless run keeps a bounded amount, however much it plays.
/// <see cref="Total"/> still counts every entry ever added.
/// </summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    /// <summary>Far more than a test reads back, small enough to stay flat over days of play.</summary>
    public const int DefaultCapacity = 4096;

    private readonly T[] _items;
    private int _start;

    public RecentList(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _items = new T[capacity];
    }

    public int Capacity => _items.Length;

    public int Count { get; private set; }

    /// <summary>Entries added since the list was made or cleared, those dropped included.</summary>
    public long Total { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    /// <summary>Adds <paramref name="item"/>; when full, the oldest entry goes.</summary>
    public void Add(T item)
    {
        Total++;
        if (Count < _items.Length)
        {
            _items[(_start + Count) % _items.Length] = item;
            Count++;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _start = 0;
        Count = 0;
        Total = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
