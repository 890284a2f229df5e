using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Pools;

/// <summary>
/// Keeps, per pool, a first-in first-out list of free (switched off) objects, and the registers
/// that can make more. It only references the objects; their registers own them.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private readonly Dictionary<string, List<SceneObject>> poolSaver = new(StringComparer.Ordinal);
    private readonly List<PoolRegister> poolRegister = [];

    /// <summary>
    /// The front free object of the pool, else a new copy from the first register that may make
    /// one, else null. The object's own active flag is then set to <paramref name="IsEnable"/>.
    /// </summary>
    public SceneObject? GetPools(PoolId poolID, bool IsEnable)
    {
        var obj = TakeFree(poolID) ?? InstancePool(poolID);
        if (obj is null)
            return null;
        if (obj.ActiveSelf != IsEnable)
            obj.SetActive(IsEnable);
        return obj;
    }

    /// <summary>Puts the object at the back of the pool's free list (once) and switches it off.</summary>
    public PoolManager SetPools(PoolId poolID, SceneObject obj)
    {
        if (!obj.IsAlive)
            return this;
        string key = PoolKeys.GetPoolKey(poolID);
        if (!poolSaver.TryGetValue(key, out var free))
            poolSaver[key] = [obj];
        else if (!free.Contains(obj))
            free.Add(obj);
        if (obj.ActiveSelf)
            obj.SetActive(false);
        return this;
    }

    public PoolManager RegisterPoolExtension(PoolRegister register)
    {
        if (!poolRegister.Contains(register))
            poolRegister.Add(register);
        return this;
    }

    public PoolManager RemovePoolExtension(PoolRegister register)
    {
        poolRegister.Remove(register);
        return this;
    }

    /// <summary>Forgets the pool's free list, destroying its objects first when asked. Objects handed out are not touched.</summary>
    public PoolManager RemovePoolKeys(PoolId poolID, bool IsDestroy)
    {
        string key = PoolKeys.GetPoolKey(poolID);
        if (IsDestroy && poolSaver.TryGetValue(key, out var free))
            foreach (var obj in free)
                obj.Destroy();
        poolSaver.Remove(key);
        return this;
    }

    /// <summary>A new copy from the registers, asked in registration order; null when none may make one.</summary>
    public SceneObject? InstancePool(PoolId poolID)
    {
        foreach (var register in poolRegister)
        {
            var copy = register.InstancePool(poolID);
            if (copy is not null)
                return copy;
        }
        return null;
    }

    /// <summary>Free objects of the pool, front first (for checks).</summary>
    internal IReadOnlyList<SceneObject>? FreeList(PoolId poolID) =>
        poolSaver.TryGetValue(PoolKeys.GetPoolKey(poolID), out var free) ? free : null;

    // A free object destroyed behind the pool's back is dropped; the next one in line serves.
    private SceneObject? TakeFree(PoolId poolID)
    {
        if (!poolSaver.TryGetValue(PoolKeys.GetPoolKey(poolID), out var free))
            return null;
        while (free.Count > 0)
        {
            var obj = free[0];
            free.RemoveAt(0);
            if (obj.IsAlive)
                return obj;
        }
        return null;
    }
}
