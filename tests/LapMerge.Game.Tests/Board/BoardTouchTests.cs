/*
 * Plays the board as a finger does: it presses, moves and lifts at points taken from the cells,
 * then checks what the release did. A drag here ends in a merge, a swap, a move to an empty cell,
 * the bin, or a slide back to its own cell. Cells are saved at the release while the objects may
 * still be moving, so tests read the saved values straight after the drag and step time before
 * they check final positions, levels or _IsReady. The last tests cover touches that are switched
 * off or taken by the interface.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Tutorial;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class BoardTouchTests
{
    [Theory]
    [InlineData(0.09f, false)]
    [InlineData(0.12f, true)]
    public void A_press_becomes_a_drag_once_the_finger_is_a_tenth_of_a_unit_away(float distance, bool drags)
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4), ((1, 0), 4)));
        var start = game.Inside(0, 0);

        game.Press(start);
        game.MoveTo(start + new Vector2(distance, 0f));

        // These four change together once the drag begins: the drag flag, the item icon left in
        // the source cell, the outline on the other car of equal level, and the bin. Below the
        // distance none of them may change.
        Assert.Equal(drags, game.Board._IsDrag);
        Assert.Equal(drags, game.Cell(0, 0).IsIconItemShown);
        Assert.Equal(drags, game.Cell(1, 0).IsOutlineShown);
        Assert.Equal(drags, game.Board.is_enable_delete_house);

        game.Lift();
        // A tap leaves everything as it was; a drag let go on its own cell goes back with a sound.
        Assert.Equal(drags, game.SoundPlayed(SoundId.Backward));
        Assert.False(game.Cell(1, 0).IsOutlineShown);
        Assert.Equal(4, game.At(0, 0)!.GetLevel());
    }

    [Fact]
    public void A_dragged_item_follows_the_finger_with_its_grab_offset_and_draws_above_the_track()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));
        var item = game.At(0, 0)!;
        var grab = game.Inside(0, 0);
        // The grip is not at the item's centre. Without keeping this offset, the item would jump
        // to the finger when the drag starts.
        var offset = grab - game.Centre(0, 0);

        game.Press(grab);
        game.MoveTo(grab + new Vector2(1f, 2f));
        // A second move, since the first one also has to turn the press into a drag. This one
        // checks that the item keeps following.
        game.MoveTo(grab + new Vector2(2f, 3f));

        // The finger has moved (2, 3) from where it gripped, so the item's centre has moved by the
        // same amount from the cell's centre.
        var expected = game.Centre(0, 0) + new Vector2(2f, 3f);
        Assert.Equal(expected.X, item.Transform.Position.X, 3);
        Assert.Equal(expected.Y, item.Transform.Position.Y, 3);
        // _DragPosition is the finger itself: the item's centre plus the grab offset.
        Assert.Equal(expected.X + offset.X, game.Board._DragPosition.X, 3);
        Assert.Equal(expected.Y + offset.Y, game.Board._DragPosition.Y, 3);
        var picture = item.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(InitSceneLayout.DragOrder, picture.OrderInLayer);

        // Releasing must restore the normal order, or the item would stay drawn above the others.
        game.Lift();
        Assert.Equal(InitSceneLayout.ItemOrder, picture.OrderInLayer);
    }

    [Fact]
    public void Two_equal_items_merge_into_the_next_level_and_both_cells_are_saved_at_release()
    {
        using var game = new BoardWorld(level: 3, cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5)));
        // The car in the target cell is the one that lives on; the dragged car goes. The same
        // object is expected in the cell after the merge.
        var target = game.At(1, 0)!;

        game.Drag((0, 0), (1, 0));

        // No time has been stepped yet. Source and target keys already hold the result, while the
        // target object still shows its old level.
        Assert.Null(game.At(0, 0));
        Assert.Equal(-1, BoardWorld.Saved(0, 0));
        Assert.Equal(6, BoardWorld.Saved(1, 0));
        Assert.Contains((0, 0), game.Board.FreeCells);
        Assert.Single(game.MergeEvents);
        Assert.False(game.Board._IsReady);
        Assert.Equal(5, target.GetLevel()); // the join is still playing

        game.StepSeconds(0.45);
        Assert.Same(target, game.At(1, 0));
        Assert.Equal(6, target.GetLevel());
        Assert.True(game.Cell(1, 0).IsLevelShown);
        Assert.True(game.SoundPlayed(SoundId.MergeCompleted));

        // 0.70 seconds after the release in total. The level changes by 0.45, but the board takes
        // new touches only when the whole animation has settled.
        game.StepSeconds(0.25);
        Assert.True(game.Board._IsReady);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.Equal(game.Board.GetPositionWithIndex(1, 0), target.Transform.Position);

        // The experience star lands on the level text half a second after the join.
        game.StepSeconds(0.4);
        Assert.Equal(BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(6)!.Exp, PlayerData.Exp);
        Assert.Equal(PlayerData.Exp, Preferences.GetInt(PlayerData.KeyExp, -1));
    }

    [Fact]
    public void Merge_experience_levels_the_player_up_and_the_board_grows()
    {
        // Level 1 needs 6 experience; a level-2 car brings 3.
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 1), ((0, 1), 1)));
        Assert.Equal((3, 2), (game.Board._Column, game.Board._Row));

        game.Drag((0, 0), (1, 0));
        // Long enough for the experience to arrive, which comes well after the merge itself has
        // finished.
        game.StepSeconds(1.2);
        game.CloseDialogs();
        game.Drag((2, 0), (0, 1));
        game.StepSeconds(1.2);

        Assert.Equal(2, PlayerData.Level);
        // Two merges bring 3 + 3 = 6, exactly what level 1 needs, so nothing carries over into
        // level 2.
        Assert.Equal(0, PlayerData.Exp);
        Assert.Equal((5, 2), (game.Board._Column, game.Board._Row));
        // The larger board lays its cells out anew, so a car that was already standing there must
        // have moved along with its cell.
        Assert.Equal(game.Board.GetPositionWithIndex(1, 0), game.At(1, 0)!.Transform.Position);
        Assert.Contains((4, 0), game.Board.FreeCells);
    }

    [Fact]
    public void Quitting_between_a_merge_release_and_the_end_of_its_animation_loses_no_item()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5)));

        game.Drag((0, 0), (1, 0));
        // Restarts without stepping any time, so the animation never finishes. The merged car can
        // come only from what was saved at the release.
        game.Restart();

        Assert.Null(game.At(0, 0));
        Assert.Equal(6, game.At(1, 0)!.GetLevel());
    }

    [Fact]
    public void A_first_merge_to_a_new_highest_level_unlocks_it_once()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 1), ((3, 0), 1)));
        Assert.Equal(1, PlayerData.LastLevelUnlocked);

        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.7);
        Assert.Equal(2, PlayerData.LastLevelUnlocked);
        Assert.Equal(2, Preferences.GetInt(PlayerData.KeyLevelUnlocked, 0));
        game.CloseDialogs();

        // A second merge to level 2 makes the same car, but it is no longer a new highest level,
        // so the saved value stays at 2.
        game.Drag((2, 0), (3, 0));
        game.StepSeconds(0.7);
        Assert.Equal(2, game.At(3, 0)!.GetLevel());
        Assert.Equal(2, PlayerData.LastLevelUnlocked);
    }

    [Fact]
    public void Items_of_the_highest_level_swap_instead_of_merging()
    {
        // Level 30 is the last one, so there is no next car to make. The pair is handled like two
        // different cars.
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 30), ((1, 0), 30)));
        var dragged = game.At(0, 0)!;
        var target = game.At(1, 0)!;

        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.2);

        // Both cars have the same level, so only the identity of the objects can show that they
        // changed places.
        Assert.Same(target, game.At(0, 0));
        Assert.Same(dragged, game.At(1, 0));
        Assert.Equal((30, 30), (BoardWorld.Saved(0, 0), BoardWorld.Saved(1, 0)));
        Assert.Empty(game.MergeEvents);
    }

    [Fact]
    public void Different_items_swap_cells_and_both_cells_are_saved()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 2), ((1, 0), 3)));
        var two = game.At(0, 0)!;
        var three = game.At(1, 0)!;

        game.Drag((0, 0), (1, 0));

        Assert.Equal((3, 2), (BoardWorld.Saved(0, 0), BoardWorld.Saved(1, 0)));
        // The dragged car is put in its new cell at once, while the other one still has to slide
        // over.
        Assert.Equal(game.Board.GetPositionWithIndex(1, 0), two.Transform.Position);
        Assert.False(game.Board.is_enable_delete_house);
        // Exactly one, because a release that went on to the slide-back path after the swap would
        // play the sound twice.
        Assert.Equal(1, game.Sounds.Count(s => s == BoardWorld.Content.Value.Sounds.Effect(SoundId.Backward)!.Name));

        game.StepSeconds(0.15);
        Assert.True(game.Board._IsReady);
        Assert.Same(three, game.At(0, 0));
        Assert.Same(two, game.At(1, 0));
        // Each car also carries its own cell index, from which its next drag starts. A stale index
        // would make that drag change the wrong cell.
        Assert.Equal((0, 0), (three.GetIndexX(), three.GetIndexY()));
        Assert.Equal(game.Board.GetPositionWithIndex(0, 0), three.Transform.Position);
        Assert.False(game.Cell(0, 0).IsIconItemShown);
    }

    /// <summary>
    /// The argument there is the level standing in the target cell before the second drag: 0 for
    /// none, 5 for a third car, 3 for the car just swapped. leftInItsCell is what (1, 0) holds
    /// afterwards: -1 after a move to an empty cell, otherwise the level of the car that came back
    /// in exchange.
    /// </summary>
    [Theory]
    [InlineData("to an empty cell", 2, 0, 0, -1)]
    [InlineData("onto a third car", 2, 0, 5, 5)]
    [InlineData("back onto the car it swapped with", 0, 0, 3, 3)]
    public void After_a_swap_the_dragged_car_moves_from_its_new_cell_and_the_other_car_keeps_its_own(string how, int toX, int toY, int there, int leftInItsCell)
    {
        var cells = BoardWorld.Items(((0, 0), 2), ((1, 0), 3));
        if (there == 5)
            cells[(toX, toY)] = 5;
        using var game = new BoardWorld(cells: cells);
        var two = game.At(0, 0)!;
        var three = game.At(1, 0)!;
        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.2);
        // The first swap has to be complete before the second drag, with the dragged car now
        // belonging to (1, 0).
        Assert.Equal((1, 0), (two.GetIndexX(), two.GetIndexY()));

        game.Drag((1, 0), (toX, toY));
        game.StepSeconds(0.2);

        Assert.Same(two, game.At(toX, toY));
        Assert.Equal(2, BoardWorld.Saved(toX, toY));
        Assert.Equal((toX, toY), (two.GetIndexX(), two.GetIndexY()));
        // The car that was swapped stays where the swap put it, unless this move swapped it back.
        var (threeX, threeY) = there == 3 ? (1, 0) : (0, 0);
        Assert.Same(three, game.At(threeX, threeY));
        Assert.Equal(3, BoardWorld.Saved(threeX, threeY));
        // Key and grid are checked separately. An empty cell reads as -1 in the save and as null
        // in the grid, which is turned into EmptyCell for the comparison.
        Assert.Equal(leftInItsCell, BoardWorld.Saved(1, 0));
        Assert.Equal(leftInItsCell, game.At(1, 0)?.GetLevel() ?? PlayerData.EmptyCell);
        Assert.True(game.Board._IsReady, how);
    }

    [Fact]
    public void A_swap_is_the_whole_release_even_where_the_bin_lies_over_the_cell()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 2), ((1, 0), 3)));
        // The bin over the release cell: a release that went on after the swap would throw the item away.
        game.Board.transform_delete_house!.Transform.Position = game.Board.GetPositionWithIndex(1, 0);

        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.2);

        Assert.Equal(2, game.At(1, 0)!.GetLevel());
        Assert.Equal(3, game.At(0, 0)!.GetLevel());
        Assert.Equal((3, 2), (BoardWorld.Saved(0, 0), BoardWorld.Saved(1, 0)));
    }

    [Fact]
    public void An_item_let_go_over_an_empty_cell_moves_there_and_pops()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));
        var item = game.At(0, 0)!;

        game.Drag((0, 0), (1, 1));

        Assert.Same(item, game.At(1, 1));
        Assert.Null(game.At(0, 0));
        Assert.Equal((-1, 4), (BoardWorld.Saved(0, 0), BoardWorld.Saved(1, 1)));
        Assert.Contains((0, 0), game.Board.FreeCells);
        Assert.DoesNotContain((1, 1), game.Board.FreeCells);
        // Ready straight away, unlike after a swap or a slide back: the car is already in its cell
        // and the pop only changes its scale.
        Assert.True(game.Board._IsReady);
        Assert.True(item.Transform.LocalScale.X > 1f);
        Assert.False(game.Cell(0, 0).IsIconItemShown);

        game.StepSeconds(0.3);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        Assert.Equal(game.Board.GetPositionWithIndex(1, 1), item.Transform.Position);
    }

    [Theory]
    [InlineData("own cell")]
    [InlineData("left of the board")]
    [InlineData("inactive cell")]
    [InlineData("a box")]
    public void An_item_let_go_where_it_cannot_go_slides_back_to_its_cell(string where)
    {
        // Level 2 has seven cells: a full first row of five and two in the second.
        using var game = new BoardWorld(level: 2, cells: BoardWorld.Items(((0, 0), 4)));
        var item = game.At(0, 0)!;
        // In its own cell the finger still moves 0.3, beyond the 0.1 that starts a drag, so this
        // is a real release and not a tap. (3, 1) lies inside the grid but is not one of the two
        // second-row cells of level 2.
        var to = where switch
        {
            "own cell" => game.Inside(0, 0) + new Vector2(0.3f, 0f),
            "left of the board" => game.Inside(0, 0) - new Vector2(3f, 0f),
            "inactive cell" => game.Inside(3, 1),
            _ => game.Inside(2, 0),
        };
        if (where == "a box")
            PlaceBox(game, 2, 0);

        game.Drag(game.Inside(0, 0), to);

        // The board takes no new touches while the item is sliding back, so a second drag cannot
        // catch it halfway.
        Assert.False(game.Board._IsReady);
        Assert.True(game.SoundPlayed(SoundId.Backward));
        game.StepSeconds(0.15);
        Assert.True(game.Board._IsReady);
        Assert.Same(item, game.At(0, 0));
        Assert.Equal(game.Board.GetPositionWithIndex(0, 0), item.Transform.Position);
        Assert.Equal(4, BoardWorld.Saved(0, 0));
        Assert.False(game.Cell(0, 0).IsIconItemShown);
        Assert.False(game.Board.is_enable_delete_house);
    }

    // A busy object in a cell, as a box is.
    private static NodeComponent PlaceBox(BoardWorld game, int x, int y)
    {
        var box = new NodeComponent();
        game.Game.World.Instantiate(new ObjectTemplate("Box", o => o.AddComponent(box)), null);
        // Level 4 is also the level of the car dragged onto it in the slide-back test, so equal
        // levels alone must not be enough for a merge.
        box.Init(BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetDataItemWithLevel(4));
        box.SetIndex(x, y);
        box.SetPosition(game.Board.GetPositionWithIndex(x, y));
        // The grid and the free cells are kept separately, so both have to be told. With only the
        // first, the cell would still be offered as free.
        game.Board.SetNodeInGrid(x, y, box);
        game.Board.SetUnFreeIndexGrid(x, y);
        return box;
    }

    [Fact]
    public void A_box_cannot_be_dragged()
    {
        using var game = new BoardWorld();
        var box = PlaceBox(game, 0, 0);
        var start = game.Inside(0, 0);

        // The press is followed by two moves well past the drag distance, so it is the box that
        // refuses the drag and not a movement that was too short.
        game.Press(start);
        game.MoveTo(start + new Vector2(1f, 0f));
        game.MoveTo(game.Inside(1, 0));

        Assert.Equal(game.Board.GetPositionWithIndex(0, 0), box.Transform.Position);
        Assert.False(game.Board.is_enable_delete_house);
        Assert.False(game.Cell(0, 0).IsIconItemShown);

        game.Lift();
        Assert.Same(box, game.At(0, 0));
        Assert.Null(game.At(1, 0));
        // No drag ever began, so the release has nothing to send back and makes no sound.
        Assert.False(game.SoundPlayed(SoundId.Backward));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bin_takes_an_item_only_once_the_first_tutorial_is_done(bool tutorialDone)
    {
        using var game = new BoardWorld(tutorialDone: tutorialDone, cells: BoardWorld.Items(((0, 0), 4)));
        var item = game.At(0, 0)!;
        // Added to the target so that the item's centre, not the finger, ends up on the bin.
        var grab = game.Inside(0, 0) - game.Centre(0, 0);

        game.Drag(game.Inside(0, 0), game.DeleteHouse + grab);
        game.StepSeconds(0.2);

        if (tutorialDone)
        {
            Assert.Null(game.At(0, 0));
            Assert.Equal(-1, BoardWorld.Saved(0, 0));
            Assert.Contains((0, 0), game.Board.FreeCells);
            // The thrown-away object is switched off, and its cell and key are already empty by
            // then.
            Assert.False(item.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.Same(item, game.At(0, 0));
            Assert.Equal(4, BoardWorld.Saved(0, 0));
            Assert.Equal(game.Board.GetPositionWithIndex(0, 0), item.Transform.Position);
        }
        Assert.True(game.SoundPlayed(SoundId.Backward));
        Assert.False(game.Board.is_enable_delete_house);
    }

    [Fact]
    public void With_game_interaction_off_equal_items_do_not_merge_but_moves_and_the_bin_still_work()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 5), ((1, 0), 5), ((2, 0), 3)));
        // Sent as an event, the way other parts of the game switch interaction off. It affects
        // merging only, not dragging as a whole.
        game.Board.PostActionEvent(ActionEventId.SetStateInteractGame, false);

        game.Drag((0, 0), (1, 0));
        game.StepSeconds(0.2);
        Assert.Equal((5, 5), (game.At(0, 0)!.GetLevel(), game.At(1, 0)!.GetLevel()));
        Assert.Empty(game.MergeEvents);

        // The two 5s look alike, so it does not matter which of them stands in (0, 0) after the
        // refused merge.
        game.Drag((0, 0), (1, 1));
        Assert.Equal(5, game.At(1, 1)!.GetLevel());

        var grab = game.Inside(2, 0) - game.Centre(2, 0);
        game.Drag(game.Inside(2, 0), game.DeleteHouse + grab);
        Assert.Null(game.At(2, 0));

        // Switching interaction back on lets the same two cars merge, which shows that the flag
        // alone had held them apart.
        game.Board.PostActionEvent(ActionEventId.SetStateInteractGame, true);
        game.Drag((1, 1), (1, 0));
        game.StepSeconds(0.7);
        Assert.Equal(6, game.At(1, 0)!.GetLevel());
    }

    [Fact]
    public void A_cell_emptied_into_the_bin_lets_the_held_back_free_box_drop()
    {
        // Level 1: six cells, all taken, so the free-box timer holds its box back.
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 2), ((0, 1), 3), ((1, 1), 4), ((2, 1), 6)),
            addManagers: managers => managers.AddComponent<TimeManager>());
        var screen = UIGameManager.Instance!;
        // Enough time for the free-box timer to run out. With no free cell its box waits, and
        // is_max_time_touch marks that wait.
        game.StepSeconds(13);
        Assert.True(screen.is_max_time_touch);

        game.Drag(game.Inside(2, 1), game.DeleteHouse + (game.Inside(2, 1) - game.Centre(2, 1)));
        game.StepSeconds(0.2);

        // Emptying the cell has to wake the waiting box by itself; no further timer run is needed.
        Assert.False(screen.is_max_time_touch);
    }

    [Fact]
    public void Turning_touches_off_mid_drag_calls_the_press_off()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4), ((1, 0), 4)));
        var item = game.At(0, 0)!;
        game.Press(game.Inside(0, 0));
        game.MoveTo(game.Inside(1, 1) - new Vector2(0.5f, 0f));
        // The second move makes sure that the drag is well under way, with the outline shown and
        // the item away from its cell, so there is something to undo.
        game.MoveTo(game.Inside(1, 1));
        Assert.True(game.Cell(1, 0).IsOutlineShown);

        game.Board.DisableTouch();

        Assert.False(game.Board._IsBeginDrag);
        // The item is back at once, with no time stepped for a slide.
        Assert.Equal(game.Board.GetPositionWithIndex(0, 0), item.Transform.Position);
        Assert.False(game.Cell(1, 0).IsOutlineShown);
        Assert.False(game.Cell(0, 0).IsIconItemShown);
        Assert.False(game.Board.is_enable_delete_house);

        // The dialog closes while the finger is still down; lifting it then does nothing.
        game.StepSeconds(0.5);
        game.Board.EnableTouch();
        game.MoveTo(game.Inside(1, 1));
        game.Lift();
        game.StepSeconds(0.3);
        Assert.Same(item, game.At(0, 0));
        Assert.Null(game.At(1, 1));
        Assert.Equal((4, -1), (BoardWorld.Saved(0, 0), BoardWorld.Saved(1, 1)));
    }

    [Fact]
    public void A_press_while_touches_are_off_only_reaches_the_tutorial()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));
        game.Board.DisableTouch();
        // Cleared first, so that finding it true afterwards proves that this press set it.
        TutorialManager.Instance!.IsTapAnyWhere = false;

        game.Drag((0, 0), (1, 1));

        Assert.True(TutorialManager.Instance!.IsTapAnyWhere);
        Assert.NotNull(game.At(0, 0));
        Assert.Null(game.At(1, 1));
        Assert.False(game.Board._IsBeginDrag);
    }

    [Fact]
    public void A_press_the_interface_takes_never_reaches_the_board()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 4)));
        // A canvas with one image stretched over it covers the board, so the press lands on the
        // interface first.
        var panel = game.Game.World.Instantiate(new ObjectTemplate("Panel", o =>
        {
            o.AddComponent(new CanvasRoot());
            var cover = o.CreateChild("Cover");
            cover.GetRectTransform().Stretch();
            cover.AddComponent(new UiImage());
        }), null);
        // One step lets the new panel take its place on the screen before the finger goes down.
        game.Game.Step();

        game.Drag((0, 0), (1, 1));

        Assert.NotNull(game.At(0, 0));
        Assert.Null(game.At(1, 1));

        // The same drag is repeated without the panel. It works now, so the panel was the reason
        // the first one did nothing.
        panel.Destroy();
        game.Game.Step();
        game.Drag((0, 0), (1, 1));
        Assert.NotNull(game.At(1, 1));
    }
}
