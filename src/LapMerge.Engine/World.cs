using LapMerge.Engine.Input;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Routines;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.Timing;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;

namespace LapMerge.Engine;

/// <summary>
/// Everything a running game has: scenes and their objects, time, routines, tweens, the pointer and
/// the camera. It holds the frame's steps and the lists they run over; the objects' lifecycle
/// (creation, switching on and off, starts, destruction) is in <see cref="Objects.Lifecycle"/>.
/// A host drives it frame by frame.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? t_current;

    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _pauseListeners = [];

    public World()
    {
        Lifecycle = new Lifecycle(this, ObjectStopped, ObjectDied);
        Time = new Time();
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenManager(Time);
        Scenes = new SceneManager(this);
        Canvas = new Canvas(this);
        t_current = this;
    }

    /// <summary>The world of this thread (the last one made or driven here).</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("no world is running on this thread");

    public static World? CurrentOrNull => t_current;

    public Time Time { get; }

    public RoutineScheduler Routines { get; }

    public TweenManager Tweens { get; }

    /// <summary>Work that outside services hand back to the main thread; run once a frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public SceneManager Scenes { get; }

    public Pointer Pointer { get; } = new();

    public Camera Camera { get; } = new();

    /// <summary>The interface: canvas roots, pointer routing to widgets, widget painting.</summary>
    public Canvas Canvas { get; }

    /// <summary>The switched-on world drawings and canvas roots, in the one order they paint in.</summary>
    public PaintOrder PaintOrder { get; } = new();

    /// <summary>What the last frame drew, in draw order; rebuilt after each frame's end.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Measures text for layout; the backend swaps in one that knows its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public bool IsPaused { get; private set; }

    /// <summary>Creation, switching on and off, starts and destruction of the objects.</summary>
    internal Lifecycle Lifecycle { get; }

    /// <summary>Counts changes that can move a widget; the canvas lays out again when it moved on.</summary>
    internal long LayoutVersion { get; private set; }

    internal void TouchLayout() => LayoutVersion++;

    public void MakeCurrent() => t_current = this;

    // What an object runs stops when it is switched off; a destroyed one loses its tweens too.
    private void ObjectStopped(SceneObject obj) => Routines.StopAll(obj);

    private void ObjectDied(SceneObject obj)
    {
        Routines.StopAll(obj);
        Tweens.KillTarget(obj.Transform);
    }

    // ---- creation ----------------------------------------------------------------------------

    /// <summary>Clones a template under <paramref name="parent"/> (or at the root of the active scene); an active copy wakes at once.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene ?? Scenes.Persistent;
        Lifecycle.BeginBuild();
        try
        {
            var obj = Lifecycle.CreateObject(scene, template.Name, parent);
            obj.SetActive(template.StartsActive);
            template.Build(obj);
            return obj;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        // Every object of the scene exists before the first creation step runs.
        Lifecycle.BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception($"building scene '{scene.Name}'", e);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    public void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            Log.Warning($"'{obj.Path}' is not a root object; only root objects survive scene loads");
            return;
        }
        if (obj.Scene == Scenes.Persistent)
            return;
        obj.Scene.RemoveRoot(obj);
        obj.MoveToScene(Scenes.Persistent);
        Scenes.Persistent.AddRoot(obj);
    }

    // ---- finding ------------------------------------------------------------------------------

    /// <summary>The first live component of type T on an active object, in the loaded scenes then the kept objects.</summary>
    // Index loops: the game looks managers up from per-frame code, and foreach over the read-only
    // lists would box an enumerator each time.
    public T? FindObjectOfType<T>() where T : class
    {
        var loaded = Scenes.Loaded;
        for (int i = 0; i < loaded.Count; i++)
        {
            var found = Find<T>(loaded[i]);
            if (found is not null)
                return found;
        }
        return Find<T>(Scenes.Persistent);
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        var loaded = Scenes.Loaded;
        for (int i = 0; i < loaded.Count; i++)
            CollectAll(loaded[i], results);
        CollectAll(Scenes.Persistent, results);
        return results;
    }

    private static void CollectAll<T>(Scene scene, List<T> results) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            roots[i].GetComponentsInChildren(results);
    }

    private static T? Find<T>(Scene scene) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    // ---- the frame ----------------------------------------------------------------------------

    internal void Advance(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Scenes.Tick(Time.UnscaledDeltaTime);
    }

    /// <summary>Lays out what moved this frame, then refills <see cref="DrawList"/> from the paint order, bottom to top.</summary>
    internal void BuildDrawList()
    {
        DrawList.Clear();
        try
        {
            Canvas.UpdateLayout();
            PaintOrder.Draw(DrawList, new WorldView(Camera, TextMeasurer));
        }
        catch (Exception e)
        {
            Log.Exception("building the draw list", e);
        }
    }

    internal void RunStarts() => Lifecycle.RunStarts();

    internal void RunUpdate() => RunStep(ComponentStep.Update);

    internal void RunLateUpdate() => RunStep(ComponentStep.LateUpdate);

    private void RunStep(ComponentStep step)
    {
        CollectActive(_frameComponents);
        for (int i = 0; i < _frameComponents.Count; i++)
        {
            var c = _frameComponents[i];
            if (c.State == ComponentState.Running && c.IsActiveAndEnabled)
                Lifecycle.Call(c, step);
        }
        _frameComponents.Clear();
    }

    internal void RunRoutinesAndTweens()
    {
        Routines.Tick();
        Tweens.Tick();
    }

    internal void EndOfFrame()
    {
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
    }

    internal void BroadcastPause(bool paused)
    {
        IsPaused = paused;
        // Its own list: a pause asked for from inside a step (an advert opening) must not cut that step short.
        CollectActive(_pauseListeners);
        foreach (var c in _pauseListeners)
            if (c.State is not (ComponentState.Created or ComponentState.Destroyed) && c.IsAlive)
                Lifecycle.Call(c, paused ? ComponentStep.PauseTrue : ComponentStep.PauseFalse);
        _pauseListeners.Clear();
    }

    internal void DestroyEverything()
    {
        // No scene switch on the way out: a scene asked for now would be built only to be torn down.
        Lifecycle.FlushDestroys();
        Scenes.UnloadAll();
        Lifecycle.ClearStarts();
    }

    // Index loops: this runs several times a frame and must not allocate enumerators.
    private void CollectActive(List<Component> into)
    {
        var loaded = Scenes.Loaded;
        for (int s = 0; s < loaded.Count; s++)
            CollectRoots(loaded[s], into);
        CollectRoots(Scenes.Persistent, into);
    }

    private static void CollectRoots(Scene scene, List<Component> into)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i], into);
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (!obj.ActiveSelf || !obj.IsAlive || !obj.HasSteppers)
            return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i].TakesFrameSteps)
                into.Add(components[i]);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i], into);
    }
}
