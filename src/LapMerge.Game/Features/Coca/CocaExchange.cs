using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Features.Coca;

/// <summary>
/// The amount of coca chosen at the exchange and its coin cost, both big numbers. The buttons
/// change the amount; every change recomputes the cost, except the maximum, whose cost is the
/// balance itself: recomputed as amount × rate it can land a hair above the balance and refuse.
/// </summary>
public sealed class CocaExchange
{
    public CocaExchange(double coinExchange = GameConfig.CoinExchangeForCoca) => _CoinExchange = coinExchange;

    /// <summary>Coins per coca.</summary>
    public double _CoinExchange { get; }

    /// <summary>The chosen amount of coca (mantissa); the maximum can leave a fraction.</summary>
    public double _ExchangeValue { get; private set; }

    public int _ExchangeUnit { get; private set; }

    /// <summary>The coin cost of the chosen amount (mantissa).</summary>
    public double _Coin { get; private set; }

    public int _CoinUnit { get; private set; }

    /// <summary>The balance covers the cost.</summary>
    public bool IsAffordable(double coins, int coinUnit) => NumberUtils.IsEqualOrSmaller(coins, coinUnit, _Coin, _CoinUnit);

    /// <summary>One coca when the balance buys one, else none.</summary>
    public void MinValue(double coins, int coinUnit) =>
        SetAmount(NumberUtils.IsEqualOrSmaller(coins, coinUnit, _CoinExchange, 0) ? 1 : 0, 0);

    /// <summary>One more, with no upper bound: an amount past the balance shows as unaffordable.</summary>
    public void PlusValue()
    {
        double value = _ExchangeValue;
        int unit = _ExchangeUnit;
        NumberUtils.AddValue(ref value, ref unit, 1, 0);
        SetAmount(value, unit);
    }

    /// <summary>One less, never below zero.</summary>
    public void MinusValue()
    {
        NumberUtils.MinusValue(_ExchangeValue, _ExchangeUnit, 1, 0, out double value, out int unit);
        SetAmount(value, unit);
    }

    /// <summary>All the balance buys, fraction included; it costs exactly the balance.</summary>
    public void MaxValue(double coins, int coinUnit)
    {
        NumberUtils.GetTimesValue(coins, coinUnit, _CoinExchange, 0, out double value, out int unit);
        _ExchangeValue = value;
        _ExchangeUnit = unit;
        _Coin = coins;
        _CoinUnit = coinUnit;
    }

    /// <summary>
    /// Pays the cost from <paramref name="coins"/> and adds the amount to <paramref name="coca"/>,
    /// then picks the minimum again for what is left. False, changing nothing, when the balance
    /// does not cover the cost.
    /// </summary>
    public bool ExchangeValue(ref double coins, ref int coinUnit, ref double coca, ref int cocaUnit)
    {
        if (!IsAffordable(coins, coinUnit))
            return false;
        NumberUtils.MinusValue(coins, coinUnit, _Coin, _CoinUnit, out coins, out coinUnit);
        NumberUtils.AddValue(ref coca, ref cocaUnit, _ExchangeValue, _ExchangeUnit);
        MinValue(coins, coinUnit);
        return true;
    }

    private void SetAmount(double value, int unit)
    {
        _ExchangeValue = value;
        _ExchangeUnit = unit;
        double cost = 0;
        int costUnit = 0;
        NumberUtils.GetRealExchangeCoins(ref cost, ref costUnit, value, unit, _CoinExchange, 0);
        _Coin = cost;
        _CoinUnit = costUnit;
    }
}
