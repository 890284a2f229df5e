using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI.Kit;

/// <summary>A canvas with one widget built by the test on a parent at <see cref="Parent"/>, stepped once so it is laid out.</summary>
internal sealed class KitScene : IDisposable
{
    public static readonly Rect Parent = new(100f, 200f, 880f, 1200f);

    public KitScene(Action<UiKit, SceneObject> build)
    {
        Game = new GameTestWorld(scene =>
        {
            var root = scene.CreateObject("Root");
            root.AddComponent<CanvasRoot>();
            build(new UiKit(null), UiKit.Place(root, "Parent", Parent));
        });
        Game.Step();
    }

    public GameTestWorld Game { get; }

    public void Step(float seconds = Engine.Hosting.HeadlessHost.DefaultStep) => Game.Step(seconds);

    public void StepSeconds(double seconds) => Game.StepSeconds(seconds);

    /// <summary>Presses and lifts the finger on the middle of <paramref name="widget"/> as it is drawn.</summary>
    public void Tap(SceneObject widget) => Game.Host.Tap(widget);

    public void Tap(Vector2 at) => Game.Host.Tap(at);

    /// <summary>Presses at <paramref name="from"/>, moves the finger in a few frames to <paramref name="to"/> and lifts it.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Game.Host.PointerDown(from);
        Game.Step();
        for (int i = 1; i <= steps; i++)
        {
            Game.Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Game.Step();
        }
        Game.Host.PointerUp();
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
