using LapMerge.Engine.Logging;
using LapMerge.Engine.Scenes;

namespace LapMerge.Engine.Objects;

/// <summary>
/// A named object in a scene, with a transform, children and components. Destroying it takes
/// effect at the end of the frame; after that <see cref="IsAlive"/> is false and C# references to
/// it stay non-null, so code tests <see cref="IsAlive"/> where it would test for a missing object.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _alive = true;
    private bool _tearingDown;
    private bool _activeInHierarchy;
    private int _steppers;

    internal SceneObject(World world, Scene scene, string name, SceneObject? parent)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        RefreshActive();
        CreationOrder = world.Lifecycle.NextCreationOrder();
    }

    public string Name { get; set; }

    public World World { get; }

    public Scene Scene { get; internal set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    // The lists themselves, for the engine's per-frame walks (no interface calls per item).
    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Components here and below that take frame steps: the frame's walk skips a subtree without any.</summary>
    internal bool HasSteppers => _steppers > 0;

    private void AddSteppers(int count)
    {
        if (count == 0)
            return;
        for (var o = this; o is not null; o = o.Parent)
            o._steppers += count;
    }

    public bool IsAlive
    {
        get => _alive;
        internal set
        {
            _alive = value;
            RefreshActive();
        }
    }

    public bool IsDestroyPending { get; internal set; }

    internal long CreationOrder { get; }

    /// <summary>Made inside a scene or template build that has not ended yet: its steps wait for that end.</summary>
    internal bool AwaitsWake { get; set; }

    internal bool IsInBuild
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (o.AwaitsWake)
                    return true;
            return false;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Set once its destruction begins: its last steps see it switched off.</summary>
    internal bool IsTearingDown
    {
        get => _tearingDown;
        set
        {
            _tearingDown = value;
            RefreshActive();
        }
    }

    /// <summary>Alive, switched on, and so is every parent. Kept up to date as they change (it is read for every component every frame).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    private void RefreshActive()
    {
        bool active = _alive && _activeSelf && !_tearingDown && (Parent is null || Parent._activeInHierarchy);
        if (active == _activeInHierarchy)
            return;
        _activeInHierarchy = active;
        for (int i = 0; i < _children.Count; i++)
            _children[i].RefreshActive();
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The top of this object's tree (itself when it has no parent): what a scene load keeps or drops.</summary>
    public SceneObject Root
    {
        get
        {
            var obj = this;
            while (obj.Parent is not null)
                obj = obj.Parent;
            return obj;
        }
    }

    /// <summary>Creates a child object (active) under this one.</summary>
    public SceneObject CreateChild(string name) => World.Lifecycle.CreateObject(Scene, name, this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
            return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActive();
        World.TouchLayout();
        if (wasActive != ActiveInHierarchy)
            World.Lifecycle.HierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (component.TakesFrameSteps)
            AddSteppers(1);
        component.Attached();
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t)
                return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
                return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t)
                results.Add(t);
        foreach (var child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Moves this object under another parent (null: to the scene root), keeping its local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent is { IsAlive: false })
        {
            // A missing parent would hide this object for good while it still counts as alive.
            Log.Warning($"'{Path}' was not moved: its new parent '{parent.Path}' is destroyed");
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        var world = Transform.Position;
        bool wasActive = ActiveInHierarchy;
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
        {
            Parent._children.Remove(this);
            Parent.AddSteppers(-_steppers);
        }
        Parent = parent;
        parent?.AddSteppers(_steppers);
        RefreshActive();
        if (parent is null)
            Scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            MoveToScene(parent.Scene);
        }
        if (keepWorldPosition)
            Transform.Position = world;
        World.TouchLayout();
        if (wasActive != ActiveInHierarchy)
            World.Lifecycle.HierarchyActiveChanged(this, ActiveInHierarchy);
    }

    internal void AttachToParentAtCreation()
    {
        if (Parent is null)
            Scene.AddRoot(this);
        else
            Parent._children.Add(this);
    }

    internal void DetachForDestruction()
    {
        if (Parent is null)
            Scene.RemoveRoot(this);
        else if (Parent.IsAlive)
        {
            Parent._children.Remove(this);
            Parent.AddSteppers(-_steppers);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    /// <summary>Marks the object (and its children) for destruction at the end of this frame.</summary>
    public void Destroy() => World.Lifecycle.Destroy(this);

    /// <summary>Keeps this root object (and its children) when another scene is loaded.</summary>
    public void DontDestroyOnLoad() => World.DontDestroyOnLoad(this);

    public override string ToString() => Path;
}
