using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Core.Saving;

/// <summary>
/// The player's saved state, held in statics. <see cref="Load"/> reads it all once before the first
/// scene; game code changes a value and then calls its <c>Save...</c> operation, which writes one key.
/// </summary>
public static class PlayerData
{
    // ----- keys (the saved-data format) -----

    public const string KeyCoins = "PlayerCoins";
    public const string KeyCoinsUnit = "PlayerCoinsUnit";
    public const string KeyCoca = "PlayerCoca";
    public const string KeyCocaUnit = "PlayerCocaUnit";
    public const string KeyDiamonds = "PlayerDiamonds";
    public const string KeyLevel = "PlayerLevel";
    public const string KeyExp = "PlayerExp";
    public const string KeyLevelUnlocked = "PlayerLevelUnlocked";
    public const string KeyTimeTotalSpeedUp = "PlayerTotalTimeSpeedUp";
    public const string KeyTimeTotalMoreCash = "PlayerTotalTimeMoreCash";
    public const string KeyTotalTimeMultiRewardCoins = "PlayerTotalTimeMultiRewardCoins";
    public const string KeyNumberBuyItem = "ShopBuyTimeItem-{0}";
    public const string KeyNumberUpgradeItem = "ShopUpgradeTimeItem-{0}";
    public const string KeyTimeOnline = "PlayerTimeOnline";
    public const string KeyTimeSpinLucky = "PlayerTimeSpin";
    public const string KeyNumberTurnSpin = "PlayerNumberTurnSpin";
    public const string KeyWatchAdsForSpin = "PlayerWatchForSpin";
    public const string KeyWatchAdsForFreeDiamonds = "PlayerTimeWatchAdsFreeDiamonds";
    public const string KeyLastTimeMultiRewardCoins = "PlayerMultiRewardCoins";
    public const string KeyTimeDailyQuest = "PlayerTimeDailyQuest";
    public const string KeyLastTimeAppearBonusCurrency = "PlayerAppearCurrency";
    public const string KeyTimeForSpeedUp = "PlayerTimeSpeedUp";
    public const string KeyTimeForMoreCash = "PlayerTimeMoreCash";
    public const string KeyTutorialId = "TutorialId-{0}";
    public const string KeyDefaultLanguage = "PlayerLanguage";
    public const string KeyMissionId = "MissionId-{0}";
    public const string KeyMissionLevel = "MissionLevel-{0}";
    public const string KeyEquipmentUpgrade = "EquipmentUpgrade-{0}";
    public const string KeyItemStatic = "ItemStatic-{0}-{1}";
    public const string KeyItemMoving = "ItemMoving-{0}-{1}";
    public const string KeyTotalItemMoving = "PlayerTotalItemMoving";
    public const string KeyRateOpened = "RateOpened";

    // ----- defaults -----

    public const int DefaultLevel = 1;
    public const int DefaultLevelUnlocked = 1;
    public const int DefaultNumberTurnSpin = GameConfig.MaxNumberTurnForSpin;
    public const int EmptyCell = -1;
    private const string DefaultMantissaText = "0";

    // What an unreadable cell key reads as; no level is this low.
    private const int UnreadableCell = int.MinValue;

    // No saved unit is below 0, so the next save writes the unit whatever it is.
    private const int UnitNeverSaved = -1;

    // ----- balances -----

    public static double Coins;
    public static int CoinUnit;
    public static double Coca;
    public static int CocaUnit;
    public static int Diamonds;

    // ----- progress -----

    public static int Level;
    public static int Exp;
    public static int LastLevelUnlocked;
    public static int TotalTimeSpeedUp;
    public static int TotalTimeMoreCash;
    public static int TotalTimeMultiRewardCoins;
    public static int _LastNumberTurnSpin;
    public static bool IsWatchAdsForSpin;

    // ----- saved time texts -----

    public static string _LastTimeOnline = "";
    public static string _LastTimeSpinLucky = "";
    public static string _LastTimeWatchAdsForFreeDiamonds = "";
    public static string _LastTimeMultiRewardCoins = "";
    public static string _LastTimeDailyQuest = "";
    public static string _LastTimeAppearBonusCurrency = "";
    public static string _LastTimeForSpeedUp = "";
    public static string _LastTimeForMoreCash = "";

