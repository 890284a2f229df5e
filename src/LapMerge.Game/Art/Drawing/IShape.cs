namespace LapMerge.Game.Art.Drawing;

/// <summary>A signed-distance shape: negative inside, positive outside, in canvas units.</summary>
public interface IShape
{
    ShapeBounds Bounds { get; }

    float Distance(float x, float y);
}
