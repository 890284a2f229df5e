using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>One bonus of the balloon: its kind, its quantity (diamonds, or seconds of income), its picture and its weight.</summary>
public readonly record struct BonusProperty(BonusKeys.BonusId BonusId, int quantity, ImageData? Icon, int Percents);
