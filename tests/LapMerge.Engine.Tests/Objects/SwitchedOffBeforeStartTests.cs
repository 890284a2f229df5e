/*
 * Checks that Start is put off, not lost or repeated, when a component is switched off between
 * waking and its first frame. Switching the whole object and switching only the component must
 * give the same journal.
 */
namespace LapMerge.Engine.Tests.Objects;

/// <summary>Pools make objects awake and switch them off at once; they start when first handed out.</summary>
public class SwitchedOffBeforeStartTests
{
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void A_component_switched_off_before_its_first_frame_starts_once_when_switched_on(string how)
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestWorld(scene => probe = scene.CreateObject("pooled").AddComponent(new Probe { Journal = journal }));
        void Switch(bool on)
        {
            if (how == "object")
                probe!.SceneObject.SetActive(on);
            else
                probe!.Enabled = on;
        }

        // Awake and OnEnable have already run here, but no frame has, so Start is still due.
        Switch(false);
        t.Host.StepFrames(3);
        Switch(true);
        t.Host.StepFrames(2);
        Switch(false);
        Switch(true);
        t.Host.Step();

        journal.Remove("p.Pause(False)");
        // The three frames spent switched off leave no trace. Start comes with the first frame
        // after the switch-on, and the later off and on brings no second one.
        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update"],
            journal);
    }
}
