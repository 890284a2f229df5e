using System.Collections;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Routines;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Pools;

/// <summary>Returns its object to its pool <see cref="duration"/> seconds of game time after each switch-on.</summary>
public sealed class PoolComponent : Component
{
    /// <summary>Below this the object never returns by itself.</summary>
    public const float MinDuration = 0.01f;

    private RoutineHandle? handleReturn;

    public PoolId poolID { get; set; }

    public float duration { get; set; }

    /// <summary>Returns the object to its pool now.</summary>
    public void ReturnPools() => this.SetPool(poolID, SceneObject);

    public IEnumerator DoReturn()
    {
        yield return new WaitForSeconds(duration);
        handleReturn = null;
        ReturnPools();
    }

    protected override void OnEnable()
    {
        if (duration < MinDuration)
            return;
        StopRoutine(handleReturn);
        handleReturn = StartRoutine(DoReturn());
    }

    // Switched off early (or by the return itself): the next switch-on waits the full duration anew.
    protected override void OnDisable()
    {
        StopRoutine(handleReturn);
        handleReturn = null;
    }
}
