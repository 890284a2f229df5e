namespace LapMerge.Game.Core.Ids;

/// <summary>Keys of the tutorials, used as analytics names of completed tutorials.</summary>
public static class TutorialKeys
{
    /// <summary>Indexed by <see cref="TutorialId"/>; its length sizes the saved per-tutorial list.</summary>
    public static readonly string[] TutorialString =
    [
        "none",
        "how_to_play_game",
        "how_to_touch_box",
        "how_to_merge",
        "how_to_earning_coins",
        "how_to_touch_item_back",
        "how_to_speed_up",
        "how_to_upgrade_equipments",
        "how_to_upgrade_items",
        "how_to_spin",
    ];

    public static string GetTutorialKey(TutorialId id) => TutorialString[(int)id];

    public static int GetSizeTutorial() => TutorialString.Length;
}
