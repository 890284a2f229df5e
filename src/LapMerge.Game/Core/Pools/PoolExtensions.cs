using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Pools;

/// <summary>
/// The way code reaches the pools. Without a live pool manager every call does nothing and
/// returns null; the caller argument is not used.
/// </summary>
public static class PoolExtensions
{
    /// <summary>An object of the pool with its active flag set to <paramref name="IsEnable"/>, or null.</summary>
    public static SceneObject? GetPool(this Component? caller, PoolId poolID, bool IsEnable) =>
        Manager()?.GetPools(poolID, IsEnable);

    /// <summary>Returns the object to the pool and switches it off.</summary>
    public static PoolManager? SetPool(this Component? caller, PoolId poolID, SceneObject poolComponent) =>
        Manager()?.SetPools(poolID, poolComponent);

    public static PoolManager? RegisterPoolExtension(this Component? caller, PoolRegister register) =>
        Manager()?.RegisterPoolExtension(register);

    public static PoolManager? RemoverPoolExtension(this Component? caller, PoolRegister remover) =>
        Manager()?.RemovePoolExtension(remover);

    public static PoolManager? RemovePoolKeyExtension(this Component? caller, PoolId poolID, bool IsDestroy) =>
        Manager()?.RemovePoolKeys(poolID, IsDestroy);

    private static PoolManager? Manager() => Singleton<PoolManager>.InstanceAlive();
}
