using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>Level badges by number: the little plate a board cell shows its item's level on.</summary>
public sealed class NumberIcon(IReadOnlyList<NumberIconProperty> icons)
{
    private readonly IconTable<int> _table = new(icons.Select(r => (r.id, (ImageData?)r.icon)));

    public IReadOnlyList<NumberIconProperty> _Icons { get; } = icons;

    /// <summary>The first badge of <paramref name="id"/>; null (no picture) when there is none.</summary>
    public ImageData? GetIcon(int id) => _table.First(id);

    /// <summary>Badge <c>i</c> is the one of number <c>i + 1</c>.</summary>
    public static NumberIcon FromNumbers(IReadOnlyList<ImageData> badges)
    {
        var icons = new NumberIconProperty[badges.Count];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = new NumberIconProperty(i + 1, badges[i]);
        return new NumberIcon(icons);
    }
}
