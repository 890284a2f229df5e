/*
 * Checks that a component may add another one to its own object from OnDisable or OnDestroy
 * without upsetting the teardown in progress. The first probe does the adding, and a second probe
 * on the same object shows whether the walk went on past it.
 */
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.Objects;

/// <summary>Switch-off and destroy steps that add to their own object must not break the teardown.</summary>
public class ChangesDuringTeardownTests
{
    [Theory]
    [InlineData("switch off")]
    [InlineData("destroy")]
    public void A_component_added_from_a_teardown_step_leaves_the_object_torn_down(string how)
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestWorld(scene =>
        {
            var obj = scene.CreateObject("o");
            probe = obj.AddComponent(new Probe { Journal = journal });
            obj.AddComponent(new Probe { Journal = journal, Tag = "second" });
        });
        t.Host.Step();
        Action<Probe> addOne = p => p.SceneObject.AddComponent(new Probe { Journal = journal, Tag = "late" });
        if (how == "destroy")
            probe!.OnDestroyed = addOne;
        else
            probe!.OnDisabled = addOne;
        // Drops the steps of waking and the first frame, leaving just what the teardown causes.
        journal.Clear();

        if (how == "destroy")
            probe.SceneObject.Destroy();
        else
            probe.SceneObject.SetActive(false);
        // A destroyed object stays alive until its frame ends, so this step completes the destroy
        // case.
        t.Host.Step();

        Assert.Contains("second.OnDisable", journal);
        if (how == "destroy")
        {
            Assert.False(probe.IsAlive);
            Assert.Contains("second.OnDestroy", journal);
        }
        // This is the text .NET gives when a list changes during enumeration; a throwing step is
        // logged rather than passed on, so the log is the place to look.
        Assert.False(t.LogSink.Contains(LogLevel.Error, "Collection was modified"));
    }
}
