using System.Text.Json;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>
/// The game's data tables, read from assets/data and checked as they load: a broken table stops
/// start-up with a message naming file, row and field instead of failing later in play.
/// The reasoning behind the shipped values is in assets/data/README.md.
/// </summary>
public sealed class GameTables
{
    public const string LevelsFile = "levels.json";
    public const string LevelUpRewardsFile = "levelup_rewards.json";
    public const string RandomRewardFile = "random_reward.json";
    public const string RandomTouchBoxFile = "random_touch_box.json";
    public const string ItemsFile = "items.json";
    public const string EquipmentFile = "equipment.json";
    public const string UnitsFile = "units.json";
    public const string ShareFile = "share.json";
    public const string ShopDetailsFile = "shop_details.json";
    public const string DiamondPricesFile = "diamond_prices.json";
    public const string OfflineFile = "offline.json";
    public const string DiamondPackFile = "diamond_pack.json";
    public const string MissionsFile = "missions.json";
    public const string BonusFile = "bonus.json";
    public const string BoostsFile = "boosts.json";
    public const string WheelFile = "wheel.json";

    /// <summary>Every file the game needs, in the order they are read.</summary>
    public static readonly IReadOnlyList<string> Files =
    [
        ItemsFile, LevelsFile, LevelUpRewardsFile, RandomRewardFile, RandomTouchBoxFile, EquipmentFile, ShareFile, ShopDetailsFile, DiamondPricesFile, OfflineFile, DiamondPackFile, MissionsFile, BonusFile, BoostsFile, WheelFile, UnitsFile,
    ];

    /// <summary>The equipment kinds whose effects the game applies; each needs a shop row.</summary>
    public static readonly IReadOnlyList<EquipmentId> RequiredEquipment =
    [
        EquipmentId.IncreaseEarnCoins, EquipmentId.DiscountBuy, EquipmentId.DiscountUpgradeItems,
    ];

    private const string DataFolder = "data";
    private const string AssetsFolder = "assets";

    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private GameTables(
        ItemNodeGroupData items, LevelData levels, RewardLevelup rewards, RandomReward randomReward,
        RandomReward randomTouchBox, EquipmentGroupData equipment, EquipmentData multiReward, ShareData share,
        ItemShopDetail shopDetail, ItemDiamondPrices diamondPrices, OfflineData offline, DiamondPackData freeDiamondPack, MissionSets missions,
        BonusData bonus, BoostData boosts, WheelLuckyData wheel, Unit unit)
    {
        WheelLuckyData = wheel;
        BonusData = bonus;
        BoostData = boosts;
        ItemNodeGroupData = items;
        LevelData = levels;
        RewardLevelup = rewards;
        RandomReward = randomReward;
        RandomTouchBox = randomTouchBox;
        EquipmentData = equipment;
        MultiRewardData = multiReward;
        ShareData = share;
        ItemShopDetail = shopDetail;
        ItemDiamondPrices = diamondPrices;
        OfflineData = offline;
        FreeDiamondPack = freeDiamondPack;
        Missions = missions;
        Unit = unit;
    }

    public ItemNodeGroupData ItemNodeGroupData { get; }
    public LevelData LevelData { get; }
    public RewardLevelup RewardLevelup { get; }

    /// <summary>Contents of reward boxes (missions, wheel).</summary>
    public RandomReward RandomReward { get; }

    /// <summary>Contents of the free boxes of the box timer.</summary>
    public RandomReward RandomTouchBox { get; }

    /// <summary>The equipment kinds sold in the shop.</summary>
    public EquipmentGroupData EquipmentData { get; }

    /// <summary>The x-coins record: its coefficient + 1 multiplies income while the period runs.</summary>
    public EquipmentData MultiRewardData { get; }

    public ShareData ShareData { get; }

    /// <summary>The speed and earning bars of the shop, per item level.</summary>
    public ItemShopDetail ItemShopDetail { get; }

    /// <summary>Diamond prices of the item levels.</summary>
    public ItemDiamondPrices ItemDiamondPrices { get; }
    /// <summary>The hour bands of offline earnings.</summary>
    public OfflineData OfflineData { get; }

    /// <summary>The diamond shop's pack that pays for a video.</summary>
    public DiamondPackData FreeDiamondPack { get; }

    /// <summary>The daily quests and the standing missions.</summary>
    public MissionSets Missions { get; }
    /// <summary>What the bonus balloon can carry.</summary>
    public BonusData BonusData { get; }

