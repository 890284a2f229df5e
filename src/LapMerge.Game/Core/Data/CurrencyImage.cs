using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>Icons of the payment kinds, for price buttons and the bonus balloon.</summary>
public sealed class CurrencyImage(IReadOnlyList<CurrencyProperties> currencies)
{
    private readonly IconTable<CurrencyId> _icons = new(currencies.Select(r => (r.CurrencyId, r.IconCurrency)));

    public IReadOnlyList<CurrencyProperties> _Currencies { get; } = currencies;

    /// <summary>The icon of the first row of <paramref name="id"/>; null (no sprite) when there is none.</summary>
    public ImageData? GetIconCurrency(CurrencyId id) => _icons.First(id);
}
