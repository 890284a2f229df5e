/*
 * Follows a box through its life on the board: it is placed on a free cell, drops, lands, and is
 * opened into the item whose level it carries. The worlds start at player level 1, whose board has
 * six cells, so filling five of them forces the box onto the last one; elsewhere the tests look up
 * where the board put it. Time is stepped by hand, which lets a test act while a box is still in
 * the air. Other tests cover refusal on a full board, an empty pool and a restart with the box
 * still closed.
 */
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Main;
using LapMerge.Game.UI.Messages;

namespace LapMerge.Game.Tests.Board;

[Collection("GameStatics")]
public sealed class BoxTests
{
    /// <summary>
    /// Gives null for an empty cell and also for one holding an opened item, so a result means a
    /// box that is still closed.
    /// </summary>
    private static BoxBehaviour? BoxAt(BoardWorld game, int x, int y) => game.At(x, y) as BoxBehaviour;

    /// <summary>
    /// Scans the live column and row counts, so it finds boxes wherever the board chose to put
    /// them. Callers use Single on the result, which also fails the test if more boxes appeared
    /// than expected.
    /// </summary>
    private static List<BoxBehaviour> Boxes(BoardWorld game)
    {
        var boxes = new List<BoxBehaviour>();
        for (int x = 0; x < game.Board._Column; x++)
            for (int y = 0; y < game.Board._Row; y++)
                if (BoxAt(game, x, y) is { } box)
                    boxes.Add(box);
        return boxes;
    }

    /// <summary>
    /// Names the board call to make, since the calls differ in signature: only the shop call is
    /// given a level. It has to be public because a public test method takes it as a parameter.
    /// </summary>
    public enum Placement { Shop, Reward, Free }

    [Theory]
    [InlineData(Placement.Shop, BoxType.ShopBox, false)]
    [InlineData(Placement.Reward, BoxType.RewardBox, true)]
    [InlineData(Placement.Free, BoxType.RandomBox, true)]
    public void Each_placement_drops_its_kind_of_box_on_the_one_free_cell_and_saves_the_level_inside(Placement placement, BoxType picture, bool cellStaysActive)
    {
        using var game = new BoardWorld(level: 1, cells: AllButOne);

        switch (placement)
        {
            case Placement.Shop: game.Board.SetBoxReward(5); break;
            case Placement.Reward: game.Board.SetRandomReward(); break;
            case Placement.Free: game.Board.SetRandomTouchBoxReward(); break;
        }

        var box = BoxAt(game, 2, 1);
        Assert.NotNull(box);
        Assert.False(box.IsUnbox());
        Assert.True(box.IsBusy());
        // The reward and free calls choose the level themselves, so only its range can be checked;
        // the shop box must hold exactly the 5 it was given.
        Assert.InRange(box.GetLevel(), 1, GameContentLevels);
        if (placement == Placement.Shop)
            Assert.Equal(5, box.GetLevel());
        // The level is saved while the box is still closed, so quitting before opening it does not
        // lose the item.
        Assert.Equal(box.GetLevel(), BoardWorld.Saved(2, 1));
        Assert.Same(PictureOf(picture), box._SpriteBox!.Sprite);
        Assert.Empty(game.Board.FreeCells);
        Assert.False(game.Cell(2, 1).IsLevelShown);
        Assert.Equal(cellStaysActive, game.Cell(2, 1)._IsActive);
    }

    // Level 1 has a 3 × 2 board; all cells but (2, 1) are taken.
    private static Dictionary<(int X, int Y), int> AllButOne =>
        BoardWorld.Items(((0, 0), 1), ((1, 0), 2), ((2, 0), 3), ((0, 1), 4), ((1, 1), 5));

    /// <summary>
    /// Highest item level in the shipped tables, read from there so that the range check follows
    /// the content.
    /// </summary>
    private static int GameContentLevels => BoardWorld.Content.Value.Tables.ItemNodeGroupData.GetMaxLevel();

    private static object PictureOf(BoxType type) => type switch
    {
        BoxType.ShopBox => BoardWorld.Content.Value.Art.BoxShop,
        BoxType.RewardBox => BoardWorld.Content.Value.Art.BoxReward,
        _ => BoardWorld.Content.Value.Art.BoxFree,
    };

