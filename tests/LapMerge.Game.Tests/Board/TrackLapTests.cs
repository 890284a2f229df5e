/*
 * Runs cars on the real track of a BoardWorld and checks how laps move, pay and stop. Track stores
 * the speed-up state and starts the board, DragToEarth sends an item off, and stepping the game
 * moves the lap animations held by the board's Laps. Results are read from the balance, the store,
 * the rising gold texts, the sounds and the lap time scales. Many step lengths are set just before
 * or just after the end of a lap, so a change of lap time or of the quarter-second build-up shifts
 * what the tests see.
 */
using System.Numerics;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.Shop;
using LapMerge.Game.Features.SpeedUp;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Board;

/// <summary>Cars on the scene's own track: lap pace, what a lap pays, recall, restore, speed-up and the turning bodies.</summary>
[Collection("GameStatics")]
public sealed class TrackLapTests
{
    /// <summary>
    /// Rows come from the game's real tables, so expected amounts follow the data and are not
    /// written into the tests.
    /// </summary>
    private static ItemNodeData Data(int level) => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(level)!;

    /// <summary>A board with real laps; <paramref name="speedUpSeconds"/> above 1 starts with a speed-up running.</summary>
    private static BoardWorld Track(IReadOnlyDictionary<(int X, int Y), int> cells, IEnumerable<(int X, int Y)>? onTrack = null,
        int speedUpSeconds = 0, Action? beforeStart = null) =>
        new(level: 10, cells: cells, onTrack: onTrack, realTrack: true,
            beforeStart: () =>
            {
                // Stored before the board starts, so that start-up finds the speed-up already
                // running. The caller's own preparation runs last and can still override these
                // values.
                Preferences.SetInt(PlayerData.KeyTimeTotalSpeedUp, speedUpSeconds);
                Preferences.SetString(PlayerData.KeyTimeForSpeedUp, NumberUtilsNow());
                beforeStart?.Invoke();
            });

