using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Board;

/// <summary>
/// Base of every board object (items, boxes, cells): its cell, its item record and an id that tells
/// two objects apart. Most operations return the object so calls can be chained.
/// </summary>
public class NodeComponent : Component
{
    private static int s_lastId;

    // Ids only need to tell objects apart; one counter for the process does that.
    private readonly int _objectId = Interlocked.Increment(ref s_lastId);

    /// <summary>Pool of the object's kind: <see cref="PoolId.BaseItemGrid"/> for items, <see cref="PoolId.BaseItemBox"/> for boxes.</summary>
    public PoolId _PoolId { get; set; }

    /// <summary>The item record; for a box the record of the item inside; null for a cell.</summary>
    public ItemNodeData? _ItemNodeData { get; protected set; }

    /// <summary>The object's id, taken at <see cref="Init"/>.</summary>
    public int _IndexId { get; private set; }

    public int _XColumn { get; private set; }

    public int _YRow { get; private set; }

    /// <summary>True for an item, false for a box.</summary>
    public bool is_unbox { get; private set; }

    public virtual NodeComponent SetBusy(bool isBusy) => this;

    public virtual NodeComponent SetIndex(int xColumn, int yRow)
    {
        _XColumn = xColumn;
        _YRow = yRow;
        return this;
    }

    public virtual NodeComponent Init(ItemNodeData? itemNodeData)
    {
        _ItemNodeData = itemNodeData;
        _IndexId = _objectId;
        return this;
    }

    public virtual NodeComponent SetEnable() => this;

    public virtual bool IsUnbox() => is_unbox;

    /// <summary>Puts the object at a world position at once.</summary>
    public virtual NodeComponent SetPosition(Vector3 position)
    {
        Transform.Position = position;
        return this;
    }

    /// <summary>A tap on the object while it is not busy.</summary>
    public virtual NodeComponent TouchHit() => this;

    public virtual NodeComponent SetDisable() => this;

    /// <summary>A busy object cannot be picked up, merged onto or swapped with.</summary>
    public virtual bool IsBusy() => true;

    public virtual string GetKey() => "";

    public virtual NodeComponent SetUnbox(bool isUnbox)
    {
        is_unbox = isUnbox;
        return this;
    }

    /// <summary>A tap on the object while it is busy.</summary>
    public virtual NodeComponent TouchBusy() => this;

    public Vector3 GetPosition() => Transform.Position;

    public int GetIndexX() => _XColumn;

    public int GetIndexY() => _YRow;

    public PoolId GetPoolId() => _PoolId;

    public int GetId() => _IndexId;

    public int GetLevel() => _ItemNodeData?.Level ?? 0;

    public int GetExp() => _ItemNodeData?.Exp ?? 0;
}
