/*
 * Checks the coin and diamond rewards that GameActionManager flies to the counters. FlyInScene
 * builds the pools, the effects and a listener that writes down the balance at each refresh event.
 * The tests start a reward, step the game, then compare the number of icons, the recorded balances
 * and the stored values. Most vary one condition: the amount, a pool that runs short, no pool at
 * all, or a pause or quit during the flight.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Tests.Application;

namespace LapMerge.Game.Tests.Board;

/// <summary>Coin and diamond fly-ins: how a reward is split into icons, and that no part of it is ever lost.</summary>
[Collection("GameStatics")]
public sealed class FlyInTests
{
    private static readonly Vector3 From = new(0f, -3f, 0f);
    private static readonly Vector3 To = new(-3.7f, 8.75f, 0f);

    /// <summary>The reward effects over a pool register; <paramref name="icons"/> limits each icon pool to that many (null: as many as asked).</summary>
    private sealed class FlyInScene : IDisposable
    {
        /// <summary>
        /// With pools set to false the register is left out altogether, which is a different case
        /// from a pool that exists but runs out.
        /// </summary>
        public FlyInScene(int? icons = null, bool pools = true)
        {
            App = new AppScene(withMessages: false);
            App.Game.Spawn("Pools", new PoolManager());
            if (pools)
            {
                App.Game.Spawn("Register", new PoolRegister
                {
                    poolData =
                    [
                        Pool(PoolId.FxItem_Coins, icons),
                        Pool(PoolId.FxItem_Diamond, icons),
                    ],
                });
            }
            Effects = App.Game.Spawn("Effects", new GameActionManager());
            App.Game.Spawn("Listener", new AwakeHook(c =>
            {
                // The balance is read inside the handler, so each entry is what the player data
                // held at that refresh and not the final total.
                c.RegisterActionEvent(ActionEventId.RefreshUICoins, _ => CoinSteps.Add((PlayerData.Coins, PlayerData.CoinUnit)));
                c.RegisterActionEvent(ActionEventId.RefreshUIDiamonds, _ => DiamondSteps.Add(PlayerData.Diamonds));
            }));
        }

        public AppScene App { get; }

        public GameActionManager Effects { get; }

        /// <summary>The coin balance each time the counters were told to refresh.</summary>
        public List<(double Coins, int Unit)> CoinSteps { get; } = [];

        public List<int> DiamondSteps { get; } = [];

        /// <summary>
        /// An icon that has landed may stay in the world as an inactive object, so only those
        /// active in the hierarchy count as flying.
        /// </summary>
        public int ActiveIcons(string name) => App.Game.World.FindObjectsOfType<IconMark>().Count(m => m.SceneObject.Name == name && m.SceneObject.ActiveInHierarchy);

        public void Dispose() => App.Dispose();

        /// <summary>
        /// A null count gives an empty pool that may grow on demand. A number gives that many icons
        /// and no growth, which is how a test makes the pool run short.
        /// </summary>
        private static PoolData Pool(PoolId id, int? icons) => new()
        {
            poolID = id,
            poolTemplate = new ObjectTemplate(id == PoolId.FxItem_Coins ? "Coin" : "Diamond", o => o.AddComponent<IconMark>()),
            quantity = icons ?? 0,
            IsExpand = icons is null,
        };
    }

    /// <summary>Lets a test find the icons in the air.</summary>
    private sealed class IconMark : Component
    {
    }

    /// <summary>
    /// Reads the store and not PlayerData, so it shows what would survive a restart. The mantissa
    /// is scaled by 1000 per unit: 3 at unit 2 is 3,000,000.
    /// </summary>
    private static double SavedCoins =>
        double.Parse(Preferences.GetString(PlayerData.KeyCoins, "0"), System.Globalization.CultureInfo.InvariantCulture)
        * Math.Pow(1000, Preferences.GetInt(PlayerData.KeyCoinsUnit, 0));

    private static double Value(double mantissa, int unit) => mantissa * Math.Pow(1000, unit);

    /// <summary>
    /// The amount decides the number of icons: 4.5 gives 4 icons of 1.125, and 3 at unit 2 gives 6
    /// of 500,000. An amount below one whole coin, such as 0.7, gives no icon and credits nothing.
    /// </summary>
    [Theory]
    [InlineData(4.5, 0, 4, 1.125, 0)]
    [InlineData(2500, 0, 6, 2500.0 / 6, 0)]
    [InlineData(3, 2, 6, 500000, 0)]
    [InlineData(0.7, 0, 0, 0, 0)]
    public void Coins_fly_in_as_up_to_six_icons_each_crediting_its_share_on_arrival(double coins, int unit, int icons, double worth, int worthUnit)
    {
        using var scene = new FlyInScene();

        scene.Effects.InstanceFxCoins(From, To, coins, unit);
        scene.App.Game.Step();
        Assert.Equal(icons, scene.ActiveIcons("Coin"));
        Assert.Equal(0, PlayerData.Coins);

        scene.App.Game.StepSeconds(1.5);

        Assert.Equal(icons, scene.CoinSteps.Count);
        // After icon i the balance must be i + 1 shares. The tolerance is a billionth of one
        // share, so it suits small and huge rewards alike.
        for (int i = 0; i < icons; i++)
            Assert.Equal((i + 1) * Value(worth, worthUnit), Value(scene.CoinSteps[i].Coins, scene.CoinSteps[i].Unit), Value(worth, worthUnit) * 1e-9);
        Assert.Equal(icons == 0 ? 0 : Value(coins, unit), SavedCoins, 1e-6);
        Assert.Equal(0, scene.ActiveIcons("Coin"));
    }

    /// <summary>
    /// 25 diamonds make 10 icons of 2, and the 5 left over are paid at once. Below ten diamonds
    /// each icon carries one, so 7 gives 7 icons and no remainder.
    /// </summary>
    [Theory]
    [InlineData(25, 5, 10, 2)]
    [InlineData(30, 0, 10, 3)]
    [InlineData(7, 0, 7, 1)]
    [InlineData(0, 0, 0, 0)]
    public void Diamonds_fly_in_as_up_to_ten_icons_with_the_remainder_paid_at_once(int diamonds, int atOnce, int icons, int worth)
    {
        using var scene = new FlyInScene();

        scene.Effects.InstanceFxDiamonds(From, To, diamonds);
        scene.App.Game.Step();
        Assert.Equal(atOnce, PlayerData.Diamonds);
        Assert.Equal(icons, scene.ActiveIcons("Diamond"));

        scene.App.Game.StepSeconds(2.5);

        // For 25 diamonds the steps are 7, 9 and so on up to 25. The 5 paid at once must not raise
        // a refresh of their own, or the list would have an extra entry.
        Assert.Equal(Enumerable.Range(1, icons).Select(i => atOnce + i * worth), scene.DiamondSteps);
        Assert.Equal(diamonds, PlayerData.Diamonds);
        // The fallback of -1 shows that a reward of zero does not even write the key.
        Assert.Equal(diamonds == 0 ? -1 : diamonds, Preferences.GetInt(PlayerData.KeyDiamonds, -1));
    }

    [Fact]
    public void Icons_the_pools_cannot_give_credit_their_worth_at_once_and_the_last_icon_to_land_saves_all()
    {
        using var scene = new FlyInScene(icons: 2);

        // 600 coins split into six icons of 100. Two can be shown, so the other four credit 400 at
        // once; of the 7 single diamonds, 5 are credited in the same way.
        scene.Effects.InstanceFxCoins(From, To, 600, 0);
        scene.Effects.InstanceFxDiamonds(From, To, 7);
        scene.App.Game.Step();
        // Four coin icons and five diamond icons had nothing to show them with.
        Assert.Equal(400, PlayerData.Coins);
        Assert.Equal(5, PlayerData.Diamonds);

        scene.App.Game.StepSeconds(2.5);

        Assert.Equal(600, PlayerData.Coins);
        Assert.Equal(600, SavedCoins);
        Assert.Equal(7, Preferences.GetInt(PlayerData.KeyDiamonds, -1));
    }

    [Fact]
    public void Without_any_icon_pool_a_reward_is_credited_and_saved_at_once()
    {
        using var scene = new FlyInScene(pools: false);

        scene.Effects.InstanceFxCoins(From, To, 2500, 0);
        scene.Effects.InstanceFxDiamonds(From, To, 25);

        Assert.Equal(2500, SavedCoins);
        Assert.Equal(25, Preferences.GetInt(PlayerData.KeyDiamonds, -1));
        Assert.Equal(0, scene.Effects.IconsInFlight);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_quitting_mid_flight_credits_and_saves_what_is_still_in_the_air(bool quit)
    {
        using var scene = new FlyInScene();
        scene.Effects.InstanceFxCoins(From, To, 2500, 0);
        scene.Effects.InstanceFxDiamonds(From, To, 25);
        // This moment is chosen to fall between the first and the last coin landing. The two
        // checks below guard that, since the test means nothing if all the icons are down or none
        // is.
        scene.App.Game.StepSeconds(0.85);
        Assert.InRange(scene.CoinSteps.Count, 1, 5);
        Assert.True(scene.Effects.IconsInFlight > 0);

        if (quit)
            scene.App.Game.Host.Quit();
        else
            scene.App.Game.Host.Pause();

        Assert.Equal(2500, SavedCoins, 1e-6);
        Assert.Equal(25, Preferences.GetInt(PlayerData.KeyDiamonds, -1));
        Assert.Equal(0, scene.Effects.IconsInFlight);
        if (quit)
            return;
        Assert.Equal(0, scene.ActiveIcons("Coin") + scene.ActiveIcons("Diamond"));
        // Nothing is paid twice when the game goes on.
        scene.App.Game.Host.Resume();
        // As long as the wait in the diamond test for a whole flight, so an icon still running
        // after the pause would have landed and raised the totals.
        scene.App.Game.StepSeconds(2.5);
        Assert.Equal(2500, PlayerData.Coins, 1e-6);
        Assert.Equal(25, PlayerData.Diamonds);
    }
}
