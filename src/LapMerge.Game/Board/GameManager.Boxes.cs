using LapMerge.Engine.Logging;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Board;

// New boxes on free cells: bought, won and free ones.
public sealed partial class GameManager
{
    /// <summary>A bought box of <paramref name="item_level"/> on a random free cell; nothing when no cell is free.</summary>
    public void SetBoxReward(int item_level) => PlaceBox(item_level, BoxType.ShopBox, markInactive: true);

    /// <summary>A reward box (missions, wheel) of a level drawn from the reward table; lost when no cell is free.</summary>
    public void SetRandomReward()
    {
        if (Singleton<ApplicationManager>.InstanceAlive() is { } app && IsFreeIndexGrid())
            PlaceBox(app.GetRandomItemReward(), BoxType.RewardBox, markInactive: false);
    }

    /// <summary>The main screen's free box, of a level drawn from the free-box table.</summary>
    public void SetRandomTouchBoxReward()
    {
        if (Singleton<ApplicationManager>.InstanceAlive() is { } app && IsFreeIndexGrid())
            PlaceBox(app.GetRandomItemTouchBox(), BoxType.RandomBox, markInactive: false);
    }

    /// <summary>
    /// Drops a box holding <paramref name="level"/> on a random free cell and saves the cell with that
    /// level. The box is had before a cell is taken, so a box that cannot be had leaves every free
    /// cell free.
    /// </summary>
    private BoxBehaviour? PlaceBox(int level, BoxType type, bool markInactive)
    {
        if (!IsFreeIndexGrid())
            return null;
        if (_ItemNodeGroupData.GetDataItemWithLevel(level) is not { } data)
            return null;
        var obj = this.GetPool(PoolId.BaseItemBox, true);
        if (obj?.GetComponent<BoxBehaviour>() is not { } box)
        {
            if (obj is not null)
                this.SetPool(PoolId.BaseItemBox, obj);
            Log.Error($"No box could be had for a level {level} box: the box pool must be allowed to grow");
            return null;
        }
        var (x, y) = GetFreeIndexGrid();
        // A cell whose saved key still holds an item that could not be shown is not free: the box would overwrite it.
        while (x >= 0 && y >= 0 && _ItemNode[x][y] is null && PlayerData.LoadLevelItemStatic(x, y) != PlayerData.EmptyCell)
        {
            Log.Warning($"Cell ({x}, {y}) still holds a saved item; no box is dropped there");
            (x, y) = GetFreeIndexGrid();
        }
        if (x < 0 || y < 0 || x >= _Column || y >= _Row)
        {
            this.SetPool(PoolId.BaseItemBox, box.SceneObject);
            return null;
        }
        box.SetBusy(false);
        box.SetIndex(x, y);
        box.SetPosition(GetPositionWithIndex(x, y));
        box.Init(data);
        box.SetEnable();
        box.SetUnbox(false);
        box.SetIcon(type);
        SetNodeInGrid(x, y, box);
        if (markInactive)
            SetStateInGrid(x, y, false);
        return box;
    }
}
