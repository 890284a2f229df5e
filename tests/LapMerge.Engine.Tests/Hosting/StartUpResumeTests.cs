/*
 * Checks that start-up and an early minimise together produce the right pause and resume calls,
 * with none missing or doubled.
 */
namespace LapMerge.Engine.Tests.Hosting;

public class StartUpResumeTests
{
    [Theory]
    [InlineData("starts in front", new[] { "Pause(False)" })]
    [InlineData("minimised before the first frame, then restored", new[] { "Pause(True)", "Pause(False)" })]
    [InlineData("minimised before the first frame, stepped while away", new[] { "Pause(True)" })]
    public void The_game_hears_one_resume_for_each_time_it_comes_to_the_front(string start, string[] expected)
    {
        var journal = new List<string>();
        using var t = new TestWorld(scene => scene.CreateObject("o").AddComponent(new Probe { Journal = journal }));
        // The first case has no branch because it needs no action before stepping.
        switch (start)
        {
            case "minimised before the first frame, then restored":
                t.Host.Pause();
                t.Host.Resume();
                break;
            case "minimised before the first frame, stepped while away":
                t.Host.Pause();
                break;
        }
        // Runs in the paused case too, where stepping must not cause a resume.
        t.Host.StepFrames(3);

        // Cuts the probe's tag, so "p.Pause(True)" becomes "Pause(True)".
        Assert.Equal(expected, journal.Where(e => e.Contains("Pause")).Select(e => e["p.".Length..]));
    }
}
