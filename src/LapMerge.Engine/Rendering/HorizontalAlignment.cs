/*
 * Places text lines across their box; a zeroed value means Left.
 */
namespace LapMerge.Engine.Rendering;

public enum HorizontalAlignment : byte
{
    Left,
    Center,
    Right,
}
