namespace LapMerge.Game.Core.Data;

/// <summary>One player level: the experience to leave it, the board cells and the track places it gives.</summary>
public sealed record LevelProperty(int Level, int LevelUpExp, int MaxItem, int MaxItemInPlay);
