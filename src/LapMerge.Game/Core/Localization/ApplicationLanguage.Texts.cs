/*
 * Pairs a list of localisation keys with one static property per key, so game code reads a
 * translated text by name and without a lookup. The two halves are joined only by position:
 * LoadLanguage walks FixedKeys, asks the package for each text, stores it at the same index in
 * s_fixedTexts, and the property returns that slot. The static constructor first fills the array
 * with empty strings, so a property read before the first load gives an empty text. Once a load
 * has replaced the array, RefreshLanguage is posted and screens should read the properties again.
 */
namespace LapMerge.Game.Core.Localization;

// The fixed text keys, in load order; each text is readable by its key's own name.
public sealed partial class ApplicationLanguage
{
    /// <summary>
    /// Position is the contract here: entry i must be the key whose property reads s_fixedTexts[i].
    /// Inserting a key at 26, say, moves Text_label_bonus_reward to slot 27 while its property
    /// still reads 26, and every later property is off by one too, with no compile error or
    /// exception. Appending at the end leaves the existing indexes valid. The length also sizes the
    /// arrays built by CreateEmptyTexts and LoadLanguage, and each string goes to GetText
    /// unchanged, so its spelling and case are part of the lookup.
    /// </summary>
    internal static readonly string[] FixedKeys =
    [
        "Text_description_no_more_ads",
        "Text_description_no_more_park",
        "Text_description_earning_shop",
        "Text_description_discount_shop",
        "Text_description_earning_each_sec",
        "Text_label_language",
        "Text_label_music",
        "Text_label_settings",
        "Text_label_sound",
        "Text_description_welcome_racer",
        "Text_description_racing",
        "Text_description_racing_II",
        "Text_description_go_go",
        "Text_description_tutorial_merge",
        "Text_description_tutorial_earning",
        "Text_description_tutorial_upgrade",
        "Text_description_tutorial_start_game",
        "Text_description_tutorial_speed_up",
        "Text_description_you_earned",
        "Text_label_offline_earning",
        "Text_label_free",
        "Text_label_tap_to_close",
        "Text_label_wheel_lucky",
        "Text_label_speed",
        "Text_label_unlocked",
        "Text_label_earning",
        "Text_label_bonus_reward",
        "Text_description_add_seconds",
        "Text_description_speed_in",
        "Text_label_speed_up",
        "Text_label_shop",
        "Text_label_item",
        "Text_label_other",
        "Text_label_exchange",
        "Text_label_currency_exchange",
        "Text_label_min",
        "Text_label_max",
        "Text_label_diamond_shop",
        "Text_label_owned",
        "Text_description_mission_merge",
        "Text_description_mission_get_bonus",
        "Text_description_mission_own_item",
        "Text_description_mission_upgrade_item",
        "Text_description_mission_buy_item",
        "Text_description_mission_not_complete",
        "Text_description_not_enough_diamonds",
        "Text_description_not_enough_cash",
        "Text_description_not_enough_coca",
        "Text_description_locked",
        "Text_completed_mission",
        "Text_daily_quest_will_back",
        "Text_out_of_mission",
        "Text_label_daily_quest",
        "Text_label_normal_quest",
        "Text_description_revenue_from_ads",
        "Text_description_revenue_from_diamonds",
        "Text_description_get_revenue_for_times",
        "Text_description_will_available_in",
        "Text_description_thank_you",
        "Text_label_back",
        "Text_label_claim",
        "Text_label_buy",
        "Text_description_reach_level",
        "Text_description_rate_me",
        "Text_description_require_level",
        "Text_description_tap_to_open",
        "Text_description_tap_open_chest",
        "Text_label_follow",
        "Text_label_share",
        "Text_label_rate_now",
        "Text_label_update_now",
        "Text_label_your_income",
        "Text_label_upgrade",
        "Text_label_invite_friends",
        "Text_label_handful_of_coins",
        "Text_label_level_up",
        "Text_label_pile_of_coins",
        "Text_label_next_in",
        "Text_description_more_come_soon",
        "Text_description_connect_facebook_failed",
        "Text_description_failed_to_sync_cloud",
        "Text_description_follow_on_twitter",
        "Text_description_increase_exp",
        "Text_description_here_your_reward",
        "Text_description_invite_friend_get_profit_boost",
        "Text_description_mission_like_facebook",
        "Text_label_maxed",
        "Text_label_statistics",
        "Text_label_event_end_in",
        "Text_label_give_us_five_stars",
        "Text_label_discount_value",
        "Text_label_daily_event_available",
        "Text_label_discount",
        "Text_label_profit_speed",
        "Text_label_sale_off",
        "Text_label_notification",
        "Text_label_later",
        "Text_label_let_spin",
        "Text_description_you_are_claimed",
        "Text_description_we_are_collected",
        "Text_descriptuon_profit_speed_x",
        "Text_label_booster",
        "Text_label_battery_saver",
        "Text_label_come_back_later_for_spin",
        "Text_label_completed",
        "Text_description_spin_more_and_win",
        "Text_description_ufo_gift",
        "Text_description_time_jump",
        "Text_description_follow_and_talk_us",
        "Text_label_spin_and_win",
        "Text_label_watch_to_spin",
        "Text_label_watch_now",
        "Text_description_lv",
        "Text_label_yeah",
        "Text_description_time_jump_1_day",
        "Text_description_time_jump_14_day",
        "Text_description_time_jump_30_day",
        "Text_description_time_jump_7_day",
        "Text_label_get_x_profit",
        "Text_description_watch_to_get_free",
        "Text_label_get",
        "Text_label_gimme_that",
        "Text_description_equip_discount_buy",
        "Text_description_equip_discount_upgrade",
        "Text_description_equip_earning",
        "Text_description_mission_tap_item",
        "Text_description_mission_tap_box",
        "Text_label_level_up_upgrade",
        "Text_label_rate_me",
        "Text_description_update_ios",
        "Text_description_update_android",
        "Text_description_progress_not_saved",
        "Text_description_progress_not_saving",
        "Text_description_save_damaged",
    ];

