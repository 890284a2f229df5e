/*
 * Covers the basic life of scene objects and their components: waking, starting, updating,
 * switching on and off, cloning, scene loads, pausing, quitting and destruction. Each test builds
 * a TestWorld from a scene callback, drives it with Host calls and compares the journal that its
 * Probe components write. A probe without a Tag writes its entries under "p". Objects in the scene
 * have woken by the time the TestWorld constructor returns, while Start and Update need a Step.
 */
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Destroyed_object_runs_on_in_its_frame_and_is_missing_from_the_next()
    {
        var journal = new List<string>();
        Probe? victim = null;
        bool laterCodeRan = false;
        using var t = new TestWorld(scene =>
        {
            victim = scene.CreateObject("victim").AddComponent(new Probe { Journal = journal, Tag = "v" });
            scene.CreateObject("killer").AddComponent(new Probe
            {
                Tag = "k",
                OnUpdate = p =>
                {
                    // Limits the kill to a single frame, which the second step below reaches; the
                    // victim has had a normal frame before that.
                    if (p.World.Time.FrameCount != 2)
                        return;
                    victim!.SceneObject.Destroy();
                    laterCodeRan = victim.IsAlive; // still there until the frame ends
                },
            });
        });
        t.Host.Step();
        t.Host.Step();
        Assert.True(laterCodeRan);
        Assert.False(victim!.IsAlive);
        // The killer is a Probe too and may be what the search returns, so the pattern turns every
        // find except "v" into null.
        Assert.Null(t.World.FindObjectOfType<Probe>() is { Tag: "v" } found ? found : null);
        int updates = journal.Count(e => e == "v.Update");
        t.Host.Step();
        // A further frame must add no update, which shows the victim has left the frame's walk and
        // not just the search.
        Assert.Equal(updates, journal.Count(e => e == "v.Update"));
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], journal.TakeLast(2));
    }

    [Fact]
    public void Every_object_of_a_scene_exists_before_the_first_awake()
    {
        // Filled from the Awake of the object created first, which looks for one created after it;
        // null would mean waking began before the scene was complete.
        Probe? seenFromFirstAwake = null;
        using var t = new TestWorld(scene =>
        {
            scene.CreateObject("first").AddComponent(new Probe
            {
                Tag = "first",
                OnAwake = p => seenFromFirstAwake = p.World.FindObjectsOfType<Probe>().FirstOrDefault(x => x.Tag == "manager"),
            });
            scene.CreateObject("manager").AddComponent(new Probe { Tag = "manager" });
        });
        Assert.NotNull(seenFromFirstAwake);
    }

    [Fact]
    public void Steps_run_in_order_and_switching_off_and_on_calls_disable_and_enable()
    {
        var journal = new List<string>();
        Probe? p = null;
        using var t = new TestWorld(scene => p = scene.CreateObject("o").AddComponent(new Probe { Journal = journal }));
        t.Host.Step();
        p!.SceneObject.SetActive(false);
        t.Host.Step();
        p.SceneObject.SetActive(true);
        t.Host.Step();
        // The middle step adds nothing because the object is off. Switching it on again gives
        // OnEnable but no second Awake or Start.
        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Pause(False)", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update"],
            journal);
    }

    [Fact]
    public void Inactive_parent_keeps_children_asleep_until_switched_on()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        using var t = new TestWorld(scene =>
        {
            parent = scene.CreateObject("parent");
            // Switched off before the child exists, so the child is never active in the hierarchy
            // until the parent is switched on.
            parent.SetActive(false);
            parent.CreateChild("child").AddComponent(new Probe { Journal = journal });
        });
        t.Host.Step();
        Assert.Empty(journal);
        parent!.SetActive(true);
        // No step lies between the switch and this check: waking happens inside SetActive, while
        // Start would wait for a frame.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void A_throwing_step_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        using var t = new TestWorld(scene =>
        {
            // Created before "good", so its exception comes up ahead of the update that must still
            // run.
            scene.CreateObject("bad").AddComponent(new Probe { Tag = "bad", OnUpdate = _ => throw new InvalidOperationException("boom") });
            scene.CreateObject("good").AddComponent(new Probe { Journal = journal, Tag = "good" });
        });
        t.Host.Step();
        t.Host.Step();
        Assert.Equal(2, journal.Count(e => e == "good.Update"));
        // The entry names the step, the component type and the object, which is what a reader
        // needs to find the culprit.
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Update of Probe on 'bad'"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void An_active_clone_wakes_at_once_and_an_inactive_one_on_first_switch_on()
    {
        var journal = new List<string>();
        using var t = new TestWorld(_ => { });
        var template = new ObjectTemplate("item", o => o.AddComponent(new Probe { Journal = journal }));
        var holder = t.World.Scenes.ActiveScene!.CreateObject("holder");
        t.World.Instantiate(template, holder);
        // Instantiate itself wakes the clone; no frame has been stepped.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        journal.Clear();
        // StartsActive is false here, so the copy is built complete but silent, and its Awake
        // waits for the first SetActive(true).
        var pooled = new ObjectTemplate("pooled", o => o.AddComponent(new Probe { Journal = journal })) { StartsActive = false };
        var copy = t.World.Instantiate(pooled, holder);
        Assert.Empty(journal);
        copy.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_others_are_destroyed()
    {
        var journal = new List<string>();
        using var t = new TestWorld(scene =>
        {
            var kept = scene.CreateObject("kept");
            kept.AddComponent(new Probe { Journal = journal, Tag = "kept" });
            kept.DontDestroyOnLoad();
            scene.CreateObject("gone").AddComponent(new Probe { Journal = journal, Tag = "gone" });
        });
        t.World.Scenes.Register(new LapMerge.Engine.Scenes.SceneDefinition("Next", s => s.CreateObject("new").AddComponent(new Probe { Journal = journal, Tag = "new" })));
        // Only asks for the load; the step below carries it out.
        t.World.Scenes.LoadScene("Next");
        t.Host.Step();
        Assert.Contains("gone.OnDestroy", journal);
        Assert.DoesNotContain("kept.OnDestroy", journal);
        Assert.Contains("new.Awake", journal);
        // The two are "kept" and "new"; a third would mean the old scene's object is still found.
        Assert.Equal(2, t.World.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void Pause_and_quit_reach_components_and_quit_destroys_everything()
    {
        var journal = new List<string>();
        using var t = new TestWorld(scene => scene.CreateObject("o").AddComponent(new Probe { Journal = journal }));
        t.Host.Step();
        journal.Clear();
        t.Host.Pause();
        t.Host.Resume();
        t.Host.Quit();
        // The last three entries all come from Quit, which sends a pause notice before it disables
        // and destroys the component.
        Assert.Equal(["p.Pause(True)", "p.Pause(False)", "p.Pause(True)", "p.OnDisable", "p.OnDestroy"], journal);
    }
}
