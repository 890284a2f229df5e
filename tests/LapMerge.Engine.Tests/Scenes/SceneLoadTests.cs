/*
 * Checks scene loading by name: a timed load that is held back before activation, and a request
 * for a name that was never registered.
 */
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void A_held_back_load_stops_at_ninety_percent_until_allowed()
    {
        using var t = new TestWorld(_ => { });
        bool built = false;
        t.World.Scenes.Register(new SceneDefinition("Slow", _ => built = true, LoadSeconds: 0.5f));
        var op = t.World.Scenes.LoadSceneAsync("Slow")!;
        // Set before any frame runs, so the load cannot activate early.
        op.AllowSceneActivation = false;
        t.Host.StepSeconds(0.25);
        // A quarter second is half of the 0.5 second load; the range leaves room for how frames
        // divide the time.
        Assert.InRange(op.Progress, 0.4f, 0.5f);
        t.Host.StepSeconds(1);
        // Far more than the load time has passed, so only the held activation keeps it here.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(built);
        op.AllowSceneActivation = true;
        t.Host.Step();
        Assert.True(built);
        Assert.True(op.IsDone);
        Assert.Equal("Slow", t.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_ignored()
    {
        using var t = new TestWorld(_ => { });
        // The asynchronous form reports failure with null, while LoadScene returns nothing and
        // must simply not throw.
        Assert.Null(t.World.Scenes.LoadSceneAsync("Nope"));
        t.World.Scenes.LoadScene("Nope");
        t.Host.Step();
        Assert.Equal("Test", t.World.Scenes.ActiveScene!.Name);
        Assert.True(t.LogSink.Contains(Logging.LogLevel.Error, "'Nope'"));
    }
}
