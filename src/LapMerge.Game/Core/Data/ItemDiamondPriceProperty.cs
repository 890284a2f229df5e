namespace LapMerge.Game.Core.Data;

/// <summary>What one item level costs while it is sold for diamonds.</summary>
public sealed record ItemDiamondPriceProperty(int Level, int Price);
