using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Application;

/// <summary>The picture of one reward kind.</summary>
public readonly record struct RewardIconProperty(RewardId Id, ImageData? Icon);
