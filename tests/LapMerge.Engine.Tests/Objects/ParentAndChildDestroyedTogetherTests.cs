/*
 * Checks that a parent and child destroyed in the same frame each get OnDisable and OnDestroy
 * exactly once, in either order of the calls. Destroying the parent also takes its child, so the
 * child could otherwise be torn down twice.
 */
namespace LapMerge.Engine.Tests.Objects;

public class ParentAndChildDestroyedTogetherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_hears_its_teardown_once_whichever_was_destroyed_first(bool parentFirst)
    {
        var journal = new List<string>();
        Probe? parent = null, child = null;
        using var t = new TestWorld(scene =>
        {
            parent = scene.CreateObject("parent").AddComponent(new Probe { Journal = journal, Tag = "parent" });
            child = parent.SceneObject.CreateChild("child").AddComponent(new Probe { Journal = journal, Tag = "child" });
        });
        // Lets both finish a normal first frame, so that the journal can be cleared of waking and
        // starting.
        t.Host.Step();
        journal.Clear();

        if (parentFirst)
        {
            parent!.SceneObject.Destroy();
            child!.SceneObject.Destroy();
        }
        else
        {
            child!.SceneObject.Destroy();
            parent!.SceneObject.Destroy();
        }
        t.Host.Step();

        // Destroyed objects still run in their last frame, so updates may appear and are not what
        // is checked.
        journal.RemoveAll(e => e.EndsWith(".Update", StringComparison.Ordinal));
        // The sort puts child entries first and is stable, so the order within each object is
        // checked but not the order between the two.
        Assert.Equal(["child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            journal.OrderBy(e => e.StartsWith("parent", StringComparison.Ordinal)).ToList());
        Assert.Equal(1, journal.Count(e => e == "child.OnDestroy"));
        Assert.False(parent.IsAlive || child.IsAlive);
        Assert.Empty(t.World.Scenes.ActiveScene!.Roots);
    }
}
