using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Core.Data;

/// <summary>One equipment kind: its effect base, its price and how the price grows.</summary>
public sealed record EquipmentData
{
    public string Name { get; init; } = "";
    public EquipmentId AbilityId { get; init; }
    public CurrencyId CurrencyId { get; init; } = CurrencyId.Cash;

    /// <summary>Effect at upgrade level n is this raised to n (percent).</summary>
    public float UpgradeCoefficient { get; init; }

    public float Price { get; init; }
    public int PriceUnit { get; init; }
    public float PriceCoefficient { get; init; }
    public int UpgradeFromLevel { get; init; }

    /// <summary>Highest upgrade level; 0 or less means no cap.</summary>
    public int MaxLevel { get; init; }

    /// <summary>
    /// The effect of <paramref name="data"/> at <paramref name="upgradeLevel"/>: its coefficient raised
    /// to that level, as a big number moved up while the mantissa is above 1,000,000. Level 0 gives 1.
    /// Missing equipment has no effect at all: (0, 0).
    /// </summary>
    public static void GetProfit(EquipmentData? data, int upgradeLevel, out double value, out int unit)
    {
        unit = 0;
        if (data is null)
        {
            value = 0;
            return;
        }

        value = Math.Pow(data.UpgradeCoefficient, Math.Max(0, upgradeLevel));
        NumberUtils.FixUnit(ref value, ref unit);
    }
}
