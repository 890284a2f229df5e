using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>Icons of the equipment rows.</summary>
public sealed class EquipmentImage(IReadOnlyList<EquipmentProperties> equipment)
{
    private readonly IconTable<EquipmentId> _icons = new(equipment.Select(e => (e.id, e.Texture)));

    public IReadOnlyList<EquipmentProperties> _Equipment { get; } = equipment;

    /// <summary>The icon of the first entry of <paramref name="id"/>; null when there is none.</summary>
    public ImageData? GetIcon(EquipmentId id) => _icons.First(id);
}
