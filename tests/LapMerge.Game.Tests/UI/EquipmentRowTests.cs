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

    private static readonly EquipmentData Buy = new()
    {
        AbilityId = EquipmentId.DiscountBuy, CurrencyId = CurrencyId.Coca, UpgradeCoefficient = 1.5f,
        Price = 2, PriceCoefficient = 2, UpgradeFromLevel = 5, MaxLevel = 5,
    };

    private static readonly EquipmentData Upgrade = new()
    {
        AbilityId = EquipmentId.DiscountUpgradeItems, CurrencyId = CurrencyId.Diamonds, UpgradeCoefficient = 1.5f,
        Price = 5, PriceCoefficient = 2, UpgradeFromLevel = 1, MaxLevel = 10,
    };

    private static ScreenWorld World(int level = 8, Action? save = null, params EquipmentData[] rows)
    {
        var content = BoardWorld.Content.Value;
        EquipmentData[] table = rows.Length > 0 ? rows : [Earning, Buy, Upgrade];
        return new ScreenWorld(level, save: save, gameData: () => new GameData(content.Tables, content.Art)
        {
            EquipmentData = new EquipmentGroupData(table),
        });
    }

    private static Action Saved(double coins = 0, double coca = 0, int diamonds = 0, params (EquipmentId Id, int Level)[] levels) => () =>
    {
        ScreenWorld.SetCoins(coins);
        (PlayerData.Coca, PlayerData.CocaUnit) = (coca, 0);
        PlayerData.SaveCoca();
        Preferences.SetInt(PlayerData.KeyDiamonds, diamonds);
        foreach (var (id, level) in levels)
            PlayerData.SaveEquipmentUpgrade(id, level);
    };

    private static string Cash(double value, int unit = 0) => Singleton<ApplicationManager>.Instance!.AppendFromCashUnit(value, unit);

    private static string Lv(int level) => ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv, level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A row of <paramref name="id"/> with its widgets, bound and shown as the shop does it.</summary>
    private static UIEquipmentView Row(ScreenWorld game, EquipmentId id)
    {
        var obj = UiKit.Place(game.Shop.grid_upgrade!, $"Row-{id}", new Rect(0, 0, 900, 200));
        var row = obj.AddComponent<UIEquipmentView>();
        row.icon_equipment = UiKit.Picture(obj, "Icon", new Rect(0, 0, 100, 100), null, Color32.White);
        row.icon_currency = UiKit.Picture(obj, "Currency", new Rect(700, 0, 50, 50), null, Color32.White);
        row.description_equipment = UiKit.Label(obj, "Description", new Rect(100, 0, 500, 100), KitStyles.Body);
        row.level_equipment = UiKit.Label(obj, "Level", new Rect(100, 100, 500, 100), KitStyles.Body);
        row.price_upgrade_equipment = UiKit.Label(obj, "Price", new Rect(750, 0, 150, 100), KitStyles.Body);
        row.interact_upgrade = UiKit.Place(obj, "Button", new Rect(700, 0, 200, 200)).AddComponent<UiButton>();
        row.InitUpgradeItems(id).RefreshUpgrade();
        row.RefreshUi();
        game.Step();
        return row;
    }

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
        var row = Row(game, EquipmentId.IncreaseEarnCoins);

        row.GetPrice(out double value, out int valueUnit);

        Assert.Equal(unit, valueUnit);
        Assert.Equal(price, value, 2);
        Assert.Equal(Cash(value, valueUnit), row.price_upgrade_equipment!.Text);
        Assert.Equal(Lv(level), row.level_equipment!.Text);
    }

    [Fact]
    public void A_price_of_a_million_and_a_half_shows_with_the_next_unit()
    {
        using var game = World(rows: Earning with { Price = 1_500_000 });
        var row = Row(game, EquipmentId.IncreaseEarnCoins);

        Assert.Equal(1500, row.price_real_upgrade, 6);
        Assert.Equal(1, row.price_unit_real_upgrade);
        Assert.Equal(Cash(1500, 1), row.price_upgrade_equipment!.Text);
    }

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
        game.Board.SceneObject.GetComponent<EarningManager>()!.RegisterData(BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(5)!);
        var earnings = game.Board.SceneObject.GetComponent<EarningManager>()!;
        double before = earnings.ProfitPerSec;
        string textBefore = earnings.GetProfitPerSec();
        var row = Row(game, EquipmentId.IncreaseEarnCoins);
        Assert.True(row.interact_upgrade!.Interactable);

        row.InteractUpgrade();

        Assert.Equal(1, Preferences.GetInt(string.Format(PlayerData.KeyEquipmentUpgrade, (int)EquipmentId.IncreaseEarnCoins)));
        Assert.Equal(900, PlayerData.Coins, 6);
        Assert.Equal(Lv(1), row.level_equipment!.Text);
        Assert.Equal(Cash(150), row.price_upgrade_equipment!.Text);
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
        game.Shop.RegisterActionEvent(refresh, _ => posted.Add(refresh));
        var row = Row(game, id);
        Assert.False(row.interact_upgrade!.Interactable);

        row.InteractUpgrade();

        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(id));
        Assert.Equal(id switch
        {
            EquipmentId.IncreaseEarnCoins => ApplicationLanguage.Text_description_not_enough_cash,
            EquipmentId.DiscountBuy => ApplicationLanguage.Text_description_not_enough_coca,
            _ => ApplicationLanguage.Text_description_not_enough_diamonds,
        }, game.Message);

        switch (id)
        {
            case EquipmentId.IncreaseEarnCoins: PlayerData.Coins = 100; break;
            case EquipmentId.DiscountBuy: PlayerData.Coca = 2; break;
            default: PlayerData.Diamonds = 5; break;
        }
        row.RefreshInteract();
        Assert.True(row.interact_upgrade.Interactable);
        row.InteractUpgrade();

        Assert.Equal(1, PlayerData.GetEquipmentUpgrade(id));
        Assert.Contains(refresh, posted);
        Assert.Equal(id == EquipmentId.IncreaseEarnCoins ? 0 : Plenty, PlayerData.Coins, 6);
        Assert.Equal(id == EquipmentId.DiscountBuy ? 0 : Plenty, PlayerData.Coca, 6);
        Assert.Equal(id == EquipmentId.DiscountUpgradeItems ? 0 : (int)Plenty, PlayerData.Diamonds);
    }

    [Fact]
    public void A_diamond_price_grown_above_the_balance_turns_the_button_off_though_the_base_price_is_affordable()
    {
        using var game = World(save: Saved(diamonds: 15, levels: (EquipmentId.DiscountUpgradeItems, 2)));
        var row = Row(game, EquipmentId.DiscountUpgradeItems);

        Assert.Equal(20, row.price_real_upgrade, 6);
        Assert.False(row.interact_upgrade!.Interactable);
        row.InteractUpgrade();
        Assert.Equal(15, PlayerData.Diamonds);
        Assert.Equal(2, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountUpgradeItems));
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(40, 0, false)]
    public void A_capped_level_shows_the_maximum_mark_and_takes_no_upgrade_and_no_cap_never_caps(int level, int cap, bool capped)
    {
        using var game = World(save: Saved(coins: 1e6, coca: 1e6, diamonds: 1000),
            rows: [Earning, Buy with { MaxLevel = cap, CurrencyId = CurrencyId.Cash, Price = 1, PriceCoefficient = 1.01f, UpgradeCoefficient = 1.01f }, Upgrade]);
        PlayerData.SaveEquipmentUpgrade(EquipmentId.DiscountBuy, level);
        var row = Row(game, EquipmentId.DiscountBuy);

        Assert.Equal(capped, row.price_upgrade_equipment!.Text == ApplicationLanguage.Text_label_max);
        Assert.Equal(!capped, row.interact_upgrade!.Interactable);
        row.InteractUpgrade();
        Assert.Equal(capped ? level : level + 1, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy));
    }

    [Fact]
    public void Below_the_kind_s_player_level_the_button_is_off_and_nothing_is_bought()
    {
        using var game = World(level: 4, save: Saved(coca: 100));
        var row = Row(game, EquipmentId.DiscountBuy);

        Assert.False(row.interact_upgrade!.Interactable);
        row.InteractUpgrade();
        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy));
        Assert.Equal(100, PlayerData.Coca, 6);
    }

    [Fact]
    public void Upgrading_the_buy_discount_lowers_the_item_price_at_the_next_opening_of_the_item_view()
    {
        using var game = World(save: () =>
        {
            Saved(coca: 100)();
            Preferences.SetInt(PlayerData.KeyLevelUnlocked, 4);
        });
        var posted = new List<ActionEventId>();
        game.Shop.RegisterActionEvent(ActionEventId.UpdateDiscountBuy, _ => posted.Add(ActionEventId.UpdateDiscountBuy));
        var row = Row(game, EquipmentId.DiscountBuy);
        game.TapScreen("ItemShopButton");
        double full = game.Row.price;
        game.Shop.DisableHud();

        row.InteractUpgrade();
        Assert.Equal([ActionEventId.UpdateDiscountBuy], posted);
        Assert.Equal(full, game.Row.price, 6);

        game.TapScreen("ItemShopButton");
        Assert.Equal(full * (1 - 0.015), game.Row.price, 6);
    }

    [Fact]
    public void A_locked_row_says_so_and_changes_nothing()
    {
        using var game = World(save: Saved(coins: 1e6), rows: [Earning with { CurrencyId = CurrencyId.Lock }, Buy, Upgrade]);
        var row = Row(game, EquipmentId.IncreaseEarnCoins);

        row.InteractUpgrade();

        Assert.Equal(ApplicationLanguage.Text_description_locked, game.Message);
        Assert.Equal(0, PlayerData.GetEquipmentUpgrade(EquipmentId.IncreaseEarnCoins));
    }
}
