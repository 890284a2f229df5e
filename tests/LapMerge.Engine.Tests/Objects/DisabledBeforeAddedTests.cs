/*
 * Checks that a component added with Enabled set to false gets Awake but not OnEnable, and that
 * OnEnable and Start follow once it is switched on.
 */
namespace LapMerge.Engine.Tests.Objects;

public class DisabledBeforeAddedTests
{
    [Fact]
    public void A_component_made_switched_off_wakes_without_enabling_and_enables_when_switched_on()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestWorld(scene =>
            probe = scene.CreateObject("o").AddComponent(new Probe { Journal = journal, Enabled = false }));
        t.Host.Step();
        // The pause notice is no part of this check; Remove does nothing if it is absent.
        journal.Remove("p.Pause(False)");
        Assert.Equal(["p.Awake"], journal);

        probe!.Enabled = true;
        t.Host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], journal);
    }
}
