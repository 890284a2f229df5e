namespace LapMerge.Game.Core.Data;

/// <summary>The two sets of mission data: daily quests (reset each UTC day) and standing missions.</summary>
public sealed record MissionSets(IReadOnlyList<MissionData> DailyQuest, IReadOnlyList<MissionData> MissionData);
