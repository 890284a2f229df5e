using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>
/// Pictures by key, read in row order: the first row of a key gives its picture, a key without a
/// row gives none. The one look-up behind the currency, equipment, item, badge, language and
/// reward pictures.
/// </summary>
public sealed class IconTable<TKey> where TKey : notnull
{
    private readonly (TKey Key, ImageData? Icon)[] _rows;

    public IconTable(IEnumerable<(TKey Key, ImageData? Icon)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _rows = rows.ToArray();
    }

    public int Count => _rows.Length;

    /// <summary>The picture of the first row of <paramref name="key"/>; null when there is none.</summary>
    public ImageData? First(TKey key)
    {
        foreach (var (rowKey, icon) in _rows)
            if (EqualityComparer<TKey>.Default.Equals(rowKey, key))
                return icon;
        return null;
    }
}
