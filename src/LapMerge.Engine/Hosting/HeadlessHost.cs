using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Timing;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Hosting;

/// <summary>
/// A host without a window: frames run when told, with a manual step, a settable clock and a
/// scripted pointer. Tests and the <c>--headless</c> option use it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultStep = 1f / 60f;

    private bool _pointerHeld;
    private Vector2 _pointerPosition;

    public HeadlessHost(ManualClock? clock = null, IRandom? random = null, World? world = null)
        : base(world)
    {
        Clock = clock ?? new ManualClock();
        Services.Clock = Clock;
        if (random is not null)
            Services.Random = random;
    }

    public ManualClock Clock { get; }

    /// <summary>Runs one frame; the wall clock moves with it.</summary>
    public void Step(float seconds = DefaultStep)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Frame(seconds, _pointerHeld, _pointerPosition);
    }

    public void StepFrames(int frames, float seconds = DefaultStep)
    {
        for (int i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>Runs frames of <paramref name="step"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds, float step = DefaultStep)
    {
        int frames = (int)Math.Round(seconds / step);
        StepFrames(Math.Max(frames, 0), step);
    }

    public void PointerDown(Vector2 screen)
    {
        _pointerHeld = true;
        _pointerPosition = screen;
    }

    public void PointerMove(Vector2 screen) => _pointerPosition = screen;

    public void PointerUp() => _pointerHeld = false;

    /// <summary>Puts the pointer at a world point (through the camera), held or not.</summary>
    public void PointerAtWorld(Vector2 world, bool held)
    {
        _pointerPosition = World.Camera.WorldToScreen(new Vector3(world, 0));
        _pointerHeld = held;
    }

    /// <summary>Presses on <paramref name="screen"/> for one frame and lifts for the next, as a quick finger does.</summary>
    public void Tap(Vector2 screen, float step = DefaultStep)
    {
        PointerDown(screen);
        Step(step);
        PointerUp();
        Step(step);
    }

    /// <summary>Taps the middle of <paramref name="widget"/> where it was last laid out.</summary>
    public void Tap(UiWidget widget, float step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Tap(widget.RectTransform.CanvasRect.Center, step);
    }

    /// <summary>Taps the middle of the widget object <paramref name="widget"/> where it was last laid out.</summary>
    public void Tap(SceneObject widget, float step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Tap(widget.GetRectTransform().CanvasRect.Center, step);
    }
}
