/*
 * Proves that a box draw given no random source takes the one GameStatics installs: 60 is past the
 * first weight of 50, so level 2 comes out.
 */
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Tests.Data;

[Collection("GameStatics")]
public class RandomRewardSharedSourceTests
{
    [Fact]
    public void A_box_draw_uses_the_shared_random_source_by_default()
    {
        var boxes = new RandomReward([new(2, [new(1, 50), new(2, 50)])]);
        using var statics = new GameStatics(random: new ScriptedRandom(60));
        Assert.Equal(2, boxes.GetRandomItemLevel(2));
    }
}
