/*
 * Starts the board from many kinds of save and checks that the saved keys, the objects in the grid
 * and the cells in use agree afterwards. A test writes its save through the cells, onTrack and
 * beforeStart arguments of BoardWorld, whose construction loads it, and then reads both the board
 * and the keys. SavedItems and AssertOnlyActiveCellsUsed are the two whole-grid views that the
 * tests share. Where a warning is expected, LogLines has to be created before the game, because
 * the save is read while the game is being built.
 */
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Tests.Board;

/// <summary>The saved layout against the cells the board uses: level-ups, older saves, and saved values no cell can hold.</summary>
[Collection("GameStatics")]
public sealed class BoardSavedLayoutTests
{
    /// <summary>Every saved item of the grid: cell → level.</summary>
    private static Dictionary<(int X, int Y), int> SavedItems(BoardWorld game)
    {
        var items = new Dictionary<(int X, int Y), int>();
        // Walks the full grid up to _MaxColumn and _MaxRow, not just the columns and rows in use
        // at the current level, so an item saved outside the active cells shows up in the result
        // too.
        for (int x = 0; x < game.Board._MaxColumn; x++)
        {
            for (int y = 0; y < game.Board._MaxRow; y++)
            {
                if (BoardWorld.Saved(x, y) != PlayerData.EmptyCell)
                    items[(x, y)] = BoardWorld.Saved(x, y);
            }
        }
        return items;
    }

