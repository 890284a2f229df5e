using System.Text.Json;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Core.Data;

/// <summary>
/// Reads the two mission sets. Each row of a set is one kind's ladder; a fault is reported with
/// the set's row and the field path inside it (for example "Levels[2].QuantityTarget").
/// </summary>
internal static class MissionTableParser
{
    public const string DailyQuestField = "DailyQuest";
    public const string MissionDataField = "MissionData";

    /// <summary>The kinds the mission manager counts; a ladder of any other kind would never move.</summary>
    public static readonly IReadOnlyList<MissionId> CountedKinds =
    [
        MissionId.Merge, MissionId.GetBonus, MissionId.UpgradeItem, MissionId.BuyItem, MissionId.TapOnItem, MissionId.TapOnBox,
    ];

    private static readonly string[] SetFields = ["MissionId", "Levels"];
    private static readonly string[] LevelFields = ["Level", "PlayerLevelUnlock", "QuantityTarget", "LevelTarget", "Rewards"];
    private static readonly string[] RewardFields = ["RewardId", "Value", "Unit"];

    public static MissionSets Missions(string file, JsonElement root)
    {
        var top = new RowReader(file, 0, root, [DailyQuestField, MissionDataField]);
        var daily = Set(file, top.Array(DailyQuestField), DailyQuestField);
        var standing = Set(file, top.Array(MissionDataField), MissionDataField);
        // A kind has one saved progress and level: in both sets, a daily reset would wipe a standing mission.
        for (int i = 0; i < standing.Count; i++)
        {
            if (daily.Exists(d => d._MissionId == standing[i]._MissionId))
                throw new GameDataException(file, i + 1, $"{MissionDataField}.MissionId", $"{standing[i]._MissionId} is already a daily quest; a kind belongs to one set");
        }
        return new MissionSets(daily, standing);
    }

    private static List<MissionData> Set(string file, JsonElement array, string setName)
    {
        var list = new List<MissionData>();
        int row = 1;
        foreach (JsonElement element in array.EnumerateArray())
        {
            var r = new RowReader(file, row, element, $"{setName}.", SetFields);
            MissionId kind = r.Enum<MissionId>("MissionId");
            if (!CountedKinds.Contains(kind))
                throw r.Fail("MissionId", $"must be a counted kind ({string.Join(", ", CountedKinds)}), found {kind}");
            if (list.Exists(d => d._MissionId == kind))
                throw r.Fail("MissionId", $"repeats {kind}");
            list.Add(new MissionData(kind, Levels(file, row, r.Array("Levels"), $"{setName}.")));
            row++;
        }
        return list;
    }

    private static List<MissionData.MissionProperty> Levels(string file, int row, JsonElement array, string prefix)
    {
        var levels = new List<MissionData.MissionProperty>();
        int index = 0;
        foreach (JsonElement element in array.EnumerateArray())
        {
            string at = $"{prefix}Levels[{index}].";
            var l = new RowReader(file, row, element, at, LevelFields);
            // A first start and a daily reset select level 0, and a claim the next one: a gap retires the kind early.
            int level = l.Int("Level");
            if (level != index)
                throw l.Fail("Level", $"must be {index} (levels run from 0 without gaps), found {level}");
            int target = l.IntAtLeast("QuantityTarget", 1);
            var rewards = new List<MissionData.MissionReward>();
            int r = 0;
            foreach (JsonElement rewardElement in l.Array("Rewards").EnumerateArray())
                rewards.Add(Reward(new RowReader(file, row, rewardElement, $"{at}Rewards[{r++}].", RewardFields)));
            if (rewards.Count == 0)
                throw l.Fail("Rewards", "needs at least one reward");
            if (rewards.Count > TableLimits.MissionRewardsPerLevel)
                throw l.Fail("Rewards", $"has room for at most {TableLimits.MissionRewardsPerLevel} rewards in a mission row, found {rewards.Count}");
            levels.Add(new MissionData.MissionProperty(level, l.IntAtLeast("PlayerLevelUnlock", 0), target, l.IntAtLeast("LevelTarget", 0), rewards));
            index++;
        }
        if (levels.Count == 0)
            throw new GameDataException(file, row, $"{prefix}Levels", "needs at least one level (level 0)");
        return levels;
    }

    private static MissionData.MissionReward Reward(RowReader r)
    {
        RewardId kind = r.Enum<RewardId>("RewardId");
        if (kind == RewardId.Cash)
        {
            (double value, int unit) = r.Amount("Value", "Unit", positive: true);
            if (value != Math.Floor(value))
                throw r.Fail("Value", $"must be a whole number, found {value}");
            return new MissionData.MissionReward(kind, (int)value, unit);
        }
        // Only cash has a unit; any other would be shown or paid as a different amount than written.
        if (r.Int("Unit", 0) != 0)
            throw r.Fail("Unit", $"must be 0 for a {kind} reward (only cash has a unit)");
        int cap = kind switch
        {
            RewardId.X5RewardCoins => GameConfig.MaxTimeMultiRewardCoins,
            RewardId.SpeedUp => GameConfig.MaxSpeedUpSeconds,
            RewardId.Box => TableLimits.BoardCellLimit,
            _ => TableLimits.MissionDiamondsCap,
        };
        return new MissionData.MissionReward(kind, r.IntInRange("Value", 1, cap), 0);
    }
}
