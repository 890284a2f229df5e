/*
 * Checks the income per second that EarningManager derives from the items registered on the track.
 * The Income helper sets up a manager with an event dispatcher and, if asked, an earnings
 * equipment. Tests register and unregister item rows, then read either the raw sum or the boosted
 * value as a pair of amount and unit. The last test covers the payment of a lap into the balance,
 * the store and the refresh event.
 */
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class IncomePerSecondTests
{
    /// <summary>
    /// Each call makes a new object, so passing Level(3, 40f) to UnRegisterData shows that an item
    /// is found by its level and not by reference.
    /// </summary>
    private static ItemNodeData Level(int level, float perSec, int unit = 0, float upgrade = 2f) =>
        new() { Level = level, ProfitPerSec = perSec, ProfitPerSecUnit = unit, PerCircleTime = 4f, ProfitPerUpgradeCoefficient = upgrade };

    /// <summary>An income manager alone over the event bus; optionally with an earnings equipment of that percent.</summary>
    private sealed class Income : IDisposable
    {
        private readonly EmptySaveWorld _world;

        public Income(float? equipmentPercent = null)
        {
            // EmptySaveWorld loads the empty save and resets the settings before it builds the
            // scene, so the upgrade stored in here is not wiped again.
            _world = new EmptySaveWorld(scene =>
            {
                var o = scene.CreateObject("Managers");
                o.AddComponent<ActionEventDispatcher>();
                if (equipmentPercent is { } percent)
                {
                    // The percent is the coefficient raised to the upgrade level: level 1 gives the coefficient itself.
                    PlayerData.SaveEquipmentUpgrade(EquipmentId.IncreaseEarnCoins, 1);
                    o.AddComponent(new GameData
                    {
                        EquipmentData = new EquipmentGroupData([new EquipmentData { AbilityId = EquipmentId.IncreaseEarnCoins, UpgradeCoefficient = percent }]),
                    });
                }
                Manager = o.AddComponent<EarningManager>();
            });
        }

        public EarningManager Manager { get; private set; } = null!;

        /// <summary>The raw pair, as derived by a read of the published income.</summary>
        public (double, int) Raw()
        {
            // The read has to come first: it is what brings the two raw fields up to date, and
            // without it they could still hold the previous sum.
            _ = Manager.ProfitPerSec;
            return (Math.Round(Manager._ProfitPerSec, 6), Manager._ProfitUnit);
        }

        public (double, int) Boosted() => (Math.Round(Manager.ProfitPerSec, 6), Manager.ProfitUnit);

        public void Dispose() => _world.Dispose();
    }

    [Fact]
    public void Nothing_on_the_track_earns_nothing()
    {
        using var income = new Income();

        Assert.Equal((0d, 0), income.Raw());
        Assert.Equal((0d, 0), income.Boosted());
    }

    [Fact]
    public void Of_two_items_of_one_level_the_first_registered_leaves_and_one_earning_goes()
    {
        using var income = new Income();
        var first = Level(3, 40f);
        var second = Level(3, 40f);
        income.Manager.RegisterData(Level(1, 5f));
        income.Manager.RegisterData(first);
        income.Manager.RegisterData(second);

        income.Manager.UnRegisterData(Level(3, 40f));

        Assert.Equal((45d, 0), income.Raw());
        Assert.Equal(2, income.Manager.DataInMining.Count);
        // The level 1 row stays at index 0 and the second level 3 row moves up to index 1. This
        // proves that the earlier of the two equal items left.
        Assert.Same(second, income.Manager.DataInMining[1]);
    }

    [Fact]
    public void Removing_a_level_that_is_not_on_the_track_changes_nothing()
    {
        using var income = new Income();
        income.Manager.RegisterData(Level(2, 7f));

        // The profit equals that of the registered item and only the level differs, so a match by
        // amount would wrongly remove it.
        income.Manager.UnRegisterData(Level(9, 7f));

        Assert.Equal((7d, 0), income.Raw());
        Assert.Single(income.Manager.DataInMining);
    }

    [Fact]
    public void Items_of_far_apart_units_leaving_in_turn_leave_the_income_of_those_still_running()
    {
        // 5,000 and 5,000 coins a second at unit 1 and one coin at unit 0: a running sum loses the
        // small item once the two big ones have been subtracted.
        using var income = new Income();
        income.Manager.RegisterData(Level(10, 5f, unit: 1));
        income.Manager.RegisterData(Level(11, 5f, unit: 1));
        income.Manager.RegisterData(Level(1, 1f));

        income.Manager.UnRegisterData(Level(10, 5f, unit: 1));
        income.Manager.UnRegisterData(Level(11, 5f, unit: 1));

        Assert.Equal((1d, 0), income.Raw());
    }

    [Fact]
    public void An_upgrade_bought_while_its_level_runs_counts_at_once_and_never_drags_the_income_too_low()
    {
        using var income = new Income();
        income.Manager.RegisterData(Level(4, 10f));
        income.Manager.RegisterData(Level(4, 10f));
        income.Manager.RegisterData(Level(2, 3f));

        PlayerData.SaveItemUpgradeProfitCoefficient(4, 1); // the coefficient 2 doubles level 4
        // Each level 4 item now earns 10 * 2 = 20, so the sum is 20 + 20 + 3 = 43.
        Assert.Equal((43d, 0), income.Raw());

        income.Manager.UnRegisterData(Level(4, 10f));
        // One level 4 item leaves with its upgraded 20, and 20 + 3 = 23 remain. Taking 20 off a
        // sum built before the upgrade, 10 + 10 + 3, would have left only 3.
        Assert.Equal((23d, 0), income.Raw());
    }

    [Fact]
    public void The_boost_multiplies_the_equipment_percent_with_more_cash_and_five_times_coins()
    {
        using var income = new Income(equipmentPercent: 10f);
        income.Manager.RegisterData(Level(5, 100f, unit: 2));

        Assert.Equal((110d, 2), income.Boosted());
        GameSettings.MultiRewardFromCoins = 2f;
        // Equipment gives 100 * 1.1 = 110, and more cash multiplies that by 1 + 2. With five times
        // coins the two boosts are added first: 110 * (1 + 2 + 5) = 880, not 110 * 3 * 6.
        Assert.Equal((330d, 2), income.Boosted());
        GameSettings.MultiRewardFromSpeed = 5f;
        Assert.Equal((880d, 2), income.Boosted());
        // Boosts apply to the published income alone; the raw sum keeps 100.
        Assert.Equal((100d, 2), income.Raw());
    }

    [Fact]
    public void A_lap_payment_is_credited_saved_and_announced()
    {
        using var income = new Income();
        var posted = new List<object?>();
        income.Manager.RegisterActionEvent(ActionEventId.RefreshUICoins, posted.Add);

        income.Manager.UpdateEarning(1.5, 1);

        Assert.Equal((1.5, 1), (PlayerData.Coins, PlayerData.CoinUnit));
        Assert.Single(posted);
        Assert.Equal((1.5, 1), BoardWorld.SavedCoins());
    }
}
