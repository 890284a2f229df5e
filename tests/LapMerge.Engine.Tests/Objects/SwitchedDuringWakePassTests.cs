/*
 * Checks that the wake pass of a scene respects a switch made by an earlier object's Awake: a
 * later object wakes exactly once or stays asleep.
 */
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tests.Objects;

/// <summary>An early manager's Awake switches a later object of the same scene on or off.</summary>
public class SwitchedDuringWakePassTests
{
    [Theory]
    [InlineData(false, true, new[] { "later.Awake", "later.OnEnable", "later.Start" })]
    [InlineData(true, false, new string[0])]
    public void A_later_object_switched_by_an_earlier_awake_wakes_once_or_not_at_all(bool startsActive, bool switchTo, string[] expected)
    {
        var journal = new List<string>();
        SceneObject? later = null;
        using var t = new TestWorld(scene =>
        {
            // The lambda reads 'later' when Awake runs, after the whole scene is built, so it is
            // set by then although it is assigned below.
            scene.CreateObject("manager").AddComponent(new Probe { Tag = "manager", OnAwake = _ => later!.SetActive(switchTo) });
            later = scene.CreateObject("later");
            later.AddComponent(new Probe { Journal = journal, Tag = "later" });
            later.SetActive(startsActive);
        });
        t.Host.StepFrames(2);

        Assert.Equal(expected, journal.Where(e => !e.EndsWith(".Update", StringComparison.Ordinal) && !e.Contains("Pause")));
        if (!switchTo)
        {
            // Being skipped must not lose the wake: the first switch-on still gives Awake and
            // OnEnable at once.
            later!.SetActive(true);
            Assert.Equal(["later.Awake", "later.OnEnable"], journal);
        }
    }
}
