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
    public string GetPlayerCoinsText(double value, int unit)
    {
        if (unit == _CoinsUnit && Math.Truncate(value) == Math.Truncate(_CoinsUpdate))
            return _CoinsText;
        _CoinsText = AppendFromCashUnit(value, unit);
        _CoinsUpdate = value;
        _CoinsUnit = unit;
        return _CoinsText;
    }

    /// <summary>The coca balance in plain form, cached like the coin text.</summary>
    public string GetPlayerCocaText(double value, int unit)
    {
        if (unit == _CocaUnit && Math.Truncate(value) == Math.Truncate(_CocaUpdate))
            return _CocaText;
        _CocaText = AppendFromUnit(value, unit);
        _CocaUpdate = value;
        _CocaUnit = unit;
        return _CocaText;
    }

    private string AppendSuffix(int unit)
    {
        if (unit > 0)
            _StringFast.Append(_Unit.GetExtensionWithIndex(unit - 1));
        return _StringFast.ToString();
    }
}
