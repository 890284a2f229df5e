/*
 * Tests the arithmetic of CocaExchange, which trades coins for coca at 10,000 to one, without any
 * panel or scene. Fixed cases press the buttons and make single exchanges, while two seeded random
 * tests look for rounding errors across many balances. Amounts are pairs of a mantissa and a power
 * of 1000, and the caller owns both balances: ExchangeValue changes them through ref arguments,
 * whereas the picked amount and its cost live in the object. An amount has to be picked with
 * MinValue or MaxValue for the current balance before an exchange is tried.
 */
using LapMerge.Game.Features.Coca;

namespace LapMerge.Game.Tests.Features;

public class CocaExchangeTests
{
    private static double Amount(double value, int unit) => value * Math.Pow(1000, unit);

    /// <summary>
    /// The tolerance is a billionth of the expected amount, with a floor of 1e-12 that takes over
    /// when the expected amount is zero.
    /// </summary>
    private static void AssertAmount(double expected, double value, int unit) =>
        Assert.Equal(expected, Amount(value, unit), Math.Max(Math.Abs(expected) * 1e-9, 1e-12));

    /// <summary>A button of the exchange panel.</summary>
    public enum Press
    {
        Min,
        Plus,
        Minus,
        Max,
    }

    /// <summary>
    /// An amount is affordable while 10,000 times it fits in the balance. From 25,000 coins the
    /// maximum is 2.5; minus takes off a whole coca and leaves 1.5, and plus gives 3.5, which costs
    /// 35,000 and is too much.
    /// </summary>
    [Theory]
    [InlineData("9,999 coins open at none, which is affordable", 9999, new[] { Press.Min }, 0.0, true)]
    [InlineData("one more than 9,999 coins buy is unaffordable", 9999, new[] { Press.Min, Press.Plus }, 1.0, false)]
    [InlineData("10,000 coins open at one", 10000, new[] { Press.Min }, 1.0, true)]
    [InlineData("the maximum of 25,000 coins is two and a half", 25000, new[] { Press.Max }, 2.5, true)]
    [InlineData("minus at none stays at none", 5000, new[] { Press.Min, Press.Minus, Press.Minus }, 0.0, true)]
    [InlineData("minus after the maximum keeps the fraction", 25000, new[] { Press.Max, Press.Minus }, 1.5, true)]
    [InlineData("plus after the maximum goes past the balance", 25000, new[] { Press.Max, Press.Plus }, 3.5, false)]
    [InlineData("a balance under one coca gives a fraction at the maximum", 2500, new[] { Press.Max }, 0.25, true)]
    public void The_buttons_set_the_amount_and_its_cost(string situation, double coins, Press[] presses, double amount, bool affordable)
    {
        var exchange = new CocaExchange();
        foreach (var press in presses)
            Apply(exchange, press, coins, 0);

        AssertAmount(amount, exchange._ExchangeValue, exchange._ExchangeUnit);
        AssertAmount(amount * 10_000, exchange._Coin, exchange._CoinUnit);
        Assert.True(affordable == exchange.IsAffordable(coins, 0), situation);
    }

    [Theory]
    [InlineData("one coca out of 25,000 leaves enough for another", 25000, 15000, 1.0, 1.0)]
    [InlineData("one coca out of 15,000 leaves too little for another", 15000, 5000, 1.0, 0.0)]
    public void An_exchange_pays_adds_and_picks_the_minimum_again(string situation, double coins, double coinsLeft, double cocaGot, double amountAfter)
    {
        var exchange = new CocaExchange();
        exchange.MinValue(coins, 0);
        // Starting from 3 rather than 0 shows that the coca is added to what the player holds and
        // doesn't replace it.
        double coca = 3;
        int coinUnit = 0, cocaUnit = 0;

        Assert.True(exchange.ExchangeValue(ref coins, ref coinUnit, ref coca, ref cocaUnit), situation);

        AssertAmount(coinsLeft, coins, coinUnit);
        AssertAmount(3 + cocaGot, coca, cocaUnit);
        AssertAmount(amountAfter, exchange._ExchangeValue, exchange._ExchangeUnit);
    }

    [Fact]
    public void An_unaffordable_exchange_changes_nothing()
    {
        var exchange = new CocaExchange();
        exchange.MinValue(9999, 0);
        exchange.PlusValue();
        double coins = 9999, coca = 7;
        int coinUnit = 0, cocaUnit = 0;

        Assert.False(exchange.ExchangeValue(ref coins, ref coinUnit, ref coca, ref cocaUnit));

        // Compared exactly, without a tolerance, because a refused exchange must not touch either
        // balance. The picked amount stays at one as well.
        Assert.Equal((9999.0, 0, 7.0, 0), (coins, coinUnit, coca, cocaUnit));
        AssertAmount(1, exchange._ExchangeValue, exchange._ExchangeUnit);
    }

