using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Core.Numbers;

/// <summary>
/// The amount texts of the interface: a mantissa, then its unit's suffix ("$" first for cash).
/// Owns one reused builder and the cached balance texts, which are rebuilt only when the unit or
/// the whole part of the balance changes, so a balance counter refreshed every frame allocates
/// nothing while its text stays the same.
/// </summary>
public sealed class AmountTexts
{
    public const string CashPrefix = "$";

    private readonly Unit _Unit;
    private readonly StringFast _StringFast = new(32);

    private string _CoinsText = CashPrefix + "0";
    private double _CoinsUpdate;
    private int _CoinsUnit;

    private string _CocaText = "0";
    private double _CocaUpdate;
    private int _CocaUnit;

    public AmountTexts(Unit unit)
    {
        _Unit = unit ?? throw new ArgumentNullException(nameof(unit));
    }

    public string AppendFromUnit(int value, int unit)
    {
        _StringFast.Clear().Append(value);
        return AppendSuffix(unit);
    }

    public string AppendFromUnit(double value, int unit)
    {
        _StringFast.Clear().Append(value);
        return AppendSuffix(unit);
    }

    public string AppendFromUnit(double value, int unit, int decimal_number)
    {
        _StringFast.Clear().Append(value, decimal_number);
        return AppendSuffix(unit);
    }

    public string AppendFromCashUnit(double value, int unit)
    {
        _StringFast.Clear().Append(CashPrefix).Append(value);
        return AppendSuffix(unit);
    }

    public string AppendFromCashUnit(double value, int unit, int decimal_number)
    {
        _StringFast.Clear().Append(CashPrefix).Append(value, decimal_number);
        return AppendSuffix(unit);
    }

    /// <summary>The coin balance in cash form, cached on the unit and the whole part of the value.</summary>
    public string GetPlayerCoinsText(double value, int unit) =>
        Cached(ref _CoinsText, ref _CoinsUpdate, ref _CoinsUnit, value, unit, cash: true);

    /// <summary>The coca balance in plain form, cached like the coin text.</summary>
    public string GetPlayerCocaText(double value, int unit) =>
        Cached(ref _CocaText, ref _CocaUpdate, ref _CocaUnit, value, unit, cash: false);

    // The text is compared on the whole part while it rounds half to even, so 12.4 and 12.6 share a text.
    private string Cached(ref string text, ref double cachedValue, ref int cachedUnit, double value, int unit, bool cash)
    {
        if (unit == cachedUnit && Math.Truncate(value) == Math.Truncate(cachedValue))
            return text;
        text = cash ? AppendFromCashUnit(value, unit) : AppendFromUnit(value, unit);
        cachedValue = value;
        cachedUnit = unit;
        return text;
    }

    private string AppendSuffix(int unit)
    {
        if (unit > 0)
            _StringFast.Append(_Unit.GetExtensionWithIndex(unit - 1));
        return _StringFast.ToString();
    }
}
