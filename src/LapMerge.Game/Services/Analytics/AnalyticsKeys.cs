/*
 * Turns analytics ids into the texts that are sent, using each enum number as an array index. The
 * entries must therefore stay in enum order: BuyItems is 3 and gives "buy_items".
 */
namespace LapMerge.Game.Services.Analytics;

/// <summary>Texts of the analytics commands and parameter names.</summary>
public static class AnalyticsKeys
{
    public static readonly string[] AnalyticsCmd =
    [
        "completed_tutorial",
        "touch_button",
        "completed_mission",
        "buy_items",
        "upgrade_equipments",
        "share_fb",
        "level_up",
    ];

    public static readonly string[] AnaltycisParamStrings = ["name", "level"];

    /// <summary>
    /// An id without an entry, such as 7, throws IndexOutOfRangeException.
    /// </summary>
    public static string GetAnalyticsCmd(AnalyticsCommandId id) => AnalyticsCmd[(int)id];

    public static string GetAnalyticsParam(AnalyticsParamId id) => AnaltycisParamStrings[(int)id];
}
