/*
 * Checks a component that changes its own Enabled from inside a step that is still running. Each
 * case runs two frames, switches the component on from outside and runs a third.
 */
namespace LapMerge.Engine.Tests.Objects;

/// <summary>A component may switch itself off or on from inside its own Awake or OnEnable; it still hears each step once and in order.</summary>
public class SwitchedByItsOwnStepTests
{
    /// <summary>
    /// Off in Awake misses the first two frames, so it enables, starts and updates in the third.
    /// Off and on again ends up enabled, so it gets one OnEnable and three updates. Off in OnEnable
    /// is disabled at once and enabled a second time, yet starts only once.
    /// </summary>
    [Theory]
    [InlineData("off in Awake", new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" })]
    [InlineData("off and on again in Awake", new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.Update" })]
    [InlineData("off in OnEnable", new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update" })]
    public void A_component_switching_itself_hears_each_step_once(string what, string[] expected)
    {
        var journal = new List<string>();
        Probe probe = null!;
        bool done = false;
        using var t = new TestWorld(scene => probe = scene.CreateObject("self").AddComponent(new Probe
        {
            Journal = journal,
            OnAwake = p =>
            {
                if (what == "off in Awake" || what == "off and on again in Awake")
                    p.Enabled = false;
                if (what == "off and on again in Awake")
                    p.Enabled = true;
            },
            OnEnabled = p =>
            {
                // The flag lets this happen once; otherwise the later switch-on would turn itself
                // off again.
                if (what == "off in OnEnable" && !done)
                {
                    done = true;
                    p.Enabled = false;
                }
            },
        }));

        t.Host.StepFrames(2);
        probe.Enabled = true;
        t.Host.Step();

        journal.Remove("p.Pause(False)");
        Assert.Equal(expected, journal);
    }
}
