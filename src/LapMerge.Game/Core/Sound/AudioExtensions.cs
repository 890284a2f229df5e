using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;

namespace LapMerge.Game.Core.Sound;

/// <summary>
/// The way game code plays sound. Without a live sound manager every call does nothing; the
/// caller argument is not used.
/// </summary>
public static class AudioExtensions
{
    public static void PlayAudioSound(this Component? component, SoundId soundId) =>
        Manager()?.PlaySound(soundId);

    public static void PlayAudioMusic(this Component? component, MusicId musicId, bool IsLoop, bool IsReset) =>
        Manager()?.PlayMusic(musicId, IsLoop, IsReset);

    /// <summary>Fades the music in or out; the caller stores the switch itself.</summary>
    public static void SetStateMusic(bool IsEnable) => Manager()?.SetStateMusic(IsEnable);

    /// <summary>Fades the effects in or out; the caller stores the switch itself.</summary>
    public static void SetStateSound(bool IsEnable) => Manager()?.SetStateSound(IsEnable);

    private static SoundManager? Manager() => Singleton<SoundManager>.InstanceAlive();
}
