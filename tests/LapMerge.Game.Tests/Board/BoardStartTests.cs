/*
 * Checks what a board sets going when it starts, what its track earns, what a new highest level
 * triggers, and what is left once it is destroyed. BoardWorld takes the saved state through
 * beforeStart and extra managers through addManagers, and both are in place when its constructor
 * returns. Tests then reach the running managers through their static Instance, which belongs to
 * the game just built. Expected incomes are computed from the same item table that the game uses,
 * so they follow a change of its numbers.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class BoardStartTests
{
    [Fact]
    public void A_first_start_runs_the_first_tutorial_and_marks_the_game_ready()
    {
        using var game = new BoardWorld(tutorialDone: false);

        Assert.Equal(TutorialId.HowToPlayGame, TutorialManager.Instance!._TutorialId);
        Assert.True(ApplicationManager.IsGameReady);
        Assert.Equal(game.Board._MaxNodeActive, game.Board.FreeCells.Count());
        Assert.Equal($"0/{game.Board._MaxBaseActive}", game.Board._TextBaseActive!.Text);
    }

    [Fact]
    public void A_restart_after_the_tutorial_starts_no_tutorial()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));

        Assert.Equal(TutorialId.None, TutorialManager.Instance!._TutorialId);
        Assert.Equal(4, game.At(0, 0)!.GetLevel());
    }

    [Fact]
    public void Offline_earnings_get_the_boosted_income_with_the_restored_track_already_counted()
    {
        // The finally block resets the static settings even when an assertion fails, so the boost
        // cannot reach the next test. The game is declared inside the try and is therefore
        // disposed before the reset.
        try
        {
            // More cash runs: the boosted income is three times the raw one. An hour away pays it whole.
            using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 9), ((1, 0), 5)), onTrack: [(0, 0)],
                beforeStart: () =>
                {
                    // The boost is given its full duration and starts at the game's start time, so
                    // it is running when the offline earnings are worked out.
                    Preferences.SetInt(PlayerData.KeyTimeTotalMoreCash, GameConfig.TimeMoreCash);
                    Preferences.SetString(PlayerData.KeyTimeForMoreCash, NumberUtils.GetUtcTimeString(BoardWorld.StartTime));
                    // Last seen online one hour before the start, which gives the 3600 seconds
                    // used below.
                    Preferences.SetString(PlayerData.KeyTimeOnline, NumberUtils.GetUtcTimeString(BoardWorld.StartTime.AddHours(-1)));
                });
            // Only the level 9 car is on the track; the 5 rests and must add nothing. Three times
            // the income over 3600 seconds is 10800 times ProfitPerSec, and moving up one unit
            // divides that by 1000.
            var nine = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(9)!;

            var offline = OfflineManager.Instance!;

            Assert.True(offline.IsOpen);
            // Past a million the revenue moves up a unit.
            Assert.Equal(3 * nine.ProfitPerSec * 3600 / 1000, offline._RevenueOffline, 3);
            Assert.Equal(nine.ProfitPerSecUnit + 1, offline._RevenueUnit);
        }
        finally
        {
            GameSettings.ResetStatics();
        }
    }

    [Fact]
    public void Items_joining_and_leaving_the_track_move_the_income_per_second()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 9), ((1, 0), 9), ((2, 0), 5)));
        var earning = EarningManager.Instance!;
        var nine = BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(9)!;
        // Three cars stand on the board, but resting cars earn nothing.
        Assert.Equal(0d, earning.ProfitPerSec);

        game.Drag(game.Inside(0, 0), game.Earth);
        game.Drag(game.Inside(1, 0), game.Earth);
        // The same table entry appears twice, once per racing car, so a recall has to take out a
        // single entry and not all equal ones.
        Assert.Equal([nine, nine], earning.DataInMining);
        Assert.Equal(2 * nine.ProfitPerSec, earning._ProfitPerSec, 3);

        game.Tap(game.Inside(0, 0));
        game.StepSeconds(0.3);
        Assert.Equal(nine.ProfitPerSec, earning._ProfitPerSec, 3);
        // A second recall of the same copy takes nothing more.
        ((BasePlaneComponent)game.At(0, 0)!).TouchBusy();
        Assert.Single(earning.DataInMining);

        game.Tap(game.Inside(1, 0));
        game.StepSeconds(0.3);
        // The unit must return to 0 together with the amount, or the next car to join would be
        // added to a leftover unit.
        Assert.Equal((0d, 0), (earning.ProfitPerSec, earning.ProfitUnit));
    }

    [Fact]
    public void A_merge_to_a_new_highest_level_saves_it_opens_its_unlock_and_at_a_fifth_level_offers_the_rate_dialog()
    {
        // Filled in by the addManagers callback while the game is being built, so it is set by the
        // time it is read below.
        UIMessageManager? view = null;
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4), ((1, 0), 4)),
            beforeStart: () => Preferences.SetInt(PlayerData.KeyLevelUnlocked, 4),
            addManagers: m =>
            {
                m.AddComponent(new UnlockManager(UIUnlockManager.Build(m, null), null, null, null, null));
                m.AddComponent<ApplicationLanguage>();
                m.AddComponent(new MessageManager(view = UIMessageManager.Build(m, BoardWorld.Content.Value.Art)));
            });

        // Two 4s make a 5, which is above the saved highest level of 4 and also a fifth level, so
        // a single merge triggers both the unlock and the rate offer.
        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.5);

        Assert.Equal(5, PlayerData.LastLevelUnlocked);
        Assert.Equal(5, Preferences.GetInt(PlayerData.KeyLevelUnlocked, 0));
        Assert.Equal(5, UnlockManager.Instance!._Level);
        Assert.False(view!.transform_rate_hud!.ActiveSelf); // the unlock dialog is up: the offer waits for it
        game.CloseDialogs();
        game.StepSeconds(0.1);
        Assert.True(view.transform_rate_hud!.ActiveSelf);
    }

    [Fact]
    public void Without_an_unlock_dialog_a_new_highest_level_is_still_saved()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4), ((1, 0), 4)),
            beforeStart: () => Preferences.SetInt(PlayerData.KeyLevelUnlocked, 4));

        // No unlock manager is added in this test, so saving the new level must not depend on one.
        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.5);

        Assert.Equal(5, Preferences.GetInt(PlayerData.KeyLevelUnlocked, 0));
    }

    [Fact]
    public void A_destroyed_board_hears_no_more_switches_and_saves_the_five_times_seconds()
    {
        using var game = new BoardWorld();
        var board = game.Board;
        // Set in memory only. The key has to hold 37 after the destroy, which shows that the board
        // writes it on its way out.
        PlayerData.TotalTimeMultiRewardCoins = 37;

        board.SceneObject.Destroy();
        // The step lets the destroy take effect before the event is posted.
        game.Game.Step();
        ActionEventDispatcher.Instance!.PostEvent(ActionEventId.SetStateInteractGame, false);

        // Still true although the event said false: the board had stopped listening.
        Assert.True(board._IsInteractGame);
        Assert.Equal(37, Preferences.GetInt(PlayerData.KeyTotalTimeMultiRewardCoins, 0));
    }
}
