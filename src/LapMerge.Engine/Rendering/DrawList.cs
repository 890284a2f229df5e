namespace LapMerge.Engine.Rendering;

/// <summary>
/// The frame's drawing, in draw order (later commands paint over earlier ones). The engine clears
/// and refills it after the end of each frame; its storage is reused so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private readonly int[] _countByKind = new int[Enum.GetValues<DrawCommandKind>().Length];

    public int Count { get; private set; }

    /// <summary>Frames built so far; a backend can skip redrawing an unchanged list by comparing it.</summary>
    public long Version { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => new(_items, 0, Count);

    public int CountOf(DrawCommandKind kind) => _countByKind[(int)kind];

    public void Clear()
    {
        // Drop references so pictures and strings of old frames are not kept alive.
        Array.Clear(_items, 0, Count);
        Array.Clear(_countByKind);
        Count = 0;
        Version++;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
        _countByKind[(int)command.Kind]++;
    }

    /// <summary>A copy of the commands of one kind, for tests and debugging.</summary>
    public List<DrawCommand> OfKind(DrawCommandKind kind)
    {
        var list = new List<DrawCommand>();
        foreach (ref readonly var c in Commands)
            if (c.Kind == kind)
                list.Add(c);
        return list;
    }
}
