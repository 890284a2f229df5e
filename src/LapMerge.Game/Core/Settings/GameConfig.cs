namespace LapMerge.Game.Core.Settings;

/// <summary>
/// The game's fixed numbers, plus the few values the application manager fills from its level
/// parameters when it is created. Some constants are unused; they are kept as part of the set.
/// </summary>
public static class GameConfig
{
    public const int DistanceLoadLevel = 4;

    /// <summary>Speed-up cap in seconds.</summary>
    public const float MaxTimeSpeedUp = 480.0f;

    /// <summary>The speed-up cap in whole seconds, as the stock is counted.</summary>
    public const int MaxSpeedUpSeconds = (int)MaxTimeSpeedUp;

    /// <summary>Seconds added per speed-up.</summary>
    public const int TimeSpeedUp = 150;

    /// <summary>Seconds added per more-cash video, and its cap.</summary>
    public const int TimeMoreCash = 1800;

    /// <summary>The more-cash video button works only while fewer seconds than this are left.</summary>
    public const int MoreCashVideoBelow = 900;

    /// <summary>More cash adds this to the income factor while it runs (income × (1 + 2)).</summary>
    public const float MoreCashIncomeFactor = 2f;

    public const int AdsShopFullScreen = 4;
    public const int AdsTimeReloadFullscreen = 120;

    /// <summary>Seconds per regenerated wheel spin.</summary>
    public const int NextTimeWaitingForSpin = 600;

    /// <summary>Most wheel spins in stock.</summary>
    public const int MaxNumberTurnForSpin = 3;

    /// <summary>Coins paid for one coca at the exchange.</summary>
    public const double CoinExchangeForCoca = 10_000.0;

    /// <summary>Free-diamond video cooldown in seconds.</summary>
    public const int MaxTimeWaitingAdsForFreeDiamonds = 120;

    public const int MaxTimeEarnDiamondsFree = 3;
    public const int MaxTimeWaitingAppearBonus = 120;

    /// <summary>Seconds before the bonus balloon shows again.</summary>
    public const int MaxTimeWaitingAppearCurrency = 30;

    /// <summary>Cap in seconds of the five-times coins period.</summary>
    public const int MaxTimeMultiRewardCoins = 120;

    public const float ValueEarnCoinsMultiTime = 0.0f;

    /// <summary>Diamond price of a wheel spin.</summary>
    public const int DiamondsForSpin = 2;

    /// <summary>Seconds of a daily-quest day.</summary>
    public const int MaxTimeForNextDailyQuest = 86400;

    /// <summary>Diamond price of the offline triple.</summary>
    public const int DiamondUseForRevenueOffline = 5;

    /// <summary>Offline multiplier for a video.</summary>
    public const int RevenueCanGetFromAds = 7;

    /// <summary>Offline multiplier for diamonds.</summary>
    public const int RevenueCanGetFromDiamond = 3;

    public const int RevenueCanGetFromMoreCash = 3;
    public const int DefaultCoinEarn = 1;

    /// <summary>Share of a lap's earning paid by a tap on a board item.</summary>
    public const float PercentCoinEarnFromHitItem = 0.05f;

    /// <summary>Share of a lap's earning paid as idle income.</summary>
    public const float PercentCoinEarnFromIdle = 0.1f;

    public const int UnlockLuckyWheelLevel = 2;
    public const int UnlockBoosterLevel = 3;
    public const int UnlockMissionLevel = 3;
    public const int UnlockEquipmentLevel = 2;
    public const int UnlockShopLevel = 2;

    /// <summary>Number of item levels.</summary>
    public const int TotalItem = 30;

    /// <summary>The settings panel's version label; {0} is the version number.</summary>
    public static readonly string VersionLabel = "Version {0} - LapMerge - LapMerge Studio - 2019";

    // Filled by the application manager from its level parameters.
    public static int _DefaultNumberBaseActive;
    public static int _NumberBasePlusForEachLevel;
    public static int _MaxNumberBaseActiveForEarning;
    public static int _DiamondBuySpeedUp;
    public static int _MaxLevel;
    public static int _MaxLevelItem;
}
