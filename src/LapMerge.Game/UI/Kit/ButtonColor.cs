namespace LapMerge.Game.UI.Kit;

/// <summary>The button faces of the art: green to go ahead, blue for options, orange for offers, grey to step back.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Grey,
}
