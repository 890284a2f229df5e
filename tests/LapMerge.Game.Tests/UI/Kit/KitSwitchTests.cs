/*
 * Checks the kit's on/off switch through a real canvas: taps go in through KitScene, and the tests
 * read back the state, the knob, the track colour and the values that Changed raised. The switch
 * is built inside the callback that the KitScene constructor runs, so the local is set before the
 * first use even though it starts as null. State and colour change at once while KnobPosition
 * travels between 0 (off) and 1 (on) as frames are stepped, so a test must step past the slide
 * time before it expects an end value.
 */
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

public sealed class KitSwitchTests
{
    private static readonly Rect Box = new(40f, 40f, 160f, 80f);

    /// <summary>
    /// Runs from both starting states, so the slide is checked in both directions: from off the
    /// knob goes 0 to 1, from on 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_flips_the_switch_at_once_and_its_knob_slides_to_the_other_end(bool startsOn)
    {
        KitSwitch sw = null!;
        using var ui = new KitScene((_, parent) => sw = UiKit.Switch(parent, "Sound", Box, startsOn));
        var heard = new List<bool>();
        sw.Changed += heard.Add;
        var track = sw.SceneObject.GetRectTransform().CanvasRect;
        float knobStart = sw.Knob.CanvasRect.Center.X;
        Assert.Equal(startsOn, knobStart > track.Center.X);

        ui.Tap(sw.SceneObject);

        Assert.Equal(!startsOn, sw.IsOn);
        Assert.Equal([!startsOn], heard);
        // The tap itself steps frames, so the slide has begun here without a further step, while
        // IsOn above has already flipped.
        Assert.InRange(sw.KnobPosition, 0.01f, 0.99f); // still on its way
        ui.StepSeconds(KitLayout.SwitchSlideSeconds + 0.1);
        Assert.Equal(startsOn ? 0f : 1f, sw.KnobPosition);
        var knob = sw.Knob.CanvasRect;
        Assert.Equal(!startsOn, knob.Center.X > track.Center.X);
        Assert.True(knob.X > track.X && knob.Right < track.Right, $"knob {knob} inside the track {track}");
        Assert.Equal(startsOn ? KitStyles.SwitchOff : KitStyles.SwitchOn, sw.Track.Color);
    }

    /// <summary>
    /// A second tap during a slide must not reverse from halfway: the first slide jumps to its end,
    /// 1, and the second runs from there down to 0.
    /// </summary>
    [Fact]
    public void Two_quick_taps_finish_the_first_slide_at_once_and_slide_back_from_its_end()
    {
        KitSwitch sw = null!;
        using var ui = new KitScene((_, parent) => sw = UiKit.Switch(parent, "Sound", Box));
        var heard = new List<bool>();
        sw.Changed += heard.Add;

        ui.Tap(sw.SceneObject);
        Assert.InRange(sw.KnobPosition, 0.01f, 0.99f);
        ui.Tap(sw.SceneObject);

        Assert.Equal([true, false], heard);
        Assert.False(sw.IsOn);
        Assert.Equal(KitStyles.SwitchOff, sw.Track.Color); // the look follows the state at once
        Assert.True(sw.KnobPosition > 0.6f, $"the second slide started from {sw.KnobPosition}, not from the first one's end");
        ui.StepSeconds(KitLayout.SwitchSlideSeconds + 0.05);
        Assert.Equal(0f, sw.KnobPosition);
    }

    [Fact]
    public void A_panel_placing_its_switch_from_the_stored_setting_can_slide_it_or_set_it_and_tells_no_one()
    {
        KitSwitch sw = null!;
        using var ui = new KitScene((_, parent) => sw = UiKit.Switch(parent, "Music", Box));
        var heard = new List<bool>();
        sw.Changed += heard.Add;

        sw.Show(true, animated: true);
        Assert.True(sw.IsOn);
        // No frame has been stepped since Show, so the knob is still at 0 although IsOn is already
        // true.
        Assert.Equal(0f, sw.KnobPosition);
        ui.StepSeconds(KitLayout.SwitchSlideSeconds + 0.05);
        Assert.Equal(1f, sw.KnobPosition);

        sw.Show(false, animated: false);
        Assert.Equal(0f, sw.KnobPosition);
        Assert.Empty(heard);
    }

    [Fact]
    public void Settings_loaded_into_a_switch_snap_it_without_telling_anyone_and_a_switched_off_one_takes_no_taps()
    {
        KitSwitch sw = null!;
        using var ui = new KitScene((_, parent) => sw = UiKit.Switch(parent, "Music", Box));
        var heard = new List<bool>();
        sw.Changed += heard.Add;

        sw.SetWithoutNotify(true);
        Assert.True(sw.IsOn);
        Assert.Equal(1f, sw.KnobPosition);
        Assert.Equal(KitStyles.SwitchOn, sw.Track.Color);

        // Interactable stops only the finger: the tap changes nothing and raises nothing, while
        // SetOn from code below still switches and raises Changed.
        sw.Interactable = false;
        ui.Tap(sw.SceneObject);
        Assert.True(sw.IsOn);
        Assert.Empty(heard);

        sw.SetOn(false);
        Assert.Equal([false], heard);
    }
}
