/*
 * Tests the loading of the game's data tables from both sides: damaged tables must be refused with
 * a precise message, and the shipped ones must load and keep the game's balance. For the first,
 * helpers build a table with one flaw, With puts it among the shipped texts, and LoadFromTexts
 * must throw. For the second, neighbouring rows are compared as full amounts or as experience
 * asked, not by their raw columns. The last tests use temporary folders to check which data folder
 * is chosen and what is said when a file is missing.
 */
using System.Text.Json.Nodes;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Data;

public class GameTablesTests
{
    /// <summary>
    /// File name to file text, read from disk once on first use and shared by all tests here.
    /// Nothing may modify it, which is why With works on a copy.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> ShippedTexts = new(() =>
    {
        string folder = GameTables.FindDataFolder();
        return GameTables.Files.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(folder, f)));
    });

    /// <summary>The shipped tables with one file replaced (null removes it).</summary>
    private static Dictionary<string, string> With(string file, string? text)
    {
        // All other files keep their shipped text, so a load failure can be traced to the one file
        // replaced.
        var texts = new Dictionary<string, string>(ShippedTexts.Value);
        if (text is null)
            texts.Remove(file);
        else
            texts[file] = text;
        return texts;
    }

    /// <summary>A valid item row; <paramref name="extra"/> replaces or adds fields.</summary>
    private static string ItemRow(int level, string extra = "")
    {
        // Values are raw JSON, not yet quoted, so a text value must bring its own quotes. Both
        // prices rise with the level (level 7 gets 70 and 210) because the loader refuses a price
        // that is not above the level before.
        var fields = new Dictionary<string, string>
        {
            ["Level"] = level.ToString(), ["PerCircleTime"] = "6", ["ProfitPerSec"] = "2", ["ProfitPerSecUnit"] = "0",
            ["Exp"] = "3", ["Prices"] = (10 * level).ToString(), ["PricesUnit"] = "0", ["PricesUpgrade"] = (30 * level).ToString(), ["PricesUnitUpgrade"] = "0",
            ["PricesCoefficient"] = "1.1", ["PriceUpgradeCoefficient"] = "1.2", ["ProfitPerUpgradeCoefficient"] = "1.1",
        };
        // Takes pairs such as "Prices=2.5, PricesUnit=1". Commas and equals signs separate, so a
        // value cannot contain either. A name not yet in the row is added, which is how a misspelt
        // field gets in.
        foreach (string pair in extra.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kv = pair.Split('=');
            fields[kv[0].Trim()] = kv[1].Trim();
        }
        return "{" + string.Join(", ", fields.Select(f => $"\"{f.Key}\": {f.Value}")) + "}";
    }

    /// <summary>
    /// No row has level 0, so the default brokenLevel leaves every row valid. The levels may repeat
    /// or have gaps, which the order and count cases rely on.
    /// </summary>
    private static string Items(IEnumerable<int> levels, int brokenLevel = 0, string broken = "") =>
        "[" + string.Join(",\n", levels.Select(l => ItemRow(l, l == brokenLevel ? broken : ""))) + "]";

    /// <summary>A level table with the given experience column and a board that never changes size.</summary>
    private static string Levels(params int[] levelUpExp) =>
        "[" + string.Join(", ", levelUpExp.Select((exp, i) => $"{{\"Level\": {i + 1}, \"LevelUpExp\": {exp}, \"MaxItem\": 6, \"MaxItemInPlay\": 2}}")) + "]";

    /// <summary>
    /// The complete set of 30 levels, so the row count passes and only the fields given in "broken"
    /// can be at fault.
    /// </summary>
    private static string AllItems(int brokenLevel = 0, string broken = "") => Items(Enumerable.Range(1, 30), brokenLevel, broken);

    /// <summary>
    /// Not valid JSON until DISCOUNT_CAP is replaced by a number. The cases alter it with Replace
    /// on exact text, which returns the string unchanged when nothing matches, so editing the
    /// spacing or field order here can leave a case with no flaw at all. A MaxLevel of 0 is
    /// accepted for IncreaseEarnCoins but refused for a discount. A discount is the coefficient
    /// raised to the top level: a cap of 12 gives 1.5^12, about 129.75%, while 10 gives about 57.7%
    /// and passes.
    /// </summary>
    private const string Equipment = """
        {"Shop": [
          {"AbilityId": "IncreaseEarnCoins", "CurrencyId": "Cash", "UpgradeCoefficient": 1.3, "Price": 100, "PriceUnit": 0, "PriceCoefficient": 2, "UpgradeFromLevel": 1, "MaxLevel": 0},
          {"AbilityId": "DiscountBuy", "CurrencyId": "Coca", "UpgradeCoefficient": 1.5, "Price": 2, "PriceUnit": 0, "PriceCoefficient": 2, "UpgradeFromLevel": 1, "MaxLevel": DISCOUNT_CAP},
          {"AbilityId": "DiscountUpgradeItems", "CurrencyId": "Diamonds", "UpgradeCoefficient": 1.5, "Price": 5, "PriceUnit": 0, "PriceCoefficient": 2, "UpgradeFromLevel": 1, "MaxLevel": 10}
        ],
        "MultiReward": {"AbilityId": "MultiRewardCoins", "UpgradeCoefficient": 4}}
        """;

    /// <summary>A shipped list table with its rows reversed, or its first row dropped.</summary>
    private static string Shipped(string file, Func<IEnumerable<JsonNode?>, IEnumerable<JsonNode?>> change) =>
        new JsonArray([.. change(JsonNode.Parse(ShippedTexts.Value[file])!.AsArray().Select(n => n?.DeepClone()))]).ToJsonString();

    /// <summary>
    /// Row numbers in the messages count from 1. Where a text breaks several rules, the expected
    /// message also fixes which check comes first: two rows both named "K" are far fewer than 100
    /// suffixes, yet the repeat is what must be reported. For a level's experience, the message
    /// shows column × multiplier, and the product is what must rise: 4 × 2 at level 9 only equals
    /// the 8 × 1 before it and is refused.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenTables => new()
    {
        // file, replacement text (null = file missing), expected start of the message
        { GameTables.ItemsFile, null, "items.json: is missing" },
        { GameTables.ItemsFile, "[{\"Level\": 1,", "items.json: is not valid JSON" },
        { GameTables.ItemsFile, "[]", "items.json: is empty" },
        { GameTables.LevelsFile, "[]", "levels.json: is empty" },
        { GameTables.LevelUpRewardsFile, "[]", "levelup_rewards.json: is empty" },
        { GameTables.RandomRewardFile, "[]", "random_reward.json: is empty" },
        { GameTables.RandomTouchBoxFile, "[]", "random_touch_box.json: is empty" },
        { GameTables.UnitsFile, "[]", "units.json: is empty" },
        { GameTables.ItemsFile, Items(Enumerable.Range(1, 30).Where(l => l != 7)), "items.json row 7: field 'Level' must be 7" },
        { GameTables.ItemsFile, Items([1, 2, 2, 3]), "items.json row 3: field 'Level' must be 3" },
        { GameTables.ItemsFile, Items(Enumerable.Range(1, 29)), "items.json: must hold item levels 1 to 30, found 29 rows" },
        { GameTables.ItemsFile, Items(Enumerable.Range(1, 31)), "items.json row 31: field 'Level' must be at most 30" },
        { GameTables.ItemsFile, AllItems(7, "PerCircleTime=0"), "items.json row 7: field 'PerCircleTime' must be > 0" },
        { GameTables.ItemsFile, AllItems(4, "ProfitPerSec=-1"), "items.json row 4: field 'ProfitPerSec' must be > 0" },
        { GameTables.ItemsFile, AllItems(5, "PricesCoefficient=0.9"), "items.json row 5: field 'PricesCoefficient' must be >= 1" },
        { GameTables.ItemsFile, AllItems(2, "Prices=2500000"), "items.json row 2: field 'Prices' must be at most 1000000" },
        { GameTables.ItemsFile, AllItems(2, "Prices=2.5, PricesUnit=1"), "items.json row 2: field 'Prices' must be at least 1000 when 'PricesUnit' is above 0" },
        { GameTables.ItemsFile, AllItems(3, "Exp=\"5\""), "items.json row 3: field 'Exp' must be a whole number" },
        { GameTables.ItemsFile, AllItems(3, "Exp=2.5"), "items.json row 3: field 'Exp' must be a whole number" },
        { GameTables.ItemsFile, AllItems(9, "PerCircleTme=5"), "items.json row 9: field 'PerCircleTme' is not a field of this table" },
        { GameTables.ItemsFile, AllItems(9, "CurrencyId=\"Gold\""), "items.json row 9: field 'CurrencyId' must be one of" },
        { GameTables.ItemsFile, AllItems(9, "CurrencyId=2"), "items.json row 9: field 'CurrencyId' must be one of" },
        { GameTables.LevelsFile, """[{"Level": 1, "LevelUpExp": 5, "MaxItem": 6, "MaxItemInPlay": 2}, {"Level": 2, "LevelUpExp": 6, "MaxItem": 8, "MaxItemInPlay": 2}, {"Level": 3, "LevelUpExp": 7, "MaxItem": 7, "MaxItemInPlay": 2}]""", "levels.json row 3: field 'MaxItem' must not decrease" },
        { GameTables.LevelsFile, """[{"Level": 1, "LevelUpExp": 5, "MaxItem": 6, "MaxItemInPlay": 3}, {"Level": 2, "LevelUpExp": 6, "MaxItem": 8, "MaxItemInPlay": 2}]""", "levels.json row 2: field 'MaxItemInPlay' must not decrease" },
        { GameTables.LevelsFile, """[{"Level": 1, "LevelUpExp": 5, "MaxItem": 3, "MaxItemInPlay": 1}]""", "levels.json row 1: field 'MaxItem' must be in 4..30" },
        { GameTables.LevelsFile, """[{"Level": 1, "LevelUpExp": 5, "MaxItem": 6, "MaxItemInPlay": 7}]""", "levels.json row 1: field 'MaxItemInPlay' must be in 1..6" },
        { GameTables.LevelsFile, """[{"Level": 1, "LevelUpExp": 5, "MaxItem": 6, "MaxItemInPlay": 2}, {"Level": 3, "LevelUpExp": 5, "MaxItem": 6, "MaxItemInPlay": 2}]""", "levels.json row 2: field 'Level' must be 2" },
        { GameTables.LevelsFile, """[{"Level": 1, "MaxItem": 6, "MaxItemInPlay": 2}]""", "levels.json row 1: field 'LevelUpExp' is missing" },
        { GameTables.LevelsFile, Levels(10, 8), "levels.json row 2: field 'LevelUpExp' must ask for more experience than the row before (10 × 1), found 8 × 1" },
        { GameTables.LevelsFile, Levels(10, 10), "levels.json row 2: field 'LevelUpExp' must ask for more experience than the row before" },
        // Level 9 doubles its column, so half of level 8's is only as much again.
        { GameTables.LevelsFile, Levels(1, 2, 3, 4, 5, 6, 7, 8, 4), "levels.json row 9: field 'LevelUpExp' must ask for more experience than the row before (8 × 1), found 4 × 2" },
        // Level 20 drops back to a multiplier of 1: its column must outgrow level 19's four times over.
        { GameTables.LevelsFile, Levels([.. Enumerable.Range(1, 19), 76]), "levels.json row 20: field 'LevelUpExp' must ask for more experience than the row before (19 × 4), found 76 × 1" },
        { GameTables.LevelUpRewardsFile, """[{"Level": 2, "diamond_reward": 5, "coins_reward": 10, "coins_unit_reward": 0}, {"Level": 2, "diamond_reward": 5, "coins_reward": 10, "coins_unit_reward": 0}]""", "levelup_rewards.json row 2: field 'Level' must be above the row before" },
        { GameTables.LevelUpRewardsFile, """[{"Level": 2, "diamond_reward": 5, "coins_reward": 1000, "coins_unit_reward": 1}, {"Level": 3, "diamond_reward": 5, "coins_reward": 999999, "coins_unit_reward": 0}]""", "levelup_rewards.json row 2: field 'coins_reward' must not fall below the row before" },
        { GameTables.LevelUpRewardsFile, """[{"Level": 2, "diamond_reward": 10, "coins_reward": 10, "coins_unit_reward": 0}, {"Level": 3, "diamond_reward": 5, "coins_reward": 20, "coins_unit_reward": 0}]""", "levelup_rewards.json row 2: field 'diamond_reward' must not fall below the row before" },
        { GameTables.RandomRewardFile, """[{"Level": 1, "Details": [{"ItemLevel": 1, "Percent": -5}]}]""", "random_reward.json row 1: field 'Details[0].Percent' must be >= 0" },
        { GameTables.RandomRewardFile, """[{"Level": 1, "Details": [{"ItemLevel": 1, "Percent": 0}]}]""", "random_reward.json row 1: field 'Details' needs at least one weight above 0" },
        { GameTables.RandomTouchBoxFile, """[{"Level": 1, "Details": [{"ItemLevel": 1, "Percent": 1}]}, {"Level": 2, "Details": [{"ItemLevel": 1, "Percent": 1}, {"ItemLevel": 3, "Percent": 1}]}]""", "random_touch_box.json row 2: field 'Details[1].ItemLevel' must be in 1..2" },
        { GameTables.RandomTouchBoxFile, """[{"Level": 2, "Details": [{"ItemLevel": 1, "Percent": 1}]}]""", "random_touch_box.json row 1: field 'Level' must be 1" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "12"), "equipment.json row 2: field 'Shop.MaxLevel' lets the discount reach 129.75%" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "0"), "equipment.json row 2: field 'Shop.MaxLevel' must cap a discount" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"DiscountBuy\"", "\"DiscountUpgradeFood\""), "equipment.json: field 'Shop' needs a row of DiscountBuy" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"DiscountBuy\"", "\"IncreaseEarnCoins\""), "equipment.json row 2: field 'Shop.AbilityId' repeats IncreaseEarnCoins" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"Price\": 5,", "\"Price\": 7.5,"), "equipment.json row 3: field 'Shop.Price' must be a whole number of diamonds" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"UpgradeCoefficient\": 1.3", "\"UpgradeCoefficient\": 1"), "equipment.json row 1: field 'Shop.UpgradeCoefficient' must be > 1" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"PriceCoefficient\": 2, \"UpgradeFromLevel\": 1, \"MaxLevel\": 0", "\"PriceCoefficient\": 1, \"UpgradeFromLevel\": 1, \"MaxLevel\": 0"), "equipment.json row 1: field 'Shop.PriceCoefficient' must be > 1" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"PriceCoefficient\": 2, \"UpgradeFromLevel\": 1, \"MaxLevel\": 10", "\"PriceCoefficient\": 0.5, \"UpgradeFromLevel\": 1, \"MaxLevel\": 10"), "equipment.json row 3: field 'Shop.PriceCoefficient' must be > 1" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"MultiRewardCoins\"", "\"DiscountBuy\""), "equipment.json: field 'MultiReward.AbilityId' must be MultiRewardCoins" },
        { GameTables.EquipmentFile, """{"Shop": []}""", "equipment.json: field 'Shop' is empty" },
        { GameTables.ShareFile, """[{"ItemLevel": 2, "ValueReward": 10, "UnitReward": 0}]""", "share.json: field 'ItemLevel' has no row for item level 3" },
        { GameTables.ShopDetailsFile, """[{"Level": 1, "Speed": 0.5, "Earning": 1.2}]""", "shop_details.json row 1: field 'Earning' must be at most 1" },
        { GameTables.ShopDetailsFile, """[{"Level": 2, "Speed": 0.5, "Earning": 0.5}, {"Level": 2, "Speed": 0.5, "Earning": 0.5}]""", "shop_details.json row 2: field 'Level' must be above the row before (2)" },
        { GameTables.ShopDetailsFile, """[{"Level": 31, "Speed": 0.5, "Earning": 0.5}]""", "shop_details.json row 1: field 'Level' must be in 1..30" },
        { GameTables.DiamondPricesFile, """[{"Level": 1, "Price": 0}]""", "diamond_prices.json row 1: field 'Price' must be >= 1" },
        { GameTables.DiamondPricesFile, """[{"Level": 3, "Price": 5}, {"Level": 1, "Price": 5}]""", "diamond_prices.json row 2: field 'Level' must be above the row before (3)" },
        { GameTables.OfflineFile, """[{"Min_Time": 0, "Max_time": 12, "PercentProfit": 80}, {"Min_Time": 12, "Max_time": 30, "PercentProfit": 50}]""", "offline.json row 2: field 'Max_time' must be in 0..24" },
        { GameTables.OfflineFile, """[{"Min_Time": 5, "Max_time": 4, "PercentProfit": 80}]""", "offline.json row 1: field 'Min_Time' must be in 0..4" },
        { GameTables.OfflineFile, """[{"Min_Time": 0, "Max_time": 4, "PercentProfit": 120}]""", "offline.json row 1: field 'PercentProfit' must be in 0..100" },
        { GameTables.OfflineFile, "[]", "offline.json: is empty" },
        { GameTables.DiamondPackFile, """{"Value": 0, "DescriptionSalePercent": "", "PriceOffline": ""}""", "diamond_pack.json: field 'Value' must be in 1..10000" },
        { GameTables.DiamondPackFile, """{"Value": 5, "DescriptionSalePercent": "a sale far too long", "PriceOffline": ""}""", "diamond_pack.json: field 'DescriptionSalePercent' must be at most 10 characters" },
        { GameTables.DiamondPackFile, """{"Value": 5, "PriceOffline": 0.99}""", "diamond_pack.json: field 'PriceOffline' must be a text" },
        { GameTables.DiamondPackFile, """[{"Value": 5}]""", "diamond_pack.json: must be an object" },
        { GameTables.UnitsFile, """[{"Extension": "K"}, {"Extension": "M"}]""", "units.json: needs at least 100 suffixes" },
        { GameTables.UnitsFile, """[{"Extension": "K"}, {"Extension": "K"}]""", "units.json row 2: field 'Extension' repeats 'K'" },
        { GameTables.UnitsFile, """[{"Extension": ""}]""", "units.json row 1: field 'Extension' must be a non-empty text" },
        // Tables whose every row is fine but whose order or shape would change the game silently.
        { GameTables.UnitsFile, Shipped(GameTables.UnitsFile, rows => rows.Reverse()), "units.json row 1: field 'Id' must be 1 (units rise by one from the first row" },
        { GameTables.UnitsFile, Shipped(GameTables.UnitsFile, rows => rows.Skip(1)), "units.json row 1: field 'Id' must be 1" },
        { GameTables.UnitsFile, """[{"Id": 1, "Extension": "K"}, {"Id": 3, "Extension": "M"}]""", "units.json row 2: field 'Id' must be 2 (units rise by one from the first row, which is unit 1), found 3" },
        { GameTables.OfflineFile, Shipped(GameTables.OfflineFile, rows => rows.Reverse()), "offline.json row 1: field 'Min_Time' must be 0 (bands run from 0 hours" },
        { GameTables.OfflineFile, """[{"Min_Time": 0, "Max_time": 4, "PercentProfit": 80}, {"Min_Time": 6, "Max_time": 8, "PercentProfit": 50}]""", "offline.json row 2: field 'Min_Time' must be 4" },
        { GameTables.OfflineFile, """[{"Min_Time": 0, "Max_time": 4, "PercentProfit": 80}, {"Min_Time": 4, "Max_time": 4, "PercentProfit": 50}]""", "offline.json row 2: field 'Max_time' must be above 'Min_Time' (4)" },
        { GameTables.ItemsFile, AllItems(7, "Prices=55"), "items.json row 7: field 'Prices' must be above the level before (60 at unit 0), found 55 at unit 0" },
        { GameTables.ItemsFile, AllItems(7, "Prices=60"), "items.json row 7: field 'Prices' must be above the level before" },
        { GameTables.ItemsFile, AllItems(30, "Prices=100"), "items.json row 30: field 'Prices' must be above the level before (290 at unit 0)" },
        { GameTables.ItemsFile, AllItems(12, "PricesUpgrade=100"), "items.json row 12: field 'PricesUpgrade' must be above the level before (330 at unit 0)" },
        { GameTables.EquipmentFile, Equipment.Replace("DISCOUNT_CAP", "5").Replace("\"MaxLevel\": 0", "\"MaxLevel\": -1"), "equipment.json row 1: field 'Shop.MaxLevel' must be >= 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_loading_with_file_row_and_field_named(string file, string? text, string expected)
    {
        // Throws accepts this exact exception type, so a raw JSON parser error escaping from the
        // malformed text would fail the case.
        var error = Assert.Throws<GameDataException>(() => GameTables.LoadFromTexts(With(file, text)));

        // Only the start is compared, so a message may go on with details such as the value found.
        Assert.StartsWith(expected, error.Message);
        // Guards against the flaw being blamed on another table that refers to the damaged one.
        Assert.Equal(file, error.File);
    }

    [Fact]
    public void The_shipped_tables_load()
    {
        GameTables tables = GameTables.LoadShipped();

        Assert.Equal(30, tables.ItemNodeGroupData.GetMaxLevel());
        Assert.True(tables.LevelData.GetMaxLevel() >= 20);
        Assert.Equal(EquipmentId.MultiRewardCoins, tables.MultiRewardData.AbilityId);
        // Looks up each required kind, since GetData's result can be null for a kind that has no
        // row.
        foreach (EquipmentId kind in GameTables.RequiredEquipment)
            Assert.NotNull(tables.EquipmentData.GetData(kind));
        // The index counts from 0 while the table's units count from 1: index 0 is the first
        // suffix row, unit 1.
        Assert.Equal("K", tables.Unit.GetExtensionWithIndex(0));
        Assert.InRange(tables.FreeDiamondPack.Value, 1, 20);
    }

    [Fact]
    public void The_shipped_tables_load_from_their_folder_and_from_texts_alike()
    {
        GameTables fromTexts = GameTables.LoadFromTexts(ShippedTexts.Value);
        GameTables fromFolder = GameTables.LoadFromFolder(GameTables.FindDataFolder());

        // Compares the item rows one by one across two separate loads. The other tables are not
        // compared here.
        Assert.Equal(fromFolder.ItemNodeGroupData._ItemNodeDatas, fromTexts.ItemNodeGroupData._ItemNodeDatas);
    }

    /// <summary>
    /// Turns a mantissa and its unit into a plain amount, with a factor of 1000 per unit: 1500 at
    /// unit 1 is 1,500,000. A double is exact enough for the ratios and comparisons below.
    /// </summary>
    private static double Value(double mantissa, int unit) => mantissa * Math.Pow(1000, unit);

    [Fact]
    public void Shipped_items_pay_and_cost_more_at_every_level()
    {
        IReadOnlyList<ItemNodeData> items = GameTables.LoadShipped().ItemNodeGroupData._ItemNodeDatas;
        // Starts at the second row because each row is compared with the one before it.
        for (int i = 1; i < items.Count; i++)
        {
            ItemNodeData low = items[i - 1], high = items[i];
            // The ratio is taken on full amounts since neighbours may use different units: 1000 at
            // unit 1 is more than 999999 at unit 0, although its mantissa is far smaller.
            double incomeGrowth = Value(high.ProfitPerSec, high.ProfitPerSecUnit) / Value(low.ProfitPerSec, low.ProfitPerSecUnit);
            double priceGrowth = Value(high.Prices, high.PricesUnit) / Value(low.Prices, low.PricesUnit);
            // A merge turns two items into one: it must pay more than the two did.
            Assert.True(incomeGrowth > 2, $"income of level {high.Level} grows only x{incomeGrowth:0.00}");
            // Two items merge into one of the next level, so at base prices the higher item must
            // cost more than the pair that makes it. The loader itself asks only that the price
            // rises.
            Assert.True(priceGrowth > 2, $"price of level {high.Level} grows only x{priceGrowth:0.00}");
            // Experience may stay level between neighbours but may not drop.
            Assert.True(high.Exp >= low.Exp, $"merging into level {high.Level} pays less experience than level {low.Level}");
        }
    }

    [Fact]
    public void Shipped_level_up_rewards_rise_at_every_level_and_keep_pace_with_the_vehicles_on_sale()
    {
        GameTables tables = GameTables.LoadShipped();
        IReadOnlyList<RewardLevelUpProperty> rewards = tables.RewardLevelup.RewardLevelUpProperties;
        IReadOnlyList<ItemNodeData> items = tables.ItemNodeGroupData._ItemNodeDatas;
        for (int i = 1; i < rewards.Count; i++)
        {
            RewardLevelUpProperty low = rewards[i - 1], high = rewards[i];
            // Stricter than the loader, which refuses only a fall: two equal rewards in a row
            // would load but fail here.
            Assert.True(Value(high.coins_reward, high.coins_unit_reward) > Value(low.coins_reward, low.coins_unit_reward),
                $"level {high.Level} pays no more coins than level {low.Level}");
        }
        // Past the first few levels a reward buys at least one of the cheapest vehicles and never more than the dearest.
        foreach (RewardLevelUpProperty row in rewards.Where(r => r.Level >= 4))
        {
            double coins = Value(row.coins_reward, row.coins_unit_reward);
            // InRange includes both ends. The first and last items can serve as cheapest and
            // dearest because the loader demands rising prices. These are base prices, before any
            // growth from repeated purchases.
            Assert.InRange(coins, Value(items[0].Prices, items[0].PricesUnit), Value(items[^1].Prices, items[^1].PricesUnit));
        }
    }

    [Fact]
    public void A_level_column_that_dips_only_where_its_multiplier_steps_up_loads()
    {
        // 8 × 1 → 5 × 2, 10 × 2 → 7 × 3, 9 × 3 → 7 × 4, 8 × 4 → 33 × 1: the column falls, the experience asked still rises.
        string text = Levels(1, 2, 3, 4, 5, 6, 7, 8, 5, 6, 7, 8, 9, 10, 7, 8, 9, 7, 8, 33);

        // Loading without an exception is most of the test: a check that compared the raw columns
        // would stop at level 9, where 8 is followed by 5.
        LevelData levels = GameTables.LoadFromTexts(With(GameTables.LevelsFile, text)).LevelData;

        // Level 19 asks for 8 × 4 = 32, so 33 × 1 is the smallest whole number that still rises.
        Assert.Equal(33, levels.GetExpWithLevel(20));
    }

    [Fact]
    public void Shipped_levels_ask_for_steadily_more_experience_and_never_shrink_the_board()
    {
        LevelData levels = GameTables.LoadShipped().LevelData;
        IReadOnlyList<LevelProperty> rows = levels._LevelProperties;
        for (int i = 1; i < rows.Count; i++)
        {
            LevelProperty low = rows[i - 1], high = rows[i];
            // GetExpWithLevel is used instead of the raw column, which may dip where the
            // multiplier steps up. The cast comes before the division because whole-number
            // division would cut 15 / 10 down to 1.
            double growth = (double)levels.GetExpWithLevel(high.Level) / levels.GetExpWithLevel(low.Level);
            // No step may stall or leap: each level asks for between a fifth more and twice the one before.
            Assert.InRange(growth, 1.2, 2.0);
            // Equal sizes are fine; a smaller board could leave a player's items without a place.
            Assert.True(high.MaxItem >= low.MaxItem && high.MaxItemInPlay >= low.MaxItemInPlay, $"level {high.Level} shrinks the board");
        }
    }

    [Fact]
    public void A_missing_data_folder_is_reported_clearly()
    {
        string empty = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var error = Assert.Throws<GameDataException>(() => GameTables.LoadFromFolder(empty));
            // Every table is absent here, so this also shows that items.json is the first one
            // missed. The message goes on with the folder's path, which is random, so only the
            // start is compared.
            Assert.StartsWith("items.json: is missing", error.Message);
        }
        finally
        {
            // Without the recursive flag this throws if the folder is not empty, so loading must
            // not have written anything into it.
            Directory.Delete(empty);
        }
    }

    [Fact]
    public void A_table_missing_beside_the_program_is_named_never_read_from_a_copy_higher_up()
    {
        // root/assets/data holds every table; root/app is a program whose own data lacks items.json.
        string root = Directory.CreateTempSubdirectory("lapmerge-tables-").FullName;
        try
        {
            // The two folders hold the same texts apart from items.json, so reading it from the
            // wrong place would succeed unnoticed if the loader fell back to the upper copy.
            string above = Path.Combine(root, "assets", "data");
            string beside = Path.Combine(root, "app", "assets", "data");
            Directory.CreateDirectory(above);
            Directory.CreateDirectory(beside);
            foreach (var (file, text) in ShippedTexts.Value)
            {
                File.WriteAllText(Path.Combine(above, file), text);
                if (file != GameTables.ItemsFile)
                    File.WriteAllText(Path.Combine(beside, file), text);
            }

            string found = GameTables.FindDataFolder(Path.Combine(root, "app"));

            // The folder beside the program wins although it is incomplete and a complete one lies
            // above it. The choice goes by the folder, not by whether each file is there.
            Assert.Equal(beside, found);
            var error = Assert.Throws<GameDataException>(() => GameTables.LoadFromFolder(found));
            // The whole message is compared this time, because the path in it tells the reader
            // which of the two folders lacks the file.
            Assert.Equal($"items.json: is missing from {beside}", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, and has to be recursive because both data folders
            // are full of files.
            Directory.Delete(root, recursive: true);
        }
    }
}
