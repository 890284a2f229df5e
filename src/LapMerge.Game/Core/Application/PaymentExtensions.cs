using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Application;

/// <summary>Pay or say why: the one way a button buys something with a currency.</summary>
public static class PaymentExtensions
{
    /// <summary>
    /// Charges (value, unit) in <paramref name="currency"/>; when paid, runs <paramref name="onPaid"/>
    /// and then tells that currency's counters to refresh; when the player is short, shows the
    /// not-enough notice for it. Without an application manager nothing is paid and nothing said.
    /// </summary>
    public static bool PayOrSayWhy(this ApplicationManager? app, double value, int unit, CurrencyId currency, Action onPaid)
    {
        ArgumentNullException.ThrowIfNull(onPaid);
        if (app is null)
            return false;
        if (!app.IsMinusCurrency(value, unit, currency))
        {
            app.AlertNotEnoughCurrency(currency);
            return false;
        }
        onPaid();
        // A coca payment has told its counters already.
        if (RefreshOf(currency) is { } refresh)
            app.PostActionEvent(refresh);
        return true;
    }

    /// <summary>The event on which the counters of <paramref name="currency"/> refresh after a payment.</summary>
    public static ActionEventId? RefreshOf(CurrencyId currency) => currency switch
    {
        CurrencyId.Cash => ActionEventId.RefreshUICoins,
        CurrencyId.Diamonds => ActionEventId.RefreshUIDiamonds,
        _ => null,
    };
}
