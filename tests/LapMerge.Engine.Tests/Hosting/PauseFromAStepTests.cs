/*
 * Checks that a pause requested in the middle of an update reaches the components at once, and
 * that the interrupted round of updates then finishes.
 */
namespace LapMerge.Engine.Tests.Hosting;

public class PauseFromAStepTests
{
    [Fact]
    public void A_pause_asked_for_inside_an_update_leaves_the_other_components_their_update()
    {
        var journal = new List<string>();
        TestWorld? t = null;
        bool armed = false;
        // The lambda uses t before the constructor has returned; armed stays false until then.
        t = new TestWorld(scene =>
        {
            var o = scene.CreateObject("o");
            o.AddComponent(new Probe { Journal = journal, Tag = "first", OnUpdate = _ => { if (armed) t!.Host.Pause(); } });
            o.AddComponent(new Probe { Journal = journal, Tag = "second" });
            o.AddComponent(new Probe { Journal = journal, Tag = "third" });
        });
        using (t)
        {
            t.Host.Step();
            // Drops the start-up entries, leaving the second step's.
            journal.Clear();
            armed = true;
            t.Host.Step();
        }

        Assert.Equal(["first.Update", "first.Pause(True)", "second.Pause(True)", "third.Pause(True)", "second.Update", "third.Update"], journal);
    }
}
