namespace LapMerge.Game.Core.Ids;

/// <summary>Music pieces; the numbering is fixed.</summary>
public enum MusicId
{
    None = 0,
    Background = 1,
    Background_SpeedUp = 2,
}
