/*
 * Exercises the static registration behind Singleton<T> through waking, duplicates, destruction,
 * scene loads and a change of world. Instance reads the registration as it stands, while
 * InstanceAwake searches for a living manager when there is none and registers what it finds. Each
 * test builds a GameTestWorld whose delegate creates the objects, and steps frames where
 * destruction has to take effect. The registration outlives a world, so it carries over from one
 * test to the next.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Tests.Core;

public class SingletonTests
{
    private sealed class TestManager : Singleton<TestManager>
    {
        public bool SetUpRan { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            // Set after the base call, so it shows that a duplicate's own set-up still runs
            // although the base class has already condemned its object.
            SetUpRan = true;
        }
    }

    private static ObjectTemplate ManagerTemplate(string name, bool persistent = false) =>
        new(name, o => o.AddComponent(new TestManager { _IsPersistent = persistent }));

    [Fact]
    public void A_duplicate_destroys_its_own_object_after_its_set_up_and_takes_the_registration_with_it()
    {
        TestManager? first = null, second = null;
        using var w = new GameTestWorld(scene =>
        {
            first = scene.CreateObject("first").AddComponent<TestManager>();
            second = scene.CreateObject("second").AddComponent<TestManager>();
        });

        Assert.Same(first, TestManager.Instance);
        Assert.True(second!.SetUpRan);
        Assert.True(second.IsAlive); // goes at the end of the frame

        w.Step();

        Assert.False(second.IsAlive);
        Assert.True(first!.IsAlive);
        // Any non-persistent manager's destruction clears its type; the lookup finds the live one again.
        Assert.Null(TestManager.Instance);
        // The order of these assertions matters: InstanceAwake repairs the registration as a side
        // effect, so Instance is null before this call and set after it.
        Assert.Same(first, TestManager.InstanceAwake());
        Assert.Same(first, TestManager.Instance);
    }

    [Fact]
    public void A_persistent_manager_survives_a_scene_load_and_its_registration_is_never_cleared()
    {
        TestManager? kept = null;
        using var w = new GameTestWorld(scene =>
        {
            var root = scene.CreateObject("managers");
            // The flag is set in the initializer so that it already holds when Awake reads it. The
            // manager sits on a child object to show that persistence works below the root as
            // well.
            kept = root.CreateChild("time").AddComponent(new TestManager { _IsPersistent = true });
        });
        w.World.Scenes.Register(new SceneDefinition("Next", _ => { }));

        Assert.Same(w.World.Scenes.Persistent, kept!.SceneObject.Scene);
        w.World.Scenes.LoadScene("Next");
        w.Step();
        Assert.True(kept.IsAlive);

        kept.SceneObject.Parent!.Destroy();
        w.Step();
        Assert.False(kept.IsAlive);
        // The registration of a persistent manager outlives the object, so a non-null Instance
        // does not prove that the manager is alive.
        Assert.Same(kept, TestManager.Instance);
    }

    [Fact]
    public void A_manager_that_has_not_woken_is_found_by_type_and_keeps_its_registration_when_it_wakes()
    {
        TestManager? seen = null, manager = null;
        using var w = new GameTestWorld(scene =>
        {
            // This object comes first, so its Awake asks for the manager before the manager's own
            // Awake has run. That works because the delegate builds all objects before any of them
            // wakes.
            scene.CreateObject("user").AddComponent(new AwakeHook(_ => seen = TestManager.InstanceAwake()));
            manager = scene.CreateObject("manager").AddComponent<TestManager>();
        });

        Assert.Same(manager, seen);
        Assert.True(manager!.SetUpRan);
        Assert.True(manager.IsAlive);
        Assert.Same(manager, TestManager.Instance);
        w.Step();
        // A manager that mistook its own early registration for a rival would be destroyed only at
        // the end of a frame, hence the extra step and second check.
        Assert.True(manager.IsAlive);
    }

    [Fact]
    public void The_lookup_returns_null_until_a_manager_exists()
    {
        using var w = new GameTestWorld(scene => scene.CreateObject("empty"));

        Assert.Null(TestManager.InstanceAwake());
        w.Step();
        Assert.Null(TestManager.InstanceAwake());

        var made = w.World.Instantiate(ManagerTemplate("late"), null).GetComponent<TestManager>();
        Assert.Same(made, TestManager.InstanceAwake());
    }

    [Fact]
    public void A_registration_from_another_world_is_not_seen()
    {
        TestManager? old = null;
        // A persistent manager leaves its registration behind when its world is disposed. The new
        // manager below must replace that stale entry and not take itself for a duplicate.
        using (new GameTestWorld(scene => old = scene.CreateObject("m").AddComponent(new TestManager { _IsPersistent = true })))
            Assert.Same(old, TestManager.Instance);

        TestManager? fresh = null;
        using var w = new GameTestWorld(scene => fresh = scene.CreateObject("m").AddComponent<TestManager>());

        Assert.Same(fresh, TestManager.Instance);
    }
}
