using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The icon of one equipment kind.</summary>
public readonly record struct EquipmentProperties(EquipmentId id, ImageData? Texture);
