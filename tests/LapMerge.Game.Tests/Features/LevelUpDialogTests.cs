/*
 * Plays the level-up dialog from Init to payout: Init shows a level or lets it wait behind the one
 * on screen, the star animation runs, and a tap on collect or double closes the dialog and pays
 * from the RewardLevelup table. Order matters in each test: taps are ignored until Animation has
 * passed, and the reward reaches PlayerData only as it lands, which Settle plays out.
 * Interstitials, failed videos, queued level-ups and a dialog closed from outside are covered as
 * well.
 */
using LapMerge.Engine.Platform.Ads;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Tests.Services;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class LevelUpDialogTests
{
    /// <summary>The star's grow, spin and settle: the buttons answer after this.</summary>
    private const double Animation = LevelPlayerManager.AfterPanelSeconds + LevelPlayerManager.LevelGrowSeconds + LevelUpPanelLayout.SpinSeconds + 0.3;

    private static RewardLevelUpProperty Reward(int level) => ProgressWorld.Tables.RewardLevelup.GetReward(level);

    /// <summary>
    /// Coins are kept as a number and a power of 1000, so 2.5 with unit 2 is 2,500,000. Comparing
    /// the full value keeps the tests free of which unit a payout ends up in.
    /// </summary>
    private static double Coins => PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit);

    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 12)]
    [InlineData(300, -1)]
    public void The_dialog_shows_the_levels_own_reward_or_the_last_rows(int level, int rowLevel) // -1: the last row
    {
        using var w = new ProgressWorld();

        w.LevelUp.Init(level);

        var rows = ProgressWorld.Tables.RewardLevelup.RewardLevelUpProperties;
        // Level 300 is past the table, so the last row is expected. For the others Single throws
        // unless exactly one row has the level, so a changed table shows up here.
        var reward = rowLevel < 0 ? rows[^1] : rows.Single(r => r.Level == rowLevel);
        Assert.Equal(reward, w.LevelUp.RewardLevelUpProperty);
        Assert.Equal(reward.diamond_reward.ToString(), w.LevelUpView.reward_text_diamonds.Text);
        Assert.True(w.LevelUp.IsOpen);
    }

    [Fact]
    public void The_level_grows_spins_and_turns_into_the_new_one_while_the_buttons_wait()
    {
        using var w = new ProgressWorld();
        w.LevelUp.Init(6);

        // At 0.6 s the star still shows 5, the level being left, although Init was given 6.
        w.StepSeconds(0.6);
        Assert.Equal("5", w.LevelUpView.text_level.Text);
        Assert.True(w.LevelUp.is_animation_level);
        Assert.Equal(0f, w.LevelUpView.transform_close_reward.Transform.LocalScale.X);
        // The collect button is still at scale 0, and a tap on it must leave the dialog open.
        w.Tap(w.LevelUpView._CloseReward);
        Assert.True(w.LevelUp.IsOpen);

        w.StepSeconds(Animation);
        Assert.Equal("6", w.LevelUpView.text_level.Text);
        Assert.False(w.LevelUp.is_animation_level);
        Assert.Equal(1f, w.LevelUpView.transform_close_reward.Transform.LocalScale.X, 3);
        Assert.Equal(1f, w.LevelUpView.transform_level.Transform.LocalScale.X, 3);
        // The scales are compared to three decimals, but the rotation must be exactly 0, so the
        // spin has to finish by setting it and not merely come near.
        Assert.Equal(0f, w.LevelUpView.transform_level.Transform.LocalRotation);
        Assert.True(w.Board.SoundPlayed(LapMerge.Game.Core.Ids.SoundId.PlayerLevelUp));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Collect_pays_the_reward_once_as_it_lands_and_shows_an_interstitial_from_level_five(int playerLevel, int interstitials)
    {
        using var w = new ProgressWorld(level: playerLevel);
        // The interstitial depends on the player's level, not on the dialog's, which is 6 in both
        // rows: a player at 4 gets none, one at 5 gets one.
        PlayerData.Level = playerLevel;
        var reward = Reward(6);
        w.LevelUp.Init(6);
        w.StepSeconds(Animation);

        w.Tap(w.LevelUpView._CloseReward);
        Assert.False(w.LevelUp.IsOpen);
        // The dialog has closed but nothing is paid yet; the diamonds are added when they land,
        // during Settle.
        Assert.Equal(0, PlayerData.Diamonds);
        w.Settle();

        Assert.Equal(reward.diamond_reward, PlayerData.Diamonds);
        Assert.Equal(reward.coins_reward * Math.Pow(1000, reward.coins_unit_reward), Coins, 6);
        Assert.Equal(interstitials, w.Interstitials);
        Assert.Contains(LevelPlayerManager.CloseButtonName, AnalyticsRecords.Touches);
    }

    [Fact]
    public void A_watched_video_pays_twice_and_shows_no_interstitial()
    {
        // Level 8 is past the threshold of five, so a plain collect would bring an interstitial;
        // the zero below is therefore due to the video.
        using var w = new ProgressWorld(level: 8);
        var reward = Reward(9);
        w.LevelUp.Init(9);
        w.StepSeconds(Animation);

        w.Tap(w.LevelUpView._DoubleReward);
        // Gives the video time to run and report back before the flying rewards are settled.
        w.StepSeconds(0.5);
        w.Settle();

        Assert.False(w.LevelUp.IsOpen);
        Assert.Equal(2 * reward.diamond_reward, PlayerData.Diamonds);
        Assert.Equal(2 * reward.coins_reward * Math.Pow(1000, reward.coins_unit_reward), Coins, 6);
        Assert.Equal(0, w.Interstitials);
        Assert.Contains(LevelPlayerManager.DoubleButtonName, AnalyticsRecords.Touches);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("no video")]
    public void A_video_that_does_not_pay_leaves_the_dialog_up_and_collect_then_pays_once(string setup)
    {
        using var w = new ProgressWorld(ads: d =>
        {
            // Without a fill no video can start; closed early, it starts but earns nothing. Both
            // must leave the dialog as it was.
            if (setup == "no video")
                d.DefaultFill = AdFill.NoFill();
            else
                d.DefaultOutcome = AdOutcome.ClosedEarly;
        });
        var reward = Reward(4);
        w.LevelUp.Init(4);
        w.StepSeconds(Animation);

        w.Tap(w.LevelUpView._DoubleReward);
        w.StepSeconds(0.5);
        w.Settle();
        Assert.True(w.LevelUp.IsOpen);
        Assert.Equal(0, PlayerData.Diamonds);

        // The failed try must not use up the reward: collect still works and pays the single
        // amount.
        w.Tap(w.LevelUpView._CloseReward);
        w.Settle();
        Assert.Equal(reward.diamond_reward, PlayerData.Diamonds);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Level_ups_in_quick_succession_each_show_and_pay_once_in_order(int count)
    {
        using var w = new ProgressWorld();
        var shown = new List<string>();
        int expected = 0;
        // The calls come 0.3 s apart, while the first dialog is still animating, so the later
        // levels have to wait their turn.
        for (int i = 0; i < count; i++)
        {
            w.LevelUp.Init(10 + i);
            expected += Reward(10 + i).diamond_reward;
            w.StepSeconds(0.3);
        }

        for (int i = 0; i < count; i++)
        {
            w.StepSeconds(Animation);
            Assert.True(w.LevelUp.IsOpen);
            // Read before the tap, because the same view is used again for the next level in line.
            shown.Add(w.LevelUpView.text_level.Text);
            w.Tap(w.LevelUpView._CloseReward);
            w.StepSeconds(0.1);
        }
        w.Settle();

        Assert.Equal(Enumerable.Range(10, count).Select(l => l.ToString()), shown);
        Assert.False(w.LevelUp.IsOpen);
        // The sum over all the levels fails if any payout is lost or made twice.
        Assert.Equal(expected, PlayerData.Diamonds);
    }

    [Fact]
    public void A_dialog_that_takes_its_place_closes_it_unpaid_and_the_next_level_up_still_comes()
    {
        using var w = new ProgressWorld();
        w.LevelUp.Init(7);
        w.LevelUp.Init(8);
        w.StepSeconds(Animation);

        // Closes the level 7 dialog without a collect, so its reward is dropped, and level 8 opens
        // from behind it.
        w.Board.CloseDialogs();
        w.StepSeconds(Animation);

        Assert.True(w.LevelUp.IsOpen);
        Assert.Equal("8", w.LevelUpView.text_level.Text);
        w.Tap(w.LevelUpView._CloseReward);
        w.Settle();
        // Only level 8's amount is expected, which also shows that level 7 was never paid.
        Assert.Equal(Reward(8).diamond_reward, PlayerData.Diamonds);
    }

    [Fact]
    public void The_captions_follow_the_language_and_double_says_twice()
    {
        using var w = new ProgressWorld();
        w.LevelUp.Init(3);

        // The captions are compared with the current language's texts, not with fixed words, so
        // the test does not depend on the language in use.
        Assert.Equal(ApplicationLanguage.Text_label_level_up, w.LevelUpView.label_level_up.Text);
        Assert.Equal(ApplicationLanguage.Text_description_here_your_reward, w.LevelUpView.label_reward.Text);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_revenue_from_ads, "2"), w.LevelUpView.label_reward_double.Text);
    }
}
