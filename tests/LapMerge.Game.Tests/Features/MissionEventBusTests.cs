/*
 * Tests mission events on a bare scene with one dispatcher and one Counter that both listens and
 * posts. A post goes through the scene's MissionEventDispatcher to the handlers registered for
 * that kind, and only from player level three. Registration, removal, unheard kinds and a scene
 * without a dispatcher are each checked through the counter or HasEntry.
 */
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Missions;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class MissionEventBusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this is read before the test changes the static
    /// level, and Dispose puts it back.
    /// </summary>
    private readonly int _previousLevel = PlayerData.Level;

    public void Dispose() => PlayerData.Level = _previousLevel;

    private sealed class Counter : Component
    {
        public int Count { get; private set; }
        public object? LastArgument { get; private set; }

        public void Handle(object? argument)
        {
            Count++;
            LastArgument = argument;
        }
    }

    private static (GameTestWorld World, MissionEventDispatcher Bus, Counter Counter) Make()
    {
        // Filled from inside the scene callback; the null-forgiving return relies on GameTestWorld
        // having run it by the time its constructor returns. The caller has to dispose the world.
        MissionEventDispatcher? bus = null;
        Counter? counter = null;
        var world = new GameTestWorld(scene =>
        {
            bus = scene.CreateObject("missions").AddComponent<MissionEventDispatcher>();
            counter = scene.CreateObject("listener").AddComponent<Counter>();
        });
        return (world, bus!, counter!);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(12, 1)]
    public void Actions_count_only_from_player_level_three(int level, int expected)
    {
        var (world, _, counter) = Make();
        using var _ = world;
        counter.RegisterMissionEvent(MissionId.Merge, counter.Handle);
        // Set after registering, so what is tested is that posting depends on the level.
        PlayerData.Level = level;
        counter.PostMissionEvent(MissionId.Merge);
        Assert.Equal(expected, counter.Count);
    }

    [Fact]
    public void A_callback_made_anew_from_the_same_owner_and_handler_removes_the_registered_one()
    {
        var (world, bus, counter) = Make();
        using var _ = world;
        PlayerData.Level = 3;
        // Registering the same handler twice keeps both entries, so one post counts two.
        counter.RegisterMissionEvent(MissionId.BuyItem, counter.Handle);
        counter.RegisterMissionEvent(MissionId.BuyItem, counter.Handle);
        counter.PostMissionEvent(MissionId.BuyItem);
        Assert.Equal(2, counter.Count);

        // Delegates are equal when target and method are equal, so a new one matches. One removal
        // takes out one of the two entries, and the next post brings the count from 2 to 3.
        counter.RemoveMissionEvent(MissionId.BuyItem, new Action<object?>(counter.Handle));
        counter.PostMissionEvent(MissionId.BuyItem);
        Assert.Equal(3, counter.Count);

        counter.RemoveMissionEvent(MissionId.BuyItem, counter.Handle);
        // Taking out the last handler leaves an empty entry behind; the next post reaches nobody
        // and clears it away.
        Assert.True(bus.HasEntry(MissionId.BuyItem));
        counter.PostMissionEvent(MissionId.BuyItem);
        Assert.False(bus.HasEntry(MissionId.BuyItem));
        Assert.Equal(3, counter.Count);
    }

    [Fact]
    public void Kinds_nobody_listens_to_do_nothing_and_the_argument_travels()
    {
        var (world, bus, counter) = Make();
        using var _ = world;
        PlayerData.Level = 5;
        counter.PostMissionEvent(MissionId.ReachCats, 7);
        // A post with no listeners must not create an entry.
        Assert.False(bus.HasEntry(MissionId.ReachCats));
        counter.RegisterMissionEvent(MissionId.ReachCats, counter.Handle);
        counter.PostMissionEvent(MissionId.ReachCats, 7);
        Assert.Equal(7, counter.LastArgument);
    }

    [Fact]
    public void Without_a_dispatcher_every_call_does_nothing()
    {
        using var world = new GameTestWorld(_ => { });
        PlayerData.Level = 5;
        // The handler throws, so the test would fail if it were ever called.
        Assert.Null(MissionEventExtensions.RegisterMissionEvent(null, MissionId.Merge, _ => throw new InvalidOperationException()));
        Assert.Null(MissionEventExtensions.PostMissionEvent(null, MissionId.Merge));
    }
}
