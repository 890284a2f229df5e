/*
 * Builds worlds whose managers are marked persistent, destroys the objects that carry them, steps
 * one frame, and then calls the facades through a null component. The managers are captured while
 * the scene is built, so the tests can compare the stale Instance with the very object that was
 * destroyed. What tells the facades apart is the return value, the manager or null, along with any
 * side effect of the call.
 */
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Features.Missions;

namespace LapMerge.Game.Tests.Core;

/// <summary>
/// A persistent manager keeps its registration when it is destroyed. The action event facade
/// tests the reference alone and goes on using it; every other facade counts it as missing.
/// </summary>
public class DestroyedManagerFacadeTests
{
    [Fact]
    public void The_action_facade_still_uses_a_destroyed_registered_dispatcher()
    {
        ActionEventDispatcher? bus = null;
        using var w = new GameTestWorld(scene => bus = scene.CreateObject("bus").AddComponent(new ActionEventDispatcher { _IsPersistent = true }));
        int heard = 0;
        bus!.RegisterEvent(ActionEventId.RefreshUICoins, _ => heard++);

        bus.SceneObject.Destroy();
        // The frame lets the destruction take effect before IsAlive is read.
        w.StepFrames(1);

        Assert.False(bus.IsAlive);
        Assert.Same(bus, ActionEventDispatcher.Instance);
        // The reference is not null, so the facade posts to the dead dispatcher, and its callback
        // table still works: heard goes from 0 to 1.
        Assert.Same(bus, ((Component?)null).PostActionEvent(ActionEventId.RefreshUICoins));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_other_facades_count_a_destroyed_registered_manager_as_missing()
    {
        MissionEventDispatcher? missions = null;
        PoolManager? pools = null;
        LoadingManager? loading = null;
        using var w = new GameTestWorld(scene =>
        {
            missions = scene.CreateObject("missions").AddComponent(new MissionEventDispatcher { _IsPersistent = true });
            pools = scene.CreateObject("pools").AddComponent(new PoolManager { _IsPersistent = true });
            loading = scene.CreateObject("loading").AddComponent(new LoadingManager { _IsPersistent = true });
        });
        // Serves as the object offered to the pool later; if it is still active afterwards, no
        // pool took it.
        var free = w.Scene.CreateObject("free");

        missions!.SceneObject.Destroy();
        pools!.SceneObject.Destroy();
        loading!.SceneObject.Destroy();
        w.StepFrames(1);

        // These three checks give the nulls below their meaning: the registrations are still
        // there, so the facades must be testing whether the manager is alive.
        Assert.Same(missions, MissionEventDispatcher.Instance);
        Assert.Same(pools, PoolManager.Instance);
        Assert.Same(loading, LoadingManager.Instance);
        Assert.Null(((Component?)null).RegisterMissionEvent(MissionId.Merge, _ => { }));
        Assert.Null(((Component?)null).SetPool(PoolId.FxTapBox, free));
        Assert.True(free.ActiveSelf);
        // Without a live loading screen the scene loads at once between the callbacks.
        var order = new List<string>();
        // No frame is stepped before the order is checked, so both callbacks must have run by the
        // time the call returns.
        Assert.Null(LoadingExtensions.ExecuteLoading(GameTestWorld.SceneName, () => order.Add("start"), () => order.Add("end"), null));
        Assert.Equal(["start", "end"], order);
    }
}
