namespace LapMerge.Game.Core.Data;

/// <summary>A pack of the diamond shop: what it grants and what its row shows.</summary>
/// <param name="Value">Diamonds granted.</param>
/// <param name="DescriptionSalePercent">The sale badge's text; empty for no badge.</param>
/// <param name="PriceOffline">The text shown as the pack's price.</param>
public sealed record DiamondPackData(int Value, string DescriptionSalePercent, string PriceOffline);
