/*
 * Seeds a BoostWorld with saved boost seconds or diamonds, opens the boost dialogs through their
 * managers, taps real buttons and steps game time, then checks what the widgets show. Balances and
 * stocks are read back from the static PlayerData, and the managers are reached through static
 * instances. The class therefore sits in the GameStatics collection, whose tests xUnit runs one
 * after another, and each test disposes its world before the next begins.
 */
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.SpeedUp;
using static LapMerge.Game.Tests.Features.BoostWorld;

namespace LapMerge.Game.Tests.Features;

/// <summary>The speed-up panel and the more-cash dialog as the player sees them, and the main screen's two timers.</summary>
[Collection("GameStatics")]
public sealed class BoostPanelTests
{
    /// <summary>
    /// The fill is the stock divided by a cap of 480 seconds, so 240 gives 0.5 and reads 04:00,
    /// while an empty stock gives 0 and still reads 00:00. The stamp has no age, so no time away is
    /// taken off the saved seconds.
    /// </summary>
    [Theory]
    [InlineData(240, 0.5f, "04:00")]
    [InlineData(480, 1f, "08:00")]
    [InlineData(0, 0f, "00:00")]
    public void The_speed_up_bar_shows_the_share_of_the_cap_and_the_text_the_minutes_and_seconds(int seconds, float fill, string text)
    {
        using var w = new BoostWorld(speedUp: new Saved(seconds, TimeSpan.Zero));

        w.SpeedUp.EnableHud();

        var view = w.SpeedUp._UiSpeedUpManager;
        Assert.True(view.IsShown);
        Assert.Equal(fill, view._ImageProcessTime.Fill);
        Assert.Equal(text, view._TextProcessTime.Text);
        Assert.Equal("3", view._TextDiamonds);
    }

    [Fact]
    public void A_hidden_panel_still_tells_the_main_screen_the_time_left()
    {
        using var w = new BoostWorld(speedUp: new Saved(300, TimeSpan.Zero));
        Assert.False(w.SpeedUp._UiSpeedUpManager.IsShown);

        // PlaySeconds adds half a second, so the check falls between two ticks: 300 less 60 leaves
        // 240, shown as 04:00.
        w.PlaySeconds(60);

        Assert.Equal("04:00", w.SpeedUpHub._TextProcessTimeOnHud.Text);
        Assert.True(w.SpeedUpHub._TransformTimeProcess.ActiveSelf);
        Assert.False(w.SpeedUpHub._TransformSpeedUpIcon.ActiveSelf);
    }

    /// <summary>
    /// One saved second is the edge: it already counts as run out, and two is the smallest stock
    /// that shows a timer. Both boosts get the same stock, so they must agree on that limit.
    /// </summary>
    [Theory]
    [InlineData("nothing saved", 0, false)]
    [InlineData("exactly one second left counts as not running", 1, false)]
    [InlineData("two seconds left run", 2, true)]
    public void The_timers_on_the_main_screen_show_only_while_their_boost_runs(string situation, int seconds, bool running)
    {
        using var w = new BoostWorld(speedUp: new Saved(seconds, TimeSpan.Zero), moreCash: new Saved(seconds, TimeSpan.Zero));

        Assert.True(running == w.SpeedUpHub._TransformTimeProcess.ActiveSelf, situation);
        Assert.Equal(!running, w.SpeedUpHub._TransformSpeedUpIcon.ActiveSelf);
        Assert.Equal(running, w.MoreCashHub._TransformTimeProcess.ActiveSelf);
    }

    [Fact]
    public void When_a_boost_runs_out_its_timer_goes_and_the_speed_up_bolt_comes_back()
    {
        using var w = new BoostWorld();
        w.SpeedUp.AddSpeedUP(3);
        w.MoreCash.AddMoreCashTime(3);
        Assert.True(w.SpeedUpHub._TransformTimeProcess.ActiveSelf);
        Assert.Equal("00:03", w.MoreCashHub._TextProcessTimeOnHud.Text);

        // Five seconds outlast the three that were added, so the check doesn't depend on the exact
        // frame of the last tick.
        w.StepSeconds(5);

        Assert.False(w.SpeedUpHub._TransformTimeProcess.ActiveSelf);
        Assert.True(w.SpeedUpHub._TransformSpeedUpIcon.ActiveSelf);
        Assert.False(w.MoreCashHub._TransformTimeProcess.ActiveSelf);
    }

