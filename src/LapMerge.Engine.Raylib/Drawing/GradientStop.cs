using Raylib_cs;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>A row of a one-pixel-wide gradient picture and its premultiplied colour.</summary>
public readonly record struct GradientStop(int Row, Color Color);