    /// <summary>Nothing lies, shows or waits for a box on a cell the board does not use.</summary>
    private static void AssertOnlyActiveCellsUsed(BoardWorld game)
    {
        var board = game.Board;
        for (int x = 0; x < board._MaxColumn; x++)
        {
            for (int y = 0; y < board._MaxRow; y++)
            {
                bool active = board.IsActiveCell(x, y);
                // The message prints !active because the assertion fails only when the shown state
                // differs from it, so that is the state the cell was really in.
                Assert.True(active == board._GridNode[x][y]!.SceneObject.ActiveSelf, $"cell ({x}, {y}) shown {!active}");
                if (!active)
                {
                    Assert.Null(board._ItemNode[x][y]);
                    Assert.Equal(PlayerData.EmptyCell, BoardWorld.Saved(x, y));
                    Assert.Equal(PlayerData.EmptyCell, BoardWorld.SavedMoving(x, y));
                }
            }
        }
        Assert.All(board.FreeCells, c => Assert.True(board.IsActiveCell(c.X, c.Y), $"free cell {c} is not active"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_up_moves_the_car_of_the_cell_it_leaves_out_into_a_free_one(bool onTrack)
    {
        // Level 1 is 3 × 2; level 2 has seven cells in five columns, and (2, 1) is not one of them.
        using var game = new BoardWorld(level: 1,
            cells: BoardWorld.Items(((0, 0), 1), ((1, 0), 1), ((2, 0), 1), ((2, 1), 4)),
            onTrack: onTrack ? [(2, 1)] : null);
        // The object is kept from before the level-up, so the later Assert.Same checks prove that
        // this very car was moved and not replaced by a new one of the same level.
        var car = (BasePlaneComponent)game.At(2, 1)!;

        GameActionManager.Instance!.LevelUp();
        game.StepSeconds(0.5);
        game.CloseDialogs();

        Assert.False(game.Board.IsActiveCell(2, 1));
        // The new cell is read from the car because the test does not fix which one is chosen.
        // Level 2 has (0, 0) to (4, 0), (0, 1) and (1, 1); three are taken, so four cells are
        // possible.
        var (x, y) = (car.GetIndexX(), car.GetIndexY());
        Assert.True(game.Board.IsActiveCell(x, y));
        Assert.Same(car, game.At(x, y));
        Assert.Equal(game.Board.GetPositionWithIndex(x, y), car.Transform.Position);
        Assert.Equal(4, BoardWorld.Saved(x, y));
        // The track mark has to travel with the car: it holds the car's level while a copy is
        // racing and EmptyCell while the car rests.
        Assert.Equal(onTrack ? 4 : PlayerData.EmptyCell, BoardWorld.SavedMoving(x, y));
        Assert.Equal(onTrack, game.Cell(x, y).IsIconBackShown);
        Assert.Equal(onTrack, game.Cell(x, y).IsIconItemShown);
        Assert.Equal(new Dictionary<(int X, int Y), int> { [(0, 0)] = 1, [(1, 0)] = 1, [(2, 0)] = 1, [(x, y)] = 4 }, SavedItems(game));
        AssertOnlyActiveCellsUsed(game);

        // Picked up where it is drawn: a tap calls the racing copy back, or a drag moves the car.
        if (onTrack)
        {
            // A busy car has to be called back first, as the drag below needs it resting in its
            // cell.
            game.Tap(game.Inside(x, y));
            game.StepSeconds(0.5);
            Assert.False(car.IsBusy());
            Assert.Equal(PlayerData.EmptyCell, BoardWorld.SavedMoving(x, y));
        }
        var free = game.Board.FreeCells.First();
        game.Drag((x, y), free);
        game.StepSeconds(0.5);
        Assert.Same(car, game.At(free.X, free.Y));
        Assert.Equal(4, BoardWorld.Saved(free.X, free.Y));

        // New boxes fill active cells only, and the board comes back the same.
        for (int i = 0; i < 10; i++)
            game.Board.SetBoxReward(1);
        // Seven active cells less four cars leaves three for boxes, so ten calls fill the board
        // and the remaining ones had nowhere to go but the inactive cells checked here.
        AssertOnlyActiveCellsUsed(game);
        var before = SavedItems(game);
        game.Restart();
        Assert.Equal(before, SavedItems(game));
        AssertOnlyActiveCellsUsed(game);
    }

    [Fact]
    public void An_older_save_with_items_outside_the_board_brings_them_into_free_cells_with_their_track_marks()
    {
        // Saved at level 2 when (2, 1) was still shown, by an older game.
        using var game = new BoardWorld(level: 2,
            cells: BoardWorld.Items(((0, 0), 3), ((2, 1), 6), ((4, 1), 2)), onTrack: [(2, 1)]);

        // Compares sorted levels without cells, since the places given to the 6 and the 2 are the
        // board's choice. Three different levels make it plain that none was lost or doubled.
        Assert.Equal([2, 3, 6], SavedItems(game).Values.Order());
        Assert.Equal(3, game.At(0, 0)!.GetLevel());
        // Assert.Single both finds the car by its level and fails if a second one was made on the
        // way.
        var six = Assert.Single(game.Board._ItemNode.SelectMany(c => c).OfType<BasePlaneComponent>(), n => n.GetLevel() == 6);
        Assert.True(six.IsBusy());
        Assert.Equal(6, BoardWorld.SavedMoving(six.GetIndexX(), six.GetIndexY()));
        Assert.Single(game.Track.Registered);
        Assert.Single(game.Board._ItemNode.SelectMany(c => c).OfType<BasePlaneComponent>(), n => n.GetLevel() == 2);
        AssertOnlyActiveCellsUsed(game);
    }

    [Fact]
    public void A_saved_item_that_finds_no_free_cell_stays_in_the_save_and_is_never_overwritten()
    {
        // i / 2 and i % 2 turn 0 to 5 into (0, 0), (0, 1), (1, 0), (1, 1), (2, 0) and (2, 1),
        // which is the whole 3 × 2 board. That leaves no free cell for the 9 at (4, 1).
        var full = Enumerable.Range(0, 6).ToDictionary(i => (X: i / 2, Y: i % 2), _ => 1);
        full[(4, 1)] = 9;
        using var game = new BoardWorld(level: 1, cells: full);

        // The car is not shown, but its key keeps the 9. Clearing the key at load would lose the
        // item for good.
        Assert.Null(game.At(4, 1));
        Assert.Equal(9, BoardWorld.Saved(4, 1));
        Assert.False(game.Board._GridNode[4][1]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_box_never_lands_on_a_cell_whose_saved_key_still_holds_an_item()
    {
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 3)));
        // A saved item the board could not show: its cell looks free.
        PlayerData.SaveItemStatic(8, 1, 0);
        Assert.Contains((1, 0), game.Board.FreeCells);

        for (int i = 0; i < 10; i++)
            game.Board.SetBoxReward(2);

        Assert.Null(game.At(1, 0));
        Assert.Equal(8, BoardWorld.Saved(1, 0));
        // Six cells less the car at (0, 0) and the held cell (1, 0) leaves four, so ten calls must
        // place exactly four boxes.
        Assert.Equal(4, game.Board._ItemNode.SelectMany(c => c).Count(n => n is BoxBehaviour));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_saved_level_out_of_range_takes_the_lowest_level_whose_board_holds_every_saved_item(int savedLevel)
    {
        // Declared before the game so that it hears the warnings of the load. Using declarations
        // are disposed in reverse order, so it also outlasts the game.
        using var log = new LogLines();
        // (4, 1) is the tenth cell: level 5 is the first with ten cells.
        using var game = new BoardWorld(level: savedLevel,
            cells: BoardWorld.Items(((0, 0), 7), ((4, 0), 12), ((4, 1), 9), ((3, 1), 5)));

        // Four items alone would fit a smaller board; it is the furthest cell that decides. With
        // five columns, (4, 1) has index 4 + 5 × 1 = 9, the tenth cell.
        Assert.Equal(5, PlayerData.Level);
        Assert.Contains(log.Warnings, w => w.Contains($"\"{PlayerData.KeyLevel}\" = {savedLevel}", StringComparison.Ordinal));
        Assert.Equal(12, game.At(4, 0)!.GetLevel());
        Assert.Equal(9, game.At(4, 1)!.GetLevel());
        // Ten cells less four cars leaves six, so twenty calls fill the board and keep asking
        // after it is full. The four saved levels must survive that.
        for (int i = 0; i < 20; i++)
            game.Board.SetBoxReward(1);
        Assert.Equal((7, 12, 9, 5), (BoardWorld.Saved(0, 0), BoardWorld.Saved(4, 0), BoardWorld.Saved(4, 1), BoardWorld.Saved(3, 1)));
    }

    /// <summary>
    /// The values lie on both sides of the range: 0 and -5 are below the first car, 31 is one past
    /// the highest level, 30, and 9999 is far beyond. Both sides fall back to level 1, so a value
    /// that is too high is not clamped to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(31, 1)]
    [InlineData(9999, 1)]
    public void A_saved_cell_level_no_car_has_loads_as_the_first_car_with_one_warning_and_is_saved_so(int saved, int loaded)
    {
        using var log = new LogLines();
        using var game = new BoardWorld(cells: BoardWorld.Items(((1, 0), saved)));

        Assert.Equal(loaded, game.At(1, 0)!.GetLevel());
        // The corrected level is written back to the key, so the next start finds a valid value
        // there.
        Assert.Equal(loaded, BoardWorld.Saved(1, 0));
        Assert.Single(log.Warnings, w => w.Contains("\"ItemStatic-1-0\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Chooses which unusable value the test below writes under the cell's key.
    /// </summary>
    public enum Unreadable
    {
        Text,
        NaN,
        Fraction,
    }

    [Theory]
    [InlineData(Unreadable.Text)]
    [InlineData(Unreadable.NaN)]
    [InlineData(Unreadable.Fraction)]
    public void A_saved_cell_that_holds_no_whole_number_is_an_empty_cell_with_one_warning_and_both_keys_cleared(Unreadable value)
    {
        using var log = new LogLines();
        // Written through Preferences in beforeStart because the cells argument carries whole
        // numbers only, and the load must meet the bad value on its first read.
        using var game = new BoardWorld(beforeStart: () =>
        {
            string key = PlayerData.CellKey(PlayerData.KeyItemStatic, 1, 0);
            switch (value)
            {
                case Unreadable.Text:
                    Preferences.SetString(key, "seven");
                    break;
                case Unreadable.NaN:
                    Preferences.SetFloat(key, float.NaN);
                    break;
                default:
                    Preferences.SetFloat(key, 3.5f);
                    break;
            }
            // Gives the same cell a track mark, so there is a second key to clear. If it were left
            // behind, it would mark an empty cell as having a racing car.
            PlayerData.SaveItemMoving(3, 1, 0);
        });

        Assert.Null(game.At(1, 0));
        Assert.Contains((1, 0), game.Board.FreeCells);
        // The fallback of 0 differs from EmptyCell, which is -1. A key that was deleted or left
        // unreadable would give 0 and fail, so this proves that EmptyCell was really written.
        Assert.Equal(PlayerData.EmptyCell, Preferences.GetInt("ItemStatic-1-0", 0));
        Assert.Equal(PlayerData.EmptyCell, Preferences.GetInt("ItemMoving-1-0", 0));
        Assert.Single(log.Warnings, w => w.Contains("\"ItemStatic-1-0\"", StringComparison.Ordinal));
        Assert.Empty(game.Track.Registered);
    }

    [Fact]
    public void A_track_mark_that_does_not_match_its_car_is_corrected_with_one_warning()
    {
        using var log = new LogLines();
        // The mark says 2 while the car is level 1. The car's own level wins: it stays on the
        // track and the mark becomes 1.
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 1)),
            beforeStart: () => PlayerData.SaveItemMoving(2, 0, 0));

        Assert.True(game.At(0, 0)!.IsBusy());
        Assert.Equal(1, BoardWorld.SavedMoving(0, 0));
        Assert.Single(log.Warnings, w => w.Contains("\"ItemMoving-0-0\"", StringComparison.Ordinal));
    }

    [Fact]
    public void More_track_marks_than_the_track_takes_bring_the_rest_back_as_resting_cars()
    {
        using var log = new LogLines();
        // Level 3: eight cells, three places on the track.
        var cells = Enumerable.Range(0, 8).ToDictionary(i => (X: i % 5, Y: i / 5), i => i + 1);
        // The cells run from (0, 0) to (4, 0) and then (0, 1) to (2, 1), with levels 1 to 8, and
        // every one of them is marked as racing. Different levels let the final comparison notice
        // cars that changed places.
        using var game = new BoardWorld(level: 3, cells: cells, onTrack: cells.Keys);

        Assert.Equal(3, game.Board._MaxBaseActive);
        Assert.Equal(3, game.Board._NumberBaseActive);
        Assert.Equal(3, game.Track.Registered.Count);
        // Found by asking each car, because the test leaves open which three keep their place on
        // the track.
        var resting = cells.Keys.Where(c => !game.At(c.X, c.Y)!.IsBusy()).ToList();
        Assert.Equal(5, resting.Count);
        Assert.All(resting, c => Assert.Equal(PlayerData.EmptyCell, BoardWorld.SavedMoving(c.X, c.Y)));
        // One warning for each car brought back: eight marks less three places is five.
        Assert.Equal(5, log.Warnings.Count(w => w.Contains("more than the track takes", StringComparison.Ordinal)));
        // Only the track marks are given up; the saved cars stay as they were.
        Assert.Equal(cells, SavedItems(game));
    }

    /// <summary>Log lines of this thread, from before the save is read.</summary>
    private sealed class LogLines : IDisposable
    {
        private readonly MemoryLogSink _sink = new();

        public LogLines() => Log.AddSink(_sink);

        /// <summary>
        /// Filtered anew on each access, so a test that reads it after an action also gets the
        /// lines logged since the last read.
        /// </summary>
        public IEnumerable<string> Warnings => _sink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

        /// <summary>
        /// Takes the sink out again, otherwise it would go on collecting lines from later tests.
        /// </summary>
        public void Dispose() => Log.RemoveSink(_sink);
    }
}
