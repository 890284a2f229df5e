namespace LapMerge.Game.Board;

/// <summary>Home of the box kinds (<see cref="BoxType"/>); nothing is keyed by them, so there is no key table.</summary>
public static class BoxKeys
{
}
