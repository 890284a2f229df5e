using LapMerge.Engine.Rendering;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>One slice of the wheel of luck: what it pays, how much, its weight and its picture.</summary>
public readonly record struct WheelLuckyProperty(RewardId Id, int Quantity, int Percent, ImageData? Icon);
