/*
 * Drives a TimeManager frame by frame and checks its callback list and its clock, _CurrentTime.
 * Callbacks follow frames, whereas the clock follows scaled time, so a time scale of zero stops
 * one and not the other. Register and Unregister return the manager, so calls chain.
 */
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Tests.Core;

public class TimeManagerTests
{
    [Fact]
    public void Callbacks_run_every_frame_and_the_clock_stands_still_at_time_scale_zero()
    {
        TimeManager? clock = null;
        using var w = new GameTestWorld(scene => clock = scene.CreateObject("time").AddComponent<TimeManager>());
        int ticks = 0;
        clock!.RegisterTimeUpdate(() => ticks++);

        w.StepFrames(3);
        Assert.Equal(3, ticks);
        Assert.Equal(3f / 60f, clock._CurrentTime, 5);

        w.World.Time.TimeScale = 0;
        w.StepFrames(4);

        // Three frames before the pause plus four during it make seven ticks, while the clock
        // keeps the 3/60 of a second it had.
        Assert.Equal(7, ticks);
        Assert.Equal(3f / 60f, clock._CurrentTime, 5);
    }

    [Fact]
    public void Twice_registered_runs_twice_and_changes_during_a_frame_count_from_the_next()
    {
        TimeManager? clock = null;
        using var w = new GameTestWorld(scene => clock = scene.CreateObject("time").AddComponent<TimeManager>());
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action twice = () => calls.Add("twice");
        Action victim = () => calls.Add("victim");
        Action changer = () =>
        {
            calls.Add("changer");
            clock!.UnregisterTimeUpdate(victim).RegisterTimeUpdate(late);
        };
        clock!.RegisterTimeUpdate(twice).RegisterTimeUpdate(twice).RegisterTimeUpdate(changer).RegisterTimeUpdate(victim);

        w.Step();
        // The changer removed the victim and added "late" midway, but this frame still runs the
        // list as it stood at its start.
        Assert.Equal(["twice", "twice", "changer", "victim"], calls);

        calls.Clear();
        clock.UnregisterTimeUpdate(changer).UnregisterTimeUpdate(twice);
        w.Step();
        // Unregistering removes one registration at a time, so one of the two "twice" entries
        // remains, ahead of "late".
        Assert.Equal(["twice", "late"], calls);
    }
}
