namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>A rectangle of a picture, in pixels: from <see cref="X0"/>, <see cref="Y0"/> up to (not including) <see cref="X1"/>, <see cref="Y1"/>.</summary>
public readonly record struct PictureBand(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
}
