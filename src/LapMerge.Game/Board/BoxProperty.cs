using LapMerge.Engine.Rendering;

namespace LapMerge.Game.Board;

/// <summary>The closed-box picture of one kind.</summary>
public sealed record BoxProperty(BoxType BoxId, ImageData? Icon);
