/*
 * Gives the UI tests a small world to drive by hand. The constructor builds the Hud and the Board,
 * lets the test add its own objects, then runs one frame so that layout and drawing can be read at
 * once. Down, Move and Up each hand a pointer event to the host and run a frame; a test that
 * changes objects directly must call Step itself.
 */
using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.UI;

namespace LapMerge.Engine.Tests.UI;

/// <summary>A test world with one canvas root ("Hud") and a world object that records the presses it hears.</summary>
internal sealed class UiScene : IDisposable
{
    private readonly TestWorld _test;

    public UiScene(Action<SceneObject, Scene> build)
    {
        SceneObject? hud = null;
        _test = new TestWorld(scene =>
        {
            hud = scene.CreateObject("Hud");
            hud.AddComponent<CanvasRoot>();
            WorldListener = scene.CreateObject("Board").AddComponent<PressListener>();
            build(hud, scene);
        });
        Hud = hud!;
        Step();
    }

    public SceneObject Hud { get; }
    public PressListener WorldListener { get; private set; } = null!;
    public TestWorld Test => _test;
    public Engine.World World => _test.World;
    public Canvas Canvas => World.Canvas;

    public void Step() => _test.Host.Step();

    public void Down(Vector2 at)
    {
        _test.Host.PointerDown(at);
        Step();
    }

    public void Move(Vector2 to)
    {
        _test.Host.PointerMove(to);
        Step();
    }

    public void Up()
    {
        _test.Host.PointerUp();
        Step();
    }

    /// <summary>
    /// No Step follows here, unlike in the other pointer helpers: callers read the clicks straight
    /// after Host.Tap.
    /// </summary>
    public void Tap(Vector2 at) => _test.Host.Tap(at);

    /// <summary>A button with a plain image, anchored at the canvas centre; counts its clicks.</summary>
    public static UiButton AddButton(SceneObject parent, string name, Vector2 centerOffset, Vector2 size, List<string>? clicks = null)
    {
        var obj = parent.CreateUiChild(name, new Vector2(0.5f, 0.5f), centerOffset, size);
        obj.AddComponent<UiImage>();
        var button = obj.AddComponent<UiButton>();
        // The handler adds the button's name, so a shared list shows both which buttons were
        // clicked and in what order.
        if (clicks is not null)
            button.Clicked += () => clicks.Add(name);
        return button;
    }

    public void Dispose() => _test.Dispose();
}

/// <summary>A board-like component: notes each frame a press reaches the world.</summary>
internal sealed class PressListener : Component
{
    public int PressesHeard { get; private set; }
    public int ReleasesHeard { get; private set; }

    protected internal override void Update()
    {
        var p = World.Pointer;
        // A pointer that is not meant for the world leaves both counts as they are.
        if (!p.IsForWorld)
            return;
        if (p.WasPressedThisFrame)
            PressesHeard++;
        if (p.WasReleasedThisFrame)
            ReleasesHeard++;
    }
}
