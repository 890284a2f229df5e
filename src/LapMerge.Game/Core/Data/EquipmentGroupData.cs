using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The equipment kinds of the shop, in the order the shop lists them.</summary>
public sealed class EquipmentGroupData(IReadOnlyList<EquipmentData> equipmentData)
{
    public IReadOnlyList<EquipmentData> _EquipmentData { get; } = equipmentData;

    /// <summary>The first record of <paramref name="kind"/>, or null.</summary>
    public EquipmentData? GetData(EquipmentId kind)
    {
        foreach (EquipmentData data in _EquipmentData)
        {
            if (data.AbilityId == kind)
                return data;
        }
        return null;
    }

    public int GetSize() => _EquipmentData.Count;

    /// <summary>The record at <paramref name="index"/>, or null outside the table.</summary>
    public EquipmentData? GetData(int index) =>
        index >= 0 && index < _EquipmentData.Count ? _EquipmentData[index] : null;
}
