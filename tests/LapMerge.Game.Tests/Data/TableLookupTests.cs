/*
 * Pins down what the lookup tables answer for keys inside, between and beyond their rows, using
 * small tables built in memory. The fallbacks differ and callers depend on them: board sizes,
 * level-up rewards and suffixes use their last row, item records use the first, pictures and
 * equipment give null, and a share gives zero. LevelData, RewardLevelup and RandomReward refuse to
 * be built empty. Box draws take a scripted random number, so the weights can be followed by hand.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Data;

public class TableLookupTests
{
    /// <summary>
    /// Gives each level the same base experience of 10, so a result shows the factor directly. The
    /// board sizes grow with the level, the second by integer division: level 5 gets 9 and 3.
    /// </summary>
    private static LevelData Levels(int count) =>
        new([.. Enumerable.Range(1, count).Select(l => new LevelProperty(l, 10, 4 + l, 1 + l / 2))]);

    /// <summary>
    /// The cases sit on the edges of the bands. With a base of 10, level 8 is still single, 9 and
    /// 14 are doubled, 15 and 17 tripled, 18 and 19 fourfold, and level 20 is back to the plain
    /// value. A level without a row gives -1 here, not the last row.
    /// </summary>
    [Theory]
    [InlineData(8, 10)]
    [InlineData(9, 20)]
    [InlineData(14, 20)]
    [InlineData(15, 30)]
    [InlineData(17, 30)]
    [InlineData(18, 40)]
    [InlineData(19, 40)]
    [InlineData(20, 10)]
    [InlineData(21, -1)]
    [InlineData(0, -1)]
    public void Experience_is_scaled_by_the_band_of_the_asked_level(int level, int expected)
    {
        Assert.Equal(expected, Levels(20).GetExpWithLevel(level));
    }

    [Theory]
    [InlineData(CurrencyId.Diamonds, "first diamond")] // a key's first row wins
    [InlineData(CurrencyId.Cash, "cash")]
    [InlineData(CurrencyId.Coca, null)]               // a key without a row has no picture
    public void A_picture_table_gives_the_first_row_of_a_key(CurrencyId id, string? expected)
    {
        // The three pictures have the same content, so only a comparison by reference can tell the
        // first diamond row from the second.
        var pictures = new Dictionary<string, ImageData>
        {
            ["cash"] = new ImageData("picture", 1, 1),
            ["first diamond"] = new ImageData("picture", 1, 1),
            ["second diamond"] = new ImageData("picture", 1, 1),
        };
        var table = new CurrencyImage(
        [
            new(CurrencyId.Cash, pictures["cash"]),
            new(CurrencyId.Diamonds, pictures["first diamond"]),
            new(CurrencyId.Diamonds, pictures["second diamond"]),
        ]);

        Assert.Same(expected is null ? null : pictures[expected], table.GetIconCurrency(id));
    }

    [Fact]
    public void Board_sizes_past_the_table_are_the_last_rows()
    {
        var levels = new LevelData([new(1, 5, 6, 2), new(2, 9, 8, 3)]);

        Assert.Equal((6, 2), (levels.GetMaxItemWithLevel(1), levels.GetMaxItemInPlayWithLevel(1)));
        // Level 7 has no row, so it gets the sizes of level 2.
        Assert.Equal((8, 3), (levels.GetMaxItemWithLevel(7), levels.GetMaxItemInPlayWithLevel(7)));
        Assert.Equal(2, levels.GetMaxLevel());
    }

    [Fact]
    public void A_reward_past_the_table_is_the_last_row()
    {
        var rewards = new RewardLevelup([new(2, 5, 100, 0), new(3, 10, 200, 1)]);

        Assert.Equal(5, rewards.GetReward(2).diamond_reward);
        // The row comes back unchanged: it still says level 3 although level 9 was asked for.
        Assert.Equal(new RewardLevelUpProperty(3, 10, 200, 1), rewards.GetReward(9));
    }

    [Fact]
    public void Tables_read_through_their_last_row_refuse_to_be_empty()
    {
        Assert.Throws<ArgumentException>(() => new LevelData([]));
        Assert.Throws<ArgumentException>(() => new RewardLevelup([]));
        Assert.Throws<ArgumentException>(() => new RandomReward([]));
    }

    /// <summary>
    /// Covers the special cases in one table: a row with only zero weights, a gap at level 4, and a
    /// last row whose weights add up to 100, so a draw there reads as a percentage.
    /// </summary>
    private static RandomReward Boxes() => new(
    [
        new(2, [new(1, 50), new(2, 50)]),
        new(3, [new(2, 0), new(3, 0)]),
        new(5, [new(4, 30), new(5, 70)]),
    ]);

    [Theory]
    [InlineData(0, 4)]
    [InlineData(29, 4)]
    [InlineData(30, 5)]
    [InlineData(99, 5)]
    public void Above_every_row_the_last_rows_weights_decide(int draw, int expected)
    {
        // Level 8 lies above the last row, so its weights of 30 and 70 apply: draws 0 to 29 give
        // level 4, and 30 already belongs to level 5.
        Assert.Equal(expected, Boxes().GetRandomItemLevel(8, new ScriptedRandom(draw)));
    }

    [Theory]
    [InlineData(3)] // its row has only zero weights
    [InlineData(4)] // no row, but below the last row
    [InlineData(1)] // below the first row
    public void Without_a_usable_row_inside_the_table_a_box_holds_level_one(int level)
    {
        // With the last row's weights a draw of 99 would give 5, so the answer 1 shows that this
        // row is used only above the table, not for gaps.
        Assert.Equal(1, Boxes().GetRandomItemLevel(level, new ScriptedRandom(99)));
    }

    [Fact]
    public void A_later_row_of_the_same_level_answers_when_the_first_gives_nothing()
    {
        // The first row for level 3 has no weight, so the search goes on to the second, where
        // level 2 is passed over for its zero weight even at draw 0. The row for level 9 keeps
        // level 3 inside the table, so the last-row rule plays no part.
        var boxes = new RandomReward([new(3, [new(1, 0)]), new(3, [new(2, 0), new(3, 5)]), new(9, [new(9, 1)])]);

        Assert.Equal(3, boxes.GetRandomItemLevel(3, new ScriptedRandom(0)));
    }

    [Fact]
    public void An_item_level_missing_from_the_table_gives_the_first_record()
    {
        var items = new ItemNodeGroupData([new ItemNodeData { Level = 3 }, new ItemNodeData { Level = 4 }]);

        Assert.Equal(4, items.GetDataItemWithLevel(4)?.Level);
        // A miss gives the first record, neither the nearest nor the highest. Only an empty table
        // gives null, so callers must still allow for it.
        Assert.Equal(3, items.GetDataItemWithLevel(17)?.Level);
        Assert.Equal(4, items.GetMaxLevel());
        Assert.Null(new ItemNodeGroupData([]).GetDataItemWithLevel(1));
        Assert.Equal(0, new ItemNodeGroupData([]).GetMaxLevel());
    }

    [Theory]
    [InlineData(0, "K")]
    [InlineData(2, "B")]
    [InlineData(3, "B")]
    [InlineData(50, "B")]
    public void A_unit_past_the_suffix_table_shows_the_last_suffix(int index, string expected)
    {
        // The index is a position from 0, not the number stored in the row: index 0 gives K, whose
        // number is 1.
        var unit = new Unit([new(1, "K"), new(2, "M"), new(3, "B")]);

        Assert.Equal(expected, unit.GetExtensionWithIndex(index));
    }

    [Fact]
    public void Equipment_lookups_give_null_outside_the_table()
    {
        var earn = new EquipmentData { AbilityId = EquipmentId.IncreaseEarnCoins };
        var group = new EquipmentGroupData([earn]);

        Assert.Same(earn, group.GetData(EquipmentId.IncreaseEarnCoins));
        Assert.Null(group.GetData(EquipmentId.DiscountBuy));
        // An integer picks by position, while an EquipmentId picks by key. Positions below zero or
        // past the end give null instead of throwing.
        Assert.Same(earn, group.GetData(0));
        Assert.Null(group.GetData(1));
        Assert.Null(group.GetData(-1));
        Assert.Equal(1, group.GetSize());
    }

    /// <summary>
    /// The value is the coefficient raised to the level, then divided by 1000 with the unit raised
    /// by one for as long as it is above a million. 1000 to the 4th is 10^12, which takes two steps
    /// to reach 1,000,000 with unit 2. Exactly a million is not moved.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 1, 0)]
    [InlineData(2f, 10, 1024, 0)]
    [InlineData(1000f, 2, 1_000_000, 0)]
    [InlineData(1000f, 3, 1_000_000, 1)]
    [InlineData(1000f, 4, 1_000_000, 2)]
    [InlineData(10f, 7, 10_000, 1)]
    public void Equipment_effect_is_the_coefficient_to_the_level_moved_up_past_a_million(
        float coefficient, int level, double value, int unit)
    {
        EquipmentData.GetProfit(new EquipmentData { UpgradeCoefficient = coefficient }, level, out double v, out int u);

        Assert.Equal(value, v, 6);
        Assert.Equal(unit, u);
    }

    [Fact]
    public void Missing_equipment_has_no_effect()
    {
        // No equipment gives zero, which differs from equipment at level 0, whose effect is 1.
        EquipmentData.GetProfit(null, 5, out double value, out int unit);

        Assert.Equal((0.0, 0), (value, unit));
    }

    [Fact]
    public void An_unlock_without_a_share_row_pays_nothing()
    {
        var share = new ShareData([new(2, 150.5, 1)]);

        Assert.Equal((150.5, 1), (share.GetRewardValue(2), share.GetRewardUnit(2)));
        // Value and unit are looked up separately, so both have to fall back to zero, and neither
        // borrows from the last row.
        Assert.Equal((0.0, 0), (share.GetRewardValue(3), share.GetRewardUnit(3)));
    }
}