    public static string DefaultLanguage = "";

    // ----- lists -----

    /// <summary>Times each item level was bought; entry level − 1.</summary>
    public static readonly List<int> ShopItemProfitPercent = [];

    /// <summary>Earning upgrades of each item level; entry level − 1.</summary>
    public static readonly List<int> ShopItemUpgradeProfitPercent = [];

    /// <summary>1 when the tutorial of that id was completed.</summary>
    public static readonly List<int> TutorialId = [];

    /// <summary>Progress of each mission kind.</summary>
    public static readonly List<int> MissionId = [];

    public static readonly List<int> MissionLevel = [];
    public static readonly List<int> EquipmentUpgrade = [];

    // ----- save guards: the balances last written -----

    public static double _LastCoinSaved;
    public static int _LastCoinUnitSaved;
    public static double _LastCocaSaved;
    public static int _LastCocaUnitSaved;

    /// <summary>Whether the player accepted the rate dialog; read from the store on each use.</summary>
    public static bool IsOpenRate
    {
        get => Preferences.GetInt(KeyRateOpened, 0) == 1;
        set => Preferences.SetInt(KeyRateOpened, value ? 1 : 0);
    }

    // ----- loading -----

    /// <summary>
    /// Reads the whole saved state. Values a damaged or edited save cannot hold (negative counts,
    /// a level above <paramref name="maxLevel"/>, more spins than the wheel stocks, unreadable
    /// numbers or times) are corrected here with a warning, so the game never starts from them.
    /// </summary>
    public static void Load(int maxLevel = int.MaxValue) => Load(new SaveBounds { MaxLevel = maxLevel });

    /// <summary>Reads the whole saved state within <paramref name="bounds"/>; see the other overload.</summary>
    public static void Load(SaveBounds bounds)
    {
        int maxLevel = bounds.MaxLevel;
        var coinsSaved = LoadAmount(KeyCoins, KeyCoinsUnit, out Coins, out CoinUnit);
        var cocaSaved = LoadAmount(KeyCoca, KeyCocaUnit, out Coca, out CocaUnit);

        LastLevelUnlocked = LoadInt(KeyLevelUnlocked, DefaultLevelUnlocked, 1, GameConfig.TotalItem);
        Diamonds = LoadInt(KeyDiamonds, 0, 0, int.MaxValue);
        Level = LoadLevel(Math.Max(maxLevel, 1), bounds.LevelHoldingSavedBoard);
        TotalTimeSpeedUp = LoadInt(KeyTimeTotalSpeedUp, 0, 0, GameConfig.MaxSpeedUpSeconds);
        TotalTimeMoreCash = LoadInt(KeyTimeTotalMoreCash, 0, 0, GameConfig.TimeMoreCash);
        // With its start no later than now, the five-times period ends at most its cap from now.
        TotalTimeMultiRewardCoins = LoadInt(KeyTotalTimeMultiRewardCoins, 0, 0, GameConfig.MaxTimeMultiRewardCoins);
        // Past its level's need the next merge would level up at once, and adding to it could overflow.
        Exp = LoadInt(KeyExp, 0, 0, Math.Max(bounds.ExpNeed?.Invoke(Level) ?? int.MaxValue, 0));

        ShopItemProfitPercent.Clear();
        ShopItemUpgradeProfitPercent.Clear();
        for (int i = 0; i < GameConfig.TotalItem; i++)
        {
            // A price grown past the largest amount would turn free or negative.
            int level = i + 1;
            ShopItemProfitPercent.Add(LoadInt(IndexKey(KeyNumberBuyItem, i), 0, 0, bounds.MaxPurchases?.Invoke(level) ?? int.MaxValue));
            ShopItemUpgradeProfitPercent.Add(LoadInt(IndexKey(KeyNumberUpgradeItem, i), 0, 0, bounds.MaxUpgrades?.Invoke(level) ?? int.MaxValue));
        }

        // An unreadable or corrected amount is replaced by the first save, even when the balance stays at 0.
        _LastCocaSaved = cocaSaved.Mantissa ? Coca : double.NaN;
        _LastCocaUnitSaved = cocaSaved.Unit ? CocaUnit : UnitNeverSaved;
        _LastCoinSaved = coinsSaved.Mantissa ? Coins : double.NaN;
        _LastCoinUnitSaved = coinsSaved.Unit ? CoinUnit : UnitNeverSaved;

        _LastTimeOnline = LoadOnlineTime();
        _LastTimeSpinLucky = LoadTime(KeyTimeSpinLucky);
        // A video is watched before its moment is saved, so a later moment is a clock put back.
        _LastTimeWatchAdsForFreeDiamonds = LoadTime(KeyWatchAdsForFreeDiamonds, latestFromNow: TimeSpan.Zero);
        _LastTimeMultiRewardCoins = LoadTime(KeyLastTimeMultiRewardCoins, latestFromNow: TimeSpan.Zero);
        _LastTimeDailyQuest = LoadTime(KeyTimeDailyQuest);
        _LastTimeAppearBonusCurrency = LoadTime(KeyLastTimeAppearBonusCurrency);
        // A stock's stamp later than now (a clock put back) would count no time at all until the clock caught up.
        _LastTimeForSpeedUp = LoadTime(KeyTimeForSpeedUp, latestFromNow: TimeSpan.Zero);
        _LastTimeForMoreCash = LoadTime(KeyTimeForMoreCash, latestFromNow: TimeSpan.Zero);
        _LastNumberTurnSpin = LoadInt(KeyNumberTurnSpin, DefaultNumberTurnSpin, 0, GameConfig.MaxNumberTurnForSpin);

        LoadList(TutorialId, KeyTutorialId, TutorialKeys.GetSizeTutorial(), 0, _ => 1);
        DefaultLanguage = Preferences.GetString(KeyDefaultLanguage, LanguageKeys.GetLanguageSupportDefault());
        LoadList(MissionId, KeyMissionId, MissionKeys.GetSize(), 0,
            bounds.MaxMissionValue is { } maxValue ? i => maxValue((MissionId)i) : null);
        LoadList(MissionLevel, KeyMissionLevel, MissionKeys.GetSize(), 0,
            bounds.MaxMissionLevel is { } maxMission ? i => maxMission((MissionId)i) : null);
        LoadList(EquipmentUpgrade, KeyEquipmentUpgrade, EquipmentKeys.GetLength(), 0,
            bounds.MaxEquipmentLevel is { } maxEquipment ? i => maxEquipment((EquipmentId)i) : null);

        IsWatchAdsForSpin = Preferences.GetInt(KeyWatchAdsForSpin, 0) == 1;
    }

