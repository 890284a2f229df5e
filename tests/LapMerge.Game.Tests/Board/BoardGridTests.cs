/*
 * Checks the board grid: its size for a given cell count, the mapping between cells and world
 * points, the list of free cells, and the saved state behind them. Layout tests use BareBoard, a
 * minimal board with round measures, while tests with items, levelling or counters use the fuller
 * BoardWorld. Both are disposed by each test, since the board works with static game state.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Pools;

namespace LapMerge.Game.Tests.Board;

/// <summary>
/// Tests in one xUnit collection don't run in parallel, which keeps them from disturbing each
/// other's static game state.
/// </summary>
[Collection("GameStatics")]
public sealed class BoardGridTests
{
    // A bare board on round numbers: cells 2 × 2 with a gap of 0.2, centred on the origin.
    private const float Width = 2f;
    private const float Height = 2f;
    private const float Gap = 0.2f;

    /// <summary>A board alone on an empty save, with a one-row level table giving <paramref name="maxItem"/> cells.</summary>
    private sealed class BareBoard : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the statics are set up before
        /// PlayerData loads.
        /// </summary>
        private readonly GameStatics _statics = new();
        private readonly GameTestWorld _world;

        public BareBoard(int maxItem)
        {
            PlayerData.Load();
            _world = new GameTestWorld(_ => { });
            var levels = new LevelData([new LevelProperty(1, 10, maxItem, 2)]);
            var cell = new ObjectTemplate("Cell", o => o.AddComponent(new NodeGridComponent()));
            _world.Spawn("Pools", new PoolManager());
            _world.World.Instantiate(new ObjectTemplate("Board", o =>
            {
                var cells = o.CreateChild("Cells");
                // Assigned inside the template callback, which runs during Instantiate, so Board
                // is set by the time the constructor returns.
                Board = o.AddComponent(new GameManager(BoardWorld.Content.Value.Tables.ItemNodeGroupData, levels)
                {
                    _TransformNode = cell,
                    _TransformStartPosition = cells,
                    _WidthOffset = Width,
                    _HeightOffset = Height,
                    _DistanceOffset = Gap,
                });
            }), null);
            _world.Step();
        }

        public GameManager Board { get; private set; } = null!;

        public void Dispose()
        {
            // Taken down in reverse order of creation: the world goes first, while the statics it
            // was built on are still there.
            _world.Dispose();
            _statics.Dispose();
        }
    }

    [Theory]
    [InlineData(2, 2, 2, 4)] // never fewer than four cells
    [InlineData(4, 2, 2, 4)]
    [InlineData(5, 3, 2, 5)] // (2, 1) stays inactive
    [InlineData(6, 3, 2, 6)]
    [InlineData(7, 5, 2, 7)] // from one past the width on, the rows fill five at a time
    [InlineData(10, 5, 2, 10)]
    [InlineData(11, 5, 3, 11)]
    [InlineData(23, 5, 5, 23)]
    [InlineData(30, 5, 6, 30)]
    public void The_grid_takes_its_size_from_the_levels_cell_count(int maxItem, int columns, int rows, int active)
    {
        using var bare = new BareBoard(maxItem);
        var board = bare.Board;

        Assert.Equal((columns, rows, active), (board._Column, board._Row, board._MaxNodeActive));
        var shown = new List<(int, int)>();
        // Walks the largest possible grid and not just the current size, so a cell left active
        // outside it is caught too.
        for (int x = 0; x < board._MaxColumn; x++)
            for (int y = 0; y < board._MaxRow; y++)
                if (board._GridNode[x][y]!.SceneObject.ActiveSelf)
                    shown.Add((x, y));
        Assert.Equal(active, shown.Count);
        Assert.All(shown, c => Assert.True(board.IsActiveCell(c.Item1, c.Item2)));
        // Without items every active cell is free. Both sides are sorted because the order of the
        // free list is not part of the check.
        Assert.Equal(shown.OrderBy(c => c), board.FreeCells.OrderBy(c => c));
    }

    [Theory]
    [InlineData(-0.25f * Width, 0f, 0, 0)] // a quarter width left of the point
    [InlineData(0.5f * Width + 0.5f * Gap, 0f, 0, 0)] // the gap on the right still belongs to the cell
    [InlineData(0f, 0.75f * Height, 0, 0)] // three quarters of a height above
    [InlineData(0f, Height, 0, 0)] // the top edge is in
    [InlineData(0f, -0.25f * Height, 0, 1)] // a quarter height below is the next row (the gap is smaller)
    [InlineData(-0.5f * Width - 0.01f, 0f, -1, 0)] // left of the grid is −1, never 0 by truncation
    [InlineData(0f, Height + 0.01f, 0, -1)] // above the grid
    public void A_world_point_maps_to_the_cell_whose_picture_it_is_on(float dx, float dy, int column, int row)
    {
        using var bare = new BareBoard(4);
        // A cell's point is the middle of its picture's bottom edge: the picture reaches 1 to
        // either side and 2 upwards. Cells repeat every 2.2, so 0.5 below the point is already
        // past the 0.2 gap and on the next row.
        var point = bare.Board.GetPositionWithIndex(0, 0) + new Vector3(dx, dy, 0f);

        Assert.Equal((column, row), bare.Board.GetIndexWithPosition(point));
    }

    [Fact]
    public void Cell_points_are_centred_on_the_board_and_row_zero_is_on_top()
    {
        using var bare = new BareBoard(4);

        // Two columns 2.2 apart and centred on the origin lie at −1.1 and 1.1. Rows do the same,
        // with y falling as the row index grows.
        Assert.Equal(new Vector3(-1.1f, 1.1f, 0f), bare.Board.GetPositionWithIndex(0, 0));
        Assert.Equal(new Vector3(1.1f, -1.1f, 0f), bare.Board.GetPositionWithIndex(1, 1));
    }

    [Fact]
    public void Saved_items_come_back_in_their_cells_and_leave_the_free_list()
    {
        using var game = new BoardWorld(cells: new Dictionary<(int X, int Y), int> { [(1, 0)] = 7, [(0, 1)] = 2 });

        Assert.Equal(7, game.At(1, 0)!.GetLevel());
        Assert.Equal(2, game.At(0, 1)!.GetLevel());
        Assert.True(game.At(1, 0)!.IsUnbox());
        Assert.True(game.Cell(1, 0).IsLevelShown);
        Assert.DoesNotContain((1, 0), game.Board.FreeCells);
        Assert.Contains((0, 0), game.Board.FreeCells);
        // Loading must leave the save as it was, so the stored level is read back as well.
        Assert.Equal(7, BoardWorld.Saved(1, 0));
    }

    [Fact]
    public void A_level_up_adds_cells_to_the_free_list_and_re_centres_every_item()
    {
        using var game = new BoardWorld(level: 1, cells: new Dictionary<(int X, int Y), int> { [(0, 0)] = 3 });
        Assert.Equal((3, 2), (game.Board._Column, game.Board._Row));

        GameActionManager.Instance!.LevelUp();
        game.StepSeconds(0.5);

        Assert.Equal((5, 2), (game.Board._Column, game.Board._Row));
        var free = game.Board.FreeCells.ToList();
        // One item and six free cells make seven active ones: five in the first row and two in the
        // second, (1, 1) being the last.
        Assert.Equal(6, free.Count);
        Assert.Contains((4, 0), free);
        Assert.Contains((1, 1), free);
        // The wider grid moves the point of cell (0, 0), so the item must have moved along with
        // its cell.
        Assert.Equal(game.Board.GetPositionWithIndex(0, 0), game.At(0, 0)!.Transform.Position);
        Assert.True(game.Cell(4, 0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_track_counter_never_goes_below_zero()
    {
        using var game = new BoardWorld();

        // Called on a new board, whose counter has nothing to take away.
        game.Board.MinusBaseActive();

        Assert.Equal(0, game.Board._NumberBaseActive);
        Assert.Equal($"0/{game.Board._MaxBaseActive}", game.Board._TextBaseActive!.Text);
        // The fallback of −1 tells a stored 0 from a missing key, so this also proves that the
        // counter was written.
        Assert.Equal(0, Preferences.GetInt(PlayerData.KeyTotalItemMoving, -1));
    }
}
