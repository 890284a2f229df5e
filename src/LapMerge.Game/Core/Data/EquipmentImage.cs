using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>Icons of the equipment rows.</summary>
public sealed class EquipmentImage(IReadOnlyList<EquipmentProperties> equipment)
{
    public IReadOnlyList<EquipmentProperties> _Equipment { get; } = equipment;

    /// <summary>The icon of the first entry of <paramref name="id"/>; null when there is none.</summary>
    public ImageData? GetIcon(EquipmentId id)
    {
        foreach (var entry in _Equipment)
            if (entry.id == id)
                return entry.Texture;
        return null;
    }
}
