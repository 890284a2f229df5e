using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The icon of one payment kind.</summary>
public readonly record struct CurrencyProperties(CurrencyId CurrencyId, ImageData? IconCurrency);