    [Fact]
    public void A_running_timer_takes_its_button_in_place_of_the_caption_and_gives_it_back_when_it_ends()
    {
        using var w = new BoostWorld();
        var speedUpCaption = w.SpeedUpHub.SceneObject.FindChild("CaptionPlate")!;
        var moreCashCaption = w.MoreCashHub.SceneObject.FindChild("CaptionPlate")!;
        Assert.True(speedUpCaption.ActiveSelf);
        Assert.True(moreCashCaption.ActiveSelf);

        w.SpeedUp.AddSpeedUP(3);
        w.MoreCash.AddMoreCashTime(3);
        Assert.False(speedUpCaption.ActiveSelf);
        Assert.False(moreCashCaption.ActiveSelf);

        w.StepSeconds(5);

        Assert.True(speedUpCaption.ActiveSelf);
        Assert.True(moreCashCaption.ActiveSelf);
    }

    [Fact]
    public void Diamonds_tapped_on_an_empty_stock_start_a_speed_up_that_flashes_once_when_the_panel_closes()
    {
        using var w = new BoostWorld(diamonds: 7);
        w.SpeedUp.EnableHud();
        var view = w.SpeedUp._UiSpeedUpManager;

        // Three of the seven diamonds buy 150 seconds, which leaves 4 and shows 02:30. The flash
        // waits for the panel to close, hence the count of 0 until then.
        w.Tap(view._DiamondButton.Button);
        Assert.Equal(150, PlayerData.TotalTimeSpeedUp);
        Assert.Equal(4, PlayerData.Diamonds);
        Assert.Equal("02:30", view._TextProcessTime.Text);
        Assert.Equal(0, w.SpeedUpFlashes);

        w.Tap(view.Window._CloseButton!);
        Assert.False(view.IsShown);
        Assert.Equal(1, w.SpeedUpFlashes);
        Assert.True(w.Board.Board._IsTouchReady);

        // Opened and closed again while it runs: no flash; the first one has gone by then.
        w.StepSeconds(2);
        // The 4 diamonds left still cover a price of 3, so the missing flash is not down to a
        // refused purchase. What differs is the stock, which is no longer empty when the button is
        // tapped.
        w.SpeedUp.EnableHud();
        w.Tap(view._DiamondButton.Button);
        w.Tap(view.Window._CloseButton!);
        Assert.Equal(0, w.SpeedUpFlashes);
    }

    [Fact]
    public void With_too_few_diamonds_the_price_is_grey_and_a_tap_changes_nothing()
    {
        using var w = new BoostWorld(diamonds: 2);
        w.SpeedUp.EnableHud();
        var view = w.SpeedUp._UiSpeedUpManager;

        Assert.False(view._DiamondButton.Affordable);
        w.Tap(view._DiamondButton.Button);

        Assert.Equal(2, PlayerData.Diamonds);
        Assert.Equal(0, PlayerData.TotalTimeSpeedUp);
        Assert.True(view.IsShown);
    }

    [Fact]
    public void The_more_cash_video_button_takes_no_tap_while_half_the_time_or_more_is_left()
    {
        using var w = new BoostWorld(moreCash: new Saved(1000, TimeSpan.Zero));
        w.StepSeconds(0.2);
        w.MoreCash.EnableHud();
        var view = w.MoreCash._View;

        w.Tap(view.button_watch_ads);
        w.StepSeconds(0.5);

        // About 0.7 seconds of play may tick a second or so off the 1000, hence a range. The empty
        // list of shows proves that no advert was started.
        Assert.InRange(PlayerData.TotalTimeMoreCash, 998, 1000);
        Assert.Empty(w.Driver.Shows);
        w.Tap(view.Window._CloseButton!);
        Assert.False(view.IsShown);
    }
}
