using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>One picture per item level; several sets of the same levels exist (idle, on the track).</summary>
public sealed class ItemNodeImage(IReadOnlyList<ItemProperties> items)
{
    private readonly IconTable<int> _icons = new(items.Select(i => (i.Level, i.Icon)));

    public IReadOnlyList<ItemProperties> _Item { get; } = items;

    /// <summary>The icon of the first entry of <paramref name="level"/>; null (no picture) when there is none.</summary>
    public ImageData? GetIcon(int level) => _icons.First(level);

    /// <summary>A set whose picture <c>i</c> is the one of level <c>i + 1</c>.</summary>
    public static ItemNodeImage FromLevels(IReadOnlyList<ImageData> pictures)
    {
        var items = new ItemProperties[pictures.Count];
        for (int i = 0; i < items.Length; i++)
            items[i] = new ItemProperties(i + 1, pictures[i]);
        return new ItemNodeImage(items);
    }
}
