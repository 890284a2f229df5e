/*
 * Covers paying with each kind of currency and adding gold: the balance left, what is saved and
 * which refresh events are posted. Coins and coca are a mantissa with a unit, where one unit is a
 * factor of 1000; diamonds are a plain whole number. Each test builds the AppScene first and sets
 * the balances after it, so that nothing done while building the scene can replace them. The scene
 * collects posted events in app.Posted, which keeps growing through a test, so the order of
 * payments and checks matters.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Tests.Application;

[Collection("GameStatics")]
public sealed class PaymentTests
{
    /// <summary>
    /// Sets the values in memory only. Tests rely on this: a key found in Preferences afterwards
    /// was written by the payment, not by the setup.
    /// </summary>
    private static void SetBalances(double coins, int coinUnit, double coca, int cocaUnit, int diamonds)
    {
        (PlayerData.Coins, PlayerData.CoinUnit) = (coins, coinUnit);
        (PlayerData.Coca, PlayerData.CocaUnit) = (coca, cocaUnit);
        PlayerData.Diamonds = diamonds;
    }

    /// <summary>
    /// A stock of 6 covers 5.9 and loses 5, which leaves 1; at 6.5 the payment is refused although
    /// only 6 would have been taken. A price of 0 is paid even from an empty stock.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 4, false, 4)]
    [InlineData(5.9, 6, true, 1)]   // the whole part of the price is taken
    [InlineData(6.5, 6, false, 6)]  // but the whole price must be covered
    [InlineData(0, 0, true, 0)]
    public void Diamonds_are_compared_as_numbers_and_the_whole_part_is_taken(double price, int stock, bool paid, int left)
    {
        using var app = new AppScene();
        SetBalances(0, 0, 0, 0, stock);

        Assert.Equal(paid, app.App.IsMinusCurrency(price, 0, CurrencyId.Diamonds));
        Assert.Equal(left, PlayerData.Diamonds);
        // A save happens exactly when the payment succeeds, even for a price of 0.
        Assert.Equal(paid, Preferences.HasKey(PlayerData.KeyDiamonds));
        Assert.Empty(app.Posted);
    }

    /// <summary>
    /// In the last row 2 in unit 2 is 2000 in unit 1; less 1500 that leaves 500, which is under
    /// 1000 and so becomes 500,000 in unit 0. Equal amounts leave 0 in unit 0, not 0 in the old
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(999, 1, 1, 2, false, 999, 1)]      // units compare first
    [InlineData(1500, 1, 500, 1, true, 1000, 1)]
    [InlineData(1500, 1, 1500, 1, true, 0, 0)]
    [InlineData(2, 2, 1500, 1, true, 500_000, 0)] // a difference under 1000 moves down a unit
    public void Coins_and_coca_follow_the_big_number_rules(double have, int haveUnit, double price, int priceUnit, bool paid, double left, int leftUnit)
    {
        using var app = new AppScene();
        SetBalances(have, haveUnit, have, haveUnit, 0);

        Assert.Equal(paid, app.App.IsMinusCurrency(price, priceUnit, CurrencyId.Cash));
        Assert.Equal(left, PlayerData.Coins, 6);
        Assert.Equal(leftUnit, PlayerData.CoinUnit);
        // Checked before the coca payment, because that one posts its own refresh while a cash
        // payment posts none.
        Assert.Empty(app.Posted);

        Assert.Equal(paid, app.App.IsMinusCurrency(price, priceUnit, CurrencyId.Coca));
        Assert.Equal(left, PlayerData.Coca, 6);
        Assert.Equal(leftUnit, PlayerData.CocaUnit);
        Assert.Equal(paid ? [ActionEventId.RefreshUICoca] : [], app.Posted);
    }

    [Theory]
    [InlineData(CurrencyId.Cash, 100, true, ActionEventId.RefreshUICoins)]
    [InlineData(CurrencyId.Cash, 99, false, null)]
    [InlineData(CurrencyId.Diamonds, 100, true, ActionEventId.RefreshUIDiamonds)]
    [InlineData(CurrencyId.Diamonds, 99, false, null)]
    [InlineData(CurrencyId.Coca, 100, true, ActionEventId.RefreshUICoca)] // told once, by the payment itself
    [InlineData(CurrencyId.Coca, 99, false, null)]
    public void Pay_or_say_why_does_the_purchase_before_the_counters_refresh_or_shows_why_it_cannot(CurrencyId currency, int balance, bool paid, ActionEventId? refresh)
    {
        using var app = new AppScene();
        SetBalances(balance, 0, balance, 0, balance);
        var seen = new List<string>();

        // Notes how many refreshes were posted by the time the purchase runs. For cash and
        // diamonds it is 0, as theirs follows the purchase; for coca it is 1, because the payment
        // has already posted it.
        bool result = app.App.PayOrSayWhy(100, 0, currency, () => seen.Add($"bought with {app.Posted.Count} refreshes"));
        app.Game.Step();

        Assert.Equal(paid, result);
        Assert.Equal(paid ? [currency == CurrencyId.Coca ? "bought with 1 refreshes" : "bought with 0 refreshes"] : [], seen);
        // One refresh in all when paid, coca included, and none when refused; a refusal shows a
        // message instead and never runs the purchase.
        Assert.Equal(refresh is { } id ? [id] : [], app.Posted);
        Assert.Equal(!paid, app.MessageShown);
    }

    [Fact]
    public void A_payment_is_saved_at_once()
    {
        using var app = new AppScene();
        SetBalances(1500, 1, 2000, 1, 0);

        app.App.IsMinusCurrency(500, 1, CurrencyId.Cash);
        app.App.IsMinusCurrency(1000, 1, CurrencyId.Coca);

        // Both payments leave exactly 1000 in unit 1, which stays in that unit: only a difference
        // under 1000 moves down.
        Assert.Equal("1000", Preferences.GetString(PlayerData.KeyCoins));
        Assert.Equal("1000", Preferences.GetString(PlayerData.KeyCoca));
        Assert.Equal(1, Preferences.GetInt(PlayerData.KeyCocaUnit));
    }

    /// <summary>
    /// The first price is far beyond the balances and the second is free, so the answer depends on
    /// the kind alone: ads pay what could not be afforded, and lock refuses even a price of
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1e300, 40)]
    [InlineData(0, 0)]
    public void Ads_always_pay_and_lock_never_does_and_neither_charges(double price, int unit)
    {
        using var app = new AppScene();
        SetBalances(10, 0, 10, 0, 10);

        Assert.True(app.App.IsMinusCurrency(price, unit, CurrencyId.Ads));
        Assert.False(app.App.IsMinusCurrency(price, unit, CurrencyId.Lock));

        Assert.Equal((10.0, 0, 10.0, 0, 10), (PlayerData.Coins, PlayerData.CoinUnit, PlayerData.Coca, PlayerData.CocaUnit, PlayerData.Diamonds));
        Assert.Empty(app.Posted);
    }

    /// <summary>
    /// Subtracting a negative price would add to the balance: 50 - (-5) = 55. NaN makes every
    /// ordered comparison false, so a plain test for a price above the balance would not stop it.
    /// These prices are therefore refused on their own account, with an error in the log.
    /// </summary>
    [Theory]
    [InlineData(-5.0, CurrencyId.Diamonds)]
    [InlineData(-500.0, CurrencyId.Cash)]
    [InlineData(-500.0, CurrencyId.Coca)]
    [InlineData(double.NaN, CurrencyId.Diamonds)]
    [InlineData(double.NaN, CurrencyId.Cash)]
    [InlineData(double.NaN, CurrencyId.Coca)]
    [InlineData(double.PositiveInfinity, CurrencyId.Cash)]
    [InlineData(double.NegativeInfinity, CurrencyId.Coca)]
    public void A_price_that_is_negative_or_not_a_number_is_refused_and_charges_nothing(double price, CurrencyId id)
    {
        using var app = new AppScene();
        SetBalances(1000, 1, 1000, 1, 50);

        Assert.False(app.App.IsMinusCurrency(price, 1, id));

        Assert.Equal((1000.0, 1, 1000.0, 1, 50), (PlayerData.Coins, PlayerData.CoinUnit, PlayerData.Coca, PlayerData.CocaUnit, PlayerData.Diamonds));
        Assert.False(Preferences.HasKey(PlayerData.KeyCoins) || Preferences.HasKey(PlayerData.KeyCoca) || Preferences.HasKey(PlayerData.KeyDiamonds));
        Assert.Empty(app.Posted);
        Assert.True(app.LogSink.Contains(LogLevel.Error, "Payment refused"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(99)]
    public void Any_other_payment_kind_is_a_caller_error(int id)
    {
        using var app = new AppScene();

        // C# does not check a cast from int to an enum, so an undefined kind gets as far as the
        // method, which has to throw by itself instead of answering false.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => app.App.IsMinusCurrency(1, 0, (CurrencyId)id));
        Assert.Equal("id", e.ParamName);
    }

    [Fact]
    public void Added_gold_is_announced_but_left_for_the_next_coin_save()
    {
        using var app = new AppScene();
        SetBalances(999_000, 0, 0, 0, 0);

        app.App.AddGold(2, 1);

        // 999,000 in unit 0 is 999 in unit 1, and 2 more make 1001; the mantissa may pass 1000
        // without moving up a unit.
        Assert.Equal((1001.0, 1), (PlayerData.Coins, PlayerData.CoinUnit));
        Assert.Equal([ActionEventId.RefreshUICoins], app.Posted);
        Assert.False(Preferences.HasKey(PlayerData.KeyCoins));
    }
}
