namespace LapMerge.Game.Core.Data;

/// <summary>One suffix of the big-number unit table: entry u − 1 is the suffix of unit u.</summary>
public sealed record UnitProperty(int Id, string Extension);
