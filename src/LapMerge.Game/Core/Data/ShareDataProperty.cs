namespace LapMerge.Game.Core.Data;

/// <summary>The coin prize (mantissa and unit) for unlocking an item level.</summary>
public sealed record ShareDataProperty(int ItemLevel, double ValueReward, int UnitReward);
