namespace LapMerge.Game.Core.Data;

/// <summary>The shop's two bars for one item level: how fast it laps and how well it earns (0 to 1 each).</summary>
public sealed record ItemShopDetailProperty(int Level, string Name, float Speed, float Earning);
