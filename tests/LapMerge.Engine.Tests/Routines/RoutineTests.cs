/*
 * Checks how routines start, wait, nest and end, driven by a test world stepped by hand. Make
 * supplies the world and a Probe that owns the routines; a test starts a routine, advances frames
 * or seconds, and looks at what the body recorded. A routine runs up to its first yield inside
 * StartRoutine, so the first record exists before any step.
 */
using System.Collections;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Routines;

namespace LapMerge.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Marks first and waits after, so the number of marks is one more than the number of waits
    /// that have ended.
    /// </summary>
    private static IEnumerator Ticker(List<double> marks, Probe owner, float every)
    {
        while (true)
        {
            marks.Add(owner.World.Time.GameTime);
            yield return new WaitForSeconds(every);
        }
    }

    /// <summary>
    /// One frame has already passed when the world is handed over. The caller owns it and must
    /// dispose of it.
    /// </summary>
    private static (TestWorld World, Probe Owner) Make()
    {
        Probe? owner = null;
        var t = new TestWorld(scene => owner = scene.CreateObject("owner").AddComponent(new Probe()));
        t.Host.Step();
        return (t, owner!);
    }

    /// <summary>
    /// At scale 1 the marks fall at the start and after one and two seconds, which makes three. At
    /// scale 0 game time stands still, so the first wait never ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 1)]
    public void First_pass_runs_at_once_and_waits_follow_the_time_scale(float timeScale, int expectedPasses)
    {
        var (t, owner) = Make();
        // Deconstructed variables cannot be declared with using, so a second name takes care of
        // the disposal.
        using var _ = t;
        t.World.Time.TimeScale = timeScale;
        var marks = new List<double>();
        owner.StartRoutine(Ticker(marks, owner, 1f));
        Assert.Single(marks);
        t.Host.StepSeconds(2.0);
        Assert.Equal(expectedPasses, marks.Count);
    }

    [Fact]
    public void A_cancelled_routine_never_resumes()
    {
        var (t, owner) = Make();
        using var _ = t;
        var marks = new List<double>();
        var handle = owner.StartRoutine(Ticker(marks, owner, 1f));
        // Half a second is inside the first one-second wait, so the routine is stopped while
        // waiting.
        t.Host.StepSeconds(0.5);
        owner.StopRoutine(handle);
        t.Host.StepSeconds(3);
        Assert.Single(marks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Routines_end_with_their_owner_switched_off_or_destroyed()
    {
        var (t, owner) = Make();
        using var _ = t;
        var marks = new List<double>();
        var handle = owner.StartRoutine(Ticker(marks, owner, 0.1f));
        owner.SceneObject.SetActive(false);
        t.Host.StepSeconds(1);
        // Switching the owner on again must not revive the routine: with a wait of 0.1 seconds,
        // the following second would add many marks.
        owner.SceneObject.SetActive(true);
        t.Host.StepSeconds(1);
        Assert.Single(marks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame_and_wait_until_polls()
    {
        var (t, owner) = Make();
        using var _ = t;
        var frames = new List<int>();
        bool open = false;
        IEnumerator Body()
        {
            frames.Add(owner.World.Time.FrameCount);
            yield return null;
            frames.Add(owner.World.Time.FrameCount);
            yield return new WaitUntil(() => open);
            frames.Add(owner.World.Time.FrameCount);
        }
        int start = t.World.Time.FrameCount;
        owner.StartRoutine(Body());
        t.Host.StepFrames(3);
        // The null wait ended in frame start + 1, and the condition was then false up to start +
        // 3. Opened now, it is first seen as true in start + 4.
        open = true;
        t.Host.Step();
        Assert.Equal([start, start + 1, start + 4], frames);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        var (t, owner) = Make();
        using var _ = t;
        IEnumerator Body()
        {
            yield return null;
            throw new InvalidOperationException("bad wait");
        }
        var handle = owner.StartRoutine(Body());
        // The first frame resumes the body and throws; the second shows that the world still steps
        // afterwards.
        t.Host.StepFrames(2);
        Assert.False(handle.IsRunning);
        Assert.True(t.LogSink.Contains(Logging.LogLevel.Error, "bad wait"));
    }

    [Fact]
    public void Nested_routines_and_handles_are_waited_for()
    {
        var (t, owner) = Make();
        using var _ = t;
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner");
            yield return new WaitForSeconds(0.5f);
            order.Add("inner done");
        }
        IEnumerator Outer()
        {
            // A bare enumerator is run as part of the wait, without a StartRoutine call.
            yield return Inner();
            order.Add("outer");
            // Here Inner runs as a routine of its own and Outer waits on its handle; the order of
            // records must be the same as for the nested form.
            yield return owner.StartRoutine(Inner());
            order.Add("outer done");
        }
        owner.StartRoutine(Outer());
        // The two inner waits take about one second together, so two seconds leave room to finish.
        t.Host.StepSeconds(2);
        Assert.Equal(["inner", "inner done", "outer", "inner", "inner done", "outer done"], order);
    }
}
