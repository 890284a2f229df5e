/*
 * Plays the unlock dialog with taps and stepped time in a ProgressWorld, both alone and in a queue
 * with the level-up dialog. A typical test calls UnlockItemLevel, steps past the intro because
 * earlier taps are ignored, taps a button, then lets the world settle and compares the saved
 * balance with the item's share. Coins and Share turn stored value and unit pairs into plain
 * numbers, so that rewards of different units can be added and compared. The waits are built from
 * the dialogs' own timing constants and follow them when these change.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Missions;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Tests.Services;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// PlayerData is static, so a test running in parallel could change the coins and diamonds that
/// these tests compare; the collection keeps them apart.
/// </summary>
[Collection("GameStatics")]
public sealed class UnlockDialogTests
{
    /// <summary>
    /// The wait before the picture pops, the pop itself, and a tenth of a second to be past the
    /// end. A tap on either button sooner than this does nothing.
    /// </summary>
    private const double Intro = UIUnlockManager.IntroWaitSeconds + UIUnlockManager.PopSeconds + 0.1;

    /// <summary>
    /// Covers the level-up panel's whole sequence with 0.3 seconds to spare. The tests also use it
    /// while an unlock is in front, so it has to outlast Intro as well.
    /// </summary>
    private const double LevelUpAnimation = LevelPlayerManager.AfterPanelSeconds + LevelPlayerManager.LevelGrowSeconds + LevelUpPanelLayout.SpinSeconds + 0.3;

    /// <summary>
    /// The balance is saved as a value and a power of a thousand: 2.5 with unit 1 is 2500 coins.
    /// </summary>
    private static double Coins => PlayerData.Coins * Math.Pow(1000, PlayerData.CoinUnit);

    /// <summary>
    /// Scaled the same way as Coins, so the two can be compared directly whatever unit the table
    /// uses for that level.
    /// </summary>
    private static double Share(int level) =>
        ProgressWorld.Tables.ShareData.GetRewardValue(level) * Math.Pow(1000, ProgressWorld.Tables.ShareData.GetRewardUnit(level));

    [Fact]
    public void The_dialog_presents_the_new_item_and_its_reward_and_counts_the_item_level_for_missions()
    {
        using var w = new ProgressWorld();
        var reached = new List<object?>();
        // The listener has to be registered before the unlock, since the mission event is raised
        // while UnlockItemLevel runs and the list is checked without stepping a frame.
        w.Board.Game.Spawn("Listener", new AwakeHook(c => c.RegisterMissionEvent(MissionId.ReachCats, reached.Add)));

        w.Unlock.UnlockItemLevel(6);

        var view = w.UnlockView;
        var detail = ProgressWorld.Tables.ItemShopDetail;
        Assert.True(w.Unlock.IsOpen);
        Assert.Equal(ApplicationLanguage.GetItemName(6), view._NameItem.Text);
        Assert.Equal(ApplicationLanguage.Format(ApplicationLanguage.Text_description_lv, "0"), view.label_level.Text);
        Assert.Equal(detail.GetSpeed(6), view._ProcessBarSpeed.Fill, 3);
        Assert.Equal(detail.GetEarning(6), view._ProcessBarEarning.Fill, 3);
        Assert.NotNull(view.image_icon.Sprite);
        // Only the shape of the amount is checked, so $950/sec and $1.2K/sec both pass and a
        // change in the tables does not break the test.
        Assert.Matches(@"^\$[0-9.]+[A-Za-z]*/sec$", view.label_earning_coin_value.Text);
        Assert.Matches(@"^\$[0-9.]+[A-Za-z]*$", view.label_value_share.Text);
        Assert.Equal(Color32.White, view.image_icon.Color);
        Assert.Equal([6], reached);
    }

    [Fact]
    public void Both_buttons_are_inert_for_the_intro_then_the_picture_stays_popped()
    {
        using var w = new ProgressWorld();
        w.Unlock.UnlockItemLevel(6);
        // Counted after the dialog has opened, so that only a sound caused by the two early taps
        // could change the number.
        int sounds = w.Board.Sounds.Count();

        w.Tap(w.UnlockView._Collect);
        w.Tap(w.UnlockView._DoubleReward);
        Assert.True(w.Unlock.IsOpen);
        Assert.Equal(sounds, w.Board.Sounds.Count());

        w.StepSeconds(Intro);
        Assert.False(w.UnlockView.is_running_unlocked);
        Assert.Equal(UnlockPanelLayout.PictureScale, w.UnlockView.image_icon.SceneObject.Transform.LocalScale.X, 3);
        Assert.True(w.Board.SoundPlayed(SoundId.NewItems));
    }

    /// <summary>
    /// An interstitial needs an item level above 7 and no reward taken before. With 9 then 12 the
    /// first collect shows one and the second does not. With 5 then 10 the first level is too low,
    /// and by the second a reward was already taken. With 7 then 8 the limit itself does not count,
    /// and 8 comes too late.
    /// </summary>
    [Theory]
    [InlineData(9, 12, 1)]
    [InlineData(5, 10, 0)]
    [InlineData(7, 8, 0)]
    public void A_plain_collect_shows_an_interstitial_above_item_level_seven_until_a_first_reward_was_taken(int first, int second, int interstitials)
    {
        using var w = new ProgressWorld();

        foreach (int level in new[] { first, second })
        {
            w.Unlock.UnlockItemLevel(level);
            w.StepSeconds(Intro);
            w.Tap(w.UnlockView._Collect);
            w.StepSeconds(0.2);
        }
        w.Settle();

        Assert.Equal(interstitials, w.Interstitials);
        Assert.Equal(Share(first) + Share(second), Coins, 3);
        // Filtering and comparing the whole list proves exactly one share_fb command per collect,
        // neither missing nor doubled.
        Assert.Equal(["share_fb", "share_fb"], AnalyticsRecords.Commands.Select(c => c.Command).Where(c => c == "share_fb"));
    }

    [Fact]
    public void Doubling_pays_twice_the_share_and_shows_no_interstitial()
    {
        using var w = new ProgressWorld();
        w.Unlock.UnlockItemLevel(9);
        w.StepSeconds(Intro);

        w.Tap(w.UnlockView._DoubleReward);
        w.StepSeconds(0.5);
        w.Settle();

        Assert.False(w.Unlock.IsOpen);
        // The total is exactly two shares: the doubled reward replaces the plain one and is not
        // added on top of it.
        Assert.Equal(2 * Share(9), Coins, 3);
        Assert.Equal(0, w.Interstitials);
        Assert.Contains(UIUnlockManager.DoubleButtonName, AnalyticsRecords.Touches);
    }

    [Fact]
    public void Another_dialog_taking_its_place_closes_it_without_paying()
    {
        using var w = new ProgressWorld();
        w.Unlock.UnlockItemLevel(4);
        w.StepSeconds(Intro);

        // Done after the intro, when the buttons already work, so the missing payment comes from
        // the way the dialog closed and not from the inert period.
        w.Board.CloseDialogs();
        w.Settle();

        Assert.False(w.Unlock.IsOpen);
        Assert.Equal(0d, Coins);
    }

    [Fact]
    public void Unlocks_during_the_intro_wait_their_turn_so_each_item_is_shown_and_paid_once()
    {
        using var w = new ProgressWorld();
        w.Unlock.UnlockItemLevel(6);
        // Only a tenth of a second in, item 6 is still in its intro when 7 and 8 arrive; they must
        // neither replace it nor be lost.
        w.StepSeconds(0.1);
        w.Unlock.UnlockItemLevel(7);
        w.Unlock.UnlockItemLevel(8);
        var names = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            // Each queued item runs its own full intro, so the wait is repeated before every
            // collect. Pass i must show item 6 + i, in the order of the calls.
            w.StepSeconds(Intro);
            Assert.True(w.Unlock.IsOpen);
            names.Add(w.UnlockView._NameItem.Text);
            Assert.Equal(Amount(6 + i), w.UnlockView.label_value_share.Text);
            w.Tap(w.UnlockView._Collect);
            w.StepSeconds(0.1);
        }
        w.Settle();

        Assert.Equal([ApplicationLanguage.GetItemName(6), ApplicationLanguage.GetItemName(7), ApplicationLanguage.GetItemName(8)], names);
        Assert.Equal(Share(6) + Share(7) + Share(8), Coins, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unlock_and_a_level_up_together_show_one_after_the_other_and_each_pays_once(bool unlockFirst)
    {
        using var w = new ProgressWorld();
        if (unlockFirst)
        {
            w.Unlock.UnlockItemLevel(6);
            w.LevelUp.Init(5);
        }
        else
        {
            w.LevelUp.Init(5);
            w.Unlock.UnlockItemLevel(6);
        }

        // The dialog asked for first is in front and the other stays closed until that one is
        // collected; the second wait then gives the follower time to open and become tappable.
        w.StepSeconds(LevelUpAnimation);
        Assert.True(unlockFirst ? w.Unlock.IsOpen : w.LevelUp.IsOpen);
        Assert.False(unlockFirst ? w.LevelUp.IsOpen : w.Unlock.IsOpen);
        w.Tap(unlockFirst ? w.UnlockView._Collect : w.LevelUpView._CloseReward);
        w.StepSeconds(LevelUpAnimation);
        Assert.True(unlockFirst ? w.LevelUp.IsOpen : w.Unlock.IsOpen);
        w.Tap(unlockFirst ? w.LevelUpView._CloseReward : w.UnlockView._Collect);
        w.Settle();

        var reward = ProgressWorld.Tables.RewardLevelup.GetReward(5);
        Assert.Equal(reward.diamond_reward, PlayerData.Diamonds);
        Assert.Equal(Share(6) + reward.coins_reward * Math.Pow(1000, reward.coins_unit_reward), Coins, 3);
        Assert.Null(w.CurrentDialog);
    }

    [Fact]
    public void A_merge_to_a_new_item_that_fills_the_star_shows_both_dialogs_from_the_board()
    {
        // Level 1 needs 6 experience; two level-2 cars already gave 6 - 3 = 3.
        using var w = new ProgressWorld(level: 1, cells: Board.BoardWorld.Items(((0, 0), 2), ((1, 0), 2)), unlocked: 2);
        PlayerData.Exp = 3;

        // The merge makes the first level-3 item and brings the experience to the 6 needed, so one
        // drag causes both dialogs. The unlock comes first, and the level-up waits for its
        // collect.
        w.Board.Drag((0, 0), (1, 0));
        w.StepSeconds(LevelUpAnimation);
        Assert.True(w.Unlock.IsOpen);
        Assert.Equal(3, w.Unlock._Level);
        w.Tap(w.UnlockView._Collect);
        w.StepSeconds(LevelUpAnimation);

        Assert.Equal(2, PlayerData.Level);
        Assert.True(w.LevelUp.IsOpen);
        Assert.Equal("2", w.LevelUpView.text_level.Text);
    }

    /// <summary>
    /// The share as the dialog writes it, made with the game's own formatter. It needs a live
    /// ApplicationManager, so call it only while a ProgressWorld exists.
    /// </summary>
    private static string Amount(int level) =>
        LapMerge.Game.Core.Managers.Singleton<LapMerge.Game.Core.Application.ApplicationManager>.Instance!.AppendFromCashUnit(
            ProgressWorld.Tables.ShareData.GetRewardValue(level), ProgressWorld.Tables.ShareData.GetRewardUnit(level));
}
