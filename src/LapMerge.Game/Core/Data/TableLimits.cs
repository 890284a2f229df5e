using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Core.Data;

/// <summary>What the game's code expects of its data tables.</summary>
internal static class TableLimits
{
    /// <summary>Item levels run from 1 to this, without gaps.</summary>
    public const int ItemLevelCount = GameConfig.TotalItem;

    /// <summary>The board never has fewer active cells than this, so smaller values would lie.</summary>
    public const int MinActiveCells = 4;

    /// <summary>Cells the board can hold (5 columns by 6 rows).</summary>
    public const int BoardCellLimit = 30;

    /// <summary>Amounts keep a mantissa of at most this; above it the unit goes up.</summary>
    public const double MantissaMax = NumberUtils.MaxNormalValue;

    /// <summary>Below this (with a unit above 0) the amount belongs one unit down.</summary>
    public const double MantissaMinAboveUnitZero = NumberUtils.MinNormalValue;

    /// <summary>A discount of this many percent would make a price free or negative.</summary>
    public const double DiscountCeilingPercent = 100;

    /// <summary>Suffixes always shipped: one for every unit an amount can reach.</summary>
    public const int MinUnitSuffixes = NumberUtils.MaxUnit;

    /// <summary>Units that growth in play (repeat purchases, upgrades, boosts) adds above the tables.</summary>
    public const int UnitHeadroom = 20;

    /// <summary>Offline earnings stop counting at one day: no band may reach past it.</summary>
    public const int OfflineHoursCap = 24;

    /// <summary>An offline band pays at most the whole income of the time it counts.</summary>
    public const int OfflinePercentCap = 100;

    /// <summary>A diamond pack grants at least one diamond and no more than this.</summary>
    public const int DiamondPackCap = 10_000;

    /// <summary>The longest badge or price text a pack row shows.</summary>
    public const int PackTextLength = 10;

    /// <summary>The most diamonds one mission reward pays.</summary>
    public const int MissionDiamondsCap = 1000;
    /// <summary>The most diamonds a balloon may carry.</summary>
    public const int BonusDiamondCap = 1_000;

    /// <summary>The most seconds of income a balloon may carry: one day.</summary>
    public const int BonusSecondsCap = 86_400;

    /// <summary>The dearest a time jump may be, in diamonds.</summary>
    public const int BoostPriceCap = 100_000;

    /// <summary>The slices drawn on the wheel's picture; the table has one row for each.</summary>
    public const int WheelSlices = 8;

    /// <summary>The most a wheel slice pays: diamonds, boxes, or seconds of a boost.</summary>
    public const int WheelDiamondCap = 1_000;
    public const int WheelBoxCap = 5;
    public const int WheelSecondsCap = 86_400;

    /// <summary>The rewards a mission row has room to show.</summary>
    public const int MissionRewardsPerLevel = 2;
}
