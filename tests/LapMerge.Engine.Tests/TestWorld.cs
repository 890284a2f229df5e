using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Tests;

/// <summary>A headless host with one scene built by the test, and the log of this thread.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<Scene> build, float loadSeconds = 0)
    {
        Log.AddSink(LogSink);
        Host = new HeadlessHost();
        Host.World.Scenes.Register(new SceneDefinition("Test", build, loadSeconds));
        Host.Boot("Test");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLogSink LogSink { get; } = new();

    public void Dispose() => Log.RemoveSink(LogSink);
}
