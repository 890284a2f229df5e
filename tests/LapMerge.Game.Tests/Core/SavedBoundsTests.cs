/*
 * Writes out-of-range numbers into a fresh in-memory preference store, runs GameSetup.LoadSave
 * against the shared game tables, then reads the results back through PlayerData. A value that had
 * to change must leave one warning naming its key, and a value within bounds must leave none. The
 * store, the log sinks and PlayerData are process-wide state, so the constructor swaps in its own
 * and Dispose puts things back. The values must be in the store before LoadSave runs, since that
 * call does the bounding.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Scenes;
using LapMerge.Game.Tests.Board;

namespace LapMerge.Game.Tests.Core;

/// <summary>Saved counts and levels past what the game's tables allow, read as the game reads its save.</summary>
[Collection("GameStatics")]
public sealed class SavedBoundsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store that was active
    /// before the test replaced it.
    /// </summary>
    private readonly IPreferenceStore _previousStore = Preferences.Store;
    private readonly MemoryLogSink _log = new();

    public SavedBoundsTests()
    {
        Preferences.Store = new InMemoryPreferenceStore();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        // PlayerData keeps what it loaded in statics. Loading once from an empty store clears this
        // test's huge values, and only then does the earlier store return, so that store is not
        // what gets loaded.
        Preferences.Store = new InMemoryPreferenceStore();
        PlayerData.Load();
        Preferences.Store = _previousStore;
    }

    private static LapMerge.Game.Core.Data.GameTables Tables => BoardWorld.Content.Value.Tables;

    /// <summary>
    /// The key is matched with its quotes: without them a search for "ShopBuyTimeItem-1" would also
    /// count a warning about "ShopBuyTimeItem-11".
    /// </summary>
    private int WarningsAbout(string key) =>
        _log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\"", StringComparison.Ordinal));

    [Theory]
    [InlineData(1, int.MaxValue)]
    [InlineData(1, 100_000)]
    [InlineData(30, int.MaxValue)]
    [InlineData(12, 1_000_000)]
    public void A_purchase_or_upgrade_count_past_where_its_price_stays_an_amount_is_brought_back_there(int itemLevel, int saved)
    {
        // Item levels count from 1 but the key's number counts from 0, so level 30 is saved under
        // suffix 29. The getters below take the level itself.
        string buyKey = string.Format(PlayerData.KeyNumberBuyItem, itemLevel - 1);
        string upgradeKey = string.Format(PlayerData.KeyNumberUpgradeItem, itemLevel - 1);
        Preferences.SetInt(buyKey, saved);
        Preferences.SetInt(upgradeKey, saved);

        GameSetup.LoadSave(BoardWorld.Content.Value);

        var item = Tables.ItemNodeGroupData.GetDataItemWithLevel(itemLevel)!;
        int buys = PlayerData.GetNumberBuyItemProfitCoefficient(itemLevel);
        int upgrades = PlayerData.GetNumberUpgradeItemProfitCoefficient(itemLevel);
        // The exact limit depends on the item's price growth, so only a range is asserted: lower
        // than what was saved, yet at least 1, which rules out wiping the count to zero.
        Assert.InRange(buys, 1, saved - 1);
        Assert.InRange(upgrades, 1, saved - 1);
        // Growing the price again from the loaded count shows that the count is usable: a
        // coefficient raised to the saved count could overflow to infinity.
        var (price, _) = ShopPrices.Grown(item.Prices, item.PricesUnit, 0, item.PricesCoefficient, buys);
        var (upgradePrice, _) = ShopPrices.Grown(item.PricesUpgrade, item.PricesUnitUpgrade, 0, item.PriceUpgradeCoefficient, upgrades);
        Assert.True(double.IsFinite(price) && price > 0, $"price {price} after {buys} purchases");
        Assert.True(double.IsFinite(upgradePrice) && upgradePrice > 0, $"upgrade price {upgradePrice} after {upgrades} upgrades");
        Assert.Equal(1, WarningsAbout(buyKey));
        Assert.Equal(1, WarningsAbout(upgradeKey));
    }

    /// <summary>
    /// The last row saves exactly the top level, 10. It must load unchanged and without a warning,
    /// which separates "at the top" from "past the top".
    /// </summary>
    [Theory]
    [InlineData(EquipmentId.IncreaseEarnCoins, 21, 20)]
    [InlineData(EquipmentId.DiscountBuy, 9999, 10)]
    [InlineData(EquipmentId.DiscountUpgradeItems, int.MaxValue, 10)]
    [InlineData(EquipmentId.DiscountBuy, 10, 10)]
    public void An_equipment_level_past_the_tables_top_is_the_top(EquipmentId kind, int saved, int loaded)
    {
        string key = string.Format(PlayerData.KeyEquipmentUpgrade, (int)kind);
        Preferences.SetInt(key, saved);

        GameSetup.LoadSave(BoardWorld.Content.Value);

        // Checks the expected number against the table first, so a change to the table's top level
        // fails here and not as an apparent loading error.
        Assert.Equal(Tables.EquipmentData.GetData(kind)!.MaxLevel, loaded);
        Assert.Equal(loaded, PlayerData.GetEquipmentUpgrade(kind));
        Assert.Equal(saved == loaded ? 0 : 1, WarningsAbout(key));
    }

    /// <summary>Saved level or progress of a mission kind: one past the top level retires it, progress stops at its largest target.</summary>
    [Theory]
    [InlineData(MissionId.BuyItem, "level", 99_999, 6)]
    [InlineData(MissionId.BuyItem, "level", 6, 6)]
    [InlineData(MissionId.Merge, "level", -4, 0)]
    [InlineData(MissionId.Merge, "progress", int.MaxValue, 60)]
    [InlineData(MissionId.TapOnBox, "progress", -1, 0)]
    [InlineData(MissionId.Spin, "level", 99_999, 99_999)]
    public void A_mission_level_or_progress_past_the_tables_is_brought_within_them(MissionId kind, string what, int saved, int loaded)
    {
        // The text in "what" picks both the key written here and the getter read below, so the two
        // must use the same test. Spin's row keeps 99,999 with no warning, so no upper bound
        // applies to that saved level.
        string key = string.Format(what == "level" ? PlayerData.KeyMissionLevel : PlayerData.KeyMissionId, (int)kind);
        Preferences.SetInt(key, saved);

        GameSetup.LoadSave(BoardWorld.Content.Value);

        Assert.Equal(loaded, what == "level" ? PlayerData.GetMissionLevel(kind) : PlayerData.GetMissionValue(kind));
        Assert.Equal(saved == loaded ? 0 : 1, WarningsAbout(key));
    }

    [Theory]
    [InlineData(1, int.MaxValue)]
    [InlineData(7, 1_000_000)]
    public void Experience_past_the_levels_need_is_the_need(int level, int saved)
    {
        // The limit on experience comes from the saved level, so both keys are needed. Experience
        // equal to the need is kept; it is not reduced to one below it.
        Preferences.SetInt(PlayerData.KeyLevel, level);
        Preferences.SetInt(PlayerData.KeyExp, saved);

        GameSetup.LoadSave(BoardWorld.Content.Value);

        Assert.Equal(Tables.LevelData.GetExpWithLevel(level), PlayerData.Exp);
        Assert.Equal(1, WarningsAbout(PlayerData.KeyExp));
    }

    [Fact]
    public void Values_within_the_tables_load_as_saved_without_a_word()
    {
        Preferences.SetInt(PlayerData.KeyLevel, 4);
        Preferences.SetInt(PlayerData.KeyExp, 3);
        // Suffix 4 belongs to item level 5, which is the level the assertion asks for.
        Preferences.SetInt(string.Format(PlayerData.KeyNumberBuyItem, 4), 40);
        Preferences.SetInt(string.Format(PlayerData.KeyEquipmentUpgrade, (int)EquipmentId.DiscountBuy), 3);

        GameSetup.LoadSave(BoardWorld.Content.Value);

        Assert.Equal((4, 3, 40, 3), (PlayerData.Level, PlayerData.Exp, PlayerData.GetNumberBuyItemProfitCoefficient(5),
            PlayerData.GetEquipmentUpgrade(EquipmentId.DiscountBuy)));
        // Looks at every entry of warning level or above, not just those about the four keys, so
        // an unrelated complaint during loading fails the test too.
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
