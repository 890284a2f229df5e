using System.Collections;
using LapMerge.Engine.Routines;

namespace LapMerge.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. The world calls the steps: <see cref="Awake"/> once when the
/// object is first active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it is switched on and off,
/// <see cref="Start"/> before its first <see cref="Update"/>, and <see cref="OnDestroy"/> when the object
/// is destroyed at the end of a frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public string Name => SceneObject.Name;

    /// <summary>False once the object was destroyed: the engine's notion of a missing object.</summary>
    public bool IsAlive => SceneObject is { IsAlive: true };

    /// <summary>Which steps it has had; only the lifecycle moves it on.</summary>
    internal ComponentState State { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            // Made switched off before it was added: nothing to tell yet.
            if (SceneObject is not null)
                World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// False for the engine's own sealed parts that have no update, late update or pause step
    /// (rectangles, widgets, drawings): the frame's lists leave them out, so a big interface costs no
    /// per-frame calls.
    /// </summary>
    internal virtual bool TakesFrameSteps => true;

    /// <summary>A setting that can move widgets changed: the canvas lays out again (nothing to do before it is added).</summary>
    internal void TouchLayout()
    {
        if (SceneObject is not null)
            World.TouchLayout();
    }

    /// <summary>Just added to its object, before any step: engine components set up what they stand on.</summary>
    internal virtual void Attached()
    {
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Starts a waiting routine owned by this component; its first pass runs at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public static void Destroy(SceneObject? target) => target?.Destroy();

    public override string ToString() => $"{GetType().Name} on '{(SceneObject is null ? "?" : SceneObject.Path)}'";
}
