using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Board;

/// <summary>
/// An item resting in a board cell. While its copy runs on the track it stays in its cell as a
/// hidden, busy placeholder; a tap on it then calls the copy back.
/// </summary>
public class BasePlaneComponent : NodeComponent
{
    /// <summary>Board pictures by level.</summary>
    public ItemNodeImage? _ItemNodeImage { get; set; }

    public SpriteRenderer? sprite_renderer { get; set; }

    /// <summary>The item's copy on the track, or null.</summary>
    public BasePlaneMoving? _BasePlaneMoving { get; private set; }

    /// <summary>The item is out on the track: its busy state.</summary>
    public bool IsMinerGold { get; private set; }

    public ItemNodeData? item_node_data { get; private set; }

    public override NodeComponent Init(ItemNodeData? itemNodeData)
    {
        item_node_data = itemNodeData;
        if (sprite_renderer is { } renderer && itemNodeData is not null)
        {
            renderer.Sprite = _ItemNodeImage?.GetIcon(itemNodeData.Level);
            renderer.Enabled = true;
        }
        return base.Init(itemNodeData);
    }

    public override NodeComponent SetEnable()
    {
        if (sprite_renderer is { } renderer)
            renderer.Enabled = true;
        return base.SetEnable();
    }

    public override NodeComponent SetDisable()
    {
        if (sprite_renderer is { } renderer)
            renderer.Enabled = false;
        return base.SetDisable();
    }

    public override NodeComponent SetBusy(bool isBusy)
    {
        IsMinerGold = isBusy;
        return this;
    }

    public override bool IsBusy() => IsMinerGold;

    public void SetPlaneMoving(BasePlaneMoving? basePlaneMoving) => _BasePlaneMoving = basePlaneMoving;

    /// <summary>Calls the copy back from the track; the board flies it home and shows the item again.</summary>
    public override NodeComponent TouchBusy()
    {
        if (_BasePlaneMoving is { } moving)
        {
            moving.UnRegister();
            var board = Singleton<GameManager>.InstanceAlive();
            board?.SetItemBackToNode(GetIndexX(), GetIndexY(), moving, this);
            board?.MinusBaseActive();
            PlayerData.SaveItemMoving(PlayerData.EmptyCell, GetIndexX(), GetIndexY());
        }
        _BasePlaneMoving = null;
        return this;
    }
}
