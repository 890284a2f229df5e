using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Board;

/// <summary>The closed-box pictures by kind.</summary>
public sealed class BoxData(IReadOnlyList<BoxProperty> boxProperties)
{
    public IReadOnlyList<BoxProperty> _BoxProperties { get; } = boxProperties;

    /// <summary>The picture of the first row of that kind; null (no picture) when there is none.</summary>
    public ImageData? GetIcon(BoxType id)
    {
        foreach (var row in _BoxProperties)
            if (row.BoxId == id)
                return row.Icon;
        return null;
    }
}
