using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Pools;

/// <summary>
/// Makes pooled objects from templates, as children of its own object: some in advance when it
/// is created, more on demand where an entry allows it. Its objects go when it goes.
/// </summary>
public sealed class PoolRegister : Component
{
    public PoolData[] poolData { get; set; } = [];

    protected override void Awake()
    {
        InstancePool();
        this.RegisterPoolExtension(this);
    }

    protected override void OnDestroy()
    {
        this.RemoverPoolExtension(this);
        RemovePoolKey();
    }

    /// <summary>Makes every entry's copies in advance and returns each to its pool, in the order made.</summary>
    public void InstancePool()
    {
        foreach (var entry in poolData)
        {
            if (entry.poolTemplate is null)
                continue;
            for (int i = 0; i < entry.quantity; i++)
                this.SetPool(entry.poolID, World.Instantiate(entry.poolTemplate, SceneObject));
        }
    }

    /// <summary>
    /// One new copy for the pool from the first entry of that pool, or null when that entry may not
    /// expand (later entries of the same pool are not tried).
    /// </summary>
    public SceneObject? InstancePool(PoolId poolID)
    {
        foreach (var entry in poolData)
        {
            if (entry.poolID != poolID)
                continue;
            if (!entry.IsExpand || entry.poolTemplate is null)
                return null;
            return World.Instantiate(entry.poolTemplate, SceneObject);
        }
        return null;
    }

    /// <summary>Forgets the free lists of its entries' pools without destroying their objects.</summary>
    public void RemovePoolKey()
    {
        foreach (var entry in poolData)
            this.RemovePoolKeyExtension(entry.poolID, false);
    }
}
