/*
 * Turns an action event id into the string under which ActionEventDispatcher files callbacks;
 * registering, removing and posting all look it up here. Two ids with equal text would share one
 * callback list.
 */
namespace LapMerge.Game.Core.Ids;

/// <summary>Event-name strings of the action events; they are the keys of the event table.</summary>
public static class ActionEventKeys
{
    /// <summary>Indexed by <see cref="ActionEventId"/>.</summary>
    public static readonly string[] ActionString =
    [
        "None",
        "speed_up",
        "update_earning_coins",
        "refresh_ui_coins",
        "refresh_ui_coca",
        "refresh_ui_diamonds",
        "refresh_run_line_offer",
        "ad_loading_completed",
        "update_discount_buy",
        "update_increase_reward_coins",
        "set_state_interact_ui",
        "set_state_interact_Game",
        "refresh_ui_equipments",
        "refresh_language",
        "refresh_layout_mission",
        "refresh_ui_complete_mission",
        "update_mission_value",
        "refresh_upgrade_cat",
        "refresh_equipment_data",
        "more_cash",
    ];

    /// <summary>
    /// The id's number is the array index: SpeedUp = 1 gives "speed_up". A number outside 0 to 19
    /// throws.
    /// </summary>
    public static string GetActionString(ActionEventId id) => ActionString[(int)id];
}