    /// <summary>
    /// Each getter reads s_fixedTexts anew on every call, so it follows a language change by
    /// itself, but a string kept by a caller stays in the old language. LoadLanguage fills a
    /// separate array and assigns it only when every fixed text has been fetched; a getter called
    /// meanwhile, or after a GetText that threw, still returns the previous set.
    /// </summary>
    public static string Text_description_no_more_ads => s_fixedTexts[0];
    public static string Text_description_no_more_park => s_fixedTexts[1];
    public static string Text_description_earning_shop => s_fixedTexts[2];
    public static string Text_description_discount_shop => s_fixedTexts[3];
    public static string Text_description_earning_each_sec => s_fixedTexts[4];
    public static string Text_label_language => s_fixedTexts[5];
    public static string Text_label_music => s_fixedTexts[6];
    public static string Text_label_settings => s_fixedTexts[7];
    public static string Text_label_sound => s_fixedTexts[8];
    public static string Text_description_welcome_racer => s_fixedTexts[9];
    public static string Text_description_racing => s_fixedTexts[10];
    /// <summary>
    /// Has its own key and slot, 11 beside 10 for Text_description_racing. Neither falls back to
    /// the other, so both need a text in the package.
    /// </summary>
    public static string Text_description_racing_II => s_fixedTexts[11];
    public static string Text_description_go_go => s_fixedTexts[12];
    public static string Text_description_tutorial_merge => s_fixedTexts[13];
    public static string Text_description_tutorial_earning => s_fixedTexts[14];
    public static string Text_description_tutorial_upgrade => s_fixedTexts[15];
    public static string Text_description_tutorial_start_game => s_fixedTexts[16];
    /// <summary>
    /// Slot 17 holds the tutorial text; Text_label_speed_up is a different key in slot 29. Similar
    /// endings do not share a translation, so check the whole name when choosing between them.
    /// </summary>
    public static string Text_description_tutorial_speed_up => s_fixedTexts[17];
    public static string Text_description_you_earned => s_fixedTexts[18];
    public static string Text_label_offline_earning => s_fixedTexts[19];
    public static string Text_label_free => s_fixedTexts[20];
    public static string Text_label_tap_to_close => s_fixedTexts[21];
    public static string Text_label_wheel_lucky => s_fixedTexts[22];
    public static string Text_label_speed => s_fixedTexts[23];
    public static string Text_label_unlocked => s_fixedTexts[24];
    public static string Text_label_earning => s_fixedTexts[25];
    public static string Text_label_bonus_reward => s_fixedTexts[26];
    /// <summary>
    /// Returns the text just as it was loaded, and the same goes for the other properties. If a
    /// translation contains placeholders, the caller has to fill them, preferably through Format,
    /// which logs a malformed text and returns it unfilled where a plain string.Format would throw.
    /// </summary>
    public static string Text_description_add_seconds => s_fixedTexts[27];
    public static string Text_description_speed_in => s_fixedTexts[28];
    public static string Text_label_speed_up => s_fixedTexts[29];
    public static string Text_label_shop => s_fixedTexts[30];
    public static string Text_label_item => s_fixedTexts[31];
    public static string Text_label_other => s_fixedTexts[32];
    public static string Text_label_exchange => s_fixedTexts[33];
    public static string Text_label_currency_exchange => s_fixedTexts[34];
    public static string Text_label_min => s_fixedTexts[35];
    public static string Text_label_max => s_fixedTexts[36];
    public static string Text_label_diamond_shop => s_fixedTexts[37];
    public static string Text_label_owned => s_fixedTexts[38];
    public static string Text_description_mission_merge => s_fixedTexts[39];
    public static string Text_description_mission_get_bonus => s_fixedTexts[40];
    public static string Text_description_mission_own_item => s_fixedTexts[41];
    public static string Text_description_mission_upgrade_item => s_fixedTexts[42];
    public static string Text_description_mission_buy_item => s_fixedTexts[43];
    public static string Text_description_mission_not_complete => s_fixedTexts[44];
    public static string Text_description_not_enough_diamonds => s_fixedTexts[45];
    public static string Text_description_not_enough_cash => s_fixedTexts[46];
    public static string Text_description_not_enough_coca => s_fixedTexts[47];
    public static string Text_description_locked => s_fixedTexts[48];
    /// <summary>
    /// This name and the two after it have neither the label nor the description part that the
    /// other keys carry. The stored key is the complete lookup string, so nothing adds such a part,
    /// and a lookup written by pattern would miss these three.
    /// </summary>
    public static string Text_completed_mission => s_fixedTexts[49];
    public static string Text_daily_quest_will_back => s_fixedTexts[50];
    public static string Text_out_of_mission => s_fixedTexts[51];
    public static string Text_label_daily_quest => s_fixedTexts[52];
    public static string Text_label_normal_quest => s_fixedTexts[53];
    public static string Text_description_revenue_from_ads => s_fixedTexts[54];
    public static string Text_description_revenue_from_diamonds => s_fixedTexts[55];
    public static string Text_description_get_revenue_for_times => s_fixedTexts[56];
    public static string Text_description_will_available_in => s_fixedTexts[57];
    public static string Text_description_thank_you => s_fixedTexts[58];
    public static string Text_label_back => s_fixedTexts[59];
    public static string Text_label_claim => s_fixedTexts[60];
    public static string Text_label_buy => s_fixedTexts[61];
    public static string Text_description_reach_level => s_fixedTexts[62];
    /// <summary>
    /// MessageManager.ShowRate hands this text to the overlay as soon as it accepts a request,
    /// before it waits for an open dialog to close. The manager does not read it again when the
    /// panel finally opens, so a language change during the wait reaches the panel only if the
    /// overlay refreshes itself. Text_label_rate_me, slot 128, is a separate text.
    /// </summary>
    public static string Text_description_rate_me => s_fixedTexts[63];
    public static string Text_description_require_level => s_fixedTexts[64];
    public static string Text_description_tap_to_open => s_fixedTexts[65];
    public static string Text_description_tap_open_chest => s_fixedTexts[66];
    public static string Text_label_follow => s_fixedTexts[67];
    public static string Text_label_share => s_fixedTexts[68];
    public static string Text_label_rate_now => s_fixedTexts[69];
    public static string Text_label_update_now => s_fixedTexts[70];
    public static string Text_label_your_income => s_fixedTexts[71];
    public static string Text_label_upgrade => s_fixedTexts[72];
    public static string Text_label_invite_friends => s_fixedTexts[73];
    public static string Text_label_handful_of_coins => s_fixedTexts[74];
    public static string Text_label_level_up => s_fixedTexts[75];
    public static string Text_label_pile_of_coins => s_fixedTexts[76];
    public static string Text_label_next_in => s_fixedTexts[77];
    public static string Text_description_more_come_soon => s_fixedTexts[78];
    public static string Text_description_connect_facebook_failed => s_fixedTexts[79];
    public static string Text_description_failed_to_sync_cloud => s_fixedTexts[80];
    public static string Text_description_follow_on_twitter => s_fixedTexts[81];
    public static string Text_description_increase_exp => s_fixedTexts[82];
    public static string Text_description_here_your_reward => s_fixedTexts[83];
    public static string Text_description_invite_friend_get_profit_boost => s_fixedTexts[84];
    public static string Text_description_mission_like_facebook => s_fixedTexts[85];
    public static string Text_label_maxed => s_fixedTexts[86];
    public static string Text_label_statistics => s_fixedTexts[87];
    public static string Text_label_event_end_in => s_fixedTexts[88];
    public static string Text_label_give_us_five_stars => s_fixedTexts[89];
    /// <summary>
    /// Slot 90 is separate from Text_label_discount in slot 92, with an unrelated key between them.
    /// The indexes follow the key list, not the grouping of names, so take an index from FixedKeys
    /// and not from a similarly named neighbour.
    /// </summary>
    public static string Text_label_discount_value => s_fixedTexts[90];
    public static string Text_label_daily_event_available => s_fixedTexts[91];
    public static string Text_label_discount => s_fixedTexts[92];
    public static string Text_label_profit_speed => s_fixedTexts[93];
    public static string Text_label_sale_off => s_fixedTexts[94];
    public static string Text_label_notification => s_fixedTexts[95];
    public static string Text_label_later => s_fixedTexts[96];
    public static string Text_label_let_spin => s_fixedTexts[97];
    public static string Text_description_you_are_claimed => s_fixedTexts[98];
    public static string Text_description_we_are_collected => s_fixedTexts[99];
    /// <summary>
    /// The spelling matches entry 100 of FixedKeys letter for letter. Changing the key string
    /// changes what GetText is asked for, so the package's own key would have to change with it;
    /// changing only the property name affects callers and leaves the lookup alone.
    /// </summary>
    public static string Text_descriptuon_profit_speed_x => s_fixedTexts[100];
    public static string Text_label_booster => s_fixedTexts[101];
    public static string Text_label_battery_saver => s_fixedTexts[102];
    public static string Text_label_come_back_later_for_spin => s_fixedTexts[103];
    public static string Text_label_completed => s_fixedTexts[104];
    public static string Text_description_spin_more_and_win => s_fixedTexts[105];
    public static string Text_description_ufo_gift => s_fixedTexts[106];
    public static string Text_description_time_jump => s_fixedTexts[107];
    public static string Text_description_follow_and_talk_us => s_fixedTexts[108];
    public static string Text_label_spin_and_win => s_fixedTexts[109];
    public static string Text_label_watch_to_spin => s_fixedTexts[110];
    public static string Text_label_watch_now => s_fixedTexts[111];
    public static string Text_description_lv => s_fixedTexts[112];
    public static string Text_label_yeah => s_fixedTexts[113];
    /// <summary>
    /// The four day variants are ordered by the characters of their names, not by length of time:
    /// 1, 14, 30 and 7 days sit in slots 114, 115, 116 and 117. Reading them as ascending durations
    /// would put the 7-day text at 115, where the 14-day text is.
    /// </summary>
    public static string Text_description_time_jump_1_day => s_fixedTexts[114];
    public static string Text_description_time_jump_14_day => s_fixedTexts[115];
    public static string Text_description_time_jump_30_day => s_fixedTexts[116];
    public static string Text_description_time_jump_7_day => s_fixedTexts[117];
    public static string Text_label_get_x_profit => s_fixedTexts[118];
    public static string Text_description_watch_to_get_free => s_fixedTexts[119];
    public static string Text_label_get => s_fixedTexts[120];
    public static string Text_label_gimme_that => s_fixedTexts[121];
    public static string Text_description_equip_discount_buy => s_fixedTexts[122];
    public static string Text_description_equip_discount_upgrade => s_fixedTexts[123];
    public static string Text_description_equip_earning => s_fixedTexts[124];
    public static string Text_description_mission_tap_item => s_fixedTexts[125];
    public static string Text_description_mission_tap_box => s_fixedTexts[126];
    public static string Text_label_level_up_upgrade => s_fixedTexts[127];
    public static string Text_label_rate_me => s_fixedTexts[128];
    /// <summary>
    /// The iOS and Android texts are both loaded on either platform, since LoadLanguage goes
    /// through the whole key list without a platform check. Choosing between slots 129 and 130 is
    /// up to the caller.
    /// </summary>
    public static string Text_description_update_ios => s_fixedTexts[129];
    public static string Text_description_update_android => s_fixedTexts[130];
    public static string Text_description_progress_not_saved => s_fixedTexts[131];
    /// <summary>
    /// Differs from the property above only in its last word, but reads slot 132 instead of 131.
    /// When such a text is shown through MessageManager, IsShowingMessage compares it with the
    /// string stored at that time; after a language change the property may return another string,
    /// and the message still on screen no longer matches.
    /// </summary>
    public static string Text_description_progress_not_saving => s_fixedTexts[132];
    /// <summary>
    /// The last slot: 134 keys give indexes 0 to 133. A new text needs its key appended after this
    /// one's and a property reading index 134. With the property alone, reading it throws
    /// IndexOutOfRangeException; with the key alone, the text is loaded but has no property to read
    /// it by.
    /// </summary>
    public static string Text_description_save_damaged => s_fixedTexts[133];
}
