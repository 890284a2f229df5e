using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Features.Missions;

/// <summary>The picture of one mission kind.</summary>
public readonly record struct MissionIconProperty(MissionId MissionId, ImageData? Icon);
