using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Loading;

namespace LapMerge.Game.Tests.Loading;

/// <summary>
/// A headless game that starts in a scene holding a kept loading manager (with or without a message
/// label) and knows target scenes with chosen load times. Records the game time each target was built.
/// </summary>
internal sealed class LoadingFixture : IDisposable
{
    public const string StartScene = "Start";
    public const float Step = HeadlessHost.DefaultStep;

    public LoadingFixture(bool withManager = true, bool withLabel = true, params (string Name, float LoadSeconds)[] targets)
    {
        Log.AddSink(LogSink);
        Host = new HeadlessHost();
        Host.World.Scenes.Register(new SceneDefinition(StartScene, scene =>
        {
            if (!withManager)
                return;
            var root = scene.CreateObject("loading");
            Manager = root.AddComponent(new LoadingManager { _IsPersistent = true });
            Manager._FadeGroup = Fade = root.AddComponent(new AlphaGroup());
            if (withLabel)
                Manager.UILoadingInformation = Label = root.CreateChild("info").AddComponent(new UiLabel { Text = "previous" });
        }));
        foreach (var (name, seconds) in targets)
            Host.World.Scenes.Register(new SceneDefinition(name, scene =>
            {
                Built.Add((name, World.Time.GameTime));
                scene.CreateObject(name + "-content");
            }, seconds));
        Host.Boot(StartScene);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink LogSink { get; } = new();

    public LoadingManager? Manager { get; private set; }

    public AlphaGroup? Fade { get; private set; }

    public UiLabel? Label { get; private set; }

    /// <summary>Target scenes in the order they were built, with the game time of the build.</summary>
    public List<(string Scene, double Time)> Built { get; } = [];

    public string? ActiveScene => World.Scenes.ActiveScene?.Name;

    public bool ScreenOn => Manager!.SceneObject.ActiveSelf;

    public double Now => World.Time.GameTime;

    /// <summary>Runs frames until the screen is off again (or a limit is hit).</summary>
    public void RunUntilScreenOff(double limitSeconds = 10)
    {
        double end = Now + limitSeconds;
        while (ScreenOn && Now < end)
            Host.Step(Step);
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
