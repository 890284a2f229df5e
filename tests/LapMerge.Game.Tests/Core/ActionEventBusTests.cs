/*
 * Checks how action event callbacks are registered, removed and posted, both on
 * ActionEventDispatcher itself and through the extension methods that reach it from a component or
 * from null. A test builds a GameTestWorld, registers callbacks that write to a local list, text
 * or flag, posts, and compares what was recorded. Together the cases fix the table's rules:
 * duplicates are kept, calls follow registration order, and a post works on the callbacks present
 * when it began. The last two tests cover the facade's lookup, with no dispatcher in the scene and
 * with one that is still asleep.
 */
using LapMerge.Engine.Hosting;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Core;

public class ActionEventBusTests
{
    private const ActionEventId Event = ActionEventId.RefreshUICoins;

    /// <summary>
    /// Relies on GameTestWorld running the scene callback inside its constructor, so that made is
    /// set before it is copied to bus. The local is needed because a lambda cannot capture an out
    /// parameter.
    /// </summary>
    private static GameTestWorld WorldWithBus(out ActionEventDispatcher bus)
    {
        ActionEventDispatcher? made = null;
        var world = new GameTestWorld(scene => made = scene.CreateObject("bus").AddComponent<ActionEventDispatcher>());
        bus = made!;
        return world;
    }

    // Script: "+x" registers callback x, "-x" removes it, "post" posts the event.
    [Theory]
    [InlineData("+a +b +c post", "abc", true)]
    [InlineData("+a +a post", "aa", true)]
    [InlineData("+a +a -a post", "a", true)]
    [InlineData("+a +b +a -a post", "ab", true)]
    [InlineData("+a +b +a -b post", "aa", true)]
    [InlineData("+a -b post", "a", true)]
    [InlineData("-a", "", false)]
    [InlineData("post", "", false)]
    [InlineData("+a -a", "", true)]
    [InlineData("+a -a post", "", false)]
    [InlineData("+a -a post +b post", "b", true)]
    public void Registration_removal_and_posting_follow_the_table_rules(string script, string expectedCalls, bool entryAfter)
    {
        using var w = WorldWithBus(out var bus);
        var calls = new System.Text.StringBuilder();
        var callbacks = new Dictionary<char, Action<object?>>();
        // Hands out one delegate per letter and reuses it. A new lambda on each call would not
        // equal the registered one, so "-a" would find nothing to remove.
        Action<object?> Callback(char name) =>
            callbacks.TryGetValue(name, out var c) ? c : callbacks[name] = _ => calls.Append(name);

        foreach (var op in script.Split(' '))
        {
            if (op == "post")
                bus.PostActionEvent(Event);
            else if (op[0] == '+')
                bus.RegisterActionEvent(Event, Callback(op[1]));
            else
                bus.RemoveActionEvent(Event, Callback(op[1]));
        }

        // Removal takes out the last matching registration: "+a +b +a -a" leaves a, b and posts
        // "ab", where dropping the first a would give "ba".
        Assert.Equal(expectedCalls, calls.ToString());
        // An emptied entry outlives the removal and goes at the next post: "+a -a" still has its
        // entry, "+a -a post" has none.
        Assert.Equal(entryAfter, bus.HasEntry(Event));
    }

    [Fact]
    public void Changes_made_during_a_post_are_seen_by_the_next_post_only()
    {
        using var w = WorldWithBus(out var bus);
        var calls = new List<string>();
        Action<object?> late = _ => calls.Add("late");
        Action<object?> victim = _ => calls.Add("victim");
        // Changes the table while the post that called it is still running. The victim is still
        // called in that round, and late has to wait for the next.
        Action<object?> first = _ =>
        {
            calls.Add("first");
            bus.RemoveEvent(Event, victim);
            bus.RegisterEvent(Event, late);
        };
        bus.RegisterEvent(Event, first).RegisterEvent(Event, victim);

        bus.PostEvent(Event, null);
        Assert.Equal(["first", "victim"], calls);

        calls.Clear();
        // Without this removal the second post would run first again and record "first" ahead of
        // "late".
        bus.RemoveEvent(Event, first);
        bus.PostEvent(Event, null);
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void Each_callback_gets_the_argument_and_other_events_are_not_called()
    {
        using var w = WorldWithBus(out var bus);
        var seen = new List<object?>();
        bus.RegisterEvent(ActionEventId.SpeedUp, a => seen.Add(a));
        // A separate lambda from the one above, so two different callbacks each have to receive
        // the posted value.
        bus.RegisterEvent(ActionEventId.SpeedUp, a => seen.Add(a));
        bus.RegisterEvent(ActionEventId.MoreCash, _ => seen.Add("wrong event"));

        bus.PostEvent(ActionEventId.SpeedUp, true);

        Assert.Equal([true, true], seen);
    }

    [Fact]
    public void A_failing_callback_ends_the_post_and_reaches_the_poster()
    {
        using var w = WorldWithBus(out var bus);
        var calls = new List<string>();
        bus.RegisterEvent(Event, _ => calls.Add("before"));
        bus.RegisterEvent(Event, _ => throw new InvalidOperationException("bad listener"));
        bus.RegisterEvent(Event, _ => calls.Add("after"));

        // The exception comes out of PostEvent unwrapped, and the callbacks behind the failing one
        // are skipped, so "after" is missing below.
        var e = Assert.Throws<InvalidOperationException>(() => bus.PostEvent(Event, null));

        Assert.Equal("bad listener", e.Message);
        Assert.Equal(["before"], calls);
    }

    [Fact]
    public void Without_a_dispatcher_the_facade_does_nothing_and_returns_null()
    {
        using var w = new GameTestWorld(scene => scene.CreateObject("empty"));
        bool called = false;

        // An extension method can be called on a null receiver, so null here comes from finding no
        // dispatcher and not from the receiver.
        Assert.Null(((LapMerge.Engine.Objects.Component?)null).RegisterActionEvent(Event, _ => called = true));
        Assert.Null(((LapMerge.Engine.Objects.Component?)null).PostActionEvent(Event));

        // A dispatcher made later starts with an empty table: the early registration was lost.
        var bus = w.Spawn("bus", new ActionEventDispatcher());
        Assert.Same(bus, bus.PostActionEvent(Event));
        Assert.False(called);
    }

    [Fact]
    public void The_facade_finds_a_dispatcher_that_has_not_woken_yet()
    {
        ActionEventDispatcher? bus = null;
        bool heard = false;
        using var w = new GameTestWorld(scene =>
        {
            // The order of creation matters: the hook precedes the dispatcher, so it registers
            // before the dispatcher has woken and set itself up as the instance.
            scene.CreateObject("early").AddComponent(new AwakeHook(c => c.RegisterActionEvent(Event, _ => heard = true)));
            bus = scene.CreateObject("bus").AddComponent<ActionEventDispatcher>();
        });

        bus!.PostActionEvent(Event);

        Assert.True(heard);
        Assert.Same(bus, ActionEventDispatcher.Instance);
    }
}
