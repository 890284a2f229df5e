using System.Text.Json;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;

namespace LapMerge.Game.Core.Data;

/// <summary>One reader per table file: builds the records and checks the rules play relies on.</summary>
internal static class TableParsers
{
    public static ItemNodeGroupData Items(string file, JsonElement root)
    {
        var list = new List<ItemNodeData>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element,
                "Name", "CurrencyId", "Level", "PerCircleTime", "ProfitPerSec", "ProfitPerSecUnit", "Exp",
                "Prices", "PricesUnit", "PricesUpgrade", "PricesUnitUpgrade", "PricesCoefficient",
                "PriceUpgradeCoefficient", "ProfitPerUpgradeCoefficient", "BuyFromLevel");
            int level = r.Int("Level");
            // Merges step one level at a time, so every level from 1 up must be there, in order.
            if (level != row)
                throw r.Fail("Level", $"must be {row} (item levels run 1 to {TableLimits.ItemLevelCount} in order, without gaps), found {level}");
            if (level > TableLimits.ItemLevelCount)
                throw r.Fail("Level", $"must be at most {TableLimits.ItemLevelCount}, found {level}");
            (double profit, int profitUnit) = r.Amount("ProfitPerSec", "ProfitPerSecUnit", positive: true);
            (double price, int priceUnit) = r.Amount("Prices", "PricesUnit", positive: true);
            (double upgrade, int upgradeUnit) = r.Amount("PricesUpgrade", "PricesUnitUpgrade", positive: true);
            // A level cheaper than the one below would be the better buy and skip the merges between.
            if (list.Count > 0 && NumberUtils.Compare(price, priceUnit, list[^1].Prices, list[^1].PricesUnit) <= 0)
                throw r.Fail("Prices", $"must be above the level before ({list[^1].Prices} at unit {list[^1].PricesUnit}), found {price} at unit {priceUnit}");
            if (list.Count > 0 && NumberUtils.Compare(upgrade, upgradeUnit, list[^1].PricesUpgrade, list[^1].PricesUnitUpgrade) <= 0)
                throw r.Fail("PricesUpgrade", $"must be above the level before ({list[^1].PricesUpgrade} at unit {list[^1].PricesUnitUpgrade}), found {upgrade} at unit {upgradeUnit}");
            list.Add(new ItemNodeData
            {
                Name = r.Text("Name"),
                CurrencyId = r.Enum("CurrencyId", CurrencyId.Cash),
                Level = level,
                PerCircleTime = r.FloatAbove("PerCircleTime", 0),
                ProfitPerSec = (float)profit,
                ProfitPerSecUnit = profitUnit,
                Exp = r.IntAtLeast("Exp", 1),
                Prices = (float)price,
                PricesUnit = priceUnit,
                PricesUpgrade = (float)upgrade,
                PricesUnitUpgrade = upgradeUnit,
                PricesCoefficient = r.FloatAtLeast("PricesCoefficient", 1),
                PriceUpgradeCoefficient = r.FloatAtLeast("PriceUpgradeCoefficient", 1),
                ProfitPerUpgradeCoefficient = r.FloatAtLeast("ProfitPerUpgradeCoefficient", 1),
                BuyFromLevel = r.Int("BuyFromLevel", 1),
            });
        }
        if (list.Count != TableLimits.ItemLevelCount)
            throw new GameDataException(file, null, null, $"must hold item levels 1 to {TableLimits.ItemLevelCount}, found {list.Count} rows");
        return new ItemNodeGroupData(list);
    }

    public static LevelData Levels(string file, JsonElement root)
    {
        var list = new List<LevelProperty>();
        LevelProperty? previous = null;
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Level", "LevelUpExp", "MaxItem", "MaxItemInPlay");
            int level = r.Int("Level");
            if (level != row)
                throw r.Fail("Level", $"must be {row} (player levels run from 1 without gaps), found {level}");
            int exp = r.IntAtLeast("LevelUpExp", 1);
            int maxItem = r.IntInRange("MaxItem", TableLimits.MinActiveCells, TableLimits.BoardCellLimit);
            int inPlay = r.IntInRange("MaxItemInPlay", 1, maxItem);
            // Each level must ask for more than the one before; the column is a base that the level's
            // multiplier scales, so it is the scaled experience that has to rise.
            if (previous is not null && (long)exp * LevelData.ExpMultiplier(level) <= (long)previous.LevelUpExp * LevelData.ExpMultiplier(previous.Level))
                throw r.Fail("LevelUpExp", $"must ask for more experience than the row before ({previous.LevelUpExp} × {LevelData.ExpMultiplier(previous.Level)}), found {exp} × {LevelData.ExpMultiplier(level)}");
            // The board only ever adds cells; a level that shrank it would strand the items on them.
            if (previous is not null && maxItem < previous.MaxItem)
                throw r.Fail("MaxItem", $"must not decrease, found {maxItem} after {previous.MaxItem}");
            if (previous is not null && inPlay < previous.MaxItemInPlay)
                throw r.Fail("MaxItemInPlay", $"must not decrease, found {inPlay} after {previous.MaxItemInPlay}");
            previous = new LevelProperty(level, exp, maxItem, inPlay);
            list.Add(previous);
        }
        return new LevelData(list);
    }

    public static RewardLevelup LevelUpRewards(string file, JsonElement root)
    {
        var list = new List<RewardLevelUpProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Level", "diamond_reward", "coins_reward", "coins_unit_reward");
            int level = r.IntAtLeast("Level", 1);
            // Lookups take the first match, so a repeated or out-of-order level would hide a row.
            if (list.Count > 0 && level <= list[^1].Level)
                throw r.Fail("Level", $"must be above the row before ({list[^1].Level}), found {level}");
            int diamonds = r.IntAtLeast("diamond_reward", 0);
            (double coins, int coinsUnit) = r.Amount("coins_reward", "coins_unit_reward", positive: false);
            // A higher level must never pay less than the one before it.
            if (list.Count > 0 && diamonds < list[^1].diamond_reward)
                throw r.Fail("diamond_reward", $"must not fall below the row before ({list[^1].diamond_reward}), found {diamonds}");
            if (list.Count > 0 && NumberUtils.Compare(coins, coinsUnit, list[^1].coins_reward, list[^1].coins_unit_reward) < 0)
                throw r.Fail("coins_reward", $"must not fall below the row before ({list[^1].coins_reward} at unit {list[^1].coins_unit_reward}), found {coins} at unit {coinsUnit}");
            list.Add(new RewardLevelUpProperty(level, diamonds, (float)coins, coinsUnit));
        }
        return new RewardLevelup(list);
    }

    public static RandomReward RandomRewards(string file, JsonElement root)
    {
        var list = new List<RandomRewardProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Level", "Details");
            int level = r.Int("Level");
            // A gap would silently hand out level-1 boxes to players at the missing level.
            if (level != row)
                throw r.Fail("Level", $"must be {row} (rows run from item level 1 without gaps), found {level}");
            if (level > TableLimits.ItemLevelCount)
                throw r.Fail("Level", $"must be at most {TableLimits.ItemLevelCount}, found {level}");

            var details = new List<RandomRewardDetails>();
            int total = 0;
            int index = 0;
            foreach (JsonElement detailElement in r.Array("Details").EnumerateArray())
            {
                var d = new RowReader(file, row, detailElement, $"Details[{index}].", ["ItemLevel", "Percent"]);
                // A box above the highest unlocked level would skip that level's unlock.
                int itemLevel = d.IntInRange("ItemLevel", 1, level);
                int percent = d.IntAtLeast("Percent", 0);
                details.Add(new RandomRewardDetails(itemLevel, percent));
                total += percent;
                index++;
            }
            if (total <= 0)
                throw r.Fail("Details", "needs at least one weight above 0");
            list.Add(new RandomRewardProperty(level, details));
        }
        return new RandomReward(list);
    }

    public static (EquipmentGroupData Shop, EquipmentData MultiReward) Equipment(string file, JsonElement root)
    {
        var top = new RowReader(file, 0, root, ["Shop", "MultiReward"]);
        var list = new List<EquipmentData>();
        foreach ((int row, JsonElement element) in Rows(file, top.Array("Shop"), "Shop"))
        {
            EquipmentData data = EquipmentRow(new RowReader(file, row, element, "Shop.", EquipmentFields), shop: true);
            foreach (EquipmentData earlier in list)
            {
                if (earlier.AbilityId == data.AbilityId)
                    throw new GameDataException(file, row, "Shop.AbilityId", $"repeats {data.AbilityId}");
            }
            list.Add(data);
        }
        foreach (EquipmentId kind in GameTables.RequiredEquipment)
        {
            if (!list.Exists(d => d.AbilityId == kind))
                throw new GameDataException(file, null, "Shop", $"needs a row of {kind}");
        }

        if (!top.Has("MultiReward"))
            throw new GameDataException(file, null, "MultiReward", "is missing");
        JsonElement multiElement = root.GetProperty("MultiReward");
        EquipmentData multi = EquipmentRow(new RowReader(file, 0, multiElement, "MultiReward.", EquipmentFields), shop: false);
        if (multi.AbilityId != EquipmentId.MultiRewardCoins)
            throw new GameDataException(file, null, "MultiReward.AbilityId", $"must be {EquipmentId.MultiRewardCoins}, found {multi.AbilityId}");
        return (new EquipmentGroupData(list), multi);
    }

    public static ShareData Share(string file, JsonElement root)
    {
        var list = new List<ShareDataProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "ItemLevel", "ValueReward", "UnitReward");
            int level = r.IntInRange("ItemLevel", 1, TableLimits.ItemLevelCount);
            if (list.Count > 0 && level <= list[^1].ItemLevel)
                throw r.Fail("ItemLevel", $"must be above the row before ({list[^1].ItemLevel}), found {level}");
            (double value, int unit) = r.Amount("ValueReward", "UnitReward", positive: false);
            list.Add(new ShareDataProperty(level, value, unit));
        }
        // Level 1 is never unlocked by a merge; every later level opens the unlock dialog.
        for (int level = 2; level <= TableLimits.ItemLevelCount; level++)
        {
            if (!list.Exists(p => p.ItemLevel == level))
                throw new GameDataException(file, null, "ItemLevel", $"has no row for item level {level}");
        }
        return new ShareData(list);
    }

    public static ItemShopDetail ShopDetails(string file, JsonElement root)
    {
        var list = new List<ItemShopDetailProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Level", "Name", "Speed", "Earning");
            int level = ItemLevelAfter(r, list.Count > 0 ? list[^1].Level : 0);
            float speed = r.FloatAtLeast("Speed", 0);
            float earning = r.FloatAtLeast("Earning", 0);
            // The values fill bars; above 1 a bar would spill out of its frame.
            if (speed > 1)
                throw r.Fail("Speed", $"must be at most 1 (a full bar), found {speed}");
            if (earning > 1)
                throw r.Fail("Earning", $"must be at most 1 (a full bar), found {earning}");
            list.Add(new ItemShopDetailProperty(level, r.Text("Name"), speed, earning));
        }
        return new ItemShopDetail(list);
    }

    public static ItemDiamondPrices DiamondPrices(string file, JsonElement root)
    {
        var list = new List<ItemDiamondPriceProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Level", "Price");
            int level = ItemLevelAfter(r, list.Count > 0 ? list[^1].Level : 0);
            // A price of 0 would give vehicles away; a negative one would pay the buyer.
            list.Add(new ItemDiamondPriceProperty(level, r.IntAtLeast("Price", 1)));
        }
        return new ItemDiamondPrices(list);
    }

    // Lookups take the first match, so a repeated or out-of-order level would hide a row.
    private static int ItemLevelAfter(RowReader r, int previous)
    {
        int level = r.IntInRange("Level", 1, TableLimits.ItemLevelCount);
        if (level <= previous)
            throw r.Fail("Level", $"must be above the row before ({previous}), found {level}");
        return level;
    }

    public static OfflineData Offline(string file, JsonElement root)
    {
        var list = new List<OfflineProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Min_Time", "Max_time", "PercentProfit");
            // Past a day nothing is paid at all, so a band reaching beyond it would never pay.
            int max = r.IntInRange("Max_time", 0, TableLimits.OfflineHoursCap);
            int min = r.IntInRange("Min_Time", 0, max);
            int percent = r.IntInRange("PercentProfit", 0, TableLimits.OfflinePercentCap);
            // Each band pays the hours between its ends: the bands must cover the day from 0 in order,
            // or a reordered or gapped table pays the wrong share.
            int from = list.Count > 0 ? list[^1].Max_time : 0;
            if (min != from)
                throw r.Fail("Min_Time", $"must be {from} (bands run from 0 hours, each starting where the one before ends), found {min}");
            if (max <= min)
                throw r.Fail("Max_time", $"must be above 'Min_Time' ({min}), found {max}");
            list.Add(new OfflineProperty(min, max, percent));
        }
        return new OfflineData(list);
    }

    /// <summary>One pack, as an object: its diamonds, its sale badge text and its price text.</summary>
    public static DiamondPackData DiamondPack(string file, JsonElement root)
    {
        var r = new RowReader(file, 0, root, "Value", "DescriptionSalePercent", "PriceOffline");
        int value = r.IntInRange("Value", 1, TableLimits.DiamondPackCap);
        string sale = r.Text("DescriptionSalePercent");
        string price = r.Text("PriceOffline");
        // Both texts sit in small boxes of the row, the same in every language.
        if (sale.Length > TableLimits.PackTextLength)
            throw r.Fail("DescriptionSalePercent", $"must be at most {TableLimits.PackTextLength} characters");
        if (price.Length > TableLimits.PackTextLength)
            throw r.Fail("PriceOffline", $"must be at most {TableLimits.PackTextLength} characters");
        return new DiamondPackData(value, sale, price);
    }

    public static BonusData Bonus(string file, JsonElement root)
    {
        var list = new List<BonusProperty>();
        int total = 0;
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "BonusId", "quantity", "Percents");
            var id = r.Enum<BonusKeys.BonusId>("BonusId");
            // The other kinds pay nothing on the balloon: a row of them would be a balloon that cheats the player.
            int cap = id switch
            {
                BonusKeys.BonusId.FreeDiamonds => TableLimits.BonusDiamondCap,
                BonusKeys.BonusId.FreeCash or BonusKeys.BonusId.X5Cash => TableLimits.BonusSecondsCap,
                _ => throw r.Fail("BonusId", $"must be FreeDiamonds, FreeCash or X5Cash (the kinds a balloon pays), found {id}"),
            };
            // Look-ups go by kind and take the first row: a second row of a kind could never be paid.
            if (list.Exists(b => b.BonusId == id))
                throw r.Fail("BonusId", $"repeats {id}");
            int quantity = r.IntInRange("quantity", 1, cap);
            int percents = r.IntAtLeast("Percents", 0);
            total += percents;
            list.Add(new BonusProperty(id, quantity, null, percents));
        }
        if (total <= 0)
            throw new GameDataException(file, null, "Percents", "needs at least one weight above 0");
        return new BonusData(list);
    }

    public static BoostData Boosts(string file, JsonElement root)
    {
        var list = new List<BoostData.BoostProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "time_jump_id", "price_diamonds");
            var id = r.Enum<BoostData.TimeJumpId>("time_jump_id");
            if (list.Exists(b => b.time_jump_id == id))
                throw r.Fail("time_jump_id", $"repeats {id}");
            int price = r.IntInRange("price_diamonds", 1, TableLimits.BoostPriceCap);
            // A longer jump that costs no more than a shorter one would make the shorter one pointless.
            foreach (var other in list)
            {
                bool longer = BoostData.Seconds(id) > BoostData.Seconds(other.time_jump_id);
                if (longer ? price <= other.price_diamonds : price >= other.price_diamonds)
                    throw r.Fail("price_diamonds", $"must be {(longer ? "above" : "below")} the {other.price_diamonds} of {other.time_jump_id}, found {price}");
            }
            list.Add(new BoostData.BoostProperty(id, null, price));
        }
        if (list.Count == 0)
            throw new GameDataException(file, null, null, "needs at least one time jump");
        return new BoostData(list);
    }

    public static WheelLuckyData Wheel(string file, JsonElement root)
    {
        var list = new List<WheelLuckyProperty>();
        int total = 0;
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Id", "Quantity", "Percent");
            var id = r.Enum<RewardId>("Id");
            int cap = id switch
            {
                RewardId.Diamonds => TableLimits.WheelDiamondCap,
                RewardId.Box => TableLimits.WheelBoxCap,
                RewardId.X5RewardCoins or RewardId.SpeedUp => TableLimits.WheelSecondsCap,
                // No other kind is paid by the wheel: a slice of one would land and pay nothing.
                _ => throw r.Fail("Id", $"must be X5RewardCoins, Diamonds, SpeedUp or Box, found {id}"),
            };
            int quantity = r.IntInRange("Quantity", 1, cap);
            int percent = r.IntAtLeast("Percent", 0);
            total += percent;
            list.Add(new WheelLuckyProperty(id, quantity, percent, null));
        }
        if (list.Count != TableLimits.WheelSlices)
            throw new GameDataException(file, null, null, $"needs {TableLimits.WheelSlices} slices, one for each on the wheel, found {list.Count}");
        if (total <= 0)
            throw new GameDataException(file, null, "Percent", "needs at least one weight above 0");
        return new WheelLuckyData(list);
    }

    public static Unit Units(string file, JsonElement root, int neededUnits)
    {
        var list = new List<UnitProperty>();
        foreach ((int row, JsonElement element) in Rows(file, root))
        {
            var r = new RowReader(file, row, element, "Id", "Extension");
            string extension = r.Text("Extension", "");
            if (extension.Length == 0)
                throw r.Fail("Extension", "must be a non-empty text");
            if (list.Exists(u => u.Extension == extension))
                throw r.Fail("Extension", $"repeats '{extension}'");
            // Entry k names unit k + 1 (the first, "K", is thousands): a reordered or shortened table
            // would show every amount with the wrong suffix.
            int id = r.Int("Id", row);
            if (id != row)
                throw r.Fail("Id", $"must be {row} (units rise by one from the first row, which is unit 1), found {id}");
            list.Add(new UnitProperty(id, extension));
        }
        int needed = Math.Max(TableLimits.MinUnitSuffixes, neededUnits);
        if (list.Count < needed)
            throw new GameDataException(file, null, null, $"needs at least {needed} suffixes for the amounts play reaches, found {list.Count}");
        return new Unit(list);
    }

    /// <summary>The largest unit written in any amount of the tables.</summary>
    public static int HighestUnit(ItemNodeGroupData items, RewardLevelup rewards, EquipmentGroupData equipment, ShareData share)
    {
        int max = 0;
        foreach (ItemNodeData d in items._ItemNodeDatas)
            max = Math.Max(max, Math.Max(d.ProfitPerSecUnit, Math.Max(d.PricesUnit, d.PricesUnitUpgrade)));
        foreach (RewardLevelUpProperty p in rewards.RewardLevelUpProperties)
            max = Math.Max(max, p.coins_unit_reward);
        foreach (EquipmentData e in equipment._EquipmentData)
            max = Math.Max(max, e.PriceUnit);
        foreach (ShareDataProperty s in share._ShareDataProperties)
            max = Math.Max(max, s.UnitReward);
        return max;
    }

    private static readonly string[] EquipmentFields =
    [
        "Name", "AbilityId", "CurrencyId", "UpgradeCoefficient", "Price", "PriceUnit", "PriceCoefficient",
        "UpgradeFromLevel", "MaxLevel",
    ];

    private static EquipmentData EquipmentRow(RowReader r, bool shop)
    {
        EquipmentId kind = r.Enum<EquipmentId>("AbilityId");
        if (!shop)
        {
            // Only the coefficient of the x-coins record is read: multiplier = coefficient + 1.
            return new EquipmentData
            {
                Name = r.Text("Name"),
                AbilityId = kind,
                UpgradeCoefficient = r.FloatAtLeast("UpgradeCoefficient", 0),
            };
        }

        if (kind == EquipmentId.None)
            throw r.Fail("AbilityId", "must name a kind, found None");
        CurrencyId currency = r.Enum<CurrencyId>("CurrencyId");
        // Each upgrade must raise the effect, or buying it would make things worse.
        float coefficient = r.FloatAbove("UpgradeCoefficient", 1);
        (double price, int priceUnit) = r.Amount("Price", "PriceUnit", positive: true);
        // Each level must cost more than the one before, or the upgrades would never get dearer.
        float priceCoefficient = r.FloatAbove("PriceCoefficient", 1);
        // Diamonds are a plain count: every level's price must come out whole.
        if (currency == CurrencyId.Diamonds && priceUnit != 0)
            throw r.Fail("PriceUnit", "must be 0 for a price in diamonds (a plain count)");
        if (currency == CurrencyId.Diamonds && price != Math.Floor(price))
            throw r.Fail("Price", $"must be a whole number of diamonds, found {price}");
        if (currency == CurrencyId.Diamonds && priceCoefficient != MathF.Floor(priceCoefficient))
            throw r.Fail("PriceCoefficient", $"must be whole for a price in diamonds, found {priceCoefficient}");
        // A negative cap would leave the row's level above its own maximum from the start.
        int maxLevel = r.IntAtLeast("MaxLevel", 0);
        if (kind is EquipmentId.DiscountBuy or EquipmentId.DiscountUpgradeItems)
        {
            // coefficient^level percent comes off the price: without a cap it reaches 100% and prices turn free or negative.
            if (maxLevel <= 0)
                throw r.Fail("MaxLevel", "must cap a discount (> 0)");
            double top = Math.Pow(coefficient, maxLevel);
            if (top >= TableLimits.DiscountCeilingPercent)
                throw r.Fail("MaxLevel", $"lets the discount reach {top:0.##}% at level {maxLevel}; it must stay below {TableLimits.DiscountCeilingPercent:0}%");
        }
        return new EquipmentData
        {
            Name = r.Text("Name"),
            AbilityId = kind,
            CurrencyId = currency,
            UpgradeCoefficient = coefficient,
            Price = (float)price,
            PriceUnit = priceUnit,
            PriceCoefficient = priceCoefficient,
            UpgradeFromLevel = r.IntAtLeast("UpgradeFromLevel", 0),
            MaxLevel = maxLevel,
        };
    }

    private static List<(int Row, JsonElement Element)> Rows(string file, JsonElement root, string? field = null)
    {
        if (root.ValueKind != JsonValueKind.Array)
            throw new GameDataException(file, null, field, "must be a list of rows");
        var rows = new List<(int, JsonElement)>();
        int row = 1;
        foreach (JsonElement element in root.EnumerateArray())
            rows.Add((row++, element));
        if (rows.Count == 0)
            throw new GameDataException(file, null, field, "is empty; it needs at least one row");
        return rows;
    }
}
