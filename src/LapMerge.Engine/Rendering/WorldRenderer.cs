namespace LapMerge.Engine.Rendering;

/// <summary>
/// Keeps the switched-on world drawings and paints them into the draw list: sprites sorted by layer
/// and order first, then world text sorted the same way.
/// </summary>
public sealed class WorldRenderer
{
    private static readonly Comparison<WorldDrawable> BySortKey = (a, b) => a.SortKey.CompareTo(b.SortKey);

    private readonly List<WorldDrawable> _sprites = [];
    private readonly List<WorldDrawable> _texts = [];
    private long _sequence;

    public int SpriteCount => _sprites.Count;

    public int TextCount => _texts.Count;

    internal void Register(WorldDrawable drawable)
    {
        var list = drawable is TextRenderer ? _texts : _sprites;
        if (list.Contains(drawable))
            return;
        drawable.Sequence = ++_sequence;
        list.Add(drawable);
    }

    internal void Unregister(WorldDrawable drawable) => (drawable is TextRenderer ? _texts : _sprites).Remove(drawable);

    internal void Draw(DrawList list, in WorldView view)
    {
        DrawSorted(_sprites, list, view);
        DrawSorted(_texts, list, view);
    }

    private static void DrawSorted(List<WorldDrawable> drawables, DrawList list, in WorldView view)
    {
        drawables.Sort(BySortKey);
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (!d.IsActiveAndEnabled)
                continue;
            try
            {
                d.Draw(list, view);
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
