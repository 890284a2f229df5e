/*
 * Says where text sits vertically in its box; unset means Top.
 */
namespace LapMerge.Engine.Rendering;

public enum VerticalAlignment : byte
{
    Top,
    Middle,
    Bottom,
}
