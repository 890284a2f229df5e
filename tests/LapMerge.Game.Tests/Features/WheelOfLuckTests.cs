/*
 * Checks the wheel of luck from its weighted draw up to whole spins made with taps. The draw tests
 * need only a WheelLuckyData and a random source; the others build a ProgressWorld, because the
 * manager and PlayerData live in it. Spins are kept as a stock of up to three plus the saved
 * moment from which the next one is counted, and RefreshTime turns elapsed time into stock. A test
 * therefore sets both values before it refreshes or opens the wheel, then compares stock, diamonds
 * and waiting time afterwards.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Wheel;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class WheelOfLuckTests
{
    /// <summary>
    /// Looked up on every use, as the manager belongs to the current test's world; it is valid only
    /// after a ProgressWorld has been made.
    /// </summary>
    private static WheelLuckyManager Wheel => WheelLuckyManager.Instance!;

    /// <summary>
    /// Builds a wheel without pictures, which is enough for drawing an index.
    /// </summary>
    private static WheelLuckyData Slices(params (RewardId Id, int Quantity, int Percent)[] slices) =>
        new(slices.Select(s => new WheelLuckyProperty(s.Id, s.Quantity, s.Percent, null)).ToArray());

    [Fact]
    public void The_weighted_choice_gives_each_slice_its_own_share_duplicates_included()
    {
        // The weights 1, 2 and 1 add up to 4, so 40,000 draws should give about 10,000, 20,000 and
        // 10,000. Both diamond slices share an id, so counting by index shows that neither takes
        // the other's draws.
        var data = Slices((RewardId.Diamonds, 5, 1), (RewardId.SpeedUp, 60, 2), (RewardId.Diamonds, 10, 1));
        var random = new SeededRandom(7);
        var counts = new int[3];
        for (int i = 0; i < 40_000; i++)
            counts[data.GetRandomIndex(random)]++;

        Assert.InRange(counts[0], 9_400, 10_600);
        Assert.InRange(counts[1], 19_200, 20_800);
        Assert.InRange(counts[2], 9_400, 10_600);
    }

    /// <summary>
    /// The weights 0, 1, 2 and 3 give running totals 0, 1, 3 and 6, and the first total greater
    /// than the draw wins. A draw of 0 passes the first slice because 0 is not below 0; 1 and 2
    /// fall below 3, and 3 to 5 below 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void A_draw_lands_below_the_running_total_so_a_weightless_first_slice_is_never_chosen(int r, int index)
    {
        var data = Slices((RewardId.Diamonds, 5, 0), (RewardId.SpeedUp, 60, 1), (RewardId.Box, 1, 2), (RewardId.Diamonds, 10, 3));
        var random = new ScriptedRandom([r]);

        Assert.Equal(index, data.GetRandomIndex(random));
    }

    [Fact]
    public void The_stop_angle_is_the_middle_of_the_chosen_slice_after_the_whole_turns()
    {
        using var w = new ProgressWorld();
        Wheel._MaxRoundRotation = 2;

        // Two whole turns are 720 degrees. With slices of 45 degrees, slice 3 starts at 135 and
        // its middle is at 157.5, which makes 877.5.
        Assert.Equal(877.5f, Wheel.StopAngle(3));
    }

    /// <summary>
    /// A full stock of 3 has no wait. From 1 spin, 1000 seconds give one back and the wait starts
    /// again at 600: the 400 left over are not credited. From 0, three hours still give only 3
    /// spins. 300 seconds give nothing and leave 300 to wait. A stamp one day ahead gives nothing
    /// and starts a full wait.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, 3, 0)]
    [InlineData(1, 1000, 2, 600)]
    [InlineData(0, 3 * 3600, 3, 0)]
    [InlineData(2, 300, 2, 300)]
    [InlineData(0, 1250, 2, 600)]
    [InlineData(1, -86_400, 1, 600)]
    public void Spins_come_back_one_every_ten_minutes_and_at_most_half_an_hour_of_absence_counts(int stored, int elapsedSeconds, int after, int wait)
    {
        using var w = new ProgressWorld();
        PlayerData._LastNumberTurnSpin = stored;
        PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString(NumberUtils.GetUtcTime().AddSeconds(-elapsedSeconds));

        Wheel.RefreshTime();

        Assert.Equal(after, PlayerData._LastNumberTurnSpin);
        // Saved moments are whole seconds; the clock's fraction can take one off the wait shown.
        Assert.InRange(Wheel._TimeForWaiting, Math.Max(wait - 1, 0), wait);
        // A refresh must not leave the stamp in the future, or no time would seem to pass until
        // the clock caught up with it.
        Assert.True(NumberUtils.ParseUtcTime(PlayerData._LastTimeSpinLucky) <= NumberUtils.GetUtcTime());
    }

    [Fact]
    public void A_stamp_ahead_of_the_clock_still_lets_a_spin_come_back_ten_minutes_later()
    {
        using var w = new ProgressWorld();
        PlayerData._LastNumberTurnSpin = 1;
        PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString(NumberUtils.GetUtcTime().AddDays(2));
        // This first refresh brings the stamp back to the present, so that the 600 seconds below
        // are counted from here and not from two days ahead.
        Wheel.RefreshTime();

        w.Board.Game.Host.Clock.Advance(TimeSpan.FromSeconds(600));
        Wheel.RefreshTime();

        Assert.Equal(2, PlayerData._LastNumberTurnSpin);
    }

    [Fact]
    public void A_diamond_spin_turns_to_the_drawn_slice_and_pays_its_own_quantity_once()
    {
        using var w = new ProgressWorld(level: 5);
        PlayerData.Diamonds = 10;
        Wheel.EnableWheelLuckyManager();
        w.StepSeconds(0.1);
        // Read after opening, since opening may refresh the stock, so that the difference below is
        // the spin's alone.
        int stock = PlayerData._LastNumberTurnSpin;

        w.Tap(Wheel._UiWheelLucky._DiamondSpin);
        Assert.True(Wheel.IsBusy);
        Assert.Equal(8, PlayerData.Diamonds);
        Assert.Equal(stock - 1, PlayerData._LastNumberTurnSpin);
        // The slice is drawn at the tap, before the wheel has turned, so the index can already be
        // read here.
        int index = Wheel._RewardIndex;
        var slice = ProgressWorld.Tables.WheelLuckyData._WheelLuckyProperties[index];

        // Closing is refused while the wheel turns; otherwise a paid spin could be left without
        // its reward.
        w.Tap(Wheel._UiWheelLucky.Window._CloseButton!);
        Assert.True(Wheel.IsOpen);
        w.StepSeconds(6);
        float stopped = Wheel._UiWheelLucky._TransformLuckyWheel.Transform.LocalRotation;
        Assert.Equal(Wheel.StopAngle(index), stopped, 3);
        // The won slice's picture stands right under the pointer, at the top of the wheel.
        var icons = Wheel._UiWheelLucky._ImageIcons;
        // Canvas y grows downwards, so the smallest centre is the topmost picture.
        int topmost = Enumerable.Range(0, icons.Count).MinBy(i => icons[i].RectTransform.CanvasRect.Center.Y);
        Assert.Equal(index, topmost);
        Assert.True(Wheel.IsReadyToGetReward);

        // Taken after the price of 2 was paid and before the reward, so a second payment from the
        // repeated tap would show.
        int diamonds = PlayerData.Diamonds;
        w.Tap(Wheel._UiWheelLucky._TapReward);
        w.Tap(Wheel._UiWheelLucky._TapReward);
        w.Settle();

        Assert.False(Wheel.IsBusy);
        Assert.False(Wheel._UiWheelLucky._TransformReward.ActiveSelf);
        // The prize depends on the draw: a diamond slice adds its own quantity, and another kind
        // must leave the diamonds alone.
        if (slice.Id == RewardId.Diamonds)
            Assert.Equal(diamonds + slice.Quantity, PlayerData.Diamonds);
        else
            Assert.Equal(diamonds, PlayerData.Diamonds);
    }

    [Fact]
    public void A_video_unlocks_a_spin_that_the_next_tap_takes_and_any_spin_uses_the_unlock_up()
    {
        using var w = new ProgressWorld(level: 5);
        PlayerData.Diamonds = 10;
        Wheel.EnableWheelLuckyManager();
        w.StepSeconds(0.1);

        w.Tap(Wheel._UiWheelLucky.spin_button);
        w.StepSeconds(0.5);
        Assert.True(PlayerData.IsWatchAdsForSpin);
        Assert.False(Wheel.IsBusy);
        Assert.Equal(LapMerge.Game.Core.Localization.ApplicationLanguage.Text_label_let_spin, Wheel._UiWheelLucky._LabelFree.Text);

        // Paying with diamonds while the unlock is held shows that it is used up by this kind of
        // spin too.
        w.Tap(Wheel._UiWheelLucky._DiamondSpin);
        w.StepSeconds(6);

        Assert.False(PlayerData.IsWatchAdsForSpin);
        Assert.Equal(LapMerge.Game.Core.Localization.ApplicationLanguage.Text_label_watch_to_spin, Wheel._UiWheelLucky._LabelFree.Text);
    }

    [Theory]
    [InlineData("no spins")]
    [InlineData("no diamonds")]
    [InlineData("no video")]
    public void A_spin_that_cannot_be_made_spends_nothing(string situation)
    {
        using var w = new ProgressWorld(level: 5, ads: d =>
        {
            if (situation == "no video")
                d.DefaultFill = AdFill.NoFill();
        });
        // One diamond is below the price of 2, while 10 is enough, so only the situation under
        // test stands in the way.
        PlayerData.Diamonds = situation == "no diamonds" ? 1 : 10;
        if (situation == "no spins")
        {
            PlayerData._LastNumberTurnSpin = 0;
            // Stamped now, so that opening the wheel does not give a spin back for time gone by.
            PlayerData._LastTimeSpinLucky = NumberUtils.GetUtcTimeString();
        }
        int stock = PlayerData._LastNumberTurnSpin;
        Wheel.EnableWheelLuckyManager();
        w.StepSeconds(0.1);

        w.Tap(situation == "no video" ? Wheel._UiWheelLucky.spin_button : Wheel._UiWheelLucky._DiamondSpin);
        w.StepSeconds(0.5);

        Assert.False(Wheel.IsBusy);
        Assert.False(PlayerData.IsWatchAdsForSpin);
        Assert.Equal(stock, PlayerData._LastNumberTurnSpin);
        Assert.Equal(situation == "no diamonds" ? 1 : 10, PlayerData.Diamonds);
    }

    [Fact]
    public void Spinning_from_a_full_stock_starts_the_clock_then()
    {
        using var w = new ProgressWorld(level: 5);
        PlayerData.Diamonds = 10;
        // At a full stock no wait is running, so taking the first spin has to stamp the present;
        // an older stamp would count idle time towards the next spin.
        PlayerData._LastNumberTurnSpin = 3;
        Wheel.EnableWheelLuckyManager();
        w.StepSeconds(0.1);
        var before = NumberUtils.GetUtcTime();

        w.Tap(Wheel._UiWheelLucky._DiamondSpin);

        // The saved moment has whole seconds only, so it can lie up to a second before the time
        // read above.
        Assert.True(NumberUtils.ParseUtcTime(PlayerData._LastTimeSpinLucky) >= before.AddSeconds(-1));
        Assert.InRange(Wheel._TimeForWaiting, 599, 600);
    }
}
