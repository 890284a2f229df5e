/*
 * Checks the shop's equipment rows: price, effect text, level cap, player-level gate, charging and
 * the notice dot. A test describes the saved state with Saved, passes it to World, which starts a
 * screen on a small equipment table, and then finds its row with Row. Some tests call
 * InteractUpgrade directly, which reaches the row's own checks even when its button is off; others
 * tap the screen, which respects the button. Player data, preferences and the application manager
 * are process-wide, so a world must be alive while the helpers are used and is disposed with each
 * test.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

[Collection("GameStatics")]
public sealed class EquipmentRowTests
{
    // A table of our own: round prices show the rule plainly.
    private static readonly EquipmentData Earning = new()
    {
        AbilityId = EquipmentId.IncreaseEarnCoins, CurrencyId = CurrencyId.Cash, UpgradeCoefficient = 1.3f,
        Price = 100, PriceCoefficient = 1.5f, UpgradeFromLevel = 3, MaxLevel = 0,
    };

    /// <summary>
    /// Costs 2, 4, 8 and so on in coca, opens at player level 5 and is capped at equipment level 5.
    /// </summary>
    private static readonly EquipmentData Buy = new()
    {
        AbilityId = EquipmentId.DiscountBuy, CurrencyId = CurrencyId.Coca, UpgradeCoefficient = 1.5f,
        Price = 2, PriceCoefficient = 2, UpgradeFromLevel = 5, MaxLevel = 5,
    };

    /// <summary>
    /// Costs 5, 10, 20 and so on in diamonds; it opens at player level 1, so the player level does
    /// not hold it back in these tests.
    /// </summary>
    private static readonly EquipmentData Upgrade = new()
    {
        AbilityId = EquipmentId.DiscountUpgradeItems, CurrencyId = CurrencyId.Diamonds, UpgradeCoefficient = 1.5f,
        Price = 5, PriceCoefficient = 2, UpgradeFromLevel = 1, MaxLevel = 10,
    };

    /// <summary>
    /// The default level 8 is above the opening level of all three rows (3, 5 and 1), so a test
    /// meets the level gate only when it asks for a lower level. Passing no rows gives the standard
    /// table; any given row replaces the whole table.
    /// </summary>
    private static ScreenWorld World(int level = 8, Action? save = null, params EquipmentData[] rows)
    {
        // Only the equipment table is replaced; the other tables and the art come from the content
        // shared with the board tests.
        var content = BoardWorld.Content.Value;
        EquipmentData[] table = rows.Length > 0 ? rows : [Earning, Buy, Upgrade];
        return new ScreenWorld(level, save: save, gameData: () => new GameData(content.Tables, content.Art)
        {
            EquipmentData = new EquipmentGroupData(table),
        });
    }

    /// <summary>
    /// Returns the action instead of writing at once, because the save must be filled in while the
    /// world is being built, before the screen reads it. Balances left out are written as zero, so
    /// a test starts from known amounts.
    /// </summary>
    private static Action Saved(double coins = 0, double coca = 0, int diamonds = 0, params (EquipmentId Id, int Level)[] levels) => () =>
    {
        ScreenWorld.SetCoins(coins);
        (PlayerData.Coca, PlayerData.CocaUnit) = (coca, 0);
        PlayerData.SaveCoca();
        Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
        foreach (var (id, level) in levels)
            PlayerData.SaveEquipmentUpgrade(id, level);
    };

    /// <summary>
    /// Expected amounts go through the game's own formatter, so these checks are about the value
    /// and unit, not the formatting. It needs the application manager, so it can be called only
    /// while a world is alive.
    /// </summary>
    private static string Cash(double value, int unit = 0) => Singleton<ApplicationManager>.Instance!.AppendFromCashUnit(value, unit);

    private static string Lv(int level) => ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv, level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The shop's row of <paramref name="id"/>.</summary>
    private static UIEquipmentView Row(ScreenWorld game, EquipmentId id) =>
        game.Shop.equipment_view_list.OfType<UIEquipmentView>().Single(r => r.equipment_id == id);

    /// <summary>The shop's row of <paramref name="id"/> bound again, as the shop binds it, to a level saved after start.</summary>
    private static UIEquipmentView RowAtSavedLevel(ScreenWorld game, EquipmentId id)
    {
        var row = Row(game, id);
        // Saving a level does not by itself change a row that is already bound, so the row is
        // bound to its id again and its price worked out before the texts and button are redrawn.
        row.InitUpgradeItems(id).RefreshUpgrade();
        row.RefreshUi();
        return row;
    }

    /// <summary>
    /// The price is 100 × 1.5^level: 150 at level 1 and 225 at level 2. Level 22 gives 748,182.76,
    /// still under a million. Level 23 gives about 1,122,274, which is divided by 1000 and shown as
    /// 1122.27 in unit 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100.0, 0)]
    [InlineData(1, 150.0, 0)]
    [InlineData(2, 225.0, 0)]
    [InlineData(22, 748_182.76, 0)]
    [InlineData(23, 1122.27, 1)]
    public void The_price_grows_by_its_coefficient_per_level_and_moves_to_the_next_unit_above_a_million(int level, double price, int unit)
    {
        // Set after the save is read: the shipped table, which bounds saved levels, caps sooner than this one.
        using var game = World();
        PlayerData.SaveEquipmentUpgrade(EquipmentId.IncreaseEarnCoins, level);
        var row = RowAtSavedLevel(game, EquipmentId.IncreaseEarnCoins);

        row.GetPrice(out double value, out int valueUnit);

        Assert.Equal(unit, valueUnit);
        Assert.Equal(price, value, 2);
        Assert.Equal(Cash(value, valueUnit), row.interact_upgrade.Amount);
        Assert.Equal(Lv(level), row.level_equipment!.Text);
    }

    [Fact]
    public void A_price_of_a_million_and_a_half_shows_with_the_next_unit()
    {
        // Here the base price itself is above a million, so the change of unit must work at level
        // 0 too: 1,500,000 becomes 1500 in unit 1.
        using var game = World(rows: Earning with { Price = 1_500_000 });
        var row = Row(game, EquipmentId.IncreaseEarnCoins);

        Assert.Equal(1500, row.price_real_upgrade, 6);
        Assert.Equal(1, row.price_unit_real_upgrade);
        Assert.Equal(Cash(1500, 1), row.interact_upgrade.Amount);
    }

    /// <summary>
    /// The percentage is the upgrade coefficient raised to the level: 1.3² = 1.69, and 1.5³ =
    /// 3.375, which rounds to 3.38. Level 0 gives 1, and trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(EquipmentId.IncreaseEarnCoins, 0, "1")]
    [InlineData(EquipmentId.IncreaseEarnCoins, 2, "1.69")]
    [InlineData(EquipmentId.DiscountBuy, 0, "1")]
    [InlineData(EquipmentId.DiscountBuy, 3, "3.38")]
    [InlineData(EquipmentId.DiscountUpgradeItems, 1, "1.5")]
    public void The_description_shows_the_effect_in_percent_with_two_decimals(EquipmentId id, int level, string percent)
    {
        using var game = World(save: Saved(levels: (id, level)));
        var row = Row(game, id);

        Assert.Equal(ApplicationLanguage.Format(UIEquipmentView.DescriptionFormat(id)!, percent), row.description_equipment!.Text);
    }

    [Fact]
    public void Upgrading_the_earnings_pays_in_coins_saves_the_level_and_raises_the_income_text_at_once()
    {
        using var game = World(save: Saved(coins: 1000));
        // The board needs an earning item first; with no income the profit comparison below would
        // be 0 against 0 and prove nothing.
        game.Board.SceneObject.GetComponent<EarningManager>()!.RegisterData(BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(5)!);
        var earnings = game.Board.SceneObject.GetComponent<EarningManager>()!;
        double before = earnings.ProfitPerSec;
        string textBefore = earnings.GetProfitPerSec();
        var row = Row(game, EquipmentId.IncreaseEarnCoins);
        Assert.True(row.interact_upgrade.Interactable);

        // No frame is stepped after this call, so the charge, the save, the row's texts and the
        // new income must all be done when it returns.
        row.InteractUpgrade();

        // Read straight from the preferences under the formatted key, to show that the level was
        // stored and not only held in memory.
        Assert.Equal(1, Preferences.GetInt(string.Format(PlayerData.KeyEquipmentUpgrade, (int)EquipmentId.IncreaseEarnCoins)));
        Assert.Equal(900, PlayerData.Coins, 6);
        Assert.Equal(Lv(1), row.level_equipment!.Text);
        // The button already offers the next level: 100 × 1.5 = 150.
        Assert.Equal(Cash(150), row.interact_upgrade.Amount);
        // 1 % before the first upgrade, 1.3 % after it.
        Assert.Equal(before / 1.01 * 1.013, earnings.ProfitPerSec, 6);
        Assert.NotEqual(textBefore, earnings.GetProfitPerSec());
        Assert.True(game.Game.SoundPlayed(SoundId.UpgradeLevelUp));
    }

    [Theory]
    [InlineData(EquipmentId.IncreaseEarnCoins, ActionEventId.RefreshUICoins)]
    [InlineData(EquipmentId.DiscountBuy, ActionEventId.RefreshUICoca)]
    [InlineData(EquipmentId.DiscountUpgradeItems, ActionEventId.RefreshUIDiamonds)]
    public void Each_currency_is_compared_and_charged_on_its_own_balance(EquipmentId id, ActionEventId refresh)
    {
        const double Plenty = 1000;
        // The row's own balance is just short of its first price (100 coins, 2 coca, 5 diamonds); the others are plenty.
        using var game = World(save: Saved(
            coins: id == EquipmentId.IncreaseEarnCoins ? 99 : Plenty,
            coca: id == EquipmentId.DiscountBuy ? 1.99 : Plenty,
            diamonds: id == EquipmentId.DiscountUpgradeItems ? 4 : (int)Plenty));
        var posted = new List<ActionEventId>();
        // Listens for the refresh event of the row's own currency, which must be posted once the
        // purchase is charged.
        game.Shop.RegisterActionEvent(refresh, _ => posted.Add(refresh));
        var row = Row(game, id);
        Assert.False(row.interact_upgrade.Interactable);

        // Called directly although the button is off: the upgrade makes its own balance check,
        // leaves the level at 0 and names the missing currency.
        row.InteractUpgrade();

        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(id));
        Assert.Equal(id switch
        {
            EquipmentId.IncreaseEarnCoins => ApplicationLanguage.Text_description_not_enough_cash,
            EquipmentId.DiscountBuy => ApplicationLanguage.Text_description_not_enough_coca,
            _ => ApplicationLanguage.Text_description_not_enough_diamonds,
        }, game.Message);

        // The balance is set to exactly the first price, which shows that an equal amount is
        // enough.
        switch (id)
        {
            case EquipmentId.IncreaseEarnCoins: PlayerData.Coins = 100; break;
            case EquipmentId.DiscountBuy: PlayerData.Coca = 2; break;
            default: PlayerData.Diamonds = 5; break;
        }
        // The balance was written straight to the player data, so the row is told to compare again
        // before its button is read.
        row.RefreshInteract();
        Assert.True(row.interact_upgrade.Interactable);
        row.InteractUpgrade();

        Assert.Equal(1, PlayerData.GetEquipmentUpgrade(id));
        Assert.Contains(refresh, posted);
        // Only the row's own balance drops to 0; the other two must still hold their 1000, so a
        // charge to the wrong currency fails here.
        Assert.Equal(id == EquipmentId.IncreaseEarnCoins ? 0 : Plenty, PlayerData.Coins, 6);
        Assert.Equal(id == EquipmentId.DiscountBuy ? 0 : Plenty, PlayerData.Coca, 6);
        Assert.Equal(id == EquipmentId.DiscountUpgradeItems ? 0 : (int)Plenty, PlayerData.Diamonds);
    }

    [Fact]
    public void A_diamond_price_grown_above_the_balance_turns_the_button_off_though_the_base_price_is_affordable()
    {
        // At level 2 the price is 5 × 2² = 20 diamonds. The balance of 15 covers the base price of
        // 5 but not the grown one, so a check against the base price would wrongly allow the
        // purchase.
        using var game = World(save: Saved(diamonds: 15, levels: (EquipmentId.DiscountUpgradeItems, 2)));
        var row = Row(game, EquipmentId.DiscountUpgradeItems);

        Assert.Equal(20, row.price_real_upgrade, 6);
        Assert.False(row.interact_upgrade.Interactable);
        row.InteractUpgrade();
        Assert.Equal(15, PlayerData.Diamonds);
        Assert.Equal(2, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountUpgradeItems));
    }

    /// <summary>
    /// Level 5 of 5 is capped and level 4 of 5 is not. A cap of 0 means no limit, so even level 40
    /// can still rise.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(40, 0, false)]
    public void A_capped_level_shows_the_maximum_mark_and_takes_no_upgrade_and_no_cap_never_caps(int level, int cap, bool capped)
    {
        // The row is made very cheap so that the cap alone decides: at level 40 the price is
        // 1.01^40, about 1.49 coins, against a million held.
        using var game = World(save: Saved(coins: 1e6, coca: 1e6, diamonds: 1000),
            rows: [Earning, Buy with { MaxLevel = cap, CurrencyId = CurrencyId.Cash, Price = 1, PriceCoefficient = 1.01f, UpgradeCoefficient = 1.01f }, Upgrade]);
        PlayerData.SaveEquipmentUpgrade(EquipmentId.DiscountBuy, level);
        var row = RowAtSavedLevel(game, EquipmentId.DiscountBuy);

        Assert.Equal(capped, row.interact_upgrade.Amount == ApplicationLanguage.Text_label_max);
        Assert.Equal(!capped, row.interact_upgrade.Interactable);
        row.InteractUpgrade();
        // A capped row stays at 5, while the others go up by one: 4 to 5, and 40 to 41.
        Assert.Equal(capped ? level : level + 1, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy));
    }

    [Fact]
    public void Below_the_kind_s_player_level_the_button_is_off_and_nothing_is_bought()
    {
        // Player level 4 is one below this row's opening level of 5. The 100 coca far exceed the
        // price of 2, so only the level can block the purchase.
        using var game = World(level: 4, save: Saved(coca: 100));
        var row = Row(game, EquipmentId.DiscountBuy);

        Assert.False(row.interact_upgrade.Interactable);
        row.InteractUpgrade();
        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy));
        Assert.Equal(100, PlayerData.Coca, 6);
    }

    [Fact]
    public void Upgrading_the_buy_discount_lowers_the_item_price_at_the_next_opening_of_the_item_view()
    {
        using var game = World(save: () =>
        {
            // Saved only returns an action, so it is called here at once, and the unlocked level
            // is then written into the same save.
            Saved(coca: 100)();
            Preferences.SetInt(PlayerData.KeyLevelUnlocked, 4);
        });
        var posted = new List<ActionEventId>();
        game.Shop.RegisterActionEvent(ActionEventId.UpdateDiscountBuy, _ => posted.Add(ActionEventId.UpdateDiscountBuy));
        var row = Row(game, EquipmentId.DiscountBuy);
        // The item view is opened once to have its price worked out before any upgrade, then
        // closed so that it can be opened afresh later.
        game.TapScreen("ItemShopButton");
        double full = game.Row.price;
        game.Shop.DisableHud();

        row.InteractUpgrade();
        Assert.Equal([ActionEventId.UpdateDiscountBuy], posted);
        // The upgrade posts its event exactly once but leaves the price already worked out as it
        // was; the discount appears at the next opening.
        Assert.Equal(full, game.Row.price, 6);

        game.TapScreen("ItemShopButton");
        // Equipment level 1 is worth 1.5^1 = 1.5 percent, taken off the price seen at level 0, so
        // 1000 would become 985.
        Assert.Equal(full * (1 - 0.015), game.Row.price, 6);
    }

    [Fact]
    public void A_locked_row_says_so_and_changes_nothing()
    {
        // A million coins are held, so the refusal can come only from the lock currency and not
        // from the price.
        using var game = World(save: Saved(coins: 1e6), rows: [Earning with { CurrencyId = CurrencyId.Lock }, Buy, Upgrade]);
        var row = Row(game, EquipmentId.IncreaseEarnCoins);

        row.InteractUpgrade();

        Assert.Equal(ApplicationLanguage.Text_description_locked, game.Message);
        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(EquipmentId.IncreaseEarnCoins));
    }

    [Fact]
    public void The_equipment_view_holds_one_pooled_row_per_table_row_in_table_order()
    {
        // The rows are given in an order unlike the default table's, so the check fails if the
        // view sorts them or uses a fixed order.
        using var game = World(rows: [Upgrade, Earning, Buy]);

        Assert.Equal([EquipmentId.DiscountUpgradeItems, EquipmentId.IncreaseEarnCoins, EquipmentId.DiscountBuy],
            game.Shop.equipment_view_list.OfType<UIEquipmentView>().Select(r => r.equipment_id));
        Assert.All(game.Shop.equipment_view_list.OfType<UIEquipmentView>(), r =>
        {
            Assert.Same(game.Shop.grid_upgrade, r.SceneObject.Parent);
            Assert.True(r.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void Opened_from_the_main_screen_a_row_buys_on_a_tap_and_an_off_button_takes_none()
    {
        // 1000 coins cover the earnings row's 100, while 1 coca is short of the discount row's 2,
        // so one button is on and the other off.
        using var game = World(save: Saved(coins: 1000, coca: 1));
        game.TapScreen("EquipmentShopButton");
        Assert.True(ShopManager.IsEnableEquipmentShop);
        var earning = Row(game, EquipmentId.IncreaseEarnCoins);
        var buy = Row(game, EquipmentId.DiscountBuy);

        game.Tap(earning.interact_upgrade.SceneObject);
        game.Tap(buy.interact_upgrade.SceneObject);

        Assert.Equal(1, PlayerData.GetEquipmentUpgrade(EquipmentId.IncreaseEarnCoins));
        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy));
        Assert.Equal(1, PlayerData.Coca, 6);
        // No message shows because the off button takes no tap at all; had the upgrade been
        // reached, it would have reported too little coca.
        Assert.False(game.MessageShown);
    }

    [Fact]
    public void Coins_reaching_the_cheapest_equipment_price_light_the_equipment_dot_and_opening_the_view_puts_it_out()
    {
        // Coins short of the cheapest price (100, the earnings row) arm the dot at once.
        using var game = World(save: Saved(coins: 50), rows: [Earning with { Price = 300 }, Buy with { CurrencyId = CurrencyId.Cash, Price = 100 }, Upgrade with { CurrencyId = CurrencyId.Cash, Price = 200 }]);
        // The prices are 300, 100 and 200 coins, so the cheapest stands in the middle and the
        // threshold cannot simply be the first or last row's price.
        var dot = game.Screen.transform_notice_equipments!;
        Assert.True(game.Shop.is_enabled_notice);
        Assert.Equal(100, game.Shop.last_price_notice, 6);
        var app = Singleton<ApplicationManager>.Instance!;

        // 50 + 49 = 99 stays below the threshold; one more coin makes exactly 100, which lights
        // the dot and disarms the notice.
        app.AddGold(49, 0);
        Assert.False(dot.ActiveSelf);
        app.AddGold(1, 0);
        Assert.True(dot.ActiveSelf);
        Assert.False(game.Shop.is_enabled_notice);

        game.TapScreen("EquipmentShopButton");
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void The_buttons_follow_the_coins_while_the_equipment_view_is_open()
    {
        using var game = World(save: Saved(coins: 99));
        game.TapScreen("EquipmentShopButton");
        var row = Row(game, EquipmentId.IncreaseEarnCoins);
        Assert.False(row.interact_upgrade.Interactable);

        // The row is not refreshed by the test: the coin change itself must reach the open view
        // and turn the button on, at 99 + 1 = 100.
        Singleton<ApplicationManager>.Instance!.AddGold(1, 0);

        Assert.True(row.interact_upgrade.Interactable);
    }

    [Theory]
    [MemberData(nameof(ScreenTextsTests.Languages), MemberType = typeof(ScreenTextsTests))]
    public void Every_equipment_text_fits_its_box_with_its_words_whole_in_every_language(string language)
    {
        using var game = new ScreenWorld(level: 14, save: () =>
        {
            // The language goes into the preferences before the screen starts. The large balances
            // and high levels then give long numbers to fit.
            Preferences.SetString(PlayerData.KeyDefaultLanguage, language);
            Saved(coins: 999_999.99, coca: 999_999, diamonds: 123_456,
                levels: [(EquipmentId.IncreaseEarnCoins, 13), (EquipmentId.DiscountBuy, 10), (EquipmentId.DiscountUpgradeItems, 9)])();
        });
        var measurer = game.Game.Game.World.TextMeasurer;
        game.TapScreen("EquipmentShopButton");
        game.Step();

        var labels = new List<UiLabel>();
        game.Shop.grid_upgrade!.GetComponentsInChildren(labels);
        Assert.NotEmpty(labels);
        // Labels with no text are skipped, as there is nothing to measure in them.
        foreach (var label in labels.Where(l => l.Text.Length > 0))
        {
            var box = label.RectTransform.Rect.Size;
            // Measures the text as drawn, with its line breaks and final font size, and not the
            // raw text at its nominal size.
            var size = TextLayout.Measure(label.RenderedText, label.RenderedFontSize, measurer);
            // One unit of slack on each side absorbs rounding in the measuring.
            Assert.True(size.X <= box.X + 1f && size.Y <= box.Y + 1f, $"{label.SceneObject.Name} \"{label.Text}\" at {label.RenderedFontSize}: {size} in {box}");
            // Languages that space their words break lines only between words.
            if (language != "zh-CHS")
                Assert.Equal(label.Text, label.RenderedText.Replace('\n', ' '));
        }
    }
}
