/*
 * Holds the string keys by which pictures are identified, so that code naming the same picture
 * shares one spelling. Single pictures have compile-time constants, while the two numbered series
 * are built on demand by Badge and Item from a level between 1 and ItemLevels. TintMasks picks out
 * the keys of pictures that take their colour at the point of drawing. Nothing here loads or draws
 * a picture.
 */
namespace LapMerge.Game.Art;

/// <summary>Stable picture names: the UI and the tests look pictures up by these.</summary>
public static class ArtNames
{
    public const string Loading = "bg_loading";
    public const string GameSky = "bg_game_sky";
    /// <summary>
    /// Also the sole entry of TintMasks, where ordinal comparison makes the lookup case-sensitive:
    /// "FX_SOFT_LIGHT" would not match.
    /// </summary>
    public const string SoftLight = "fx_soft_light";

    /// <summary>Plain white shapes meant to be tinted where they are drawn.</summary>
    public static readonly IReadOnlySet<string> TintMasks = new HashSet<string>(StringComparer.Ordinal) { SoftLight };
    public const string Cell = "cell";
    public const string CellFree = "cell_free";
    public const string CellLocked = "cell_locked";
    public const string BoxShop = "box_shop";
    public const string BoxReward = "box_reward";
    public const string BoxFree = "box_free";
    public const string Coin = "icon_coin";
    public const string Diamond = "icon_diamond";
    public const string Video = "icon_video";
    public const string Coca = "icon_coca";
    public const string DiamondHeap = "shop_diamond_heap";
    public const string Star = "icon_star";
    public const string NoticeDot = "icon_notice";
    public const string Check = "icon_check";
    public const string Lock = "icon_lock";
    public const string Hand = "icon_hand";
    public const string ButtonGreen = "ui_button_green";
    public const string ButtonBlue = "ui_button_blue";
    public const string ButtonOrange = "ui_button_orange";
    public const string ButtonGrey = "ui_button_grey";
    public const string Panel = "ui_panel";
    public const string Ribbon = "ui_ribbon";
    public const string Close = "ui_close";
    public const string Sparkle = "fx_sparkle";
    public const string Glow = "fx_glow";

    public const string Track = "track_ring";
    public const string EndLine = "track_end_line";
    public const string Planet = "track_planet";
    public const string Moon = "track_moon";
    public const string Trail = "fx_trail";

    public const string RoundGreen = "ui_round_green";
    public const string RoundBlue = "ui_round_blue";
    public const string RoundOrange = "ui_round_orange";
    public const string RoundGrey = "ui_round_grey";
    public const string IconShop = "icon_shop";
    public const string IconUpgrade = "icon_upgrade";
    public const string IconMerge = "icon_merge";
    public const string IconSpeedUp = "icon_speed_up";
    public const string IconMoreCash = "icon_more_cash";
    public const string IconWheel = "icon_wheel";
    public const string IconBoost = "icon_boost";
    public const string Wheel = "wheel_of_luck";
    public const string WheelPointer = "wheel_pointer";
    public const string Balloon = "bonus_balloon";
    /// <summary>
    /// The values use digits and keep "day" singular even for 7, 14 and 30, so a key cannot be
    /// worked out from the constant's name.
    /// </summary>
    public const string BoostOneDay = "boost_1_day";
    public const string BoostSevenDays = "boost_7_day";
    public const string BoostFourteenDays = "boost_14_day";
    public const string BoostThirtyDays = "boost_30_day";
    public const string IconMissions = "icon_missions";
    public const string IconSettings = "icon_settings";
    public const string IconPlus = "icon_plus";
    public const string IconArrow = "icon_arrow";
    public const string IconStopwatch = "icon_stopwatch";
    public const string IconHeart = "icon_heart";
    public const string IconTalk = "icon_talk";

    public const string FlagChinese = "flag_chinese";
    public const string FlagEnglish = "flag_english";
    public const string FlagFrench = "flag_french";
    public const string FlagGerman = "flag_german";
    public const string FlagRussian = "flag_russian";
    public const string FlagVietnamese = "flag_vietnamese";

    public const string EquipmentEarning = "equipment_earning";
    public const string EquipmentDiscountBuy = "equipment_discount_buy";
    public const string EquipmentDiscountUpgrade = "equipment_discount_upgrade";

    public const string CellOutline = "cell_outline";
    /// <summary>
    /// The value starts with "icon_" rather than "cell_", so a search for cell pictures by prefix
    /// misses it.
    /// </summary>
    public const string CellBack = "icon_back";
    public const string DeleteBin = "icon_bin";

    /// <summary>
    /// Highest level that Badge and Item accept, inclusive. Raising it widens both series at once,
    /// so both need pictures for the added levels.
    /// </summary>
    public const int ItemLevels = 30;

    /// <summary>"badge_01" … "badge_30": the level badges of board items.</summary>
    public static string Badge(int level)
    {
        // Both bounds are inclusive: 1 and 30 pass, while 0 and 31 throw instead of yielding a key
        // outside the series.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ItemLevels);
        // Two-digit padding turns level 7 into "badge_07" and leaves 12 as "badge_12". The
        // invariant culture keeps regional settings from changing the key.
        return "badge_" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"item_01" … "item_30".</summary>
    public static string Item(int level)
    {
        // Same range as Badge, so a level is valid for both series or for neither.
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, ItemLevels);
        // Level 3 gives "item_03"; without the padding it would be "item_3", a different key.
        return "item_" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
