/*
 * Tells a canvas whether one colour serves the whole fill or the paint must be asked at each
 * pixel.
 */
namespace LapMerge.Game.Art.Drawing;

public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
