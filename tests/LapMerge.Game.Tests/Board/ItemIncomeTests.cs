/*
 * Checks what a single item pays outside of laps: for a tap, and as idle income while it rests on
 * the board. BareItem leaves out the reward effects, so a payment reaches the balance at once and
 * its amount can be read exactly. The BoardWorld tests play the same payments with flying coins,
 * sounds and texts, and follow an item on its way to the track and back. The last tests put a
 * recording earner into GameIdleAction to check when idle payments come and that they stop.
 */
using System.Numerics;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.Missions;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class ItemIncomeTests
{
    /// <summary>
    /// A bare board with no reward effects and one item outside the grid: what the item pays lands
    /// in the balance at once, so amounts can be read straight off it.
    /// </summary>
    private sealed class BareItem : IDisposable
    {
        private readonly EmptySaveWorld _world;

        public BareItem()
        {
            var tables = BoardWorld.Content.Value.Tables;
            // The dispatcher and the GameManager are created ahead of the item. No
            // GameActionManager is added, and that is what makes payments skip the flying coins.
            _world = new EmptySaveWorld(scene =>
            {
                var o = scene.CreateObject("Managers");
                o.AddComponent<ActionEventDispatcher>();
                o.AddComponent(new GameManager(tables.ItemNodeGroupData, tables.LevelData));
                Item = scene.CreateObject("Item").AddComponent(new BasePlaneComponent());
            });
        }

        public BasePlaneComponent Item { get; private set; } = null!;

        /// <summary>What one call paid, as (mantissa, unit) from an empty balance.</summary>
        public (double, int) Pays(Action pay)
        {
            // The balance is static and carries over between calls, so without this reset the idle
            // amount would include the tap before it.
            PlayerData.Coins = 0;
            PlayerData.CoinUnit = 0;
            pay();
            return (Math.Round(PlayerData.Coins, 4), PlayerData.CoinUnit);
        }

        public void Dispose() => _world.Dispose();
    }

    [Theory]
    // Lap amount 12: a tap is raised from 0.6 to 1; idle pays 1.2, tripled by more cash.
    [InlineData(3f, 0, 4f, 0, 0f, 1d, 0, 1.2, 0)]
    [InlineData(3f, 0, 4f, 0, 2f, 1d, 0, 3.6, 0)]
    // 500 at unit 1 over a 4-second lap: both come down to unit 0.
    [InlineData(500f, 1, 4f, 0, 0f, 100_000d, 0, 200_000d, 0)]
    // Two upgrades at a factor of 2 each.
    [InlineData(3f, 0, 4f, 2, 0f, 2.4, 0, 4.8, 0)]
    // More cash never raises a tap.
    [InlineData(500f, 1, 4f, 0, 2f, 100_000d, 0, 600_000d, 0)]
    public void Taps_and_idle_payments_are_shares_of_the_lap_amount(float perSec, int unit, float lapSeconds, int upgrades, float moreCash,
        double tap, int tapUnit, double idle, int idleUnit)
    {
        using var bare = new BareItem();
        var data = new ItemNodeData { Level = 2, ProfitPerSec = perSec, ProfitPerSecUnit = unit, PerCircleTime = lapSeconds, ProfitPerUpgradeCoefficient = 2f };
        // Upgrades are stored by level number, so the 2 here has to match the level of the data
        // above.
        PlayerData.SaveItemUpgradeProfitCoefficient(2, upgrades);
        GameSettings.MultiRewardFromCoins = moreCash;
        bare.Item.Init(data);

        var tapped = bare.Pays(() => bare.Item.TouchHit());
        var idled = bare.Pays(() => bare.Item.EarnCoins());

        // A tap pays 5 percent of the lap amount and idle 10 percent. With two upgrades the lap is
        // 3 * 4 * 2 * 2 = 48, which gives 2.4 and 4.8. With 500 at unit 1 it is 2,000,000, which
        // gives 100,000 and 200,000.
        Assert.Equal((tap, tapUnit), (Math.Round(tapped.Item1, 3), tapped.Item2));
        Assert.Equal((idle, idleUnit), (Math.Round(idled.Item1, 3), idled.Item2));
    }

    [Fact]
    public void Without_reward_effects_a_tap_is_credited_and_saved_at_once_but_idle_income_waits_for_the_next_save()
    {
        using var bare = new BareItem();
        var posted = new List<object?>();
        bare.Item.RegisterActionEvent(ActionEventId.RefreshUICoins, posted.Add);
        bare.Item.Init(new ItemNodeData { Level = 1, ProfitPerSec = 100f, PerCircleTime = 5f, ProfitPerUpgradeCoefficient = 1f });

        bare.Item.EarnCoins();
        Assert.Equal((50d, 0), (PlayerData.Coins, PlayerData.CoinUnit));
        // The lap amount is 500, so idle adds 50 to the balance in memory while the store still
        // holds nothing.
        Assert.Equal((0d, 0), BoardWorld.SavedCoins());

        bare.Item.TouchHit();
        // The tap adds 25, and its save writes the whole balance, so the 50 from before is stored
        // along with it. Both payments were announced, hence two events.
        Assert.Equal((75d, 0), BoardWorld.SavedCoins());
        Assert.Equal(2, posted.Count);
    }

    [Fact]
    public void A_tapped_item_flies_its_coins_to_the_counter_crediting_each_on_arrival_and_saving_with_the_last()
    {
        using var game = new BoardWorld(level: 3, cells: BoardWorld.Items(((0, 0), 9)));
        var taps = new List<object?>();
        game.Board.RegisterMissionEvent(MissionId.TapOnItem, taps.Add);
        PlayerData.Coins = 0;
        PlayerData.CoinUnit = 0;
        // Zero is also written to the store, so that the later check for an unchanged save starts
        // from a known value.
        PlayerData.SaveCoins();

        game.Tap(game.Inside(0, 0));

        // 300.495 coins: six icons, nothing credited before the first arrives.
        Assert.Equal(6, ActiveCoins());
        Assert.Equal(0d, PlayerData.Coins);
        Assert.True(game.SoundPlayed(SoundId.TapOnItem));
        Assert.Single(taps);
        Assert.Contains(GoldTexts(), t => t == "+$300");
        Assert.True(game.Board.GetNodeInGrid(0, 0)!.Transform.LocalScale.X > 1f);

        game.StepSeconds(0.75);
        // Some icons have landed and some have not. The store must still be at zero here, because
        // only the last arrival saves.
        Assert.InRange(PlayerData.Coins, 1, 299);
        Assert.Equal((0d, 0), BoardWorld.SavedCoins());

        game.StepSeconds(0.5);
        Assert.Equal(0, ActiveCoins());
        Assert.InRange(PlayerData.Coins, 300.49, 300.5);
        Assert.Equal(PlayerData.Coins, BoardWorld.SavedCoins().Value);
        Assert.True(game.SoundPlayed(SoundId.Coins));
    }

    [Theory]
    [InlineData(4.5, 0, 4, 1.125, 0)]
    [InlineData(2500, 0, 6, 416.6667, 0)]
    [InlineData(3, 2, 6, 500_000, 0)]
    [InlineData(0.7, 0, 0, 0, 0)]
    public void A_coin_fly_in_splits_the_amount_over_at_most_six_icons(double coins, int unit, int icons, double each, int eachUnit)
    {
        using var game = new BoardWorld();
        PlayerData.Coins = 0;
        PlayerData.CoinUnit = 0;

        // Called straight on the effects, without an item, so that the split can be checked for
        // amounts no item needs to earn.
        GameActionManager.Instance!.InstanceFxCoins(Vector3.Zero, new Vector3(0f, 8f, 0f), coins, unit);
        Assert.Equal(icons, ActiveCoins());
        game.StepSeconds(0.25);
        Assert.True(icons == 0 || ActiveCoins() == icons);
        game.StepSeconds(1.5);

        Assert.Equal(0, ActiveCoins());
        double expected = each * icons;
        int expectedUnit = eachUnit;
        // The balance may have moved to a higher unit, so it is converted to the expected one: 2.5
        // at unit 1 becomes 2500 at unit 0. Rounding to two places absorbs the shortened share, as
        // 6 * 416.6667 is 2500.0002.
        Assert.Equal(Math.Round(expected, 2), Math.Round(PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit - expectedUnit), 2));
    }

    /// <summary>
    /// Finds the icons by the start of their name, and skips inactive ones so that coins back in
    /// the pool are not counted.
    /// </summary>
    private static int ActiveCoins() =>
        PoolManager.Instance!.World.FindObjectsOfType<Engine.Rendering.SpriteRenderer>()
            .Count(s => s.SceneObject.Name.StartsWith("Coin", StringComparison.Ordinal) && s.SceneObject.ActiveInHierarchy);

    private static IEnumerable<string> GoldTexts() =>
        PoolManager.Instance!.World.FindObjectsOfType<FXCoin>().Where(f => f.SceneObject.ActiveInHierarchy).Select(f => f._TextCoins!.Text);

    [Fact]
    public void A_tap_on_an_item_out_on_the_track_calls_it_back_and_pays_nothing_and_the_next_tap_pays()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 9)));
        game.Drag(game.Inside(0, 0), game.Earth);
        // Cleared after the drag, so that nothing earned before the tap is left in the balance.
        PlayerData.Coins = 0;

        game.Tap(game.Inside(0, 0));
        // The first tap only starts the way back. The item needs this time to arrive, and the next
        // tap can pay only once it is no longer busy.
        game.StepSeconds(0.3);
        Assert.Equal(0, ActiveCoins());
        Assert.False(game.At(0, 0)!.IsBusy());

        game.Tap(game.Inside(0, 0));
        Assert.Equal(6, ActiveCoins());
    }

    [Fact]
    public void Resting_items_pay_idle_income_and_stop_while_on_the_track()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 9), ((1, 0), 9)));
        var idle = GameIdleAction.Instance!;
        var first = (BasePlaneComponent)game.At(0, 0)!;
        var second = (BasePlaneComponent)game.At(1, 0)!;
        Assert.Equal([first, second], idle.Earners.Cast<BasePlaneComponent>());
        Assert.True(first.IsIdleGold);

        game.Drag(game.Inside(0, 0), game.Earth);
        Assert.False(first.IsIdleGold);
        Assert.Equal([second], idle.Earners.Cast<BasePlaneComponent>());

        // Level 9 laps in 6.9 seconds: within 1 + 3.45 seconds the resting item has paid once.
        PlayerData.Coins = 0;
        game.StepSeconds(4.6);
        // Idle pays 10 percent of the lap, twice the 300.495 of a tap, so one payment is about
        // 601. The narrow range would also catch a second payment or one from the item on the
        // track.
        Assert.InRange(PlayerData.Coins, 600.9, 601.1);
    }

    /// <summary>An earner that notes the game time of each payment.</summary>
    private sealed class Clocked(Func<double> now) : IIdle
    {
        public List<double> Paid { get; } = [];
        public bool Stopped { get; set; }
        public void IdleRegister() { }
        public void IdleUnRegister() { }
        public void EarnCoins() => Paid.Add(now());
        public Vector3 GetPosition() => Vector3.Zero;
        public bool IsStop() => Stopped;
    }

    [Fact]
    public void Idle_income_comes_every_period_after_a_first_delay_of_one_period_and_up_to_a_second()
    {
        using var game = new BoardWorld();
        var idle = GameIdleAction.Instance!;
        // The earner reads the clock of the game and not of the machine, so the measured gaps
        // depend only on the steps taken.
        var earner = new Clocked(() => game.Game.World.Time.GameTime);
        double start = game.Game.World.Time.GameTime;

        idle.RegisterIdle(earner, 3f);
        // Registered twice on purpose: a second entry would pay twice per period and show up in
        // the gap between payments and in the list of earners.
        idle.RegisterIdle(earner, 3f);
        game.StepSeconds(10.5);

        Assert.InRange(earner.Paid.Count, 2, 3);
        // With a period of 3 the first payment falls between 3 and 4 seconds. The 0.02 on either
        // side allows for payments happening on whole steps.
        Assert.InRange(earner.Paid[0] - start, 3 - 0.02, 4 + 0.02);
        Assert.Equal(3, earner.Paid[1] - earner.Paid[0], 1);
        Assert.Single(idle.Earners, e => e == earner);

        idle.UnRegisterIdle(earner);
        // The second call must do no harm, as the earner has already left.
        idle.UnRegisterIdle(earner);
        int paid = earner.Paid.Count;
        // Longer than two periods, so a payment loop that was still alive would have added to the
        // list.
        game.StepSeconds(7);
        Assert.Equal(paid, earner.Paid.Count);
    }

    [Fact]
    public void Unregistering_in_the_middle_of_a_wait_stops_the_payment_due()
    {
        using var game = new BoardWorld();
        var idle = GameIdleAction.Instance!;
        var earner = new Clocked(() => game.Game.World.Time.GameTime);
        idle.RegisterIdle(earner, 3f);

        // 2.5 seconds lies before the earliest possible payment at 3, so the earner leaves while
        // its first wait is still running.
        game.StepSeconds(2.5);
        idle.UnRegisterIdle(earner);
        game.StepSeconds(5);

        Assert.Empty(earner.Paid);
    }
}
