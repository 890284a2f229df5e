/*
 * Checks object pooling from making copies to handing them out and taking them back. A
 * PoolRegister makes copies from its PoolData entries, the PoolManager keeps a list of free
 * objects per PoolId, GetPool takes from that list and SetPool returns to it, and PoolComponent
 * sends an object back after its duration. The helpers build a small scene from entries, and the
 * tests then step the world, because timed returns, scene loads and destruction need game frames.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;

namespace LapMerge.Game.Tests.Core;

public class PoolTests
{
    /// <summary>
    /// Two different pools are enough: one under test, and one that must stay unaffected.
    /// </summary>
    private const PoolId Fx = PoolId.FxTapCoins;
    private const PoolId Other = PoolId.FxLevelUp;

    /// <summary>Counts how often its object was switched on and off.</summary>
    private sealed class Switches : Component
    {
        public int On { get; private set; }
        public int Off { get; private set; }
        protected override void OnEnable() => On++;
        protected override void OnDisable() => Off++;
    }

    /// <summary>
    /// Every copy carries a Switches component, so any test can count state changes. The default
    /// duration of 0 means that an object does not return by itself.
    /// </summary>
    private static ObjectTemplate Template(string name, PoolId pool = Fx, float duration = 0, bool startsActive = true) =>
        new(name, o =>
        {
            o.AddComponent(new PoolComponent { poolID = pool, duration = duration });
            o.AddComponent<Switches>();
        })
        { StartsActive = startsActive };

    /// <summary>
    /// The name passes to the copies, which lets a test tell which entry a copy came from.
    /// </summary>
    private static PoolData Entry(string name, int quantity, bool expand, PoolId pool = Fx, float duration = 0) =>
        new() { poolID = pool, poolTemplate = Template(name, pool, duration), quantity = quantity, IsExpand = expand };

    /// <summary>A scene with a pool manager (unless left out) and one register per entry list, in order.</summary>
    private static GameTestWorld Pools(out PoolManager? manager, bool withManager, params PoolData[][] registers)
    {
        // A lambda cannot assign an out parameter, so the manager goes through a local and is
        // handed over once the world has been built.
        PoolManager? made = null;
        var world = new GameTestWorld(scene =>
        {
            for (int i = 0; i < registers.Length; i++)
                scene.CreateObject($"register{i}").AddComponent(new PoolRegister { poolData = registers[i] });
            if (withManager)
                made = scene.CreateObject("pools").AddComponent<PoolManager>();
        });
        manager = made;
        return world;
    }

    /// <summary>
    /// The usual form, always with a manager, which is why the null-forgiving operator is justified
    /// here.
    /// </summary>
    private static GameTestWorld Pools(out PoolManager manager, params PoolData[][] registers)
    {
        var world = Pools(out PoolManager? made, true, registers);
        manager = made!;
        return world;
    }

    [Fact]
    public void Copies_made_in_advance_wait_switched_off_and_free_objects_go_out_first_in_first_out()
    {
        using var w = Pools(out var pools, [Entry("fx", 3, expand: false), Entry("other", 1, expand: false, pool: Other)]);
        // This is the manager's live list, so the three objects are picked out before GetPool
        // starts to empty it.
        var free = pools.FreeList(Fx)!;
        Assert.Equal(3, free.Count);
        Assert.All(free, o => Assert.False(o.ActiveSelf));
        Assert.All(free, o => Assert.Equal("register0", o.Parent!.Name));
        var (first, second, third) = (free[0], free[1], free[2]);

        Assert.Same(first, pools.GetPool(Fx, true));
        Assert.Same(second, pools.GetPool(Fx, true));
        Assert.Same(third, pools.GetPool(Fx, true));
        // Three copies are out and the entry may not expand, so the fourth request gets null.
        Assert.Null(pools.GetPool(Fx, true));

        pools.SetPool(Fx, third);
        pools.SetPool(Fx, first);
        // Returning the same object twice must not list it twice, or two later callers would
        // receive one object.
        pools.SetPool(Fx, first);
        Assert.Equal([third, first], pools.FreeList(Fx)!);
        Assert.False(first.ActiveSelf);

        Assert.Same(third, pools.GetPool(Fx, true));
        Assert.Same(first, pools.GetPool(Fx, true));
        Assert.Single(pools.FreeList(Other)!);
    }

    /// <summary>
    /// In the first register "stiff" comes first and blocks the expandable entry behind it. The
    /// search then moves on to the second register, where the entry for another pool is passed over
    /// and "grows" is the first match.
    /// </summary>
    [Fact]
    public void Only_the_first_entry_of_a_pool_in_each_register_decides_whether_it_expands()
    {
        using var w = Pools(out var pools,
            [Entry("stiff", 0, expand: false), Entry("shadowed", 0, expand: true)],
            [Entry("other pool", 0, expand: true, pool: Other), Entry("grows", 0, expand: true)]);

        var copy = pools.GetPool(Fx, false);

        Assert.NotNull(copy);
        Assert.Equal("grows", copy.Name);
        Assert.Equal("register1", copy.Parent!.Name);
        Assert.False(copy.ActiveSelf);
        Assert.Null(pools.FreeList(Fx)); // a copy made on demand is on no list until returned
    }

    [Fact]
    public void A_pool_nobody_may_expand_yields_nothing_and_changes_nothing()
    {
        using var w = Pools(out var pools, [Entry("stiff", 0, expand: false), Entry("shadowed", 0, expand: true)]);

        Assert.Null(pools.GetPool(Fx, true));

        Assert.Null(pools.FreeList(Fx));
        // A refused request must not leave a copy behind under the register.
        Assert.Empty(w.Scene.Roots.Single(r => r.Name == "register0").Children);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Taking_sets_the_asked_state_and_leaves_an_object_already_in_it_untouched(bool freeObjectActive, bool ask)
    {
        using var w = Pools(out var pools, [Entry("fx", 1, expand: false)]);
        var obj = pools.FreeList(Fx)![0];
        // Free objects normally wait switched off. Setting the state by hand covers a free object
        // that is active as well.
        obj.SetActive(freeObjectActive);
        var switches = obj.GetComponent<Switches>()!;
        // Building the scene may already have switched the object, so the test counts from here:
        // one change if the states differ, none if they match.
        int changesBefore = switches.On + switches.Off;

        Assert.Same(obj, pools.GetPool(Fx, ask));

        Assert.Equal(ask, obj.ActiveSelf);
        Assert.Equal(freeObjectActive == ask ? 0 : 1, switches.On + switches.Off - changesBefore);
    }

    [Fact]
    public void An_object_switched_off_and_on_again_returns_the_full_duration_after_the_last_switch_on()
    {
        using var w = Pools(out var pools, [Entry("fx", 1, expand: false, duration: 2)]);
        var obj = pools.GetPool(Fx, true)!;

        // After one second the object is switched off and on, which restarts the two-second wait.
        // At 1.9 more seconds, 2.9 after it was taken, it must still be out; 0.2 later the new
        // wait is over.
        w.StepSeconds(1);
        obj.SetActive(false);
        obj.SetActive(true);
        w.StepSeconds(1.9);
        Assert.True(obj.ActiveSelf);
        Assert.Empty(pools.FreeList(Fx)!);

        w.StepSeconds(0.2);
        Assert.False(obj.ActiveSelf);
        Assert.Equal([obj], pools.FreeList(Fx)!);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.009f)]
    public void An_object_with_a_duration_below_the_threshold_never_returns_by_itself(float duration)
    {
        using var w = Pools(out var pools, [Entry("fx", 1, expand: false, duration: duration)]);
        var obj = pools.GetPool(Fx, true)!;

        // Three seconds is far longer than either duration, so a timer started for such a value
        // would have fired.
        w.StepSeconds(3);

        Assert.True(obj.ActiveSelf);
        Assert.Empty(pools.FreeList(Fx)!);
    }

    [Fact]
    public void The_return_waits_in_game_time()
    {
        using var w = Pools(out var pools, [Entry("fx", 1, expand: false, duration: 0.5f)]);
        var obj = pools.GetPool(Fx, true)!;

        // Steps go on while game time stands still, so the half second must not run out. It does
        // once the scale is back at 1.
        w.World.Time.TimeScale = 0;
        w.StepSeconds(2);
        Assert.True(obj.ActiveSelf);

        w.World.Time.TimeScale = 1;
        w.StepSeconds(0.6);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_register_is_forgotten_with_the_free_lists_of_its_pools()
    {
        using var w = Pools(out var pools,
            [Entry("fx", 2, expand: true)],
            [Entry("kept", 1, expand: false), Entry("other", 1, expand: true, pool: Other)]);
        // Two copies from the first register and one from the second share a single list for the
        // pool.
        Assert.Equal(3, pools.FreeList(Fx)!.Count);

        w.Scene.Roots.Single(r => r.Name == "register0").Destroy();
        w.Step();

        // The list went, with the object the other register had put in it.
        Assert.Null(pools.FreeList(Fx));
        // The remaining entry for this pool, "kept", may not expand, so nothing can be made to
        // replace the lost list.
        Assert.Null(pools.GetPool(Fx, true));
        Assert.NotNull(pools.FreeList(Other));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dropping_a_pool_forgets_its_free_objects_and_destroys_them_only_when_asked(bool destroy)
    {
        using var w = Pools(out var pools, [Entry("fx", 2, expand: false)]);
        // Copies the list before taking from it: free[0] is the object handed out, and free[1] is
        // the one still waiting when the pool is dropped.
        var free = pools.FreeList(Fx)!.ToArray();
        var handedOut = pools.GetPool(Fx, true)!;

        pools.RemovePoolKeyExtension(Fx, destroy);
        w.Step();

        Assert.Null(pools.FreeList(Fx));
        Assert.Equal(!destroy, free[1].IsAlive);
        // An object in use is not on the free list, so dropping the pool spares it in both cases.
        // Returning it later starts a new list.
        Assert.True(handedOut.IsAlive);
        pools.SetPool(Fx, handedOut);
        Assert.Equal([handedOut], pools.FreeList(Fx)!);
    }

    [Fact]
    public void A_free_object_destroyed_elsewhere_is_skipped()
    {
        using var w = Pools(out var pools, [Entry("fx", 2, expand: false)]);
        var free = pools.FreeList(Fx)!.ToArray();
        // The destroyed object was first in line, so the request has to pass over it and take the
        // second.
        free[0].Destroy();
        w.Step();

        Assert.Same(free[1], pools.GetPool(Fx, true));
    }

    [Fact]
    public void Without_a_pool_manager_copies_are_made_but_not_pooled_and_the_facade_does_nothing()
    {
        using var w = Pools(out var none, withManager: false, [Entry("fx", 2, expand: true)]);
        var register = w.Scene.Roots.Single(r => r.Name == "register0");

        Assert.Null(none);
        Assert.Equal(2, register.Children.Count);
        // Without a manager nobody switches the copies off, so they keep the active state of their
        // template.
        Assert.All(register.Children, o => Assert.True(o.ActiveSelf));
        // The facade methods can be called on a null component, and with no manager they return
        // null and leave the object as it was.
        Assert.Null(((Component?)null).GetPool(Fx, true));
        Assert.Null(((Component?)null).SetPool(Fx, register.Children[0]));
        Assert.True(register.Children[0].ActiveSelf);
    }

    [Fact]
    public void A_pool_manager_kept_from_an_earlier_scene_serves_the_registers_of_the_next()
    {
        // The persistent manager has to outlive its own scene, since the Board scene creates a
        // register but no manager.
        using var w = new GameTestWorld(scene =>
            scene.CreateObject("pools").AddComponent(new PoolManager { _IsPersistent = true }));
        w.World.Scenes.Register(new SceneDefinition("Board", scene =>
            scene.CreateObject("register").AddComponent(new PoolRegister { poolData = [Entry("fx", 1, expand: false)] })));

        w.World.Scenes.LoadScene("Board");
        w.Step();

        // The entry may not expand, so a result here can only be the copy that the new register
        // handed to the old manager in advance.
        Assert.NotNull(PoolManager.Instance!.GetPools(Fx, true));
    }
}
