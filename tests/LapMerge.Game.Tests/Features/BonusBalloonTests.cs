/*
 * Plays the bonus balloon through a running game: it appears, is pressed, pays at once or opens
 * its dialog, and comes back after a wait. Each test first builds a ProgressWorld, since Bonus
 * reads the manager's current instance, and then moves the game on in steps. ShowNow fixes which
 * bonus is offered, and PostPositionBonusCoins presses at a position and returns whether the
 * balloon took the press. What was paid is read back from PlayerData.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Bonus;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Tests.Services;
using BonusId = LapMerge.Game.Core.Ids.BonusKeys.BonusId;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// xUnit does not run tests of one collection side by side, which matters here because they share
/// PlayerData and the manager instances.
/// </summary>
[Collection("GameStatics")]
public sealed class BonusBalloonTests
{
    /// <summary>
    /// Coins are saved as a number and a power of 1000, so 1.5 with unit 2 is 1,500,000. Joining
    /// the two lets amounts be compared whatever unit they were saved in.
    /// </summary>
    private static double Coins => PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit);

    private static BonusManager Bonus => BonusManager.Instance!;

    /// <summary>
    /// The scene object and the manager's own flag have to agree before the balloon counts as
    /// shown.
    /// </summary>
    private static bool Shown => Bonus.Balloon.Balloon.ActiveSelf && Bonus.is_enabled_bonus_currency;

    [Fact]
    public void A_first_run_shows_the_balloon_right_after_start_up_with_a_drawn_bonus()
    {
        using var w = new ProgressWorld();
        w.StepSeconds(0.5);

        Assert.True(Shown);
        Assert.Contains(Bonus._BonusCurrencyId, new[] { BonusId.FreeCash, BonusId.X5Cash, BonusId.FreeDiamonds });
        Assert.NotNull(Bonus.Balloon.Reward.Sprite);
    }

    /// <summary>
    /// Collected 10 seconds ago leaves 20 to wait, so the balloon is away at 19 and back by 21.
    /// After 40 seconds the wait is already over. A collection saved a day ahead, as after the
    /// clock was set back, costs one full wait of 30 seconds and not a day.
    /// </summary>
    [Theory]
    [InlineData(-10, 19, 21)]
    [InlineData(-40, 0, 1)]
    [InlineData(86_400, 29, 31)]
    public void The_balloon_comes_back_thirty_seconds_after_the_last_collection_and_a_moment_ahead_of_the_clock_waits_no_longer(
        int collectedSecondsFromNow, double stillAway, double backBy)
    {
        using var w = new ProgressWorld();
        var now = NumberUtils.GetUtcTime();
        PlayerData._LastTimeAppearBonusCurrency = NumberUtils.GetUtcTimeString(now.AddSeconds(collectedSecondsFromNow));

        // The manager is already running at this point, so it has to work out its wait again from
        // the time just saved.
        Bonus.RefreshAppearBonusCurrency();
        // With no wait left the balloon may appear at once, so there is no hidden moment to check.
        if (stillAway > 0)
        {
            w.StepSeconds(stillAway);
            Assert.False(Shown);
        }
        // Both times count from the refresh, so only the difference is stepped here: 2 seconds in
        // the first case.
        w.StepSeconds(backBy - stillAway);

        Assert.True(Shown);
    }

    [Fact]
    public void Free_cash_pays_its_seconds_of_income_at_once_opens_no_dialog_and_sends_the_balloon_away()
    {
        using var w = new ProgressWorld();
        var got = new List<object?>();
        // Listens before the press, so the list holds one entry for each bonus event sent.
        w.Board.Game.Spawn("Listener", new AwakeHook(c => c.RegisterMissionEvent(MissionId.GetBonus, got.Add)));
        w.StepSeconds(0.5);
        Bonus.ShowNow(BonusId.FreeCash);
        var earning = EarningManager.Instance!;
        // An income below one coin a second counts as one, so the bonus pays something in a new
        // game as well.
        double perSecond = Math.Max(earning.ProfitPerSec * Math.Pow(1000, earning.ProfitUnit), 1);
        // For free cash the quantity in the table is a number of seconds, not an amount of coins.
        int seconds = ProgressWorld.Tables.BonusData.GetQuantity(BonusId.FreeCash);

        Assert.True(Bonus.PostPositionBonusCoins(Bonus.Balloon.Balloon.Transform.Position));
        w.Settle();

        Assert.Null(w.CurrentDialog);
        Assert.Equal(perSecond * seconds, Coins, 3);
        Assert.False(Shown);
        Assert.Single(got);
        Assert.Contains(BonusManager.FreeCashButton, AnalyticsRecords.Touches);
    }

    [Fact]
    public void A_press_on_the_edge_of_the_hit_box_or_while_a_dialog_is_up_is_left_to_the_board()
    {
        using var w = new ProgressWorld();
        w.StepSeconds(0.5);
        Bonus.ShowNow(BonusId.FreeDiamonds);
        var c = Bonus.Balloon.Balloon.Transform.Position;

        // The borders do not belong to the hit box: a press exactly half the width or half the
        // height from the centre is refused.
        Assert.False(Bonus.PostPositionBonusCoins(c + new Vector3(Bonus.width_bonus_currency / 2f, 0f, 0f)));
        Assert.False(Bonus.PostPositionBonusCoins(c + new Vector3(0f, -Bonus.height_bonus_currency / 2f, 0f)));
        w.LevelUp.Init(4);
        // The same position is refused under the level-up dialog and taken once that is closed, so
        // the dialog is what made the difference.
        Assert.False(Bonus.PostPositionBonusCoins(c));
        w.Board.CloseDialogs();
        Assert.True(Bonus.PostPositionBonusCoins(c));
        Assert.True(Bonus.IsOpen);
    }

    [Theory]
    [InlineData(BonusId.FreeDiamonds)]
    [InlineData(BonusId.X5Cash)]
    public void The_dialog_pays_for_a_video_exactly_what_it_showed_though_the_balloon_turns_meanwhile(BonusId offered)
    {
        // The video lasts 30 frames and the loop below runs 40, so the balloon is moved both
        // during the video and around the payment.
        using var w = new ProgressWorld(ads: d => d.DefaultShowFrames = 30);
        w.StepSeconds(0.5);
        Bonus.ShowNow(offered);
        Bonus.PostPositionBonusCoins(Bonus.Balloon.Balloon.Transform.Position);
        w.StepSeconds(0.1);

        w.Tap(Bonus._UiBonus._WatchAds);
        for (int i = 0; i < 40; i++)
        {
            // Putting the balloon far to the right on each frame makes it turn while the video
            // plays. The dialog must keep to the offer it was opened with.
            Bonus.Balloon.Flight.SetPosition(new Vector3(100f, 0f, 0f));
            w.Board.Game.Step();
        }
        w.Settle();

        Assert.False(Bonus.IsOpen);
        // Each offer pays in its own currency and must leave the other at zero, which would show a
        // bonus swapped on the way.
        if (offered == BonusId.FreeDiamonds)
        {
            Assert.Equal(ProgressWorld.Tables.BonusData.GetQuantity(BonusId.FreeDiamonds), PlayerData.Diamonds);
            Assert.Equal(0d, Coins);
        }
        else
        {
            Assert.Equal(0, PlayerData.Diamonds);
            Assert.True(Coins > 0);
        }
    }

    /// <summary>
    /// One very short and one long amount, because the positions of icon and text depend on the
    /// width of the text.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("$123456K")]
    public void The_currency_icon_and_the_amount_stand_side_by_side_centred_on_the_balloon_and_in_its_dialog(string amount)
    {
        using var w = new ProgressWorld();
        w.StepSeconds(0.5);
        Bonus.ShowNow(BonusId.X5Cash);
        Bonus.PostPositionBonusCoins(Bonus.Balloon.Balloon.Transform.Position);
        // Headless runs have no pictures: show the icons as the art would.
        Bonus.Balloon.Currency.SceneObject.SetActive(true);
        Bonus._UiBonus.icon_currency_ui.Color = Engine.Rendering.Color32.White;
        Bonus.Balloon.Amount.Text = amount;
        Bonus._UiBonus.label_value_get.Text = amount;
        // The amounts were changed after the first layout, so the game needs time to place the
        // icons and texts again.
        w.StepSeconds(1);
        var measurer = w.Board.Game.World.TextMeasurer;

        var balloon = Bonus.Balloon;
        // The text is measured at one size and scaled to the font size of the balloon, which gives
        // a width in the same units as the local positions below.
        float text = measurer.MeasureText(amount, BonusLayout.MeasurePixels).X * BonusLayout.AmountFontSize / BonusLayout.MeasurePixels;
        float iconLeft = balloon.Currency.Transform.LocalPosition.X - BonusLayout.CurrencySize.X / 2f;
        float iconRight = iconLeft + BonusLayout.CurrencySize.X;
        float textLeft = balloon.Amount.Transform.LocalPosition.X - text / 2f;
        Assert.True(iconRight <= textLeft, $"the icon ends at {iconRight}, the amount starts at {textLeft}");
        // The left end of the icon and the right end of the text average to zero, so the pair as a
        // whole is centred on the balloon, not either part alone.
        Assert.Equal(0f, (iconLeft + textLeft + text) / 2f, 3);

        var view = Bonus._UiBonus;
        var icon = view.icon_currency_ui.RectTransform.CanvasRect;
        var label = view.label_value_get.RectTransform.CanvasRect;
        // Measures the text and font size really drawn, since the label's box can be wider than
        // its text.
        float drawn = measurer.MeasureText(view.label_value_get.RenderedText, view.label_value_get.RenderedFontSize).X;
        Assert.True(icon.Right <= label.X, $"the icon ends at {icon.Right}, the amount starts at {label.X}");
        // Canvas positions are compared after rounding to whole units, more loosely than on the
        // balloon.
        Assert.Equal(view.Window._Panel!.GetRectTransform().CanvasRect.Center.X, (icon.X + label.X + drawn) / 2f, 0);
    }

    [Fact]
    public void Closing_the_dialog_without_a_video_leaves_the_balloon_up_with_its_bonus()
    {
        using var w = new ProgressWorld(ads: d => d.DefaultOutcome = AdOutcome.ClosedEarly);
        w.StepSeconds(0.5);
        Bonus.ShowNow(BonusId.FreeDiamonds);
        Bonus.PostPositionBonusCoins(Bonus.Balloon.Balloon.Transform.Position);
        w.StepSeconds(0.1);

        w.Tap(Bonus._UiBonus._WatchAds);
        w.StepSeconds(1);
        // A video closed early leaves the dialog open, so the player can try again or close it.
        Assert.True(Bonus.IsOpen);
        w.Tap(Bonus._UiBonus.Window._CloseButton!);

        Assert.False(Bonus.IsOpen);
        Assert.True(Shown);
        Assert.Equal(BonusId.FreeDiamonds, Bonus._BonusCurrencyId);
        Assert.Equal(0, PlayerData.Diamonds);
    }

    [Fact]
    public void Coming_back_within_thirty_seconds_of_a_collection_keeps_the_balloon_away_until_they_are_over()
    {
        using var w = new ProgressWorld();
        w.StepSeconds(0.5);
        Bonus.ShowNow(BonusId.FreeCash);
        Bonus.PostPositionBonusCoins(Bonus.Balloon.Balloon.Transform.Position);
        w.StepSeconds(10);

        // The pause counts towards the wait: 10 seconds played, 5 paused and 10 more make 25, so
        // the balloon is still away. Six more make 31 and bring it back, whereas played time alone
        // would have reached only 26.
        w.Board.Game.Host.Pause();
        w.Board.Game.Host.Clock.Advance(TimeSpan.FromSeconds(5));
        w.Board.Game.Host.Resume();
        w.StepSeconds(10);
        Assert.False(Shown);
        w.StepSeconds(6);

        Assert.True(Shown);
    }
}
