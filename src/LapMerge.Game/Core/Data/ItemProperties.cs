using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Core.Data;

/// <summary>The picture of one item level.</summary>
public readonly record struct ItemProperties(int Level, ImageData? Icon);
