/*
 * Holds the save's key names to literal strings in two ways. The theory compares PlayerData's key
 * constants with the expected text. The fact runs PlayerData's save methods against a fresh
 * in-memory store and looks the values up by literal key, which also covers what the constants
 * cannot show: how numbers are written into a key and which index a level becomes. The fact
 * replaces the static store, so it restores it in a finally block.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Tests.Core;

/// <summary>
/// The saved key names are the save's format: a save written by another version of the game must
/// read back. Every other test reads the constants, so a misspelt one would pass them all.
/// </summary>
[Collection("GameStatics")]
public sealed class SavedKeyNamesTests
{
    /// <summary>
    /// The placeholders are compared as plain text, unfilled. Attribute arguments must be
    /// compile-time constants, so these keys have to stay const. Changing a name on the right to
    /// make a row pass means values stored under the old name are no longer found.
    /// </summary>
    [Theory]
    [InlineData(PlayerData.KeyCoins, "PlayerCoins")]
    [InlineData(PlayerData.KeyCoinsUnit, "PlayerCoinsUnit")]
    [InlineData(PlayerData.KeyCoca, "PlayerCoca")]
    [InlineData(PlayerData.KeyCocaUnit, "PlayerCocaUnit")]
    [InlineData(PlayerData.KeyDiamonds, "PlayerDiamonds")]
    [InlineData(PlayerData.KeyLevel, "PlayerLevel")]
    [InlineData(PlayerData.KeyExp, "PlayerExp")]
    [InlineData(PlayerData.KeyLevelUnlocked, "PlayerLevelUnlocked")]
    [InlineData(PlayerData.KeyTimeTotalSpeedUp, "PlayerTotalTimeSpeedUp")]
    [InlineData(PlayerData.KeyTimeTotalMoreCash, "PlayerTotalTimeMoreCash")]
    [InlineData(PlayerData.KeyTotalTimeMultiRewardCoins, "PlayerTotalTimeMultiRewardCoins")]
    [InlineData(PlayerData.KeyNumberBuyItem, "ShopBuyTimeItem-{0}")]
    [InlineData(PlayerData.KeyNumberUpgradeItem, "ShopUpgradeTimeItem-{0}")]
    [InlineData(PlayerData.KeyTimeOnline, "PlayerTimeOnline")]
    [InlineData(PlayerData.KeyTimeSpinLucky, "PlayerTimeSpin")]
    [InlineData(PlayerData.KeyNumberTurnSpin, "PlayerNumberTurnSpin")]
    [InlineData(PlayerData.KeyWatchAdsForSpin, "PlayerWatchForSpin")]
    [InlineData(PlayerData.KeyWatchAdsForFreeDiamonds, "PlayerTimeWatchAdsFreeDiamonds")]
    [InlineData(PlayerData.KeyLastTimeMultiRewardCoins, "PlayerMultiRewardCoins")]
    [InlineData(PlayerData.KeyTimeDailyQuest, "PlayerTimeDailyQuest")]
    [InlineData(PlayerData.KeyLastTimeAppearBonusCurrency, "PlayerAppearCurrency")]
    [InlineData(PlayerData.KeyTimeForSpeedUp, "PlayerTimeSpeedUp")]
    [InlineData(PlayerData.KeyTimeForMoreCash, "PlayerTimeMoreCash")]
    [InlineData(PlayerData.KeyTutorialId, "TutorialId-{0}")]
    [InlineData(PlayerData.KeyDefaultLanguage, "PlayerLanguage")]
    [InlineData(PlayerData.KeyMissionId, "MissionId-{0}")]
    [InlineData(PlayerData.KeyMissionLevel, "MissionLevel-{0}")]
    [InlineData(PlayerData.KeyEquipmentUpgrade, "EquipmentUpgrade-{0}")]
    [InlineData(PlayerData.KeyItemStatic, "ItemStatic-{0}-{1}")]
    [InlineData(PlayerData.KeyItemMoving, "ItemMoving-{0}-{1}")]
    [InlineData(PlayerData.KeyTotalItemMoving, "PlayerTotalItemMoving")]
    [InlineData(PlayerData.KeyRateOpened, "RateOpened")]
    public void Every_saved_key_has_the_name_of_the_save_format(string constant, string name) => Assert.Equal(name, constant);

    [Fact]
    public void Keys_with_numbers_carry_them_in_plain_decimal_and_the_writers_use_the_names()
    {
        var previous = Preferences.Store;
        var store = new InMemoryPreferenceStore();
        Preferences.Store = store;
        try
        {
            // Loads from the empty store first, so the writers start from its defaults and not
            // from values an earlier test left in PlayerData's statics.
            PlayerData.Load();
            // The first argument is the value stored and the other two fill the key in order, so
            // 7, 2, 3 becomes "ItemStatic-2-3" holding 7.
            PlayerData.SaveItemStatic(7, 2, 3);
            PlayerData.SaveItemMoving(7, 12, 1);
            // These two writers take an item level from 1 and write an index from 0: level 5 goes
            // to suffix 4 and level 30 to suffix 29.
            PlayerData.SaveItemProfitCoefficient(5, 3);
            PlayerData.SaveItemUpgradeProfitCoefficient(30, 2);
            PlayerData.SaveTutorial(TutorialId.HowToPlayGame, true);
            PlayerData.SaveMissionValue(MissionId.TapOnBox, 4);
            PlayerData.SaveMissionLevel(MissionId.Merge, 6);
            PlayerData.SaveEquipmentUpgrade(EquipmentId.IncreaseEarnFood, 1);

            Assert.Equal(7, store.GetInt("ItemStatic-2-3"));
            Assert.Equal(7, store.GetInt("ItemMoving-12-1"));
            Assert.Equal(3, store.GetInt("ShopBuyTimeItem-4"));
            Assert.Equal(2, store.GetInt("ShopUpgradeTimeItem-29"));
            // The key carries the enum's number, not its name, and true is stored as the integer
            // 1.
            Assert.Equal(1, store.GetInt($"TutorialId-{(int)TutorialId.HowToPlayGame}"));
            // The literals 10, 1 and 6 also fix the numeric values of TapOnBox, Merge and
            // IncreaseEarnFood. Renumbering one of those enum members would move its saved value
            // to a different key.
            Assert.Equal(4, store.GetInt("MissionId-10"));
            Assert.Equal(6, store.GetInt("MissionLevel-1"));
            Assert.Equal(1, store.GetInt("EquipmentUpgrade-6"));
        }
        finally
        {
            // Reloading from an empty store drops the values written above from PlayerData's
            // statics before the previous store is put back, even when an assertion has failed.
            Preferences.Store = new InMemoryPreferenceStore();
            PlayerData.Load();
            Preferences.Store = previous;
        }
    }
}
