using LapMerge.Game.Art.Drawing;

namespace LapMerge.Game.Art;

/// <summary>One vehicle of the item table: its name, how close it is framed and the steps that draw it.</summary>
internal sealed record VehicleRecipe(string Name, float Zoom, Action<PixelCanvas> Paint);
