/*
 * Pins the text keys and table sizes that belong to the game's ids. For the larger enums a table
 * pairs ids with their literal strings, and a theory runs one case per row through the matching
 * lookup; the scene and language rows sit inline. The strings are spelled out instead of being
 * built from the enum names, so renaming an enum member cannot quietly change a key along with its
 * expectation. The last two tests look at the lookup tables themselves, comparing entries with
 * their index and lengths with the highest id. The tests share no mutable state and can run in any
 * order.
 */
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Core;

/// <summary>The key strings are saved-list names, event-table keys and analytics names: they must never drift.</summary>
public sealed class IdKeysTests
{
    /// <summary>
    /// The rows are not regular snake case, and the comparison is case-sensitive: "None" keeps its
    /// capital, "set_state_interact_Game" has a capital G, and RefreshUpgradeItems maps to
    /// "refresh_upgrade_cat". Tidying any of these in the key table fails its row.
    /// </summary>
    public static TheoryData<ActionEventId, string> ActionStrings => new()
    {
        { ActionEventId.None, "None" },
        { ActionEventId.SpeedUp, "speed_up" },
        { ActionEventId.UpdateEarningCoins, "update_earning_coins" },
        { ActionEventId.RefreshUICoins, "refresh_ui_coins" },
        { ActionEventId.RefreshUICoca, "refresh_ui_coca" },
        { ActionEventId.RefreshUIDiamonds, "refresh_ui_diamonds" },
        { ActionEventId.RefreshRunLineOffer, "refresh_run_line_offer" },
        { ActionEventId.AdLoadingCompleted, "ad_loading_completed" },
        { ActionEventId.UpdateDiscountBuy, "update_discount_buy" },
        { ActionEventId.UpdateIncreaseRewardCoins, "update_increase_reward_coins" },
        { ActionEventId.SetStateInteractUI, "set_state_interact_ui" },
        { ActionEventId.SetStateInteractGame, "set_state_interact_Game" },
        { ActionEventId.RefreshUIEquipments, "refresh_ui_equipments" },
        { ActionEventId.RefreshLanguage, "refresh_language" },
        { ActionEventId.RefreshLayoutMission, "refresh_layout_mission" },
        { ActionEventId.RefreshUICompleteMission, "refresh_ui_complete_mission" },
        { ActionEventId.UpdateMissionValue, "update_mission_value" },
        { ActionEventId.RefreshUpgradeItems, "refresh_upgrade_cat" },
        { ActionEventId.RefreshEquipmentData, "refresh_equipment_data" },
        { ActionEventId.MoreCash, "more_cash" },
    };

    /// <summary>
    /// xUnit reads the static property by name and turns each row into its own case, so one wrong
    /// key is reported without hiding the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(ActionStrings))]
    public void Action_event_strings(ActionEventId id, string expected) =>
        Assert.Equal(expected, ActionEventKeys.GetActionString(id));

    /// <summary>
    /// Here None is lower case, unlike the action events, and two keys drop a word of the member
    /// name: TapOnItem is "tap_item" and TapOnBox is "tap_box". Deriving the keys from the names
    /// would break both.
    /// </summary>
    public static TheoryData<MissionId, string> MissionStrings => new()
    {
        { MissionId.None, "none" },
        { MissionId.Merge, "merge" },
        { MissionId.GetBonus, "get_bonus" },
        { MissionId.Tutorial, "tutorial" },
        { MissionId.ReachLevel, "reach_level" },
        { MissionId.Spin, "spin" },
        { MissionId.ReachCats, "reach_cats" },
        { MissionId.UpgradeItem, "upgrade_item" },
        { MissionId.BuyItem, "buy_item" },
        { MissionId.TapOnItem, "tap_item" },
        { MissionId.TapOnBox, "tap_box" },
    };

    [Theory]
    [MemberData(nameof(MissionStrings))]
    public void Mission_keys(MissionId id, string expected) =>
        Assert.Equal(expected, MissionKeys.GetKey(id));

    /// <summary>
    /// One row per table slot: the ten rows match the size of 10 asserted at the end of the class.
    /// </summary>
    public static TheoryData<TutorialId, string> TutorialStrings => new()
    {
        { TutorialId.None, "none" },
        { TutorialId.HowToPlayGame, "how_to_play_game" },
        { TutorialId.HowToTouchBox, "how_to_touch_box" },
        { TutorialId.HowToMerge, "how_to_merge" },
        { TutorialId.HowToEarningCoins, "how_to_earning_coins" },
        { TutorialId.HowToTouchItemBack, "how_to_touch_item_back" },
        { TutorialId.HowToSpeedUp, "how_to_speed_up" },
        { TutorialId.HowToUpgradeEquipments, "how_to_upgrade_equipments" },
        { TutorialId.HowToUpgradeItems, "how_to_upgrade_items" },
        { TutorialId.HowToSpin, "how_to_spin" },
    };