    // ----- balances -----

    /// <summary>Writes the coin balance when its whole part or its unit changed since the last write.</summary>
    public static void SaveCoins() =>
        SaveBigNumber(KeyCoins, KeyCoinsUnit, Coins, CoinUnit, ref _LastCoinSaved, ref _LastCoinUnitSaved);

    /// <summary>Writes the coca balance when its whole part or its unit changed since the last write.</summary>
    public static void SaveCoca() =>
        SaveBigNumber(KeyCoca, KeyCocaUnit, Coca, CocaUnit, ref _LastCocaSaved, ref _LastCocaUnitSaved);

    public static void SaveDiamonds() => Preferences.SetInt(KeyDiamonds, Diamonds);
    public static void SaveLevel() => Preferences.SetInt(KeyLevel, Level);
    public static void SaveExp() => Preferences.SetInt(KeyExp, Exp);
    public static void SaveUnlockItemLevel() => Preferences.SetInt(KeyLevelUnlocked, LastLevelUnlocked);

    /// <summary>
    /// Writes the speed-up seconds together with the moment they were true: the next start counts
    /// down only the time since this save, never time the running game already took off.
    /// </summary>
    public static void SaveTotalTimeSpeedUp()
    {
        Preferences.SetInt(KeyTimeTotalSpeedUp, TotalTimeSpeedUp);
        _LastTimeForSpeedUp = NumberUtils.GetUtcTimeString();
        SaveTimeForSpeedUp();
    }

    /// <summary>Writes the more-cash seconds with the moment they were true, as <see cref="SaveTotalTimeSpeedUp"/> does.</summary>
    public static void SaveTotalTimeMoreCash()
    {
        Preferences.SetInt(KeyTimeTotalMoreCash, TotalTimeMoreCash);
        _LastTimeForMoreCash = NumberUtils.GetUtcTimeString();
        SaveTimeForMoreCash();
    }