    [Fact]
    public void The_maximum_then_exchange_spends_exactly_the_balance_whatever_its_size()
    {
        // The seed is fixed, so a failing balance turns up again on the next run, and its message
        // prints the exact value.
        var random = new Random(20261230);
        for (int i = 0; i < 20_000; i++)
        {
            // Units run from 0 to 100. The largest amount is then about a million times 1e300, or
            // 1e306, which a double can still hold.
            int unit = random.Next(0, 101);
            // Mantissas as the game holds them: up to a million, below a thousand too, with all their bits.
            double coins = Math.Pow(10, random.NextDouble() * 9 - 3);
            // Whole balances are mixed in at unit 0. Flooring one below 1 gives an empty balance,
            // for which the maximum must be exactly nothing.
            if (unit == 0 && random.Next(4) == 0)
                coins = Math.Floor(coins);
            var exchange = new CocaExchange();
            exchange.MinValue(coins, unit);
            exchange.MaxValue(coins, unit);
            string balance = $"balance {coins:R} at unit {unit}";

            Assert.True(exchange.IsAffordable(coins, unit), balance);
            // The cost has to be the balance itself, bit for bit. A cost worked back from the
            // rounded coca could differ in the last digit and leave a crumb of coins or make the
            // maximum unaffordable.
            Assert.Equal((coins, unit), (exchange._Coin, exchange._CoinUnit));
            double coca = 0;
            int cocaUnit = 0;
            // The exchange overwrites its ref arguments, so it works on copies and the original
            // balance stays available for the expected coca.
            double left = coins;
            int leftUnit = unit;
            Assert.True(exchange.ExchangeValue(ref left, ref leftUnit, ref coca, ref cocaUnit), balance);
            Assert.True((0.0, 0) == (left, leftUnit), balance);
            double expected = Amount(coins, unit) / 10_000;
            Assert.True(Math.Abs(Amount(coca, cocaUnit) - expected) <= expected * 1e-12, balance);
        }
    }

    [Fact]
    public void Any_run_of_presses_and_exchanges_keeps_coins_plus_coca_at_the_rate_and_never_overdraws()
    {
        var random = new Random(7);
        var presses = Enum.GetValues<Press>();
        for (int run = 0; run < 500; run++)
        {
            double coins = Math.Pow(10, random.NextDouble() * 8);
            int coinUnit = random.Next(0, 3);
            double coca = 0;
            int cocaUnit = 0;
            double worth = Amount(coins, coinUnit);
            var exchange = new CocaExchange();
            exchange.MinValue(coins, coinUnit);
            for (int step = 0; step < 40; step++)
            {
                if (random.Next(3) == 0)
                {
                    // Asked before the exchange, which changes the balance and picks a new amount;
                    // the answer must match what ExchangeValue returns.
                    bool affordable = exchange.IsAffordable(coins, coinUnit);
                    Assert.Equal(affordable, exchange.ExchangeValue(ref coins, ref coinUnit, ref coca, ref cocaUnit));
                }
                else
                {
                    Apply(exchange, presses[random.Next(presses.Length)], coins, coinUnit);
                }
                Assert.True(coins >= 0 && coinUnit >= 0);
                // Coins plus 10,000 times the coca must equal the starting worth after each step,
                // whether the exchange went through, was refused or a button was pressed. The
                // margin covers rounding over 40 steps.
                double total = Amount(coins, coinUnit) + Amount(coca, cocaUnit) * 10_000;
                Assert.True(Math.Abs(total - worth) <= worth * 1e-9, $"run {run} step {step}: {total:R} against {worth:R}");
            }
        }
    }

    /// <summary>
    /// Only the minimum and maximum look at the balance. Plus and minus move the amount already
    /// picked, which is how it can go past what the coins cover.
    /// </summary>
    private static void Apply(CocaExchange exchange, Press press, double coins, int unit)
    {
        switch (press)
        {
            case Press.Min:
                exchange.MinValue(coins, unit);
                break;
            case Press.Plus:
                exchange.PlusValue();
                break;
            case Press.Minus:
                exchange.MinusValue();
                break;
            case Press.Max:
                exchange.MaxValue(coins, unit);
                break;
        }
    }
}
