/*
 * Distinguishes payment kinds by number; an unset value reads as Diamonds.
 */
namespace LapMerge.Game.Core.Ids;

/// <summary>Payment kinds.</summary>
public enum CurrencyId
{
    Diamonds = 0,
    Coca = 1,
    Cash = 2,
    Ads = 3,
    Lock = 4,
}