    public static void SaveTotalTimeMultiRewardCoins() => Preferences.SetInt(KeyTotalTimeMultiRewardCoins, TotalTimeMultiRewardCoins);
    public static void SaveNumberTurnSpin() => Preferences.SetInt(KeyNumberTurnSpin, _LastNumberTurnSpin);

    // ----- times and texts -----

    public static void SaveLastTimeOnline() => Preferences.SetString(KeyTimeOnline, _LastTimeOnline);

    /// <summary>
    /// Marks now as the last online moment and saves it, unless the saved moment is later (a clock
    /// put back): time away is counted from the latest moment ever seen, so it is never paid twice.
    /// </summary>
    public static void SaveOnlineNow()
    {
        DateTime now = NumberUtils.GetUtcTime();
        if (NumberUtils.ParseUtcTime(_LastTimeOnline) <= now)
            _LastTimeOnline = NumberUtils.GetUtcTimeString(now);
        SaveLastTimeOnline();
    }
    public static void SaveLastTimeSpinLucky() => Preferences.SetString(KeyTimeSpinLucky, _LastTimeSpinLucky);
    public static void SaveLastTimeWatchAdsForFreeDiamonds() => Preferences.SetString(KeyWatchAdsForFreeDiamonds, _LastTimeWatchAdsForFreeDiamonds);
    public static void SaveLastTimeAppearBonusCurrency() => Preferences.SetString(KeyLastTimeAppearBonusCurrency, _LastTimeAppearBonusCurrency);
    public static void SaveLastTimeMultiRewardCoins() => Preferences.SetString(KeyLastTimeMultiRewardCoins, _LastTimeMultiRewardCoins);
    public static void SaveTimeDailyQuest() => Preferences.SetString(KeyTimeDailyQuest, _LastTimeDailyQuest);
    public static void SaveTimeForSpeedUp() => Preferences.SetString(KeyTimeForSpeedUp, _LastTimeForSpeedUp);
    public static void SaveTimeForMoreCash() => Preferences.SetString(KeyTimeForMoreCash, _LastTimeForMoreCash);
    public static void SaveDefaultLanguage() => Preferences.SetString(KeyDefaultLanguage, DefaultLanguage);

    public static void SaveSateWatchAdsForSpin(bool is_completed)
    {
        IsWatchAdsForSpin = is_completed;
        Preferences.SetInt(KeyWatchAdsForSpin, is_completed ? 1 : 0);
    }

    // ----- board cells -----

    public static void SaveTotalItemMoving(int value) => Preferences.SetInt(KeyTotalItemMoving, value);

    public static void SaveItemStatic(int item_level, int xColumn, int yRow) =>
        Preferences.SetInt(CellKey(KeyItemStatic, xColumn, yRow), item_level);

    public static void SaveItemMoving(int item_level, int xColumn, int yRow) =>
        Preferences.SetInt(CellKey(KeyItemMoving, xColumn, yRow), item_level);

    /// <summary>The item level saved in the board cell, or −1.</summary>
    public static int LoadLevelItemStatic(int xColumn, int yRow) =>
        Preferences.GetInt(CellKey(KeyItemStatic, xColumn, yRow), EmptyCell);

    /// <summary>The level of the item on the track from the board cell, or −1.</summary>
    public static int LoadItemMoving(int xColumn, int yRow) =>
        Preferences.GetInt(CellKey(KeyItemMoving, xColumn, yRow), EmptyCell);

    /// <summary>
    /// The value of a cell key (<see cref="KeyItemStatic"/> or <see cref="KeyItemMoving"/>), −1 when
    /// missing; false when the key holds something that is not a whole number (a text, a fraction).
    /// </summary>
    public static bool TryLoadCell(string keyFormat, int xColumn, int yRow, out int value)
    {
        string key = CellKey(keyFormat, xColumn, yRow);
        value = Preferences.GetInt(key, EmptyCell);
        if (value != EmptyCell || !Preferences.HasKey(key))
            return true;
        // −1 read back: either saved as −1, or the default standing in for a value of another kind.
        return Preferences.GetInt(key, UnreadableCell) != UnreadableCell;
    }

