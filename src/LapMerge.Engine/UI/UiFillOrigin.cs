namespace LapMerge.Engine.UI;

/// <summary>The edge a fill grows from.</summary>
public enum UiFillOrigin : byte
{
    Left,
    Right,
    Bottom,
    Top,
}
