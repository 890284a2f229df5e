/*
 * Checks the board's position queries and its small scale effects without going through touches.
 * Each test builds a BoardWorld with a given level and cells, calls the board directly, and
 * compares positions or scales. The query tests read their answer at once. The effect tests have
 * to step game time first, since a tween moves only while the game steps, and they look both
 * during the effect and after it has settled.
 */
using System.Numerics;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Board;

/// <summary>
/// xUnit runs test classes that share a collection name one after another. These tests go through
/// static state such as GameManager, so they must not run beside another class that builds a game.
/// </summary>
[Collection("GameStatics")]
public sealed class BoardQueryTests
{
    [Fact]
    public void The_first_pair_of_equal_free_items_is_found_in_scan_order_past_a_box()
    {
        // Level 1: a 3 × 2 board. The box at (1, 1) holds level 3 too, and is skipped.
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 3), ((0, 1), 2), ((1, 0), 3), ((2, 0), 4), ((2, 1), 2)));
        // Five of the six cells are taken, so (1, 1) is the one place the box can land. The 2s at
        // (0, 1) and (2, 1) are also a pair, but the scan meets (0, 0) first and answers with the
        // 3s.
        game.Board.SetBoxReward(3);

        var pair = game.Board.GetRandomFreeToUseItemNode();

        Assert.Equal([game.At(0, 0)!.GetPosition(), game.At(1, 0)!.GetPosition()], pair);
        Assert.Equal(game.Board.GetPositionWithIndex(1, 1), game.Board.GetPositionBusyItemNode());
        Assert.Equal(game.At(0, 0)!.GetPosition(), game.Board.GetPositionFreeItemNode());
    }

    [Fact]
    public void Boards_without_a_match_answer_with_no_position()
    {
        using var game = new BoardWorld(level: 1, cells: BoardWorld.Items(((0, 0), 3), ((1, 0), 4)));

        Assert.Empty(game.Board.GetRandomFreeToUseItemNode());
        Assert.Equal(VectorConstants.Vector3Null, game.Board.GetPositionBusyItemNode());
    }

    [Fact]
    public void An_empty_board_has_no_free_item_and_the_start_line_is_the_earth()
    {
        using var game = new BoardWorld(level: 1);

        Assert.Equal(VectorConstants.Vector3Null, game.Board.GetPositionFreeItemNode());
        Assert.Empty(game.Board.GetRandomFreeToUseItemNode());
        Assert.Equal(game.Board.position_earth, game.Board.GetPositionStartLine());
    }

    [Fact]
    public void A_paying_item_pops_to_one_and_a_third_and_settles_back()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 2)));
        var t = game.At(0, 0)!.Transform;
        bool done = false;

        game.Board.FxTapNode(t, () => done = true);
        // Read before any time passes: the effect sets the enlarged scale inside the call, and the
        // tween then only brings it down to one.
        Assert.Equal(new Vector3(GameManager.TapNodeScale), t.LocalScale);
        game.StepSeconds(0.3);

        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void The_end_line_without_an_animation_shakes_its_scale_and_settles_at_one()
    {
        using var game = new BoardWorld();
        var line = game.Board._TransformEndLine!.Transform;
        // Starting at two shows that the shake settles at a fixed one and does not return to the
        // scale it found.
        line.LocalScale = new Vector3(2f);

        game.Board.ShakeEndLine();
        game.StepSeconds(0.05);
        Assert.NotEqual(Vector3.One, line.LocalScale);
        game.StepSeconds(0.3);

        Assert.Equal(Vector3.One, line.LocalScale);
    }

    // Effects replayed on every payout keep their tweens; a replay mid-way or after the end must
    // play the whole effect again on that one object and settle as the first play does.
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0)]
    public void Payout_effects_replayed_mid_way_or_after_the_end_play_in_full_again(double between)
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 2), ((1, 0), 2)));
        var item = game.At(0, 0)!.Transform;
        var other = game.At(1, 0)!.Transform;
        var line = game.Board._TransformEndLine!.Transform;
        Vector3Tween? kept = null;

        game.Board.FxTapNode(item, ref kept);
        game.Board.ShakeEndLine();
        // At 0.1 the first play is still running, at 1.0 it has long settled. In both cases the
        // second call must jump the item back to TapNodeScale, which a tween that merely carried
        // on would not do.
        game.StepSeconds(between);
        game.Board.FxTapNode(item, ref kept);
        game.Board.ShakeEndLine();
        Assert.Equal(new Vector3(GameManager.TapNodeScale), item.LocalScale);
        game.StepSeconds(0.05);
        Assert.NotEqual(Vector3.One, line.LocalScale);
        Assert.True(item.LocalScale.X > 1f);
        game.StepSeconds(0.3);
        Assert.Equal(Vector3.One, item.LocalScale);
        Assert.Equal(Vector3.One, line.LocalScale);

        // A kept tween of another object is not borrowed.
        game.Board.FxTapNode(other, ref kept);
        Assert.Same(other, kept!.Target);
        Assert.False(item.IsTweening());
        game.StepSeconds(0.3);
        Assert.Equal(Vector3.One, other.LocalScale);
    }

    [Fact]
    public void A_shaken_button_finishes_its_last_shake_first_and_ends_at_its_scale()
    {
        using var game = new BoardWorld(cells: BoardWorld.Items(((0, 0), 2)));
        var t = game.At(0, 0)!.Transform;
        bool finished = false;
        // The five-second tween cannot end by itself within this test, so finished turns true only
        // if the shake completes it. Completing it puts the scale at 2, and that is the scale the
        // shake returns to; stopping it halfway would leave some value below 2.
        t.TweenScale(2f, 5f).OnComplete(() => finished = true);

        game.Board.FxShakeScale(t);
        Assert.True(finished);
        game.StepSeconds(0.3);

        Assert.Equal(new Vector3(2f), t.LocalScale);
    }
}
