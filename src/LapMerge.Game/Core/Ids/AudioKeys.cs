namespace LapMerge.Game.Core.Ids;

/// <summary>
/// Home of the sound and music ids (<see cref="SoundId"/>, <see cref="MusicId"/>). Clips are
/// registered and looked up by the id itself, so there is no key table.
/// </summary>
public static class AudioKeys
{
}
