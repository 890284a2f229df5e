namespace LapMerge.Game.Board;

/// <summary>Where a box came from, which its picture shows; the numbering is fixed.</summary>
public enum BoxType
{
    /// <summary>The free box the main screen drops every few seconds.</summary>
    RandomBox = 0,

    /// <summary>Won on the wheel or as a mission reward.</summary>
    RewardBox = 1,

    /// <summary>Bought in the shop or with the box button.</summary>
    ShopBox = 2,
}