    /// <summary>
    /// A fixed moment in UTC keeps the stored speed-up independent of the clock of the machine that
    /// runs the tests.
    /// </summary>
    private static string NumberUtilsNow() => NumberUtils.GetUtcTimeString(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc));

    private static void DragToEarth(BoardWorld game, int x, int y)
    {
        // The point where the item is grabbed can lie off the centre of its cell. Adding the same
        // offset to the target brings the item itself, and not only the pointer, onto the earth.
        var grab = game.Inside(x, y) - game.Centre(x, y);
        game.Drag(game.Inside(x, y), game.Earth + grab);
    }

    /// <summary>
    /// One plain number, so that balances in different units can be subtracted: 1.5 at unit 1 is
    /// 1500.
    /// </summary>
    private static double Coins => PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit);

    private static double SavedCoins =>
        double.Parse(Preferences.GetString(PlayerData.KeyCoins, "0"), System.Globalization.CultureInfo.InvariantCulture)
        * Math.Pow(1000, Preferences.GetInt(PlayerData.KeyCoinsUnit, 0));

    // Level 1 runs a lap in 8 seconds; from rest the pace takes a quarter second to build, which costs an eighth of a second.
    [Theory]
    [InlineData(false, 8.05, 0)]
    [InlineData(false, 8.25, 1)]
    [InlineData(false, 16.25, 2)]
    [InlineData(true, 5.4, 0)]
    [InlineData(true, 5.55, 1)]
    [InlineData(true, 16.2, 3)]
    public void A_car_put_on_the_track_pays_once_per_lap_and_faster_with_the_speed_up(bool speedUp, double seconds, int laps)
    {
        // The first lap ends at 8 + 0.125 = 8.125 seconds and the second at 16.125. With the
        // speed-up the rows fit a pace of 1.5: 8 / 1.5 + 0.125 = 5.46 for one lap and 16.125 for
        // three. The 400 seconds outlast each of the runs.
        using var game = Track(BoardWorld.Items(((0, 0), 1)), speedUpSeconds: speedUp ? 400 : 0);
        double before = Coins;
        DragToEarth(game, 0, 0);

        game.StepSeconds(seconds);

        double lap = Data(1).ProfitPerSec * Data(1).PerCircleTime;
        Assert.Equal(laps * lap, Coins - before, 6);
        // The store is measured against the balance in memory at the start, so this holds only if
        // both agreed then and each lap was saved as it was paid.
        Assert.Equal(laps * lap, SavedCoins - before, 6);
    }

    [Theory]
    [InlineData(7, 0, 0f, 0f)]
    [InlineData(7, 3, 0f, 0f)]
    [InlineData(20, 2, 2f, 0f)]
    [InlineData(20, 0, 2f, 4f)]
    public void A_lap_pays_profit_times_lap_time_with_upgrades_and_boosts_and_shows_it_at_the_end_line(int level, int upgrades, float moreCash, float fiveTimes)
    {
        // The upgrade is saved before the start, while the two boosts are plain settings and can
        // be changed on the running board.
        using var game = Track(BoardWorld.Items(((0, 0), level)), beforeStart: () => PlayerData.SaveItemUpgradeProfitCoefficient(level, upgrades));
        GameSettings.MultiRewardFromCoins = moreCash;
        GameSettings.MultiRewardFromSpeed = fiveTimes;
        var data = Data(level);
        double coins = PlayerData.Coins;
        int unit = PlayerData.CoinUnit;
        DragToEarth(game, 0, 0);

        // The extra 0.2 seconds cover the 0.125 lost while the car gathers pace and leave the
        // amount only just risen when it is looked at.
        game.StepSeconds(data.PerCircleTime + 0.2);

        // Upgrades multiply as a power, while the boosts are added to 1 first: more cash of 2 and
        // five times of 4 give a factor of 7.
        double expected = (double)(data.ProfitPerSec * data.PerCircleTime) * MathF.Pow(data.ProfitPerUpgradeCoefficient, upgrades) * (1 + moreCash + fiveTimes);
        int expectedUnit = data.ProfitPerSecUnit;
        // Brings the expected amount to the unit the game would show, since the text compared
        // further down is built from this pair.
        NumberUtils.FixUnit(ref expected, ref expectedUnit);
        double paid = NumberUtils.Compare(PlayerData.Coins, PlayerData.CoinUnit, coins, unit) > 0
            ? (PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit) - coins * Math.Pow(1000, unit))
            : 0;
        // The tolerance is a millionth of the amount, because the balances of high levels are too
        // large for a fixed one.
        Assert.Equal(expected * Math.Pow(1000, expectedUnit), paid, expected * Math.Pow(1000, expectedUnit) * 1e-6);

        // Single also fails on two texts, so it proves that exactly one amount is showing.
        var text = RisingTexts(game).Single();
        Assert.Equal(Singleton<ApplicationManager>.Instance!.AppendFromCashUnit(expected, expectedUnit), text.Text);
        // It rose from a quarter to a half unit left of the end line.
        var line = game.Board.GetPositionEndLine();
        Assert.InRange(line.X - text.Transform.Position.X, GameMovingManager.MinPayOffset - 0.01f, GameMovingManager.MaxPayOffset + 0.01f);
    }

    [Fact]
    public void A_car_called_back_mid_lap_pays_nothing_for_that_lap_and_leaves_the_income()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1)));
        DragToEarth(game, 0, 0);
        // Six seconds is short of the 8.125 that a first lap takes, so the car is called back with
        // nothing earned.
        game.StepSeconds(6);
        Assert.Single(EarningManager.Instance!.DataInMining);

        game.Tap(game.Inside(0, 0) + new Vector2(0.05f, 0f));
        // Longer than a whole lap, so a car that had kept running unseen would have paid by now.
        game.StepSeconds(12);

        // Back on the board the item earns idle income; only laps play the gold burst.
        Assert.Equal(0, LapsPaid(game));
        Assert.Empty(game.Laps.MovingObjects);
        Assert.Empty(EarningManager.Instance!.DataInMining);
        Assert.False(game.Laps.IsMovingCars());
    }

    [Fact]
    public void Cars_saved_on_the_track_run_again_after_a_restart_from_scattered_points_within_half_a_second()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 1)));
        DragToEarth(game, 0, 0);
        DragToEarth(game, 1, 0);
        DragToEarth(game, 2, 0);
        game.StepSeconds(1);

        game.Restart();
        var cars = game.Laps.MovingObjects.Select(c => c.GetTransform()).ToList();
        Assert.Equal(3, cars.Count);
        Assert.Equal(3, EarningManager.Instance!.DataInMining.Count);
        var starts = cars.Select(c => c.LocalPosition).ToList();
        // Asks only for two different points among the three cars, so two cars that happen to
        // share one do not fail the test.
        Assert.True(starts.Distinct().Count() > 1);

        // The longest wait before a restored car starts, plus the time to reach full pace and a
        // small margin. By then each car must have left its starting point.
        game.StepSeconds(GameMovingManager.MaxRestoreDelay + GameMovingManager.PaceSeconds + 0.05);
        // The starts were copied as values while the transforms are live, so this compares the old
        // positions with the present ones.
        Assert.All(cars.Zip(starts), p => Assert.NotEqual(p.Second, p.First.LocalPosition));

        double before = Coins;
        game.StepSeconds(Data(1).PerCircleTime + 1);
        Assert.True(Coins > before);
    }

    [Fact]
    public void A_car_put_on_the_track_starts_on_the_start_point_from_rest()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1)));
        DragToEarth(game, 0, 0);
        var car = Assert.Single(game.Laps.MovingObjects).GetTransform();
        var lap = Assert.Single(game.Laps.LapTweens);

        Assert.Equal(game.Laps._PositionPath[InitSceneLayout.StartIndexPoint].X, car.LocalPosition.X, 3);
        Assert.Equal(game.Laps._PositionPath[InitSceneLayout.StartIndexPoint].Y, car.LocalPosition.Y, 3);
        // Checked right after the drop, while the pace is still building. A car starting at full
        // speed would already show 1 here.
        Assert.True(lap.TimeScale < 0.2f);
        game.StepSeconds(GameMovingManager.PaceSeconds + 0.02);
        Assert.Equal(1f, lap.TimeScale, 3);
    }

    [Fact]
    public void A_car_started_half_way_round_is_paid_its_first_lap_at_the_end_of_the_path()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1)));
        DragToEarth(game, 0, 0);
        var car = (IMoving)game.Laps.MovingObjects[0];
        // The car is taken off first, so that the registration below begins a new lap at the
        // half-way point and does not meet one already running.
        car.UnRegister();
        double before = Coins;

        game.Laps.RegisterMoving(car, Data(1), InitSceneLayout.PathPointCount / 2, Data(1).PerCircleTime);
        var lap = game.Laps.LapTweens[0];
        // The share of the lap still to run is asked of the path itself, because half of the
        // points need not be half of the length.
        double rest = (1 - lap.Path.FractionAtWaypoint(InitSceneLayout.PathPointCount / 2)) * Data(1).PerCircleTime;
        // Stops 0.1 seconds before the car should reach the end, counting the 0.125 lost at the
        // start. The next step of 0.2 takes it 0.1 past.
        game.StepSeconds(rest + 0.125 - 0.1);
        Assert.Equal(before, Coins);
        game.StepSeconds(0.2);
        Assert.True(Coins > before);
        double first = Coins;
        // About 7.8 seconds after the first payment, just short of a full lap of 8. If the car
        // repeated only the half it started with, it would have paid again by now.
        game.StepSeconds(Data(1).PerCircleTime - 0.3);
        Assert.Equal(first, Coins);
    }

    [Fact]
    public void Registering_the_same_car_twice_runs_one_lap_animation()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1)));
        DragToEarth(game, 0, 0);
        var car = game.Laps.MovingObjects[0];

        // Uses another start point than the drop did, so a second animation would not simply lie
        // on top of the first.
        game.Laps.RegisterMoving(car, Data(1), 3, Data(1).PerCircleTime);

        Assert.Single(game.Laps.MovingObjects);
        Assert.Single(game.Laps.LapTweens);
    }

    [Fact]
    public void The_speed_up_changes_every_cars_pace_within_a_quarter_second_without_a_jump_and_shows_its_trails()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1), ((1, 0), 2)));
        DragToEarth(game, 0, 0);
        DragToEarth(game, 1, 0);
        game.StepSeconds(1);
        var cars = game.Laps.MovingObjects.Cast<BasePlaneMoving>().ToList();
        Assert.All(cars, c => Assert.False(c._FxRunLine[0].ActiveSelf));

        game.Board.PostActionEvent(ActionEventId.SpeedUp, true);
        float largestStep = 0f;
        var last = cars.Select(c => c.Transform.LocalPosition).ToList();
        // Twenty frames are about a third of a second, enough to finish the quarter-second change.
        // Going frame by frame catches a jump that a comparison of start and end would miss.
        for (int frame = 0; frame < 20; frame++)
        {
            game.Game.Step();
            for (int i = 0; i < cars.Count; i++)
            {
                largestStep = MathF.Max(largestStep, Vector3.Distance(last[i], cars[i].Transform.LocalPosition));
                last[i] = cars[i].Transform.LocalPosition;
            }
        }

        Assert.All(game.Laps.LapTweens, l => Assert.Equal(GameMovingManager.SpeedUpSpeed, l.TimeScale, 3));
        Assert.All(cars, c => Assert.All(c._FxRunLine, fx => Assert.True(fx.ActiveSelf)));
        // One frame at the fastest pace of the two cars, with room for the curve.
        float fastest = game.Laps.LapTweens.Max(l => l.Path.Length / l.Duration) * GameMovingManager.SpeedUpSpeed / 60f;
        Assert.InRange(largestStep, 0f, fastest * 1.1f);

        game.Board.PostActionEvent(ActionEventId.SpeedUp, false);
        game.StepSeconds(GameMovingManager.PaceSeconds + 0.02);
        Assert.All(game.Laps.LapTweens, l => Assert.Equal(GameMovingManager.NormalSpeed, l.TimeScale, 3));
        Assert.All(cars, c => Assert.All(c._FxRunLine, fx => Assert.False(fx.ActiveSelf)));
    }

    [Fact]
    public void A_car_put_on_the_track_while_the_speed_up_runs_shows_its_trails_from_the_start()
    {
        using var game = Track(BoardWorld.Items(((0, 0), 1)), speedUpSeconds: 300);
        Assert.True(game.Laps._IsSpeedUp);

        DragToEarth(game, 0, 0);

        // No step is taken between the drop and this check, so the trails have to be switched on
        // as the car is registered and not by a later event.
        var car = (BasePlaneMoving)game.Laps.MovingObjects[0];
        Assert.All(car._FxRunLine, fx => Assert.True(fx.ActiveSelf));
    }

    [Fact]
    public void After_a_long_run_a_pause_brings_the_angles_back_within_two_turns_at_the_same_look()
    {
        using var game = Track(BoardWorld.Items());
        game.StepSeconds(250);
        var laps = game.Laps;
        var before = (laps.euler_angle_earth, laps.euler_angle_planet, laps.euler_angle_moon);
        // Guards the setup: unless the earth has turned past the limit, there is nothing to bring
        // back and the checks below prove little.
        Assert.True(before.euler_angle_earth > GameMovingManager.AngleWrap);

        game.Game.Host.Pause();
        game.Game.Host.Resume();

        Assert.InRange(laps.euler_angle_earth, 0f, GameMovingManager.AngleWrap);
        // The moon and the planet turn the other way from the earth, so their angles stay at or
        // below zero after the wrap too.
        Assert.InRange(laps.euler_angle_moon, -GameMovingManager.AngleWrap, 0f);
        Assert.InRange(laps.euler_angle_planet, -GameMovingManager.AngleWrap, 0f);
        // Taking off whole turns must leave the picture unchanged, so the angles are compared
        // within a single turn.
        Assert.Equal(Turn(before.euler_angle_earth), Turn(laps.euler_angle_earth), 2);
        Assert.Equal(Turn(before.euler_angle_moon), Turn(laps.euler_angle_moon), 2);
        Assert.Equal(Turn(before.euler_angle_planet), Turn(laps.euler_angle_planet), 2);
    }

    [Fact]
    public void Lap_amounts_rise_clear_of_the_counters_and_over_the_screen_wherever_the_end_line_has_turned_to()
    {
        // Both cars are on the track from the start, so their laps keep ending while the earth
        // turns beneath them.
        using var game = Track(BoardWorld.Items(((0, 0), 12), ((1, 0), 9)), onTrack: [(0, 0), (1, 0)]);
        int shown = 0;

        // A whole turn of the earth, and the end line on it.
        for (double t = 0; t < 360 / GameMovingManager.EarthDegreesPerSecond; t += HeadlessHost.DefaultStep)
        {
            game.Game.Step();
            foreach (var text in RisingTexts(game))
            {
                shown++;
                // The font size is added to the position as the height of the text, so its top
                // edge is held to the limit and not just its anchor.
                float top = text.Transform.Position.Y + InitSceneLayout.GoldTextFontSize;
                Assert.True(top <= InitSceneLayout.GoldTextCeiling + 1e-3f,
                    $"a lap amount reaches {top:0.00}, into the counters from {InitSceneLayout.GoldTextCeiling:0.00}, with the earth at {game.Laps.euler_angle_earth:0} degrees");
                Assert.Equal(MainScreenLayout.ScreenLayer, text.SortingLayer);
                // The text must be drawn over the main screen but under the shop window, so its
                // order has to lie strictly between the two.
                Assert.InRange(text.OrderInLayer, MainScreenLayout.ScreenSortOrder + 1, ShopWindowLayout.WindowSortOrder - 1);
            }
        }
        // Without this the test would also pass if no text had appeared, as the loop would have
        // had nothing to check.
        Assert.True(shown > 0, "no lap paid");
    }

    private static int LapsPaid(BoardWorld game)
    {
        // Counts laps by the sound each one plays. The name is looked up in the sound table, so
        // the count still works if the clip is replaced.
        string burst = BoardWorld.Content.Value.Sounds.Effect(SoundId.ExploseGold)!.Name;
        return game.Sounds.Count(s => s == burst);
    }

    /// <summary>
    /// The remainder of a negative angle is negative in C#, so a turn is added before the second
    /// one: -390 gives -30, then 330.
    /// </summary>
    private static float Turn(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// Finished texts may remain in the world as inactive objects, so only the active ones are
    /// taken as rising.
    /// </summary>
    private static IEnumerable<LapMerge.Engine.Rendering.TextRenderer> RisingTexts(BoardWorld game) =>
        game.Game.World.FindObjectsOfType<FXCoin>().Where(f => f.SceneObject.ActiveInHierarchy).Select(f => f._TextCoins!);
}
