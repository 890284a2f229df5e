namespace LapMerge.Game.Core.Ids;

/// <summary>
/// Home of the payment kinds (<see cref="CurrencyId"/>). Payments switch on the number alone, so
/// there is no key table.
/// </summary>
public static class CurrencyKeys
{
}
