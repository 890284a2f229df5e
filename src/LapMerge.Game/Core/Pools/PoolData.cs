using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Pools;

/// <summary>One entry of a pool register: which pool it feeds, from what, how many in advance, and whether it may make more.</summary>
public sealed class PoolData
{
    public PoolId poolID { get; set; }

    public ObjectTemplate? poolTemplate { get; set; }

    /// <summary>Copies made in advance; 0 or less makes none.</summary>
    public int quantity { get; set; }

    /// <summary>Whether this entry makes a further copy when its pool has no free object.</summary>
    public bool IsExpand { get; set; }
}
