using LapMerge.Engine.Logging;
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Objects;

/// <summary>
/// Creation, switching on and off, starting and destruction of objects and their components. Each
/// component's <see cref="ComponentState"/> says which steps it has had; this class is the one place
/// that moves it on. Objects made inside a build (a scene or a template) wake together when the
/// outermost build ends, so every object of a scene exists before the first Awake.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<SceneObject> _awaitingWake = [];
    private long _creationCounter;
    private int _buildDepth;

    /// <param name="stopped">Told when an object is switched off: what it runs stops with it.</param>
    /// <param name="died">Told for each object of a destroyed subtree once it is gone.</param>
    public Lifecycle(World world, Action<SceneObject> stopped, Action<SceneObject> died)
    {
        _world = world;
        Stopped = stopped;
        Died = died;
    }

    private Action<SceneObject> Stopped { get; }

    private Action<SceneObject> Died { get; }

    internal long NextCreationOrder() => ++_creationCounter;

    // ---- creation ----------------------------------------------------------------------------

    internal SceneObject CreateObject(Scene scene, string name, SceneObject? parent)
    {
        var obj = new SceneObject(_world, parent?.Scene ?? scene, name, parent);
        obj.AttachToParentAtCreation();
        _world.TouchLayout();
        if (_buildDepth > 0)
        {
            obj.AwaitsWake = true;
            _awaitingWake.Add(obj);
        }
        return obj;
    }

    // Objects made inside a build wait for its end to wake; objects that were awake already do not.
    private bool IsHeldBack(SceneObject obj) => _awaitingWake.Count > 0 && obj.IsInBuild;

    internal void BeginBuild() => _buildDepth++;

    /// <summary>Closes a build; the outermost one wakes what the builds made, in the order made.</summary>
    internal void EndBuild()
    {
        if (--_buildDepth > 0 || _awaitingWake.Count == 0)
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

    // ---- switching on and off -----------------------------------------------------------------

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
            if (c.State == ComponentState.Created)
                Awake(c);
            if (c.Enabled && IsSwitchedOff(c) && obj.ActiveInHierarchy)
                Enable(c);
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
            if (IsSwitchedOn(components[i]))
                Disable(components[i]);
        Stopped(obj);
    }

    internal void ComponentAdded(Component component)
    {
        _world.TouchLayout();
        var obj = component.SceneObject;
        if (!obj.ActiveInHierarchy || IsHeldBack(obj))
            return;
        Awake(component);
        // Its Awake may have switched it on already, or off.
        if (component.State == ComponentState.Awake && component.IsActiveAndEnabled)
            Enable(component);
    }

    // The object asked for a new layout already: it moved or switched before telling.
    internal void HierarchyActiveChanged(SceneObject obj, bool active)
    {
        // Switching off is always heard: an object still held back has nothing enabled to switch off.
        if (!active)
            Sleep(obj);
        else if (!IsHeldBack(obj))
            Wake(obj);
    }

    internal void EnabledChanged(Component c)
    {
        _world.TouchLayout();
        if (!c.IsAlive || c.State is ComponentState.Created or ComponentState.Destroyed)
            return;
        bool shouldBeOn = c.IsActiveAndEnabled;
        if (shouldBeOn && IsSwitchedOff(c))
            Enable(c);
        else if (!shouldBeOn && IsSwitchedOn(c))
            Disable(c);
    }

    private static bool IsSwitchedOn(Component c) => c.State is ComponentState.Enabled or ComponentState.Running;

    private static bool IsSwitchedOff(Component c) => c.State is ComponentState.Awake or ComponentState.Disabled;

    // ---- the transitions ----------------------------------------------------------------------

    private static void Awake(Component c)
    {
        c.State = ComponentState.Awake;
        Call(c, ComponentStep.Awake);
    }

    private void Enable(Component c)
    {
        bool started = c.State == ComponentState.Disabled;
        c.State = started ? ComponentState.Running : ComponentState.Enabled;
        Call(c, ComponentStep.OnEnable);
        if (!started)
            _startQueue.Add(c);
    }

    private static void Disable(Component c)
    {
        c.State = c.State == ComponentState.Running ? ComponentState.Disabled : ComponentState.Awake;
        Call(c, ComponentStep.OnDisable);
    }

    /// <summary>Starts the switched-on components waiting for it; starts queued by other starts run too.</summary>
    internal void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.State != ComponentState.Enabled || !c.IsActiveAndEnabled)
                continue;
            c.State = ComponentState.Running;
            Call(c, ComponentStep.Start);
        }
        // Switched off before starting (a pooled copy): switching it on queues it again.
        _startQueue.RemoveAll(static c => c.State != ComponentState.Enabled || !c.IsActiveAndEnabled);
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

    /// <summary>Destroys what was marked this frame; destruction steps that destroy more are followed to the end.</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
                DestroyNow(obj);
        }
    }

    /// <summary>Forgets the waiting starts (everything is being torn down).</summary>
    internal void ClearStarts() => _startQueue.Clear();

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        _world.TouchLayout();
        bool wasActive = obj.ActiveInHierarchy;
        // From here the subtree counts as switched off: what its last steps add never wakes.
        obj.IsTearingDown = true;
        if (wasActive)
            Sleep(obj);
        CallDestroy(obj);
        obj.DetachForDestruction();
        MarkDead(obj);
    }

    private static void CallDestroy(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.State == ComponentState.Destroyed)
                continue;
            bool awake = c.State != ComponentState.Created;
            c.State = ComponentState.Destroyed;
            if (awake)
                Call(c, ComponentStep.OnDestroy);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CallDestroy(children[i]);
    }

    private void MarkDead(SceneObject obj)
    {
        obj.IsAlive = false;
        Died(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            MarkDead(children[i]);
    }

    // ---- calling steps ------------------------------------------------------------------------

    /// <summary>Runs one step; a step that throws is logged with its object and the frame goes on.</summary>
    internal static void Call(Component c, ComponentStep step)
    {
        try
        {
            switch (step)
            {
                case ComponentStep.Awake: c.Awake(); break;
                case ComponentStep.OnEnable: c.OnEnable(); break;
                case ComponentStep.Start: c.Start(); break;
                case ComponentStep.Update: c.Update(); break;
                case ComponentStep.LateUpdate: c.LateUpdate(); break;
                case ComponentStep.OnDisable: c.OnDisable(); break;
                case ComponentStep.OnDestroy: c.OnDestroy(); break;
                case ComponentStep.PauseTrue: c.OnApplicationPause(true); break;
                case ComponentStep.PauseFalse: c.OnApplicationPause(false); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception($"{step} of {c}", e);
        }
    }
}
