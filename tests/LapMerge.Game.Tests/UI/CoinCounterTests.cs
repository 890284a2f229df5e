/*
 * Runs the board's coin and star payments against a real main screen and checks what reaches the
 * player's balance, the counter and the sound output. The coin test moves the counter after start,
 * pays, and steps frames while the flights run. The star test gives no target, so its payment must
 * be complete when the call returns, without a frame being stepped.
 */
using System.Numerics;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

/// <summary>The main screen's coin counter as the board's payments meet it: where coins land, how it pops, what a star without a flight sounds like.</summary>
[Collection("GameStatics")]
public sealed class CoinCounterTests
{
    private static readonly Vector3 ItemPoint = new(0f, -3f, 0f);

    [Fact]
    public void Paid_coins_land_on_the_coin_counter_where_it_stands_now_and_each_landing_pops_its_coin()
    {
        using var game = new ScreenWorld();
        var counter = game.Screen._TextCoins!.SceneObject;
        // The main screen moves the counter after the board started: the coins must follow it.
        UiKit.Move(counter, new Rect(100f, 900f, 300f, 80f));
        game.Step();
        // Read after the move and a step, so it is the counter's new place; a target remembered
        // from the board's start would fail the distance check.
        var target = game.Screen.GetPositionHubCoins();
        var coin = game.Screen._TransformHubCoins!;

        game.Board.FxEarnCoin(600, 0, ItemPoint);
        game.Step();
        // The coin sprites are gathered one frame after the payment, and the same list is checked
        // for position once the flights are over.
        var landed = game.Game.Game.World.FindObjectsOfType<SpriteRenderer>().Where(s => s.SceneObject.Name == "Coin").ToList();
        // A pop is brief and ends back at scale 1, so the largest deviation over the 90 frames is
        // kept.
        float popped = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            popped = MathF.Max(popped, MathF.Abs(coin.LocalScale.X - 1f));
        }
        Assert.True(popped > 0.05f, $"the counter's coin never popped ({popped})");

        Assert.Equal(600, PlayerData.Coins, 6);
        Assert.NotEmpty(landed);
        Assert.All(landed, s => Assert.True(Vector3.Distance(target, s.Transform.Position) < 0.01f, $"a coin landed at {s.Transform.Position}, the counter is at {target}"));

        game.StepSeconds(1);
        Assert.Equal(1f, coin.LocalScale.X, 3);
    }

    [Fact]
    public void A_merge_star_with_nowhere_to_fly_pays_its_experience_at_once_with_the_star_sound()
    {
        using var game = new ScreenWorld();
        int before = PlayerData.Exp;

        GameActionManager.Instance!.InstanceFxStar(ItemPoint, null, 3);

        Assert.Equal(before + 3, PlayerData.Exp);
        Assert.True(game.Game.SoundPlayed(SoundId.Stars));
    }
}
