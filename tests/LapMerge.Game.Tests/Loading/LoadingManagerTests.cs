/*
 * Follows single scene changes through the loading manager in the small world that LoadingFixture
 * builds. A test asks for a load, RunUntilScreenOff steps frames until the screen is off or a time
 * limit is reached, and the recorded build times, active scene and callback counts are then
 * checked. The order expected is fade in, begin callback, load, switch, fade out, end callback,
 * screen off. Times are game time, so they do not depend on the speed of the machine. Further
 * cases leave out the manager or label, ask for an unknown scene or let a callback throw.
 */
using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;

namespace LapMerge.Game.Tests.Loading;

public sealed class LoadingManagerTests
{
    /// <summary>
    /// The switch can only happen on a frame, so timing checks allow one frame of delay.
    /// </summary>
    private const double Frame = LoadingFixture.Step;

    [Theory]
    [InlineData(0.3f, 1.0)] // a quick load is held until the screen has shown for a second
    [InlineData(3.0f, 3.0)] // a slow one switches in as soon as it has loaded, no extra wait
    public void The_switch_in_comes_a_second_after_the_load_started_or_as_soon_as_a_slow_load_is_done(float loadSeconds, double expected)
    {
        using var f = new LoadingFixture(targets: ("Next", loadSeconds));
        // NaN sorts below every number, so the range check fails if the begin callback does not
        // run.
        double loadStarted = double.NaN;
        // The begin callback runs once the fade in is over, which makes its time the start of the
        // load.
        LoadingExtensions.ExecuteLoading("Next", () => loadStarted = f.Now, null, "");

        f.RunUntilScreenOff();

        var (scene, builtAt) = Assert.Single(f.Built);
        Assert.Equal("Next", scene);
        // The expected wait is the longer of one second and the load time: 0.3 s gives 1.0 and 3.0
        // s gives 3.0. The 1e-6 absorbs rounding.
        Assert.InRange(builtAt - loadStarted, expected - 1e-6, expected + Frame + 1e-6);
    }

    [Fact]
    public void The_begin_callback_runs_on_an_opaque_screen_before_the_load_and_the_end_callback_after_the_fade_out_in_the_new_scene()
    {
        using var f = new LoadingFixture(targets: ("Next", 0.5f));
        double executedAt = f.Now;
        (double Time, float Alpha, string? Scene, int Built)? begin = null;
        (double Time, float Alpha, string? Scene, bool ScreenOn)? end = null;
        // Registered before Execute, to which they belong. Each callback copies the state at its
        // own moment, since alpha, scene and screen have all changed by the time the checks run.
        f.Manager!.RegisterEvent(
            () => begin = (f.Now, f.Fade!.Alpha, f.ActiveScene, f.Built.Count),
            () => end = (f.Now, f.Fade!.Alpha, f.ActiveScene, f.ScreenOn));
        f.Manager.Execute("Next", true, true, "");

        Assert.True(f.ScreenOn);
        Assert.Equal(0f, f.Fade!.Alpha, 2); // only the first fade step has run
        f.RunUntilScreenOff();

        Assert.NotNull(begin);
        Assert.Equal(1f, begin.Value.Alpha);
        Assert.Equal(LoadingFixture.StartScene, begin.Value.Scene);
        // Nothing had been built yet, so the old scene was still complete behind the opaque
        // screen.
        Assert.Equal(0, begin.Value.Built);
        Assert.InRange(begin.Value.Time - executedAt, 0.15, 0.25); // fade in of about 0.2 s

        Assert.NotNull(end);
        Assert.Equal(0f, end.Value.Alpha);
        Assert.Equal("Next", end.Value.Scene);
        Assert.True(end.Value.ScreenOn); // switched off only after the end callback
        // The build time marks the switch, from which the fade out is measured.
        double builtAt = f.Built[0].Time;
        Assert.InRange(end.Value.Time - builtAt, 0.15, 0.25); // fade out of about 0.2 s
        Assert.False(f.ScreenOn);
        Assert.True(f.Manager.IsAlive); // kept across the load
    }

    [Fact]
    public void Callbacks_of_one_load_never_run_for_the_next()
    {
        using var f = new LoadingFixture(targets: [("A", 0.1f), ("B", 0.1f)]);
        int starts = 0, ends = 0;
        f.Manager.ExecuteLoading("A", () => starts++, () => ends++);
        f.RunUntilScreenOff();
        Assert.Equal((1, 1), (starts, ends));

        // This load passes no callbacks, so any rise in the counters would come from those left
        // over from the first.
        f.Manager.ExecuteLoading("B");
        f.RunUntilScreenOff();

        // Shows that the second load really took place; otherwise unchanged counters would prove
        // nothing.
        Assert.Equal("B", f.ActiveScene);
        Assert.Equal((1, 1), (starts, ends));
    }

    /// <summary>
    /// Only the names are handed to xUnit, and the test looks up the delegates by name. As a
    /// property it is evaluated when read, after the dictionary declared below it has been filled.
    /// </summary>
    public static TheoryData<string> Overloads => new(OverloadCalls.Keys);

