using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.Timing;

namespace LapMerge.Game.Tests;

/// <summary>
/// A headless host booted into one scene that the test builds, with a manual clock and the log of
/// this thread. Disposing quits the game (every object is destroyed) and drops the log.
/// </summary>
internal sealed class GameTestWorld : IDisposable
{
    public const string SceneName = "Test";

    public GameTestWorld(Action<Scene> build, ManualClock? clock = null)
    {
        Log.AddSink(LogSink);
        Host = new HeadlessHost(clock);
        Host.World.Scenes.Register(new SceneDefinition(SceneName, build));
        Host.Boot(SceneName);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink LogSink { get; } = new();

    public Scene Scene => World.Scenes.ActiveScene!;

    public void Step(float seconds = HeadlessHost.DefaultStep) => Host.Step(seconds);

    public void StepFrames(int frames) => Host.StepFrames(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Adds an object with one component to the running scene; an active one wakes at once.</summary>
    public T Spawn<T>(string name, T component) where T : Component
    {
        World.Instantiate(new ObjectTemplate(name, o => o.AddComponent(component)), null);
        return component;
    }

    public void Dispose()
    {
        try
        {
            Host.Quit();
        }
        finally
        {
            Log.RemoveSink(LogSink);
        }
    }
}
