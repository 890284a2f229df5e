/*
 * Covers the profit and picture lookups of GameData, first on small hand-built holders and then on
 * one made from the shipped tables and the shared art. GetProfit takes the upgrade level from
 * PlayerData, so the profit tests put an empty store behind Preferences and load PlayerData before
 * they call it. That state is static, which is why the class sits in the GameStatics collection:
 * xUnit does not run classes of one collection in parallel.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Tests.Art;

namespace LapMerge.Game.Tests.Application;

[Collection("GameStatics")]
public sealed class GameDataTests(ArtFixture fixture) : IClassFixture<ArtFixture>, IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case gets its own GameStatics and
    /// disposes it at the end; the ArtFixture is built once and shared.
    /// </summary>
    private readonly GameStatics _statics = new();

    public void Dispose() => _statics.Dispose();

    private static GameData Holder(float coefficient) => new()
    {
        EquipmentData = new EquipmentGroupData([new EquipmentData { AbilityId = EquipmentId.IncreaseEarnCoins, UpgradeCoefficient = coefficient }]),
    };

    /// <summary>
    /// One unit stands for a factor of 1000: 100^4 = 100,000,000 becomes 100,000 in unit 1, and
    /// 1000^4 = 10^12 becomes 1,000,000 in unit 2. Level 0 gives 1 whatever the coefficient.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0, 1.0, 0)]
    [InlineData(10f, 2, 100.0, 0)]
    [InlineData(100f, 4, 100_000.0, 1)]     // 100,000,000 moves up one unit
    [InlineData(1000f, 4, 1_000_000.0, 2)]  // and stops at a mantissa of 1,000,000
    public void The_profit_is_the_coefficient_raised_to_the_saved_upgrade_level(float coefficient, int upgrades, double expected, int expectedUnit)
    {
        // The store has to be in place before Load, and Load has to run before the upgrade is
        // saved, or the level would mix with state from elsewhere.
        Preferences.Store = new InMemoryPreferenceStore();
        PlayerData.Load();
        PlayerData.SaveEquipmentUpgrade(EquipmentId.IncreaseEarnCoins, upgrades);

        Holder(coefficient).GetProfit(EquipmentId.IncreaseEarnCoins, out double value, out int unit);

        Assert.Equal(expected, value, 6);
        Assert.Equal(expectedUnit, unit);
    }

    [Fact]
    public void A_kind_without_a_record_has_no_effect()
    {
        Preferences.Store = new InMemoryPreferenceStore();
        PlayerData.Load();

        Holder(2f).GetProfit(EquipmentId.DiscountBuy, out double value, out int unit);

        Assert.Equal((0.0, 0), (value, unit));
    }

    [Fact]
    public void Picture_lookups_take_the_first_match_and_give_nothing_when_missing()
    {
        var a = new ImageData("a", 1, 1);
        var b = new ImageData("b", 1, 1);
        var items = new ItemNodeImage([new(3, a), new(3, b)]);
        var equipment = new EquipmentImage([new(EquipmentId.DiscountBuy, a), new(EquipmentId.DiscountBuy, b)]);
        var currencies = new CurrencyImage([new(CurrencyId.Coca, a), new(CurrencyId.Coca, b)]);

        Assert.Same(a, items.GetIcon(3));
        Assert.Null(items.GetIcon(4));
        Assert.Same(a, equipment.GetIcon(EquipmentId.DiscountBuy));
        Assert.Null(equipment.GetIcon(EquipmentId.MultiRewardCoins));
        Assert.Same(a, currencies.GetIconCurrency(CurrencyId.Coca));
        Assert.Null(currencies.GetIconCurrency(CurrencyId.Ads));
    }

    [Fact]
    public void The_shipped_holder_pictures_every_item_level_and_every_used_kind()
    {
        var data = new GameData(GameTables.LoadShipped(), fixture.Art);

        // Levels count from 1 and the art array from 0, so level 1 is Items[0]; level 31 below
        // pins the upper end.
        for (int level = 1; level <= 30; level++)
        {
            Assert.Same(fixture.Art.Items[level - 1], data.ItemNodeIdleImage!.GetIcon(level));
            Assert.NotNull(data.ItemMoving!.GetIcon(level));
        }
        Assert.Null(data.ItemNodeIdleImage!.GetIcon(31));
        foreach (var kind in GameTables.RequiredEquipment)
            Assert.NotNull(data.EquipmentImage!.GetIcon(kind));
        Assert.Same(fixture.Art.Coin, data.CurrencyIcon!.GetIconCurrency(CurrencyId.Cash));
        Assert.Same(fixture.Art.Diamond, data.CurrencyIcon.GetIconCurrency(CurrencyId.Diamonds));
        Assert.Same(fixture.Art.Coca, data.CurrencyIcon.GetIconCurrency(CurrencyId.Coca));
        Assert.NotNull(data.MultiRewardData);
        Assert.NotNull(data.RewardLevelup);
        var rewards = RewardIcon.FromArt(fixture.Art);
        foreach (var id in new[] { RewardId.X5RewardCoins, RewardId.Diamonds, RewardId.SpeedUp, RewardId.Box, RewardId.Cash })
            Assert.NotNull(rewards.GetIcon(id));
    }
}