    // ----- shop counts -----

    public static void SaveItemProfitCoefficient(int itemLevel, int numberBuy) =>
        SaveShopCount(ShopItemProfitPercent, KeyNumberBuyItem, itemLevel, numberBuy);

    public static void SaveItemUpgradeProfitCoefficient(int item_level, int number_buy) =>
        SaveShopCount(ShopItemUpgradeProfitPercent, KeyNumberUpgradeItem, item_level, number_buy);

    /// <summary>Times the item level was bought; 0 for a level never recorded.</summary>
    public static int GetNumberBuyItemProfitCoefficient(int itemLevel) => Entry(ShopItemProfitPercent, itemLevel - 1);

    public static int GetNumberUpgradeItemProfitCoefficient(int item_level) => Entry(ShopItemUpgradeProfitPercent, item_level - 1);

    // ----- id-indexed progress -----

    public static bool IsTutorialCompleted(TutorialId id) => Entry(TutorialId, (int)id) == 1;

    public static void SaveTutorial(TutorialId id, bool isComplete) =>
        SaveEntry(TutorialId, KeyTutorialId, (int)id, isComplete ? 1 : 0);

    public static int GetMissionValue(MissionId id) => Entry(MissionId, (int)id);

    public static void SaveMissionValue(MissionId id, int value) => SaveEntry(MissionId, KeyMissionId, (int)id, value);

    public static int GetMissionLevel(MissionId id) => Entry(MissionLevel, (int)id);

    public static void SaveMissionLevel(MissionId id, int level) => SaveEntry(MissionLevel, KeyMissionLevel, (int)id, level);

    public static int GetEquipmentUpgrade(EquipmentId id) => Entry(EquipmentUpgrade, (int)id);

    public static void SaveEquipmentUpgrade(EquipmentId id, int level) => SaveEntry(EquipmentUpgrade, KeyEquipmentUpgrade, (int)id, level);

    // ----- helpers -----

    internal static string IndexKey(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, index);

    public static string CellKey(string format, int xColumn, int yRow) =>
        string.Format(CultureInfo.InvariantCulture, format, xColumn, yRow);

    private static void SaveBigNumber(string mantissaKey, string unitKey, double value, int unit, ref double lastValue, ref int lastUnit)
    {
        if (!double.IsFinite(value) || value < 0 || unit < 0)
        {
            // Keep the last good save rather than write a balance no load could read back.
            Log.Warning($"Balance {MantissaText.Format(value)} at unit {unit} not saved under \"{mantissaKey}\"");
            return;
        }
        if (Math.Truncate(value) != Math.Truncate(lastValue))
        {
            Preferences.SetString(mantissaKey, MantissaText.Format(value));
            lastValue = value;
        }
        if (unit != lastUnit)
        {
            Preferences.SetInt(unitKey, unit);
            lastUnit = unit;
        }
    }

    /// <summary>
    /// Reads a saved amount in the form the game keeps (a mantissa of at most 1,000,000, a unit
    /// within the suffix table); an amount past the top becomes the top amount, with one warning.
    /// Says which of the two saved keys hold exactly what was loaded.
    /// </summary>
    private static (bool Mantissa, bool Unit) LoadAmount(string mantissaKey, string unitKey, out double value, out int unit)
    {
        bool readable = LoadMantissa(mantissaKey, out value);
        int savedUnit = Preferences.GetInt(unitKey, 0);
        unit = LoadInt(unitKey, 0, 0, int.MaxValue);
        double savedValue = value;
        int loadedUnit = unit;
        NumberUtils.Normalise(ref value, ref unit);
        bool changed = value != savedValue || unit != loadedUnit;
        if (changed)
            Log.Warning($"Saved \"{mantissaKey}\" = {MantissaText.Format(savedValue)} at unit {loadedUnit} is not an amount the game keeps; using {MantissaText.Format(value)} at unit {unit}");
        return (readable && !changed, unit == savedUnit);
    }

    private static bool LoadMantissa(string key, out double value)
    {
        string text = Preferences.GetString(key, DefaultMantissaText);
        if (MantissaText.TryParse(text, out value))
            return true;
        Log.Warning($"Saved \"{key}\" = \"{text}\" is not a readable amount; using 0");
        return false;
    }

