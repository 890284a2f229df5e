/*
 * Plays the shop window by finger and checks what it shows, charges, saves and refuses. A typical
 * test builds a save with Saved, starts a ScreenWorld on it, pages to a level with OpenAt, taps a
 * button, then compares the row, the balances and the saved purchase counts with values worked out
 * from the content tables. The shop and the main screen's box button share one saved count per
 * item level, and several tests hinge on the order in which the two buy and redraw. Some call a
 * handler directly to get past a disabled button or an open window.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Tests.Board;

namespace LapMerge.Game.Tests.UI;

/// <summary>
/// The tests read and write static state such as PlayerData, Preferences and
/// ShopManager.IsEnabledItemShop, so they must not run in parallel with other classes that start a
/// game.
/// </summary>
[Collection("GameStatics")]
public sealed class ShopTests
{
    /// <summary>
    /// Expected prices come from the tables a ScreenWorld uses by default, so rebalancing the
    /// content does not break these tests. The level must exist in the table.
    /// </summary>
    private static ItemNodeData Item(int level) => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(level)!;

    private static int DiamondPrice(int level) => BoardWorld.Content.Value.Tables.ItemDiamondPrices.GetPrice(level);

    /// <summary>
    /// Formats through the running ApplicationManager, so it can be called only while a ScreenWorld
    /// is alive.
    /// </summary>
    private static string Cash(double value, int unit = 0) => Singleton<ApplicationManager>.Instance!.AppendFromCashUnit(value, unit);

    /// <summary>
    /// Saved counts are keyed from zero while levels start at one: level 3 is stored under index 2.
    /// </summary>
    private static string BuyCount(int level) => string.Format(PlayerData.KeyNumberBuyItem, level - 1);

    /// <summary>
    /// Returns the action without running it; ScreenWorld invokes it before the game starts. Left
    /// at the defaults, it saves empty balances and one unlocked level.
    /// </summary>
    private static Action Saved(double coins = 0, int diamonds = 0, int unlocked = 1) => () =>
    {
        ScreenWorld.SetCoins(coins);
        Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
        Preferences.SetInt(PlayerData.KeyLevelUnlocked, unlocked);
    };

    /// <summary>Opens the item view on the shop button and pages to <paramref name="level"/> (the row keeps its level between openings).</summary>
    private static void OpenAt(ScreenWorld game, int level)
    {
        game.TapScreen("ItemShopButton");
        // At most one of the two loops does any paging. The level must lie in 1 to 30: paging
        // stops at both ends, so asking for 31 would leave the row at 30 and loop forever.
        while (game.Row.level < level)
            game.TapShop("NextButton");
        while (game.Row.level > level)
            game.TapShop("PreviousButton");
    }

    /// <summary>
    /// With 5 levels unlocked, 4 and 5 cost diamonds, 3 and below cost coins, and 6 and up are
    /// locked. With a single level unlocked, that level falls within the top two and costs
    /// diamonds.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "coins")]
    [InlineData(5, 3, "coins")]
    [InlineData(5, 4, "diamonds")]
    [InlineData(5, 5, "diamonds")]
    [InlineData(5, 6, "locked")]
    [InlineData(5, 30, "locked")]
    [InlineData(1, 1, "diamonds")]
    public void The_two_highest_unlocked_levels_sell_for_diamonds_lower_ones_for_coins_and_higher_ones_are_locked(int unlocked, int level, string kind)
    {
        // Both balances are ample, so a button that cannot be pressed means a locked level and not
        // a lack of money.
        using var game = new ScreenWorld(save: Saved(coins: 1e6, diamonds: 1000, unlocked: unlocked));
        var data = BoardWorld.Content.Value;

        OpenAt(game, level);

        var row = game.Row;
        Assert.Equal($"{level}/30", row.label_total_items!.Text);
        switch (kind)
        {
            case "coins":
                Assert.Equal(Cash(Item(level).Prices, Item(level).PricesUnit), row.label_price_buy!.Text);
                Assert.Same(data.Art.Coin, row.currency_icon!.Sprite);
                Assert.Equal(ApplicationLanguage.GetItemName(level), row.label_item_name!.Text);
                Assert.Equal(Color32.White, row.sprite_renderer!.Color);
                Assert.True(row.interact_buy_items!.Interactable);
                break;
            case "diamonds":
                Assert.Equal(DiamondPrice(level).ToString(), row.label_price_buy!.Text);
                Assert.Same(data.Art.Diamond, row.currency_icon!.Sprite);
                Assert.True(row.interact_buy_items!.Interactable);
                break;
            default:
                foreach (var label in new[] { row.label_item_name, row.label_price_buy, row.label_price_upgrade, row.label_earning_items, row.label_upgrade_level })
                    Assert.Equal(UIItemView.LockedText, label!.Text);
                Assert.Equal(Color32.Black, row.sprite_renderer!.Color);
                // Art is indexed from zero, so level 6 shows Items[5]. A locked car keeps its own
                // sprite and is tinted black, which leaves a silhouette.
                Assert.Same(data.Art.Items[level - 1], row.sprite_renderer.Sprite);
                Assert.False(row.interact_buy_items!.Interactable);
                Assert.False(row.interact_upgrade_items!.Interactable);
                Assert.Equal(0f, row.earning_process!.Fill);
                break;
        }
    }

    [Fact]
    public void Paging_stops_at_the_first_and_the_last_item_level()
    {
        using var game = new ScreenWorld();
        game.TapScreen("ItemShopButton");

        game.TapShop("PreviousButton");
        Assert.Equal(1, game.Row.level);

        // Going from 1 to 30 takes 29 taps, so the last six push against the end.
        for (int i = 0; i < 35; i++)
            game.TapShop("NextButton");
        Assert.Equal(30, game.Row.level);
        Assert.Equal("30/30", game.Row.label_total_items!.Text);
    }

    [Fact]
    public void Two_purchases_drop_two_boxes_and_grow_the_price_twice_and_reopening_prices_it_from_the_saved_count()
    {
        // Four unlocked levels put 3 and 4 on diamonds, which leaves level 1 priced in coins.
        using var game = new ScreenWorld(save: Saved(coins: 1000, unlocked: 4));
        var one = Item(1);
        OpenAt(game, 1);

        game.TapShop("BuyButton");
        game.TapShop("BuyButton");

        Assert.Equal([1, 1], game.Boxes);
        Assert.Equal(2, Preferences.GetInt(BuyCount(1)));
        // Each purchase multiplies the price by the coefficient. With a base of 100 and a
        // coefficient of 1.1, the two boxes would cost 100 and 110, and the next one 121. The
        // balance check below sums the first two.
        double expected = one.Prices * one.PricesCoefficient * one.PricesCoefficient;
        Assert.Equal(expected, game.Row.price, 6);
        Assert.Equal(1000 - one.Prices * (1 + one.PricesCoefficient), PlayerData.Coins, 3);

        game.TapShop("CloseButton");
        // The row already shows the grown price, so reopening checks that the price worked out
        // from the saved count of 2 matches the one reached tap by tap.
        OpenAt(game, 1);
        Assert.Equal(expected, game.Row.price, 6);
        Assert.Equal(Cash(expected), game.Row.label_price_buy!.Text);
    }

    [Fact]
    public void A_diamond_purchase_also_counts_so_the_level_costs_more_coins_once_it_is_sold_for_coins()
    {
        using var game = new ScreenWorld(save: Saved(coins: 1e6, diamonds: 100, unlocked: 4));
        OpenAt(game, 3);

        game.TapShop("BuyButton");

        Assert.Equal(100 - DiamondPrice(3), PlayerData.Diamonds);
        Assert.Equal(1, Preferences.GetInt(BuyCount(3)));
        Assert.Equal([3], game.Boxes);

        // With six levels unlocked the diamond pair moves up to 5 and 6, so level 3 now sells for
        // coins. The diamond purchase counted as one, hence a single coefficient in the price
        // below.
        PlayerData.LastLevelUnlocked = 6;
        game.TapShop("CloseButton");
        OpenAt(game, 3);
        Assert.Equal(Item(3).Prices * Item(3).PricesCoefficient, game.Row.price, 4);
    }

    [Fact]
    public void A_shop_purchase_of_the_box_button_s_level_is_its_price_at_once_with_nothing_to_catch_up_on_closing()
    {
        using var game = new ScreenWorld(level: 1, save: Saved(coins: 1000, unlocked: 4));
        var one = Item(1);
        // The test rests on both buttons selling the same level; if the box button offered another
        // one, its price would not move with this purchase.
        Assert.Equal(1, game.Screen.level_buying);
        OpenAt(game, 1);

        game.TapShop("BuyButton");

        double grown = one.Prices * one.PricesCoefficient;
        Assert.Equal(grown, game.Screen.price, 6);
        Assert.Equal(Cash(grown), game.Screen.item_price_buy!.Text);
        // The shop is still open, so the main screen's new price cannot have come from closing it.
        Assert.True(game.Shop.IsShown);
    }

    [Fact]
    public void A_purchase_the_box_button_made_since_the_shop_last_showed_is_counted_when_it_shows_again()
    {
        using var game = new ScreenWorld(level: 1, save: Saved(coins: 1000, unlocked: 4));
        OpenAt(game, 1);
        // This first showing leaves the row drawn with the ungrown price, which the box button's
        // purchase then makes out of date.
        game.TapShop("CloseButton");

        game.TapScreen("BoxButton");
        Assert.Equal(1, Preferences.GetInt(BuyCount(1)));

        // Reopened on its last view: the row shows and charges the grown price, and counts on from 1.
        game.Shop.EnableHud();
        var one = Item(1);
        Assert.Equal(Cash(one.Prices * one.PricesCoefficient), game.Row.label_price_buy!.Text);
        // Read after the box button's purchase, so the difference below is the shop's charge
        // alone.
        double before = PlayerData.Coins;
        game.TapShop("BuyButton");
        Assert.Equal(2, Preferences.GetInt(BuyCount(1)));
        Assert.Equal(before - one.Prices * one.PricesCoefficient, PlayerData.Coins, 3);
    }

    [Fact]
    public void A_tap_charges_the_saved_count_price_even_when_the_view_was_drawn_before_a_box_button_purchase()
    {
        using var game = new ScreenWorld(level: 1, save: Saved(coins: 1000, unlocked: 4));
        OpenAt(game, 1);
        // The box button buys behind the open window (a tutorial hand, a test): the view is now stale.
        game.Screen.InteractBuyItems();

        game.TapShop("BuyButton");

        // The box button brought the saved count to 1 and the tap makes it 2. A row counting on
        // from its stale 0 would have saved 1.
        Assert.Equal(2, Preferences.GetInt(BuyCount(1)));
    }

    [Fact]
    public void A_level_without_a_diamond_price_is_not_for_sale()
    {
        var content = BoardWorld.Content.Value;
        // Levels 2 and 3 are the diamond pair here, but the replaced price list holds level 2
        // alone, at 9 diamonds. Level 3 is therefore unlocked yet has no price.
        using var game = new ScreenWorld(save: Saved(coins: 1e6, diamonds: 1000, unlocked: 3), gameData: () => new GameData(content.Tables, content.Art)
        {
            ItemDiamondPrices = new ItemDiamondPrices([new ItemDiamondPriceProperty(2, 9)]),
        });
        OpenAt(game, 3);

        Assert.Equal(UIItemView.LockedText, game.Row.label_price_buy!.Text);
        Assert.False(game.Row.interact_buy_items!.Interactable);
        // Calls the handler directly because the button is disabled; the handler itself must
        // refuse, leaving the 1000 diamonds and the board as they were.
        game.Row.InteractBuyItems();
        Assert.Equal(1000, PlayerData.Diamonds);
        Assert.Empty(game.Boxes);

        // Paging to a level that has a price must bring back the label and the button, so the
        // refused state does not stick to the row.
        game.TapShop("PreviousButton");
        Assert.Equal("9", game.Row.label_price_buy!.Text);
        Assert.True(game.Row.interact_buy_items!.Interactable);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "-1.50%")]
    [InlineData(2, true, "-2.25%")]
    public void The_buy_discount_shows_on_its_banner_and_comes_off_the_price(int upgrades, bool shown, string text)
    {
        using var game = new ScreenWorld(save: () =>
        {
            // Saved returns an action, and the trailing parentheses run it on the spot, inside
            // this callback.
            Saved(coins: 1000, unlocked: 4)();
            PlayerData.SaveEquipmentUpgrade(EquipmentId.DiscountBuy, upgrades);
        });
        OpenAt(game, 1);

        Assert.Equal(shown, game.Row.banner_discount_buy!.ActiveSelf);
        Assert.False(game.Row.banner_discount_upgrade!.ActiveSelf);
        if (shown)
            Assert.Equal(text, game.Row.label_buy_discount!.Text);
        // The percentage is 1.5 to the power of the upgrades: 1.5 after one, 2.25 after two. Zero
        // needs its own case, because the power would give 1 percent where no discount applies.
        double discount = upgrades == 0 ? 0 : Math.Pow(1.5, upgrades) / 100;
        Assert.Equal(Item(1).Prices * (1 - discount), game.Row.price, 4);
        // The box button on the main screen must take the same discount as the shop row.
        Assert.Equal(Item(1).Prices * (1 - discount), game.Screen.price, 4);
    }

    [Fact]
    public void An_earning_upgrade_is_paid_in_coins_saved_and_raises_the_row_income_and_its_level()
    {
        using var game = new ScreenWorld(save: Saved(coins: 1000, unlocked: 4));
        var one = Item(1);
        OpenAt(game, 1);

        game.TapShop("UpgradeButton");

        Assert.Equal(1, Preferences.GetInt(string.Format(PlayerData.KeyNumberUpgradeItem, 0)));
        // The first upgrade costs the table price. The income and the next upgrade's price then
        // each grow once, by their own coefficients.
        Assert.Equal(1000 - one.PricesUpgrade, PlayerData.Coins, 3);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv, "1"), game.Row.label_upgrade_level!.Text);
        Assert.Equal(one.ProfitPerSec * one.ProfitPerUpgradeCoefficient, game.Row.price_earning, 4);
        Assert.Equal(one.PricesUpgrade * one.PriceUpgradeCoefficient, game.Row.price_upgrade, 4);
        Assert.True(game.Game.SoundPlayed(SoundId.UpgradeLevelUp));
    }

    [Theory]
    [InlineData(true, 1, "no_more_park")]
    [InlineData(false, 1, "not_enough_cash")]
    [InlineData(false, 5, "not_enough_diamonds")]
    public void A_purchase_that_cannot_be_made_changes_nothing_and_says_why(bool fullBoard, int level, string notice)
    {
        // Six cars fill the board of a level 1 player. These cells hold cars and not boxes, so the
        // empty box list asserted below holds for the full board too.
        var cells = fullBoard ? BoardWorld.Items(((0, 0), 1), ((1, 0), 2), ((2, 0), 3), ((0, 1), 4), ((1, 1), 5), ((2, 1), 6)) : null;
        // Five coins are too few for level 1, as the second case shows, so the full-board case
        // lacks both room and money and proves that room is reported first. Level 5 costs
        // diamonds, of which there are none.
        using var game = new ScreenWorld(level: 1, cells: cells, save: Saved(coins: 5, diamonds: 0, unlocked: 5));
        OpenAt(game, level);
        var row = game.Row;

        // The buttons follow the balance; a tap that gets through anyway must still be refused.
        row.InteractBuyItems();

        string expected = notice switch
        {
            "no_more_park" => ApplicationLanguage.Text_description_no_more_park,
            "not_enough_cash" => ApplicationLanguage.Text_description_not_enough_cash,
            _ => ApplicationLanguage.Text_description_not_enough_diamonds,
        };
        Assert.Equal(expected, game.Message);
        Assert.Equal(5, PlayerData.Coins);
        Assert.Empty(game.Boxes);
        // A refused purchase must not even create the count's key, which is stricter than finding
        // a count of zero.
        Assert.False(Preferences.HasKey(BuyCount(row.level)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_is_a_dialog_board_touches_stop_while_it_is_open(bool byTheItemViewsHandler)
    {
        using var game = new ScreenWorld();

        game.TapScreen("ItemShopButton");
        // Opening sets three things together: the current dialog, the board's touch lock and the
        // static shop flag. Either way of closing below must undo them all, or the board would
        // stay deaf to the finger.
        Assert.Same(game.Shop, Singleton<ApplicationManager>.Instance!._IDialog);
        Assert.False(game.Board._IsTouchReady);
        Assert.True(ShopManager.IsEnabledItemShop);

        if (byTheItemViewsHandler)
            game.Row.InteractClose();
        else
            game.TapShop("CloseButton");
        Assert.False(game.Shop.IsShown);
        Assert.Null(Singleton<ApplicationManager>.Instance!._IDialog);
        Assert.True(game.Board._IsTouchReady);
        Assert.False(ShopManager.IsEnabledItemShop);
    }

    [Fact]
    public void The_shop_writes_its_captions_in_the_current_language_when_it_opens()
    {
        using var game = new ScreenWorld(save: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, "de"));

        game.TapScreen("ItemShopButton");

        // The literal word anchors the test: comparing only with ApplicationLanguage's texts would
        // also pass if both sides had stayed in English.
        Assert.Equal("Kaufen", game.Row.label_buy!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_upgrade, game.Row.label_upgrade!.Text);
        Assert.Equal(ApplicationLanguage.GetItemName(1), game.Row.label_item_name!.Text);
        Assert.NotEqual("Buy", game.Row.label_buy.Text);
    }

    [Fact]
    public void With_coins_above_the_upgrade_price_about_half_of_the_closes_arm_the_dot_and_the_next_coins_change_shows_it()
    {
        using var game = new ScreenWorld(save: Saved(coins: 1e6, unlocked: 4));
        var app = Singleton<ApplicationManager>.Instance!;
        var dot = game.Screen.transform_notice_shop!;
        app.AddGold(1, 0);

        int armed = 0;
        for (int i = 0; i < 200; i++)
        {
            // Hidden again each round, so a visible dot can only come from this round's closing.
            dot.SetActive(false);
            game.Shop.EnableItemShop();
            game.Shop.DisableHud();
            // Closing arms the notice at random. Rounds that did not arm it are skipped, and the
            // count is judged after the loop.
            if (!game.Row.is_enabled_notice)
                continue;
            armed++;
            app.AddGold(1, 0);
            Assert.True(dot.ActiveSelf);
            // The coins change uses the notice up, so the next round starts unarmed.
            Assert.False(game.Row.is_enabled_notice);
        }

        // At even odds, 200 closes arm about 100 times with a standard deviation near 7. The
        // limits lie more than four deviations away, so a chance failure is very unlikely.
        Assert.InRange(armed, 70, 130);
    }
}