    // Each overload with the arguments it passes on: scene, whether it sets a begin and an end callback, and the message.
    private static readonly Dictionary<string, (Func<LoadingFixture, Action, Action, LoadingManager?> Call, string Scene, bool Begin, bool End, string Message)> OverloadCalls = new()
    {
        ["id"] = ((f, s, e) => f.Manager.ExecuteLoading(SceneId.SceneInit), "Scene-Init", false, false, ""),
        ["id, onEnd"] = ((f, s, e) => f.Manager.ExecuteLoading(SceneId.SceneInit, e), "Scene-Init", false, true, ""),
        ["name"] = ((f, s, e) => f.Manager.ExecuteLoading("Other"), "Other", false, false, ""),
        ["name, message"] = ((f, s, e) => f.Manager.ExecuteLoading("Other", "Almost there"), "Other", false, false, "Almost there"),
        ["name, onStart"] = ((f, s, e) => f.Manager.ExecuteLoading("Other", s), "Other", true, false, ""),
        ["name, onStart, onEnd"] = ((f, s, e) => f.Manager.ExecuteLoading("Other", s, e), "Other", true, true, ""),
        ["all"] = ((f, s, e) => LoadingExtensions.ExecuteLoading("Other", s, e, "Go!"), "Other", true, true, "Go!"),
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Every_overload_loads_its_scene_with_its_callbacks_and_message(string overload)
    {
        var (call, scene, begin, end, message) = OverloadCalls[overload];
        using var f = new LoadingFixture(targets: [("Scene-Init", 0.2f), ("Other", 0.2f)]);
        int starts = 0, ends = 0;

        // Both counters are offered to each row; an overload without that parameter ignores its
        // counter, which then has to stay at 0.
        var returned = call(f, () => starts++, () => ends++);

        Assert.Same(f.Manager, returned);
        // Checked before any frame is stepped, so the text is set within the call. The fixture's
        // label starts as "previous", so rows with an empty message also show that old text is
        // cleared.
        Assert.Equal(message, f.Label!.Text);
        f.RunUntilScreenOff();
        Assert.Equal(scene, f.ActiveScene);
        Assert.Equal((begin ? 1 : 0, end ? 1 : 0), (starts, ends));
    }

    [Fact]
    public void A_screen_without_a_message_label_still_loads()
    {
        // UILoadingInformation stays null here, so passing a message must not fail for want of a
        // label.
        using var f = new LoadingFixture(withLabel: false, targets: ("Next", 0.2f));

        f.Manager.ExecuteLoading("Next", "ignored");
        f.RunUntilScreenOff();

        Assert.Equal("Next", f.ActiveScene);
    }

    [Fact]
    public void Without_a_manager_the_scene_loads_at_once_between_the_two_callbacks()
    {
        // With no manager the fixture's ScreenOn cannot be read, so this test steps the host
        // itself.
        using var f = new LoadingFixture(withManager: false);
        var order = new List<string>();
        // The load takes the scene definition registered when it is asked for: registering one in
        // the begin callback and another in the end callback shows where the load came in between.
        var returned = LoadingExtensions.ExecuteLoading("Next",
            () =>
            {
                order.Add("start");
                f.World.Scenes.Register(new("Next", s => s.CreateObject("loaded-between")));
            },
            () =>
            {
                order.Add("end");
                f.World.Scenes.Register(new("Next", s => s.CreateObject("loaded-after-end")));
            },
            "");

        Assert.Null(returned);
        // No frame has been stepped yet: both callbacks ran inside the call, and only the switch
        // itself waits for the step below.
        Assert.Equal(["start", "end"], order);
        f.Host.Step();
        Assert.Equal("Next", f.ActiveScene);
        // Had the load been asked for before the first callback, "Next" would have been unknown;
        // after the second, the root would be "loaded-after-end".
        Assert.Equal("loaded-between", Assert.Single(f.World.Scenes.ActiveScene!.Roots).Name);
    }

    [Fact]
    public void An_unknown_scene_leaves_the_current_one_and_still_takes_the_screen_away()
    {
        using var f = new LoadingFixture();
        int ends = 0;

        f.Manager.ExecuteLoading("Nowhere", null, () => ends++);
        // The 2 s limit ends the loop if the screen stays up, and the ScreenOn check below then
        // fails.
        f.RunUntilScreenOff(2);

        Assert.Equal(LoadingFixture.StartScene, f.ActiveScene);
        Assert.False(f.ScreenOn);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_failing_begin_callback_is_logged_and_the_load_goes_on()
    {
        using var f = new LoadingFixture(targets: ("Next", 0.1f));
        int ends = 0;

        // The exception is thrown inside the loading sequence, which has to catch it and still go
        // on to the switch, the fade out and the end callback.
        f.Manager.ExecuteLoading("Next", () => throw new InvalidOperationException("boom"), () => ends++);
        f.RunUntilScreenOff();

        Assert.Equal("Next", f.ActiveScene);
        Assert.Equal(1, ends);
        Assert.True(f.LogSink.Contains(LogLevel.Error, "boom"));
    }
}
