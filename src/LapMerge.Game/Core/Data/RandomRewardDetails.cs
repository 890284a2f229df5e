namespace LapMerge.Game.Core.Data;

/// <summary>An item level that may come out of a box, with its relative weight.</summary>
public sealed record RandomRewardDetails(int ItemLevel, int Percent);