    /// <summary>The time jumps of the boost shop.</summary>
    public BoostData BoostData { get; }

    /// <summary>The slices of the wheel of luck.</summary>
    public WheelLuckyData WheelLuckyData { get; }

    public Unit Unit { get; }

    /// <summary>Loads the tables from a folder holding the files of <see cref="Files"/>.</summary>
    public static GameTables LoadFromFolder(string folder) =>
        Load(file =>
        {
            string path = Path.Combine(folder, file);
            return File.Exists(path) ? File.ReadAllText(path) : throw new GameDataException(file, null, null, $"is missing from {folder}");
        });

    /// <summary>Loads the tables from texts by file name; a name without a text is a missing file.</summary>
    public static GameTables LoadFromTexts(IReadOnlyDictionary<string, string> texts) =>
        Load(file => texts.TryGetValue(file, out string? text) ? text : null);

    /// <summary>Loads the shipped tables found next to the program (or above it, for tests).</summary>
    public static GameTables LoadShipped() => LoadFromFolder(FindDataFolder());

    /// <summary>
    /// The assets/data folder beside the program, else the nearest one above it (a run from the
    /// source tree). Found by the folder, not by a file in it: a table missing beside the program is
    /// reported missing, never read from another copy of the game higher up.
    /// </summary>
    public static string FindDataFolder(string? start = null)
    {
        string first = start ?? AppContext.BaseDirectory;
        for (DirectoryInfo? dir = new(first); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, AssetsFolder, DataFolder);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new GameDataException(Path.Combine(AssetsFolder, DataFolder), null, null, $"no data folder found at or above {first}");
    }

    /// <summary>Loads every table through <paramref name="readFile"/>, which gives null for a missing file.</summary>
    public static GameTables Load(Func<string, string?> readFile)
    {
        ItemNodeGroupData items = TableParsers.Items(ItemsFile, Parse(readFile, ItemsFile));
        LevelData levels = TableParsers.Levels(LevelsFile, Parse(readFile, LevelsFile));
        RewardLevelup rewards = TableParsers.LevelUpRewards(LevelUpRewardsFile, Parse(readFile, LevelUpRewardsFile));
        RandomReward randomReward = TableParsers.RandomRewards(RandomRewardFile, Parse(readFile, RandomRewardFile));
        RandomReward randomTouchBox = TableParsers.RandomRewards(RandomTouchBoxFile, Parse(readFile, RandomTouchBoxFile));
        (EquipmentGroupData equipment, EquipmentData multiReward) =
            TableParsers.Equipment(EquipmentFile, Parse(readFile, EquipmentFile));
        ShareData share = TableParsers.Share(ShareFile, Parse(readFile, ShareFile));
        ItemShopDetail shopDetail = TableParsers.ShopDetails(ShopDetailsFile, Parse(readFile, ShopDetailsFile));
        ItemDiamondPrices diamondPrices = TableParsers.DiamondPrices(DiamondPricesFile, Parse(readFile, DiamondPricesFile));
        OfflineData offline = TableParsers.Offline(OfflineFile, Parse(readFile, OfflineFile));
        DiamondPackData freeDiamondPack = TableParsers.DiamondPack(DiamondPackFile, Parse(readFile, DiamondPackFile));
        MissionSets missions = MissionTableParser.Missions(MissionsFile, Parse(readFile, MissionsFile));
        BonusData bonus = TableParsers.Bonus(BonusFile, Parse(readFile, BonusFile));
        BoostData boosts = TableParsers.Boosts(BoostsFile, Parse(readFile, BoostsFile));
        WheelLuckyData wheel = TableParsers.Wheel(WheelFile, Parse(readFile, WheelFile));

        int highestUnit = TableParsers.HighestUnit(items, rewards, equipment, share);
        Unit unit = TableParsers.Units(UnitsFile, Parse(readFile, UnitsFile), highestUnit + TableLimits.UnitHeadroom);

        return new GameTables(items, levels, rewards, randomReward, randomTouchBox, equipment, multiReward, share, shopDetail, diamondPrices, offline, freeDiamondPack, missions, bonus, boosts, wheel, unit);
    }

    private static JsonElement Parse(Func<string, string?> readFile, string file)
    {
        string? text = readFile(file);
        if (text is null)
            throw new GameDataException(file, null, null, "is missing");
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, ParseOptions);
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new GameDataException(file, null, null, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }
}