    [Theory]
    [MemberData(nameof(TutorialStrings))]
    public void Tutorial_keys(TutorialId id, string expected) =>
        Assert.Equal(expected, TutorialKeys.GetTutorialKey(id));

    /// <summary>
    /// Seven rows for a table of seven. None has a key of its own because it occupies slot 0.
    /// </summary>
    public static TheoryData<EquipmentId, string> EquipmentStrings => new()
    {
        { EquipmentId.None, "none" },
        { EquipmentId.IncreaseEarnCoins, "increase_earn_coins" },
        { EquipmentId.DiscountBuy, "discount_buy" },
        { EquipmentId.MultiRewardCoins, "multi_reward_coins" },
        { EquipmentId.DiscountUpgradeItems, "discount_upgrade_items" },
        { EquipmentId.DiscountUpgradeFood, "discount_upgrade_food" },
        { EquipmentId.IncreaseEarnFood, "increase_earn_food" },
    };

    [Theory]
    [MemberData(nameof(EquipmentStrings))]
    public void Equipment_keys(EquipmentId id, string expected) =>
        Assert.Equal(expected, EquipmentKeys.GetKey(id));

    /// <summary>
    /// Scene names join their words with a hyphen and keep capitals, so they need literal
    /// expectations as well.
    /// </summary>
    [Theory]
    [InlineData(SceneId.SceneEmpty, "Scene-Empty")]
    [InlineData(SceneId.SceneDev, "Scene-Dev")]
    [InlineData(SceneId.SceneInit, "Scene-Init")]
    [InlineData(SceneId.SceneLoading, "Scene-Loading")]
    public void Scene_names(SceneId id, string expected) =>
        Assert.Equal(expected, SceneKeys.GetSceneString(id));

    /// <summary>
    /// The reverse direction proves most on the rows other than English: an unknown code falls back
    /// to English, so the "en" row would pass even if that code were not recognised.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.Chinese, "zh-CHS")]
    [InlineData(LanguageId.English, "en")]
    [InlineData(LanguageId.French, "fr")]
    [InlineData(LanguageId.German, "de")]
    [InlineData(LanguageId.Russian, "ru")]
    [InlineData(LanguageId.Vietnamese, "vi")]
    public void Language_codes_map_both_ways(LanguageId id, string code)
    {
        Assert.Equal(code, LanguageKeys.GetLanguageKey(id));
        Assert.Equal(id, LanguageKeys.GetLanguageId(code));
    }

    /// <summary>
    /// A pool key is the id's number written as text, so 24 entries run from "0" to "23".
    /// </summary>
    [Fact]
    public void Pool_keys_are_the_numbers_in_decimal()
    {
        Assert.Equal(24, PoolKeys.PoolKey.Length);
        // The named ids tie enum members to their numbers, for example FxUIDisplaySpeedUp to 10.
        // Reordering the enum shows up here; the loop below compares text with index and cannot
        // see it.
        Assert.Equal("0", PoolKeys.GetPoolKey(PoolId.None));
        Assert.Equal("1", PoolKeys.GetPoolKey(PoolId.BaseItemMoving));
        Assert.Equal("10", PoolKeys.GetPoolKey(PoolId.FxUIDisplaySpeedUp));
        Assert.Equal("23", PoolKeys.GetPoolKey(PoolId.FxLevelUpItem));
        // Covers the entries between the named ones. The invariant culture keeps the expected text
        // independent of the machine's settings.
        for (int i = 0; i < PoolKeys.PoolKey.Length; i++)
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), PoolKeys.PoolKey[i]);
    }

    /// <summary>
    /// Each size is checked from two sides. The literal catches a table that grows or shrinks, and
    /// the last id plus one catches an enum that moved without its table: a member inserted before
    /// MoreCash raises its number from 19 to 20, and the expected length becomes 21.
    /// </summary>
    [Fact]
    public void Table_sizes_cover_every_id_including_none()
    {
        // These sizes size the saved per-id lists.
        Assert.Equal(11, MissionKeys.GetSize());
        Assert.Equal(10, TutorialKeys.GetSizeTutorial());
        Assert.Equal(7, EquipmentKeys.GetLength());
        Assert.Equal(20, ActionEventKeys.ActionString.Length);
        Assert.Equal((int)ActionEventId.MoreCash + 1, ActionEventKeys.ActionString.Length);
        Assert.Equal((int)MissionId.TapOnBox + 1, MissionKeys.GetSize());
        Assert.Equal((int)TutorialId.HowToSpin + 1, TutorialKeys.GetSizeTutorial());
        Assert.Equal((int)EquipmentId.IncreaseEarnFood + 1, EquipmentKeys.GetLength());
        Assert.Equal((int)PoolId.FxLevelUpItem + 1, PoolKeys.PoolKey.Length);
        Assert.Equal((int)SceneId.SceneLoading + 1, SceneKeys.SceneString.Length);
    }
}