    [Fact]
    public void A_full_board_takes_no_box_and_says_nothing()
    {
        // The property builds a new dictionary at each call, so the cell added here does not reach
        // other tests.
        var cells = AllButOne;
        cells[(2, 1)] = 6;
        using var game = new BoardWorld(level: 1, cells: cells);
        Assert.False(game.Board.IsFreeIndexGrid());

        game.Board.SetBoxReward(5);
        game.Board.SetRandomReward();
        game.Board.SetRandomTouchBoxReward();

        Assert.Empty(Boxes(game));
        Assert.Equal(6, BoardWorld.Saved(2, 1));
        Assert.DoesNotContain(game.Game.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void On_a_full_board_the_box_button_says_there_is_no_room_and_takes_no_coins()
    {
        var cells = AllButOne;
        cells[(2, 1)] = 6;
        // Filled in by the addManagers callback, which runs during the boot inside the
        // constructor, so it is set before the first use below.
        UIMessageManager? view = null;
        using var game = new BoardWorld(level: 1, cells: cells,
            addManagers: m =>
            {
                m.AddComponent<ApplicationLanguage>();
                m.AddComponent(new MessageManager(view = UIMessageManager.Build(m, BoardWorld.Content.Value.Art)));
            });
        // Plenty of coins, so the refusal can only come from the lack of room and a wrong charge
        // would show in the balance.
        PlayerData.Coins = 1_000_000;

        UIGameManager.Instance!.InteractBuyItems();
        game.Game.Step();

        Assert.True(view!._TransformMessageHud!.ActiveSelf);
        // Without this check the comparison below would also pass if both texts were empty.
        Assert.NotEmpty(view._MessageText!.Text);
        Assert.Equal(ApplicationLanguage.Text_description_no_more_park, view._MessageText.Text);
        Assert.Empty(Boxes(game));
        Assert.Equal(1_000_000d, PlayerData.Coins);
    }

    [Fact]
    public void A_box_that_cannot_be_had_leaves_the_free_cell_free()
    {
        using var game = new BoardWorld(level: 1, cells: AllButOne);
        // No box left in the pool and nothing that may make one.
        var pools = PoolManager.Instance!;
        foreach (var register in game.Game.World.FindObjectsOfType<PoolRegister>())
            pools.RemovePoolExtension(register);
        pools.RemovePoolKeys(PoolId.BaseItemBox, false);

        game.Board.SetBoxReward(5);

        // The node, the free list, the free check and the save must all still call the cell empty;
        // if one of them had claimed it, the cell would be lost to later items.
        Assert.Null(game.At(2, 1));
        Assert.Equal([(2, 1)], game.Board.FreeCells);
        Assert.True(game.Board.IsFreeIndexGrid());
        Assert.Equal(PlayerData.EmptyCell, BoardWorld.Saved(2, 1));
    }

    [Fact]
    public void A_box_drops_from_three_units_above_lands_with_a_sound_and_only_then_opens()
    {
        using var game = new BoardWorld(level: 1);
        game.Board.SetBoxReward(6);
        var box = Boxes(game).Single();
        var (x, y) = (box.GetIndexX(), box.GetIndexY());
        var cell = game.Board.GetPositionWithIndex(x, y);
        // The box starts at the cell's height plus DropHeight; the last argument compares to three
        // decimal places.
        Assert.Equal(cell.Y + BoxBehaviour.DropHeight, box.Transform.Position.Y, 3);
        Assert.False(box.IsReady);

        game.StepSeconds(0.1);
        // A tap in mid-air must neither open the box nor play the opening sound.
        game.Tap(game.Inside(x, y));
        Assert.Same(box, game.At(x, y));
        Assert.False(game.SoundPlayed(SoundId.BoxOpen));

        // Brings the stepped time to 0.25 seconds plus the two frames of the tap, enough for the
        // drop to end.
        game.StepSeconds(0.15);
        Assert.True(box.IsReady);
        Assert.Equal(cell, box.Transform.Position);
        Assert.True(game.SoundPlayed(SoundId.BoxAppear));

        game.Tap(game.Inside(x, y));
        var item = game.At(x, y);
        Assert.IsType<BasePlaneComponent>(item);
        Assert.Equal(6, item.GetLevel());
        Assert.True(item.IsUnbox());
        Assert.Equal(6, BoardWorld.Saved(x, y));
        Assert.True(game.Cell(x, y)._IsActive);
        Assert.True(game.Cell(x, y).IsLevelShown);
        Assert.True(game.SoundPlayed(SoundId.BoxOpen));
        Assert.False(box.SceneObject.ActiveSelf);
        // The opened box goes back to its pool inactive, ready for reuse, while a separate item
        // object takes over the cell.
        Assert.Contains(box.SceneObject, PoolManager.Instance!.FreeList(PoolId.BaseItemBox)!);
        Assert.DoesNotContain((x, y), game.Board.FreeCells);
        Assert.True(Active(PoolId.FxTapBox) > 0);
        Assert.True(Active(PoolId.FxExplode_Firework) > 0);
    }

    private static int Active(PoolId pool) =>
        PoolManager.Instance!.World.FindObjectsOfType<PoolComponent>().Count(p => p.poolID == pool && p.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_box_placed_at_any_depth_lands_at_depth_zero()
    {
        using var game = new BoardWorld(level: 1);
        game.Board.SetBoxReward(2);
        var box = Boxes(game).Single();

        // The depth of 2 is dropped at once, not only on landing. The box then falls to the x and
        // y given here, which need not be those of its cell.
        box.SetPosition(new Vector3(1f, 2f, 2f));
        Assert.Equal(0f, box.Transform.Position.Z);
        game.StepSeconds(0.3);

        Assert.Equal(new Vector3(1f, 2f, 0f), box.Transform.Position);
    }

    [Fact]
    public void A_box_put_at_its_cell_again_while_dropping_drops_anew_and_cannot_be_opened_in_the_air()
    {
        using var game = new BoardWorld(level: 1);
        game.Board.SetBoxReward(2);
        var box = Boxes(game).Single();
        var (x, y) = (box.GetIndexX(), box.GetIndexY());
        // Stops partway through the drop, so a box that merely carried on falling would not be
        // back at full height below.
        game.StepSeconds(0.1);

        // A level-up puts every board object at its cell again.
        game.Board.InstanceBase();

        Assert.False(box.IsReady);
        Assert.Equal(game.Board.GetPositionWithIndex(x, y).Y + BoxBehaviour.DropHeight, box.Transform.Position.Y, 3);
        game.Tap(game.Inside(x, y));
        Assert.Same(box, game.At(x, y));
        // The full drop time is needed again, counted from the second placing.
        game.StepSeconds(0.25);
        Assert.True(box.IsReady);
        Assert.Equal(game.Board.GetPositionWithIndex(x, y), box.Transform.Position);
    }

    /// <summary>
    /// The save keeps the level of the cell but not that it was boxed, so the start builds an
    /// ordinary open item from it.
    /// </summary>
    [Fact]
    public void A_closed_box_comes_back_after_a_restart_as_the_open_item_it_held()
    {
        using var game = new BoardWorld(level: 1);
        game.Board.SetBoxReward(7);
        var box = Boxes(game).Single();
        var (x, y) = (box.GetIndexX(), box.GetIndexY());

        game.Restart();

        var item = Assert.IsType<BasePlaneComponent>(game.At(x, y));
        Assert.Equal(7, item.GetLevel());
        Assert.True(item.IsUnbox());
    }

    [Fact]
    public void Opening_every_box_at_once_skips_the_boxes_still_dropping()
    {
        using var game = new BoardWorld(level: 1);
        game.Board.SetBoxReward(3);
        var landed = Boxes(game).Single();
        game.StepSeconds(0.3);
        // Placed only after the first box has landed, so one box is ready and the other still
        // falling when all are opened.
        game.Board.SetBoxReward(4);
        var dropping = Boxes(game).Single(b => b != landed);

        game.Board.ForceUnlockAllBoxes();

        Assert.Equal(3, Assert.IsType<BasePlaneComponent>(game.At(landed.GetIndexX(), landed.GetIndexY())).GetLevel());
        Assert.Same(dropping, game.At(dropping.GetIndexX(), dropping.GetIndexY()));
    }

    [Fact]
    public void A_box_is_never_dragged_merged_or_swapped()
    {
        // (0, 0) holds a level-4 item and the box holds level 4 too.
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 4), ((1, 0), 2), ((2, 0), 3), ((0, 1), 1), ((1, 1), 5)));
        // Five cells are taken, so the box must land on (2, 1).
        game.Board.SetBoxReward(4);
        game.StepSeconds(0.3);
        var box = BoxAt(game, 2, 1)!;
        var item = game.At(0, 0)!;

        // The levels are equal, so two plain items would merge here; the box must refuse although
        // the levels match.
        game.Drag((0, 0), (2, 1));
        game.StepSeconds(0.3);
        // Now the box itself is pulled onto an item of another level, which covers the swap. The
        // wait lets any movement end before positions are compared.
        game.Drag((2, 1), (1, 0));
        game.StepSeconds(0.3);

        Assert.Same(box, game.At(2, 1));
        Assert.Same(item, game.At(0, 0));
        Assert.Equal(4, item.GetLevel());
        Assert.Equal(2, game.At(1, 0)!.GetLevel());
        Assert.Equal(game.Board.GetPositionWithIndex(2, 1), box.Transform.Position);
        Assert.Empty(game.MergeEvents);
    }
}
