using LapMerge.Engine;
using LapMerge.Engine.Objects;

namespace LapMerge.Game.Core.Managers;

/// <summary>
/// Base of every manager: the first instance of a manager type registers itself, later duplicates
/// destroy their own object, and code can reach a manager by type before it has woken.
/// </summary>
/// <remarks>
/// The registration lives with the world of this thread, as <see cref="World.Current"/> does: a
/// registration left over from another world (an earlier test on the same thread) counts as none.
/// The game has one world, so this never changes what it sees.
/// </remarks>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    [ThreadStatic]
    private static T? t_instance;

    /// <summary>Keeps the registered instance across scene loads; its registration is never cleared.</summary>
    public bool _IsPersistent { get; set; }

    /// <summary>The registered instance, or null.</summary>
    public static T? Instance
    {
        get
        {
            var instance = t_instance;
            if (instance is not null && !BelongsToCurrentWorld(instance))
            {
                t_instance = null;
                return null;
            }
            return instance;
        }
        private set => t_instance = value;
    }

    /// <summary>The registered instance; when there is none, the first active one found by type (which is then registered).</summary>
    public static T? InstanceAwake()
    {
        if (Instance is null)
            Instance = World.CurrentOrNull?.FindObjectOfType<T>();
        return Instance;
    }

    /// <summary>
    /// What a facade forwards to: <see cref="InstanceAwake"/> when that is a live object, else null.
    /// A manager destroyed while still registered counts as missing here.
    /// </summary>
    public static T? InstanceAlive()
    {
        var instance = InstanceAwake();
        return instance is { IsAlive: true } ? instance : null;
    }

    protected override void Awake()
    {
        var registered = Instance;
        if (registered is null)
        {
            Instance = (T)this;
        }
        else if (!ReferenceEquals(registered, this))
        {
            // The derived set-up still runs for this duplicate; the object goes at the end of the frame.
            SceneObject.Destroy();
            return;
        }
        if (_IsPersistent)
            SceneObject.Root.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (!_IsPersistent)
            Instance = null;
    }

    private static bool BelongsToCurrentWorld(T instance) =>
        instance.SceneObject is { } owner && ReferenceEquals(owner.World, World.CurrentOrNull);
}
