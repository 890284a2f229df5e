/*
 * Checks the time-jump shop from three sides: the worth of a jump as plain arithmetic, the open
 * shop in a ProgressWorld, and the loading rules of its price table. The shop tests open the HUD,
 * step a moment, tap a row or the close button, and let the payment settle before reading
 * balances. PlayerData and BoostManager.DiamondBuy are static, so the class joins the GameStatics
 * collection and resets the manager's statics around each test.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Boost;
using LapMerge.Game.Tests.Services;
using TimeJumpId = LapMerge.Game.Core.Data.BoostData.TimeJumpId;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class BoostShopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset and the one in Dispose bracket
    /// every case, and a purchase flag left by one can't reach the next.
    /// </summary>
    public BoostShopTests() => BoostManager.ResetStatics();

    public void Dispose() => BoostManager.ResetStatics();

    /// <summary>
    /// Folds mantissa and unit into one number, so sums compare equal whichever unit the balance is
    /// held in.
    /// </summary>
    private static double Coins => PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit);

    /// <summary>
    /// A day has 86,400 seconds, so 1500 a second earns 129,600,000, held as 129,600 at unit 1; a
    /// mantissa may thus stay above a thousand. The 0.5 row expects 2,592,000, which is thirty days
    /// at one coin a second, not at a half.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, TimeJumpId.OneDay, 129_600, 1)]
    [InlineData(0.5, 0, TimeJumpId.ThirtyDay, 2_592, 1)]
    [InlineData(2.5, 1, TimeJumpId.SevenDay, 1_512, 2)]
    public void A_jump_is_worth_its_days_of_income_normalised_upward(double perSecond, int unit, TimeJumpId id, double value, int valueUnit)
    {
        var (worth, worthUnit) = BoostProperty.Worth(perSecond, unit, id);

        Assert.Equal(valueUnit, worthUnit);
        Assert.Equal(value, worth, 6);
    }

    [Fact]
    public void The_shop_lists_each_jump_of_the_table_in_order_with_its_length_price_and_worth()
    {
        using var w = new ProgressWorld(level: 5);
        var shop = BoostManager.Instance!;
        shop.EnableHud();
        w.StepSeconds(0.1);

        var table = ProgressWorld.Tables.BoostData;
        Assert.Equal(table.GetSize(), shop.boost_properties.Count);
        for (int i = 0; i < table.GetSize(); i++)
        {
            var row = shop.boost_properties[i];
            Assert.Equal(table.GetBoost(i).time_jump_id, row.time_jump_id);
            Assert.Equal(table.GetBoost(i).price_diamonds.ToString(), row.button_buy.Amount);
            Assert.StartsWith(ApplicationLanguage.Format(ApplicationLanguage.Text_label_get, "$"), row.description_value_coins.Text);
            Assert.False(string.IsNullOrEmpty(row.description_jump_time.Text));
        }
    }

    [Fact]
    public void A_purchase_charges_once_pays_once_and_a_second_tap_meanwhile_does_nothing()
    {
        using var w = new ProgressWorld(level: 5);
        PlayerData.Diamonds = 1000;
        var shop = BoostManager.Instance!;
        shop.EnableHud();
        w.StepSeconds(0.1);
        var row = shop.boost_properties[0];
        double worth = row.profit * Math.Pow(1000, row.profit_unit);

        // No time passes between the two taps, so the second lands while the first purchase is
        // still being paid out. Settle then lets the coins arrive.
        w.Tap(row.button_buy.Button);
        w.Tap(row.button_buy.Button);
        w.Settle();

        Assert.Equal(1000 - row.price_buy, PlayerData.Diamonds);
        Assert.Equal(worth, Coins, 3);
        Assert.True(BoostManager.DiamondBuy);
        Assert.Equal(["buy_boost_1_day"], AnalyticsRecords.Touches.Where(t => t.StartsWith("buy_boost")));

        // Once the coins are in, the same jump can be bought again for the same worth.
        w.Tap(row.button_buy.Button);
        w.Settle();
        // Two purchases must fit in the 1000 diamonds, so the first row's price in the table may
        // not exceed 500.
        Assert.Equal(1000 - 2 * row.price_buy, PlayerData.Diamonds);
        Assert.Equal(2 * worth, Coins, 3);
    }

    [Fact]
    public void Too_few_diamonds_says_so_and_pays_nothing()
    {
        using var w = new ProgressWorld(level: 5);
        PlayerData.Diamonds = 3;
        var shop = BoostManager.Instance!;
        shop.EnableHud();
        w.StepSeconds(0.1);

        w.Tap(shop.boost_properties[0].button_buy.Button);
        w.Settle();

        Assert.Equal(3, PlayerData.Diamonds);
        Assert.Equal(0d, Coins);
        Assert.False(BoostManager.DiamondBuy);
        Assert.True(shop.IsOpen);
    }

    [Theory]
    [InlineData(4, false, 1, 0)]
    [InlineData(5, false, 1, 1)]
    [InlineData(5, true, 0, 1)]
    public void Closing_offers_the_offerwall_unless_something_was_bought_and_an_interstitial_from_level_five(
        int level, bool buy, int offerwalls, int interstitials)
    {
        using var w = new ProgressWorld(level: level);
        PlayerData.Diamonds = 1000;
        var shop = BoostManager.Instance!;
        shop.EnableHud();
        w.StepSeconds(0.1);
        if (buy)
        {
            w.Tap(shop.boost_properties[0].button_buy.Button);
            w.Settle();
        }
        // Counted just before closing, so offerwall calls made earlier don't pass for the offer
        // under test. One offer may make several calls, which is why the difference is reduced to
        // 0 or 1 below.
        int before = Offerwalls(w);

        w.Tap(shop._UiBoost.Window._CloseButton!);
        w.StepSeconds(0.5);

        Assert.False(shop.IsOpen);
        Assert.Equal(offerwalls, Offerwalls(w) - before > 0 ? 1 : 0);
        Assert.Equal(interstitials, w.Interstitials);
        // Closing clears the flag even in the row that bought something, so the next visit starts
        // without a purchase.
        Assert.False(BoostManager.DiamondBuy);
    }

    [Fact]
    public void The_table_refuses_a_repeated_length_and_a_longer_jump_that_costs_no_more()
    {
        // Swaps only the boosts text and keeps the other tables as they are on disk, so the
        // refusal can be put down to the given JSON.
        static string Load(string boosts)
        {
            string folder = GameTables.FindDataFolder();
            var texts = GameTables.Files.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(folder, f)));
            texts[GameTables.BoostsFile] = boosts;
            return Assert.Throws<GameDataException>(() => GameTables.LoadFromTexts(texts)).Message;
        }

        Assert.Contains("repeats OneDay", Load("""[{"time_jump_id": "OneDay", "price_diamonds": 40}, {"time_jump_id": "OneDay", "price_diamonds": 50}]"""));
        // Equal prices of 40 are refused, so the price has to rise strictly with the length; the
        // next case shows that zero is refused as well.
        Assert.Contains("price_diamonds", Load("""[{"time_jump_id": "OneDay", "price_diamonds": 40}, {"time_jump_id": "SevenDay", "price_diamonds": 40}]"""));
        Assert.Contains("price_diamonds", Load("""[{"time_jump_id": "OneDay", "price_diamonds": 0}]"""));
    }

    private static int Offerwalls(ProgressWorld w) => w.Simulator.Calls.Count(c => c.ToString()!.StartsWith("Offerwall.", StringComparison.Ordinal));
}
