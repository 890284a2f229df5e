/*
 * Checks which lifecycle steps run at once and which wait while a scene or template is being
 * built. The first test changes an object that is already awake from inside a build and expects
 * its steps immediately. The second lets a scene build place a clone under a kept object and
 * expects it to wait for the scene's own wake pass.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Tests.Objects;

/// <summary>
/// A scene build or a template build holds back the steps of the objects it makes, but objects that
/// were already awake must hear their changes at once.
/// </summary>
public class ChangesWhileBuildingTests
{
    public static TheoryData<string> Builds => ["scene", "template"];

    [Theory]
    [MemberData(nameof(Builds))]
    public void An_awake_object_switched_off_or_given_a_component_during_a_build_hears_it(string build)
    {
        var journal = new List<string>();
        SceneObject? kept = null;
        using var t = new TestWorld(scene =>
        {
            kept = scene.CreateObject("kept");
            kept.AddComponent(new Probe { Journal = journal, Tag = "kept" });
            // Keeps the object alive when loading "Next" clears the old scene.
            kept.DontDestroyOnLoad();
        });
        t.Host.Step();
        journal.Clear();

        // Runs inside the build callback. The child "off" is new and is switched off before it
        // could wake, so it must stay silent; "kept" is awake, so both its new component and its
        // switch-off are heard.
        void Touch()
        {
            kept!.AddComponent(new Probe { Journal = journal, Tag = "added" });
            kept.CreateChild("off").AddComponent(new Probe { Journal = journal, Tag = "off" }).SceneObject.SetActive(false);
            kept.SetActive(false);
        }

        if (build == "scene")
        {
            t.World.Scenes.Register(new SceneDefinition("Next", _ => Touch()));
            t.World.Scenes.LoadNow("Next");
        }
        else
        {
            t.World.Instantiate(new ObjectTemplate("clone", _ => Touch()), null);
        }

        Assert.Equal(["added.Awake", "added.OnEnable", "kept.OnDisable", "added.OnDisable"], journal);
        journal.Clear();
        kept!.SetActive(true);
        // Switching the parent on again leaves "off" alone, since that child was switched off
        // itself.
        Assert.Equal(["kept.OnEnable", "added.OnEnable"], journal);
    }

    [Fact]
    public void A_clone_made_by_a_scene_build_under_a_kept_object_wakes_with_the_scene()
    {
        var journal = new List<string>();
        SceneObject? kept = null;
        using var t = new TestWorld(scene =>
        {
            kept = scene.CreateObject("kept");
            kept.DontDestroyOnLoad();
        });
        var template = new ObjectTemplate("panel", o => o.AddComponent(new Probe { Journal = journal, Tag = "panel" }));
        t.World.Scenes.Register(new SceneDefinition("Next", scene =>
        {
            // The parent is already awake, yet the clone's steps must wait until the build is
            // over.
            scene.World.Instantiate(template, kept);
            var moved = scene.CreateObject("moved");
            moved.AddComponent(new Probe { Journal = journal, Tag = "moved" });
            moved.DontDestroyOnLoad();
        }));
        t.World.Scenes.LoadScene("Next");
        t.Host.Step();
        t.Host.Step();

        // Both objects wake before either starts. Two steps give one Start and one Update each,
        // because the load happens within the first step and the new objects take their first
        // frame in the second.
        Assert.Equal(
            ["panel.Awake", "panel.OnEnable", "moved.Awake", "moved.OnEnable", "panel.Start", "moved.Start", "panel.Update", "moved.Update"],
            journal);
    }
}