    // A level out of range would size the board for a level the player is not at: the lowest level
    // whose board holds every saved item keeps them all in sight, so no box is dropped over one.
    private static int LoadLevel(int maxLevel, Func<int>? levelHoldingSavedBoard)
    {
        int saved = Preferences.GetInt(KeyLevel, DefaultLevel);
        if (saved >= 1 && saved <= maxLevel)
            return saved;
        int level = Math.Clamp(levelHoldingSavedBoard?.Invoke() ?? Math.Clamp(saved, 1, maxLevel), 1, maxLevel);
        Log.Warning($"Saved \"{KeyLevel}\" = {saved} is out of range; using {level}");
        return level;
    }

    private static int LoadInt(string key, int defaultValue, int min, int max)
    {
        int value = Preferences.GetInt(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        int clamped = Math.Clamp(value, min, max);
        Log.Warning($"Saved \"{key}\" = {value} is out of range; using {clamped}");
        return clamped;
    }

    private static void LoadList(List<int> list, string keyFormat, int size, int min, Func<int, int>? max = null)
    {
        list.Clear();
        for (int i = 0; i < size; i++)
            list.Add(LoadInt(IndexKey(keyFormat, i), 0, min, Math.Max(max?.Invoke(i) ?? int.MaxValue, min)));
    }

    /// <summary>
    /// A saved time text that reads back, else the never-set text (with the reader's warning).
    /// With <paramref name="latestFromNow"/>, a time further ahead than that (a clock put back, an
    /// edited save) is brought to that bound, with a warning: a start moment is at the latest now,
    /// an end time at most its feature's longest duration from now.
    /// </summary>
    internal static string LoadTime(string key, TimeSpan? latestFromNow = null)
    {
        string text = Preferences.GetString(key, NumberUtils.DefaultUtcTimeText);
        if (!IsReadableTime(text))
            return NumberUtils.DefaultUtcTimeText;
        return latestFromNow is { } bound ? NotLaterThan(key, text, bound) : text;
    }

    // Missing or unreadable, the last online time is now: a start never pays time away it cannot prove.
    // A moment ahead of now (a clock put back) is kept as it is: nothing is paid until the clock passes it.
    private static string LoadOnlineTime()
    {
        string now = NumberUtils.GetUtcTimeString();
        if (!Preferences.HasKey(KeyTimeOnline))
            return now;
        string text = Preferences.GetString(KeyTimeOnline, now);
        if (IsReadableTime(text))
            return text;
        Log.Warning($"Saved \"{KeyTimeOnline}\" is unreadable; no time away is counted");
        return now;
    }

    private static string NotLaterThan(string key, string text, TimeSpan latestFromNow)
    {
        if (text == NumberUtils.DefaultUtcTimeText)
            return text;
        DateTime latest = NumberUtils.GetUtcTime() + latestFromNow;
        if (NumberUtils.ParseUtcTime(text) <= latest)
            return text;
        string clamped = NumberUtils.GetUtcTimeString(latest);
        Log.Warning($"Saved \"{key}\" = \"{text}\" lies further ahead than the game allows; using {clamped}");
        return clamped;
    }

    private static bool IsReadableTime(string text) =>
        text == NumberUtils.DefaultUtcTimeText || NumberUtils.ParseUtcTime(text) != NumberUtils.DefaultUtcTime;

    private static void SaveShopCount(List<int> list, string keyFormat, int itemLevel, int count)
    {
        if (itemLevel < 1)
        {
            Log.Warning($"Shop count for item level {itemLevel} not saved");
            return;
        }
        int index = itemLevel - 1;
        if (list.Count < itemLevel)
        {
            while (list.Count < index)
                list.Add(0);
            list.Add(count);
        }
        else
        {
            list[index] = count;
        }
        Preferences.SetInt(IndexKey(keyFormat, index), count);
    }

    private static int Entry(List<int> list, int index) => index >= 0 && index < list.Count ? list[index] : 0;

    private static void SaveEntry(List<int> list, string keyFormat, int index, int value)
    {
        if (index >= 0 && index < list.Count)
            list[index] = value;
        Preferences.SetInt(IndexKey(keyFormat, index), value);
    }
}
