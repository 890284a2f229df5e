/*
 * Checks that a scene load requested while the game is shutting down is dropped. A component asks
 * for the load from its pause callback, and the test then quits and looks at whether the builder
 * ran.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Tests.Scenes;

public class QuitWithLoadPendingTests
{
    /// <summary>Asks for another scene when the game goes to the background.</summary>
    private sealed class LoadOnPause : Component
    {
        protected internal override void OnApplicationPause(bool paused)
        {
            if (paused)
                World.Scenes.LoadScene("Next");
        }
    }

    [Fact]
    public void Quitting_never_builds_a_scene_asked_for_on_the_way_out()
    {
        bool built = false;
        using var t = new TestWorld(scene => scene.CreateObject("o").AddComponent<LoadOnPause>());
        // The scene has to be registered, or the request would fail as unknown and prove nothing.
        t.World.Scenes.Register(new SceneDefinition("Next", _ => built = true));
        t.Host.Step();

        t.Host.Quit();

        Assert.False(built);
        // The starting scene must be gone as well.
        Assert.Empty(t.World.Scenes.Loaded);
    }
}
