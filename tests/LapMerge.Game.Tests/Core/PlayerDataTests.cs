/*
 * Exercises the static PlayerData against a preference store that counts writes, a clock fixed at
 * one moment and a log sink kept in memory. A typical test seeds the store, loads, changes a value
 * and saves, then looks at the stored text, the number of writes or the result of another load.
 * Seeding has to come before the load, since values reach PlayerData when it reads the store. The
 * cases cover defaults, skipped writes, text in older formats, clamping of bad values, and the
 * keys used for lists and board cells.
 */
using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Core;

/// <summary>
/// PlayerData is static, so two tests running at once would overwrite each other's balances.
/// Classes in one xUnit collection do not run in parallel with each other; any other class that
/// touches this state belongs in the same collection.
/// </summary>
[Collection("GameStatics")]
public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// Month, day, hour, minute and second are all different, so a swapped field in the saved text
    /// "03/04/2026 05:06:07" (month first) would show.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    /// <summary>
    /// The same instance goes to GameStatics, which lets a test plant a saved value before loading
    /// and read back what a save wrote.
    /// </summary>
    private readonly CountingPreferenceStore _store = new();
    private readonly GameStatics _statics;
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each theory row starts with its own
    /// store, clock and log.
    /// </summary>
    public PlayerDataTests()
    {
        _statics = new GameStatics(_store, new ManualClock(Now));
        Log.AddSink(_log);
    }

    /// <summary>
    /// Undoes the constructor in reverse order. A sink left behind would go on collecting entries
    /// from later tests.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(_log);
        _statics.Dispose();
    }

    /// <summary>
    /// Clears the counters after loading, so that planting values is not counted and later asserts
    /// see the writes made by saves alone. A test about the writes of Load itself has to call Load
    /// directly.
    /// </summary>
    private void LoadFresh()
    {
        PlayerData.Load();
        _store.ResetCounts();
    }

    [Fact]
    public void A_first_start_loads_the_defaults_and_writes_nothing()
    {
        PlayerData.Load();

        Assert.Equal((0.0, 0), (PlayerData.Coins, PlayerData.CoinUnit));
        Assert.Equal((0.0, 0), (PlayerData.Coca, PlayerData.CocaUnit));
        Assert.Equal(0, PlayerData.Diamonds);
        Assert.Equal(1, PlayerData.Level);
        Assert.Equal(0, PlayerData.Exp);
        Assert.Equal(1, PlayerData.LastLevelUnlocked);
        Assert.Equal(3, PlayerData._LastNumberTurnSpin);
        Assert.False(PlayerData.IsWatchAdsForSpin);
        Assert.False(PlayerData.IsOpenRate);
        Assert.Equal(GameConfig.TotalItem, PlayerData.ShopItemProfitPercent.Count);
        Assert.Equal(GameConfig.TotalItem, PlayerData.ShopItemUpgradeProfitPercent.Count);
        Assert.Equal(TutorialKeys.GetSizeTutorial(), PlayerData.TutorialId.Count);
        Assert.Equal(MissionKeys.GetSize(), PlayerData.MissionId.Count);
        Assert.Equal(MissionKeys.GetSize(), PlayerData.MissionLevel.Count);
        Assert.Equal(EquipmentKeys.GetLength(), PlayerData.EquipmentUpgrade.Count);
        // All six lists must exist at full length and hold zeros, since the getters index them by
        // id or by level minus one.
        Assert.All(
            PlayerData.ShopItemProfitPercent.Concat(PlayerData.ShopItemUpgradeProfitPercent).Concat(PlayerData.TutorialId)
                .Concat(PlayerData.MissionId).Concat(PlayerData.MissionLevel).Concat(PlayerData.EquipmentUpgrade),
            v => Assert.Equal(0, v));
        // A start moment that was never saved reads as a date far in the past instead of an empty
        // text.
        Assert.All(
            new[]
            {
                PlayerData._LastTimeSpinLucky, PlayerData._LastTimeWatchAdsForFreeDiamonds, PlayerData._LastTimeMultiRewardCoins,
                PlayerData._LastTimeDailyQuest, PlayerData._LastTimeAppearBonusCurrency, PlayerData._LastTimeForSpeedUp,
                PlayerData._LastTimeForMoreCash,
            },
            t => Assert.Equal("01/01/2000", t));
        // The last online moment is the exception: it starts at the clock's now, so a first start
        // does not look like years of absence.
        Assert.Equal("03/04/2026 05:06:07", PlayerData._LastTimeOnline);
        // Defaults stay in memory. Loading a new game must not create any saved keys.
        Assert.Equal(0, _store.TotalWrites);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Coins_are_written_only_when_the_whole_part_or_the_unit_changes()
    {
        _store.SetString(PlayerData.KeyCoins, "1234.2");
        LoadFresh();

        // 1234.2 and 1234.9 share the whole part 1234, so the save is skipped.
        PlayerData.Coins = 1234.9;
        PlayerData.SaveCoins();
        Assert.Equal(0, _store.TotalWrites);

        // The whole part moves to 1235 and is written once. The second save finds nothing changed
        // since the first, and the unit, still 0, is not written at all.
        PlayerData.Coins = 1235.0;
        PlayerData.SaveCoins();
        PlayerData.SaveCoins();
        Assert.Equal(1, _store.Writes(PlayerData.KeyCoins));
        Assert.Equal(0, _store.Writes(PlayerData.KeyCoinsUnit));
        Assert.Equal("1235", _store.GetString(PlayerData.KeyCoins));

        // Sets up a saved amount whose whole part and unit both differ from the next one, then
        // clears the counters so that this preparation is not counted.
        PlayerData.Coins = 999_999.5;
        PlayerData.SaveCoins();
        _store.ResetCounts();
        (PlayerData.Coins, PlayerData.CoinUnit) = (1000.4, 1);
        PlayerData.SaveCoins();
        Assert.Equal((1, 1), (_store.Writes(PlayerData.KeyCoins), _store.Writes(PlayerData.KeyCoinsUnit)));

        _store.ResetCounts();
        (PlayerData.Coins, PlayerData.CoinUnit) = (1000.9, 2);
        // The whole part stays 1000 while the unit goes from 1 to 2, so the unit is written alone.
        // Each half of the balance is compared on its own.
        PlayerData.SaveCoins();
        Assert.Equal((0, 1), (_store.Writes(PlayerData.KeyCoins), _store.Writes(PlayerData.KeyCoinsUnit)));
        Assert.Equal(2, _store.GetInt(PlayerData.KeyCoinsUnit));
    }

    [Fact]
    public void Coca_follows_the_same_whole_part_rule_on_its_own_keys()
    {
        LoadFresh();

        // The fresh balance is 0 and the whole part of 0.7 is also 0, so nothing is written.
        PlayerData.Coca = 0.7;
        PlayerData.SaveCoca();
        Assert.Equal(0, _store.TotalWrites);

        (PlayerData.Coca, PlayerData.CocaUnit) = (12.5, 3);
        PlayerData.SaveCoca();
        Assert.Equal((1, 1), (_store.Writes(PlayerData.KeyCoca), _store.Writes(PlayerData.KeyCocaUnit)));
        Assert.Equal(0, _store.Writes(PlayerData.KeyCoins));
    }

    [Fact]
    public void A_game_saved_under_one_number_format_reads_back_the_same_under_another()
    {
        // German formatting would write a decimal comma. The stored text must have a point all the
        // same, which makes the save independent of the device's language.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        LoadFresh();
        (PlayerData.Coins, PlayerData.CoinUnit) = (1234.5678, 2);
        (PlayerData.Coca, PlayerData.CocaUnit) = (98.25, 1);
        PlayerData.SaveCoins();
        PlayerData.SaveCoca();
        Assert.Equal("1234.5678", _store.GetString(PlayerData.KeyCoins));

        // Loads under the other number format. Both balances must come back exactly and without a
        // warning, fractions included.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        PlayerData.Load();

        Assert.Equal((1234.5678, 2), (PlayerData.Coins, PlayerData.CoinUnit));
        Assert.Equal((98.25, 1), (PlayerData.Coca, PlayerData.CocaUnit));
        Assert.Empty(_log.Entries);
    }

    // Older builds wrote the mantissa in the device's culture.
    [Theory]
    [InlineData("de-DE", "987.25", 987.25)]
    [InlineData("en-US", "987.25", 987.25)]
    [InlineData("de-DE", "1234,5", 1234.5)]
    [InlineData("en-US", "1234,5", 1234.5)]
    [InlineData("fr-FR", "1,5E+5", 1.5e5)]
    [InlineData("en-US", "999999.99999999988", 999999.99999999988)]
    public void Old_mantissa_texts_read_as_the_amount_they_were(string culture, string text, double expected)
    {
        // The culture must not affect the reading: "1234,5" is 1234.5 under en-US too, where a
        // comma would normally group thousands, and "987.25" under de-DE does not become 98725.
        // The row just below one million must not be rounded up to it.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        _store.SetString(PlayerData.KeyCoins, text);

        PlayerData.Load();

        Assert.Equal(expected, PlayerData.Coins);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-5")]
    [InlineData("1,2,3")]
    public void An_unreadable_mantissa_loads_as_zero_with_a_warning_and_is_replaced_at_the_next_save(string text)
    {
        // "NaN", "Infinity" and "-5" can all be parsed as doubles, yet none is a usable balance,
        // so they are treated like plain garbage.
        _store.SetString(PlayerData.KeyCoca, text);
        LoadFresh();

        Assert.Equal(0, PlayerData.Coca);
        Assert.True(_log.Contains(LogLevel.Warning, PlayerData.KeyCoca));

        // The balance is 0 as loaded, and the whole-part rule alone would skip this save. The bad
        // text has to be replaced anyway, or each start would warn about it again.
        PlayerData.SaveCoca();
        Assert.Equal("0", _store.GetString(PlayerData.KeyCoca));
    }

    [Theory]
    [InlineData("1e308", 0)] // a mantissa no balance reaches: past the top unit once normalised
    [InlineData("5", 150)] // a unit past the suffix table
    [InlineData("999999", int.MaxValue)] // the next addition would wrap this unit negative
    [InlineData("2500000", 3)] // merely not normalised: the amount is kept
    public void An_absurd_saved_amount_is_clamped_once_and_the_balance_saves_again(string mantissa, int unit)
    {
        _store.SetString(PlayerData.KeyCoins, mantissa);
        _store.SetInt(PlayerData.KeyCoinsUnit, unit);
        LoadFresh();

        // Both halves must land in the normal range, whichever of them was absurd. Exactly one
        // warning is expected, and it must name the key.
        Assert.InRange(PlayerData.Coins, 0, NumberUtils.MaxNormalValue);
        Assert.InRange(PlayerData.CoinUnit, 0, NumberUtils.MaxUnit);
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(PlayerData.KeyCoins, warning.Message, StringComparison.Ordinal);
        // One unit step is a factor of 1000: 2,500,000 at unit 3 becomes 2500 at unit 4, the same
        // amount in normal form.
        if (mantissa == "2500000")
            Assert.Equal((2500.0, 4), (PlayerData.Coins, PlayerData.CoinUnit));

        // Play goes on: a lap pays, the balance is saved, and the next start reads it without a word.
        NumberUtils.AddValue(ref PlayerData.Coins, ref PlayerData.CoinUnit, 12, 1);
        PlayerData.SaveCoins();
        _log.Clear();
        PlayerData.Load();
        Assert.Empty(_log.Entries);
        Assert.InRange(PlayerData.CoinUnit, 0, NumberUtils.MaxUnit);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-3.0)]
    public void A_balance_no_load_could_read_is_not_written_over_the_last_good_one(double bad)
    {
        // 500 is the last good balance. A save that wrote the bad value over it would make the
        // next load fall back to zero.
        _store.SetString(PlayerData.KeyCoins, "500");
        LoadFresh();

        PlayerData.Coins = bad;
        PlayerData.SaveCoins();

        Assert.Equal("500", _store.GetString(PlayerData.KeyCoins));
        Assert.True(_log.Contains(LogLevel.Warning, PlayerData.KeyCoins));
    }

    /// <summary>
    /// Each row holds a key, the saved number and the number expected after loading. Most pairs sit
    /// just outside a limit, such as 481 against 480 or 31 against 30. The cap of 25 for the level
    /// is the maxLevel passed by the test, and a tutorial entry is a flag, so 7 becomes 1.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { PlayerData.KeyDiamonds, -40, 0 },
        { PlayerData.KeyLevel, 0, 1 },
        { PlayerData.KeyLevel, 99, 25 },
        { PlayerData.KeyLevelUnlocked, 31, 30 },
        { PlayerData.KeyLevelUnlocked, -2, 1 },
        { PlayerData.KeyExp, -1, 0 },
        { PlayerData.KeyNumberTurnSpin, 7, 3 },
        { PlayerData.KeyNumberTurnSpin, -1, 0 },
        { PlayerData.KeyTimeTotalSpeedUp, -10, 0 },
        { PlayerData.KeyTimeTotalSpeedUp, 481, 480 },
        { PlayerData.KeyTimeTotalMoreCash, -1, 0 },
        { PlayerData.KeyTimeTotalMoreCash, int.MaxValue, GameConfig.TimeMoreCash },
        { PlayerData.KeyCoinsUnit, -1, 0 },
        { PlayerData.KeyTotalTimeMultiRewardCoins, 999_999, GameConfig.MaxTimeMultiRewardCoins },
        { "ShopBuyTimeItem-4", -3, 0 },
        { "MissionLevel-2", -1, 0 },
        { "EquipmentUpgrade-6", -9, 0 },
        { "TutorialId-1", 7, 1 },
        { "TutorialId-1", -4, 0 },
    };

    /// <summary>
    /// Maps each key to a function and not to a value, because the number has to be read after Load
    /// has run. Every key used in OutOfRange needs an entry here, or the lookup throws. Shop index
    /// 4 is read through level 5.
    /// </summary>
    private static readonly Dictionary<string, Func<int>> Loaded = new()
    {
        [PlayerData.KeyDiamonds] = () => PlayerData.Diamonds,
        [PlayerData.KeyLevel] = () => PlayerData.Level,
        [PlayerData.KeyLevelUnlocked] = () => PlayerData.LastLevelUnlocked,
        [PlayerData.KeyExp] = () => PlayerData.Exp,
        [PlayerData.KeyNumberTurnSpin] = () => PlayerData._LastNumberTurnSpin,
        [PlayerData.KeyTimeTotalSpeedUp] = () => PlayerData.TotalTimeSpeedUp,
        [PlayerData.KeyTimeTotalMoreCash] = () => PlayerData.TotalTimeMoreCash,
        [PlayerData.KeyCoinsUnit] = () => PlayerData.CoinUnit,
        [PlayerData.KeyTotalTimeMultiRewardCoins] = () => PlayerData.TotalTimeMultiRewardCoins,
        ["ShopBuyTimeItem-4"] = () => PlayerData.GetNumberBuyItemProfitCoefficient(5),
        ["MissionLevel-2"] = () => PlayerData.GetMissionLevel((MissionId)2),
        ["EquipmentUpgrade-6"] = () => PlayerData.GetEquipmentUpgrade((EquipmentId)6),
        ["TutorialId-1"] = () => PlayerData.TutorialId[(int)TutorialId.HowToPlayGame],
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Out_of_range_saved_values_are_clamped_on_load_with_a_warning(string key, int saved, int expected)
    {
        _store.SetInt(key, saved);

        // Passes a level cap explicitly, so the row with 99 does not depend on the game's real
        // level count.
        PlayerData.Load(maxLevel: 25);

        Assert.Equal(expected, Loaded[key]());
        Assert.True(_log.Contains(LogLevel.Warning, key));
    }

    /// <summary>
    /// A saved time must match the exact format, or be a bare date. Text that does not falls back
    /// to 01/01/2000, except for the last online moment, which falls back to now.
    /// </summary>
    [Theory]
    [InlineData(PlayerData.KeyTimeSpinLucky, "05/28/2019 13:05:09", "05/28/2019 13:05:09")]
    [InlineData(PlayerData.KeyTimeDailyQuest, "05/28/2019", "05/28/2019")]
    [InlineData(PlayerData.KeyTimeSpinLucky, "28.05.2019 13:05:09", "01/01/2000")]
    [InlineData(PlayerData.KeyTimeForMoreCash, "garbage", "01/01/2000")]
    [InlineData(PlayerData.KeyTimeOnline, "05/28/2019 13:05:09", "05/28/2019 13:05:09")]
    [InlineData(PlayerData.KeyTimeOnline, "5/28/2019 1:05:09 PM", "03/04/2026 05:06:07")]
    // The last online moment stays as saved even ahead of now (a clock put back): no time away is
    // paid until the clock passes it. A start moment ahead of now is now.
    [InlineData(PlayerData.KeyTimeOnline, "12/31/9999 23:59:59", "12/31/9999 23:59:59")]
    [InlineData(PlayerData.KeyTimeOnline, "03/04/2026 05:06:08", "03/04/2026 05:06:08")]
    [InlineData(PlayerData.KeyTimeOnline, "03/04/2026 05:06:07", "03/04/2026 05:06:07")]
    [InlineData(PlayerData.KeyLastTimeMultiRewardCoins, "12/31/9999 23:59:59", "03/04/2026 05:06:07")]
    [InlineData(PlayerData.KeyTimeForSpeedUp, "03/05/2026 05:06:07", "03/04/2026 05:06:07")]
    [InlineData(PlayerData.KeyTimeForMoreCash, "12/31/9999 23:59:59", "03/04/2026 05:06:07")]
    [InlineData(PlayerData.KeyTimeForMoreCash, "03/04/2026 05:00:00", "03/04/2026 05:00:00")]
    [InlineData(PlayerData.KeyLastTimeMultiRewardCoins, "03/04/2026 05:00:00", "03/04/2026 05:00:00")]
    [InlineData(PlayerData.KeyLastTimeMultiRewardCoins, "01/01/2000", "01/01/2000")]
    [InlineData(PlayerData.KeyWatchAdsForFreeDiamonds, "03/04/2026 08:00:00", "03/04/2026 05:06:07")]
    [InlineData(PlayerData.KeyWatchAdsForFreeDiamonds, "03/04/2026 05:05:00", "03/04/2026 05:05:00")]
    [InlineData(PlayerData.KeyWatchAdsForFreeDiamonds, "not a time", "01/01/2000")]
    public void Saved_times_are_kept_only_when_they_read_back_exactly(string key, string saved, string expected)
    {
        _store.SetString(key, saved);

        PlayerData.Load();

        // The last arm stands for KeyTimeOnline. A row with a new key needs its own arm, or it
        // would be compared with the online time.
        string loaded = key switch
        {
            PlayerData.KeyTimeSpinLucky => PlayerData._LastTimeSpinLucky,
            PlayerData.KeyTimeDailyQuest => PlayerData._LastTimeDailyQuest,
            PlayerData.KeyTimeForMoreCash => PlayerData._LastTimeForMoreCash,
            PlayerData.KeyTimeForSpeedUp => PlayerData._LastTimeForSpeedUp,
            PlayerData.KeyLastTimeMultiRewardCoins => PlayerData._LastTimeMultiRewardCoins,
            PlayerData.KeyWatchAdsForFreeDiamonds => PlayerData._LastTimeWatchAdsForFreeDiamonds,
            _ => PlayerData._LastTimeOnline,
        };
        Assert.Equal(expected, loaded);
        // A warning is due exactly when the loaded text differs from the saved one, so accepted
        // values must stay silent.
        Assert.Equal(saved != expected, _log.Entries.Any(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Levels count from 1 and the list from 0: level 5 is index 4 in memory and
    /// "ShopBuyTimeItem-4" in the store.
    /// </summary>
    [Fact]
    public void Shop_counts_land_at_level_minus_one_and_a_level_past_the_list_pads_it()
    {
        LoadFresh();

        PlayerData.SaveItemProfitCoefficient(5, 3);
        Assert.Equal(3, PlayerData.ShopItemProfitPercent[4]);
        Assert.Equal(3, _store.GetInt("ShopBuyTimeItem-4"));
        Assert.Equal(3, PlayerData.GetNumberBuyItemProfitCoefficient(5));

        // Level 31 needs index 30, so the list must reach 31 entries before the value can be set.
        PlayerData.SaveItemProfitCoefficient(31, 2);
        Assert.Equal(31, PlayerData.ShopItemProfitPercent.Count);
        Assert.Equal(2, PlayerData.GetNumberBuyItemProfitCoefficient(31));

        PlayerData.SaveItemUpgradeProfitCoefficient(34, 6);
        Assert.Equal(34, PlayerData.ShopItemUpgradeProfitPercent.Count);
        // Saving level 34 fills indexes 30 to 32 with zeros and puts 6 at index 33. Level 32
        // therefore reads as 0 instead of failing.
        Assert.Equal([0, 0, 0, 6], PlayerData.ShopItemUpgradeProfitPercent.Skip(30));
        Assert.Equal(6, _store.GetInt("ShopUpgradeTimeItem-33"));
        Assert.Equal(0, PlayerData.GetNumberUpgradeItemProfitCoefficient(32));

        PlayerData.Load();
        Assert.Equal(3, PlayerData.GetNumberBuyItemProfitCoefficient(5));
    }

    [Fact]
    public void Board_cells_have_their_own_keys_and_an_unsaved_cell_reads_empty()
    {
        LoadFresh();

        // The first argument is the item level, the other two form the key in the given order.
        PlayerData.SaveItemStatic(7, 2, 3);
        PlayerData.SaveItemMoving(4, 12, 0);

        Assert.Equal(7, _store.GetInt("ItemStatic-2-3"));
        Assert.Equal(4, _store.GetInt("ItemMoving-12-0"));
        Assert.Equal(7, PlayerData.LoadLevelItemStatic(2, 3));
        // Swapped coordinates and the other kind of item both miss the saved cells. Empty is -1,
        // so it differs from any level that was stored.
        Assert.Equal(-1, PlayerData.LoadLevelItemStatic(3, 2));
        Assert.Equal(-1, PlayerData.LoadItemMoving(2, 3));
    }

    [Fact]
    public void Id_indexed_progress_is_saved_under_its_id_and_loaded_back()
    {
        LoadFresh();

        PlayerData.SaveTutorial(TutorialId.HowToMerge, true);
        PlayerData.SaveTutorial(TutorialId.HowToSpin, true);
        // A completed tutorial can be cleared again, so the later save must replace the earlier
        // one.
        PlayerData.SaveTutorial(TutorialId.HowToSpin, false);
        PlayerData.SaveMissionValue((MissionId)3, 17);
        PlayerData.SaveMissionLevel((MissionId)3, 2);
        PlayerData.SaveEquipmentUpgrade((EquipmentId)1, 4);
        PlayerData.SaveSateWatchAdsForSpin(true);
        // No save call follows this assignment, so the setter itself has to reach the store for
        // the value to survive the reload.
        PlayerData.IsOpenRate = true;

        Assert.Equal(0, _store.GetInt("TutorialId-9"));
        Assert.Equal(17, _store.GetInt("MissionId-3"));
        // Reads everything back from the store, so the asserts below test the saved keys as well
        // as the lists in memory.
        PlayerData.Load();
        Assert.True(PlayerData.IsTutorialCompleted(TutorialId.HowToMerge));
        Assert.False(PlayerData.IsTutorialCompleted(TutorialId.HowToSpin));
        Assert.Equal(17, PlayerData.GetMissionValue((MissionId)3));
        Assert.Equal(2, PlayerData.GetMissionLevel((MissionId)3));
        Assert.Equal(4, PlayerData.GetEquipmentUpgrade((EquipmentId)1));
        Assert.True(PlayerData.IsWatchAdsForSpin);
        Assert.True(PlayerData.IsOpenRate);
    }
}
