using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>
/// One mission kind's ladder of levels: each level asks for a count and pays its rewards. Rows
/// run in ascending level from 0 without gaps; the last row is the top level.
/// </summary>
public sealed class MissionData(MissionId missionId, IReadOnlyList<MissionData.MissionProperty> missionProperties)
{
    /// <summary>The level of the row that stands in for a level the data does not have.</summary>
    public const int NoLevel = -1;

    public MissionId _MissionId { get; } = missionId;

    public IReadOnlyList<MissionProperty> _MissionProperties { get; } = missionProperties;

    public MissionId GetId() => _MissionId;

    /// <summary>The row of <paramref name="level"/>; a row of level −1, target 0 and no rewards when there is none.</summary>
    public MissionProperty GetMissionProperty(int level)
    {
        foreach (MissionProperty row in _MissionProperties)
            if (row.Level == level)
                return row;
        return MissionProperty.Empty;
    }

    /// <summary><paramref name="level"/> lies past the top level.</summary>
    public bool IsMaxLevel(int level) => _MissionProperties.Count == 0 || level > _MissionProperties[^1].Level;

    /// <summary>One level: its count to reach and the rewards paid in order. Two numbers are carried but not read.</summary>
    public sealed record MissionProperty(int Level, int PlayerLevelUnlock, int QuantityTarget, int LevelTarget, IReadOnlyList<MissionReward> _MissionReward)
    {
        public static readonly MissionProperty Empty = new(NoLevel, 0, 0, 0, []);
    }

    /// <summary>One reward: <see cref="Unit"/> is read only for cash.</summary>
    public readonly record struct MissionReward(RewardId RewardId, int Value, int Unit);
}
