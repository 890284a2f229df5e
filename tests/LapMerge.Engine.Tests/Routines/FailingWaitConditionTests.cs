/*
 * Checks that an exception from a polled wait condition ends just the routine that waits on it. A
 * second routine on the same owner counts its passes, to show that frames carry on undisturbed.
 */
using System.Collections;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Routines;

namespace LapMerge.Engine.Tests.Routines;

public class FailingWaitConditionTests
{
    /// <summary>
    /// Both kinds of wait are run through the same test, chosen by name.
    /// </summary>
    public static TheoryData<string> Waits => ["until", "while"];

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_condition_that_throws_ends_its_routine_and_the_frame_goes_on(string wait)
    {
        int otherPasses = 0;
        bool resumed = false;
        Probe? owner = null;
        using var t = new TestWorld(scene => owner = scene.CreateObject("o").AddComponent(new Probe()));

        IEnumerator Broken()
        {
            Func<bool> condition = () => throw new InvalidOperationException("bad condition");
            yield return wait == "until" ? new WaitUntil(condition) : new WaitWhile(condition);
            // Never reached if the routine is ended at its wait.
            resumed = true;
        }

        IEnumerator Counting()
        {
            while (true)
            {
                otherPasses++;
                yield return null;
            }
        }

        var handle = owner!.StartRoutine(Broken());
        owner.StartRoutine(Counting());
        t.Host.StepFrames(3);

        Assert.False(handle.IsRunning);
        Assert.False(resumed);
        // One pass inside StartRoutine and one in each of the three frames.
        Assert.Equal(4, otherPasses);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "bad condition"));
    }
}
