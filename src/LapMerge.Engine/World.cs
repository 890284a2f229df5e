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
/// the camera. It calls the components' steps; a host drives it frame by frame.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? t_current;

    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _pauseListeners = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<SceneObject> _awaitingWake = [];
    private long _creationCounter;
    private int _batchDepth;

    public World()
    {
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

    internal long NextCreationOrder() => ++_creationCounter;

    /// <summary>Counts changes that can move a widget; the canvas lays out again when it moved on.</summary>
    internal long LayoutVersion { get; private set; }

    internal void TouchLayout() => LayoutVersion++;

    public void MakeCurrent() => t_current = this;

    // ---- creation ----------------------------------------------------------------------------

    internal SceneObject CreateObject(Scene scene, string name, SceneObject? parent)
    {
        var obj = new SceneObject(this, parent?.Scene ?? scene, name, parent);
        obj.AttachToParentAtCreation();
        TouchLayout();
        if (_batchDepth > 0)
        {
            obj.AwaitsWake = true;
            _awaitingWake.Add(obj);
        }
        return obj;
    }

    // Objects made inside a build wait for its end to wake; objects that were awake already do not.
    private bool IsHeldBack(SceneObject obj) => _awaitingWake.Count > 0 && obj.IsInBuild;

    private void BeginBuild() => _batchDepth++;

    /// <summary>Closes a build; the outermost one wakes what the builds made, in the order made.</summary>
    private void EndBuild()
    {
        if (--_batchDepth > 0 || _awaitingWake.Count == 0)
            return;
        var made = _awaitingWake.ToArray();
        _awaitingWake.Clear();
        var tops = new List<SceneObject>(made.Length);
        foreach (var obj in made)
            if (obj.Parent is not { AwaitsWake: true })
                tops.Add(obj);
        foreach (var obj in made)
            obj.AwaitsWake = false;
        foreach (var obj in tops)
            Wake(obj);
    }

    /// <summary>Clones a template under <paramref name="parent"/> (or at the root of the active scene); an active copy wakes at once.</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene ?? Scenes.Persistent;
        BeginBuild();
        try
        {
            var obj = CreateObject(scene, template.Name, parent);
            obj.SetActive(template.StartsActive);
            template.Build(obj);
            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        // Every object of the scene exists before the first creation step runs.
        BeginBuild();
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
            EndBuild();
        }
    }

    /// <summary>Awake and enable every component of an active subtree that has not had them yet.</summary>
    private void Wake(SceneObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
                return;
            if (!c.Awoken)
            {
                c.Awoken = true;
                Call(c, Step.Awake);
            }
            if (c.Enabled && !c.EnabledCalled && obj.ActiveInHierarchy)
            {
                c.EnabledCalled = true;
                Call(c, Step.OnEnable);
                if (!c.Started)
                    _startQueue.Add(c);
            }
        }
        var children = obj.Children.ToArray();
        foreach (var child in children)
            Wake(child);
    }

    // Index loops over the live lists: a step may add components or children while they run.
    private void Sleep(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                Sleep(children[i]);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                Call(c, Step.OnDisable);
            }
        }
        Routines.StopAll(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        TouchLayout();
        var obj = component.SceneObject;
        if (!obj.ActiveInHierarchy || IsHeldBack(obj))
            return;
        component.Awoken = true;
        Call(component, Step.Awake);
        if (component.Enabled && !component.EnabledCalled && component.IsActiveAndEnabled)
        {
            component.EnabledCalled = true;
            Call(component, Step.OnEnable);
            _startQueue.Add(component);
        }
    }

    internal void OnHierarchyActiveChanged(SceneObject obj, bool active)
    {
        TouchLayout();
        // Switching off is always heard: an object still held back has nothing enabled to switch off.
        if (!active)
            Sleep(obj);
        else if (!IsHeldBack(obj))
            Wake(obj);
    }

    internal void RefreshEnabledState(Component c)
    {
        TouchLayout();
        if (!c.IsAlive || !c.Awoken)
            return;
        bool shouldBeEnabled = c.IsActiveAndEnabled;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, Step.OnEnable);
            if (!c.Started)
                _startQueue.Add(c);
        }
        else if (!shouldBeEnabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Call(c, Step.OnDisable);
        }
    }

    // ---- destruction --------------------------------------------------------------------------

    internal void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive || obj.IsDestroyPending)
            return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void DestroyImmediate(IReadOnlyList<SceneObject> objects)
    {
        foreach (var obj in objects.ToArray())
            DestroyNow(obj);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        TouchLayout();
        bool wasActive = obj.ActiveInHierarchy;
        // From here the subtree counts as switched off: what its last steps add never wakes.
        obj.IsTearingDown = true;
        if (wasActive)
            Sleep(obj);
        CallDestroy(obj);
        obj.DetachForDestruction();
        MarkDead(obj);
    }

    private void CallDestroy(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Awoken)
                Call(components[i], Step.OnDestroy);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CallDestroy(children[i]);
    }

    private void MarkDead(SceneObject obj)
    {
        obj.IsAlive = false;
        Routines.StopAll(obj);
        Tweens.KillTarget(obj.Transform);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            MarkDead(children[i]);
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

    internal void RunStarts()
    {
        // Starts queued by other Starts run too; each component starts once.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            Call(c, Step.Start);
        }
        // Switched off before starting (a pooled copy): switching it on queues it again.
        _startQueue.RemoveAll(c => c.Started || !c.IsActiveAndEnabled);
    }

    internal void RunUpdate() => RunStep(Step.Update);

    internal void RunLateUpdate() => RunStep(Step.LateUpdate);

    private void RunStep(Step step)
    {
        CollectActive(_frameComponents);
        for (int i = 0; i < _frameComponents.Count; i++)
        {
            var c = _frameComponents[i];
            if (c.Started && c.IsActiveAndEnabled)
                Call(c, step);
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
        FlushDestroys();
        Scenes.EndOfFrame();
    }

    private void FlushDestroys()
    {
        // Destruction steps may destroy more objects; keep going until the queue is empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
                DestroyNow(obj);
        }
    }

    internal void BroadcastPause(bool paused)
    {
        IsPaused = paused;
        // Its own list: a pause asked for from inside a step (an advert opening) must not cut that step short.
        CollectActive(_pauseListeners);
        foreach (var c in _pauseListeners)
            if (c.Awoken && c.IsAlive)
                Call(c, paused ? Step.PauseTrue : Step.PauseFalse);
        _pauseListeners.Clear();
    }

    internal void DestroyEverything()
    {
        // No scene switch on the way out: a scene asked for now would be built only to be torn down.
        FlushDestroys();
        Scenes.UnloadAll();
        _startQueue.Clear();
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
        if (!obj.ActiveSelf || !obj.IsAlive)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            into.Add(components[i]);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i], into);
    }

    private enum Step
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
        PauseTrue,
        PauseFalse,
    }

    /// <summary>Runs one step; a step that throws is logged with its object and the frame goes on.</summary>
    private static void Call(Component c, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: c.Awake(); break;
                case Step.OnEnable: c.OnEnable(); break;
                case Step.Start: c.Start(); break;
                case Step.Update: c.Update(); break;
                case Step.LateUpdate: c.LateUpdate(); break;
                case Step.OnDisable: c.OnDisable(); break;
                case Step.OnDestroy: c.OnDestroy(); break;
                case Step.PauseTrue: c.OnApplicationPause(true); break;
                case Step.PauseFalse: c.OnApplicationPause(false); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception($"{step} of {c}", e);
        }
    }
}
