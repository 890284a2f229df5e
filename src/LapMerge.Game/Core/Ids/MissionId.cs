namespace LapMerge.Game.Core.Ids;

/// <summary>Mission kinds; the numbering indexes saved lists.</summary>
public enum MissionId
{
    None = 0,
    Merge = 1,
    GetBonus = 2,
    Tutorial = 3,
    ReachLevel = 4,
    Spin = 5,
    ReachCats = 6,
    UpgradeItem = 7,
    BuyItem = 8,
    TapOnItem = 9,
    TapOnBox = 10,
}
