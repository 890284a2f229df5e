using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>The badge picture of one number.</summary>
public sealed record NumberIconProperty(int id, ImageData icon);
