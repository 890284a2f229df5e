/*
 * Each number also picks the key in TutorialKeys.TutorialString, so both must keep the same order:
 * HowToSpin = 9 gives "how_to_spin".
 */
namespace LapMerge.Game.Core.Ids;

/// <summary>Tutorials; the numbering indexes saved lists.</summary>
public enum TutorialId
{
    None = 0,
    HowToPlayGame = 1,
    HowToTouchBox = 2,
    HowToMerge = 3,
    HowToEarningCoins = 4,
    HowToTouchItemBack = 5,
    HowToSpeedUp = 6,
    HowToUpgradeEquipments = 7,
    HowToUpgradeItems = 8,
    HowToSpin = 9,
}
