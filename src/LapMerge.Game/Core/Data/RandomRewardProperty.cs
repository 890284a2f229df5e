namespace LapMerge.Game.Core.Data;

/// <summary>Box contents for one highest unlocked item level.</summary>
public sealed record RandomRewardProperty(int Level, IReadOnlyList<RandomRewardDetails> Details);
