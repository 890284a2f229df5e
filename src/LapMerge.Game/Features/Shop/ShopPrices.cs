using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Features.Shop;

/// <summary>The one price rule of the shop rows and the box button: a base less its discount, grown by each earlier purchase.</summary>
public static class ShopPrices
{
    /// <summary>
    /// The discount of <paramref name="kind"/> as a fraction (0.05 = 5 %): its coefficient raised to
    /// the saved upgrade level, in percent. Exactly 0 before the first upgrade or without the row.
    /// </summary>
    public static double Discount(EquipmentId kind)
    {
        int level = PlayerData.GetEquipmentUpgrade(kind);
        if (level <= 0)
            return 0;
        var row = Singleton<GameData>.InstanceAlive()?.EquipmentData?.GetData(kind);
        return row is null ? 0 : Math.Pow(row.UpgradeCoefficient, level) / 100.0;
    }

    /// <summary>(base − base × discount) × coefficient^times at the base's unit, moved up while above the top mantissa.</summary>
    public static (double Value, int Unit) Grown(double value, int unit, double discount, float coefficient, int times)
    {
        double grown = (value - value * discount) * Math.Pow(coefficient, times);
        NumberUtils.FixUnit(ref grown, ref unit);
        return (grown, unit);
    }

    /// <summary>
    /// The most purchases (steps of <paramref name="coefficient"/>) after which a price starting at
    /// <paramref name="value"/> at <paramref name="unit"/> is still an amount the game keeps; no
    /// limit for a price that does not grow.
    /// </summary>
    public static int MaxTimes(double value, int unit, float coefficient)
    {
        if (!(coefficient > 1f) || !(value > 0) || !double.IsFinite(value))
            return int.MaxValue;
        double room = Math.Log(NumberUtils.MaxNormalValue) + (NumberUtils.MaxUnit - unit) * Math.Log(NumberUtils.UnitBase) - Math.Log(value);
        double times = Math.Floor(room / Math.Log(coefficient));
        return times <= 0 ? 0 : times >= int.MaxValue ? int.MaxValue : (int)times;
    }

    /// <summary>The next price after one more purchase: this one times the coefficient, moved up as needed.</summary>
    public static (double Value, int Unit) Next(double value, int unit, float coefficient)
    {
        double next = value * coefficient;
        NumberUtils.FixUnit(ref next, ref unit);
        return (next, unit);
    }
}
