/*
 * Drives a whole BoardWorld with simulated finger moves to check how items leave the board for the
 * track and come back. Each test builds its own world from saved cells, acts, steps enough frames
 * for the movement to finish, and then compares the live board, the calls noted by the recording
 * track and the saved marks. Those three have to agree, because the board rebuilds its track items
 * from the saved marks at the next start.
 */
using System.Numerics;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Board;

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because each world
/// works through process-wide state such as Preferences, the engine clock and the manager
/// singletons.
/// </summary>
[Collection("GameStatics")]
public sealed class BoardTrackTests
{
    /// <summary>
    /// Keeps the offset between the finger and the cell's point, half a cell height, at both ends
    /// of the drag. The finger therefore travels exactly from the cell's point to Earth, and not
    /// half a cell short of it.
    /// </summary>
    private static void DragToEarth(BoardWorld game, int x, int y)
    {
        var grab = game.Inside(x, y) - game.Centre(x, y);
        game.Drag(game.Inside(x, y), game.Earth + grab);
    }

    [Fact]
    public void An_item_dropped_on_the_track_area_runs_on_the_track_and_waits_hidden_in_its_cell()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((1, 0), 6)));
        var item = (BasePlaneComponent)game.At(1, 0)!;

        DragToEarth(game, 1, 0);

        var (copy, level, index) = Assert.Single(game.Track.Registered);
        // An item dropped by hand enters at StartIndexPoint, while one restored at start is
        // registered with RandomStartIndex.
        Assert.Equal((6, GameSettings.StartIndexPoint), (level, index));
        Assert.Same(copy, item._BasePlaneMoving);
        Assert.True(item.IsBusy());
        Assert.False(item.sprite_renderer!.Enabled);
        // The item keeps its cell while its copy runs, so no other item can settle there and it
        // has a place to return to.
        Assert.Same(item, game.At(1, 0));
        Assert.True(game.Cell(1, 0).IsIconBackShown);
        Assert.True(game.Cell(1, 0).IsIconItemShown);
        // The level is saved twice: once as the cell's content and once as the mark that the item
        // is out. A cell with no mark reads -1.
        Assert.Equal((6, 6), (BoardWorld.Saved(1, 0), BoardWorld.SavedMoving(1, 0)));
        Assert.Equal($"1/{game.Board._MaxBaseActive}", game.Board._TextBaseActive!.Text);
        Assert.Equal(1, Preferences.GetInt(PlayerData.KeyTotalItemMoving, 0));
        Assert.True(game.SoundPlayed(SoundId.PutItemsEarning));
        Assert.True(game.Board._IsReady);
    }

    [Fact]
    public void With_the_track_full_an_item_dropped_on_the_track_area_comes_back()
    {
        // Level 3 allows three on the track.
        using var game = new BoardWorld(level: 3, cells: BoardWorld.Items(((0, 0), 2), ((1, 0), 2), ((2, 0), 2), ((3, 0), 4)),
            onTrack: [(0, 0), (1, 0), (2, 0)]);
        // Proves that the three saved marks really filled the track, so the refusal below comes
        // from the limit.
        Assert.Equal(3, game.Board._NumberBaseActive);
        Assert.True(game.Board.IsMaxBaseActive());

        DragToEarth(game, 3, 0);
        game.StepSeconds(0.15);

        // The three entries are those registered at start; the refused item added none.
        Assert.Equal(3, game.Track.Registered.Count);
        var item = game.At(3, 0)!;
        Assert.False(item.IsBusy());
        Assert.Equal(game.Board.GetPositionWithIndex(3, 0), item.Transform.Position);
        Assert.Equal(-1, BoardWorld.SavedMoving(3, 0));
        Assert.True(game.SoundPlayed(SoundId.Backward));
    }

    [Fact]
    public void Items_that_were_on_the_track_go_back_on_it_at_start_and_are_counted()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 3), ((2, 1), 8)), onTrack: [(2, 1)]);

        var (copy, level, index) = Assert.Single(game.Track.Registered);
        Assert.Equal((8, GameManager.RandomStartIndex), (level, index));
        var item = (BasePlaneComponent)game.At(2, 1)!;
        Assert.Same(copy, item._BasePlaneMoving);
        Assert.True(item.IsBusy());
        Assert.True(game.Cell(2, 1).IsIconBackShown);
        Assert.True(game.Cell(2, 1).IsIconItemShown);
        Assert.Equal(1, game.Board._NumberBaseActive);
        Assert.False(game.At(0, 0)!.IsBusy());
    }

    [Fact]
    public void A_tap_on_an_item_out_on_the_track_calls_it_back()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((1, 0), 6)), onTrack: [(1, 0)]);
        var item = (BasePlaneComponent)game.At(1, 0)!;
        var copy = item._BasePlaneMoving!;

        game.Tap(game.Inside(1, 0) + new Vector2(0.05f, 0f));

        // The copy is unregistered, the mark cleared and the count lowered at the tap itself, but
        // the board stays not ready until the copy has travelled home.
        Assert.Same(copy, Assert.Single(game.Track.UnRegistered));
        Assert.Equal(-1, BoardWorld.SavedMoving(1, 0));
        Assert.Equal(0, game.Board._NumberBaseActive);
        Assert.False(game.Board._IsReady);

        game.StepSeconds(0.25);
        Assert.True(game.Board._IsReady);
        Assert.False(item.IsBusy());
        Assert.True(item.sprite_renderer!.Enabled);
        Assert.False(game.Cell(1, 0).IsIconBackShown);
        Assert.False(game.Cell(1, 0).IsIconItemShown);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.True(game.SoundPlayed(SoundId.PutItemsBack));
        Assert.Equal(6, BoardWorld.Saved(1, 0));
    }

    [Fact]
    public void An_item_out_on_the_track_is_not_dragged_and_gets_no_outline()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5), ((2, 0), 5)), onTrack: [(1, 0)]);
        var busy = game.At(1, 0)!;

        // Pressed and moved by hand instead of with Drag, because the outlines must be read while
        // the finger is still down.
        game.Press(game.Inside(2, 0));
        game.MoveTo(game.Inside(2, 0) + new Vector2(0.5f, 0f));
        Assert.True(game.Cell(0, 0).IsOutlineShown);
        Assert.False(game.Cell(1, 0).IsOutlineShown);
        game.MoveTo(game.Inside(1, 0));
        game.Lift();
        game.StepSeconds(0.7);
        Assert.Equal(5, game.At(1, 0)!.GetLevel()); // no merge onto a busy item
        Assert.Equal(5, game.At(2, 0)!.GetLevel());

        game.Drag(game.Inside(1, 0), game.Inside(1, 1));
        Assert.Same(busy, game.At(1, 0));
        Assert.Null(game.At(1, 1));
    }

    [Fact]
    public void A_stale_track_mark_on_an_empty_cell_does_not_send_the_next_item_there_out()
    {
        // The mark carries level 4, the same as the item later moved there, so a mark that
        // survived would fit that item.
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)),
            beforeStart: () => PlayerData.SaveItemMoving(4, 1, 0));

        Assert.Empty(game.Track.Registered);
        Assert.Equal(-1, BoardWorld.SavedMoving(1, 0));

        // Only a restart reads the marks again, so the item has to be moved in first and the game
        // booted afterwards.
        game.Drag((0, 0), (1, 0));
        game.Restart();

        Assert.Empty(game.Track.Registered);
        Assert.False(game.At(1, 0)!.IsBusy());
    }

    [Fact]
    public void Emptying_a_cell_clears_its_track_mark()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));
        // Written after the start, so the live item is not busy and can still be dragged away.
        PlayerData.SaveItemMoving(4, 0, 0);

        game.Drag((0, 0), (1, 1));

        Assert.Equal(-1, BoardWorld.SavedMoving(0, 0));
    }
}
