/*
 * Numbers the events of the action bus. Each number is also the position of the event's string in
 * ActionEventKeys.ActionString, so a new member needs an entry at the same index there.
 */
namespace LapMerge.Game.Core.Ids;

/// <summary>Game-wide action events; the numbering is fixed.</summary>
public enum ActionEventId
{
    None = 0,
    SpeedUp = 1,
    UpdateEarningCoins = 2,
    RefreshUICoins = 3,
    RefreshUICoca = 4,
    RefreshUIDiamonds = 5,
    RefreshRunLineOffer = 6,
    AdLoadingCompleted = 7,
    UpdateDiscountBuy = 8,
    UpdateIncreaseRewardCoins = 9,
    SetStateInteractUI = 10,
    SetStateInteractGame = 11,
    RefreshUIEquipments = 12,
    RefreshLanguage = 13,
    RefreshLayoutMission = 14,
    RefreshUICompleteMission = 15,
    UpdateMissionValue = 16,
    /// <summary>
    /// Its key is "refresh_upgrade_cat", so key texts cannot be derived from member names.
    /// </summary>
    RefreshUpgradeItems = 17,
    RefreshEquipmentData = 18,
    MoreCash = 19,
}
