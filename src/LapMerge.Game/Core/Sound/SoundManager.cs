using LapMerge.Engine.Audio;
using LapMerge.Engine.Timing;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Core.Sound;

/// <summary>
/// Plays music and effects through two sources on its own object. Clips come from sound registers,
/// listed per id; each request plays one of its id's clips at random. Music changes fade in game
/// time; switching a source on or off fades in real time, so it still works while the game is paused.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    // Completing a music change's fade-out starts its fade-in; that one is brought to its end as well.
    private const int MaxCompleteRounds = 3;

    private FloatTween? _musicChange;
    private AudioClip? _pendingClip;
    private bool _pendingLoop;

    public AudioSource? _MusicSource { get; set; }

    public AudioSource? _SoundSource { get; set; }

    /// <summary>Effect clips by <see cref="SoundId"/> value; an id is here only while its list holds a clip.</summary>
    public Dictionary<int, List<AudioClip>> _SoundDictionary { get; } = new();

    /// <summary>Music clips by <see cref="MusicId"/> value; an id is here only while its list holds a clip.</summary>
    public Dictionary<int, List<AudioClip>> _MusicDictionary { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        RegisterSources();
        SetStateSound(GameSettings.IsSoundOn);
        SetStateMusic(GameSettings.IsMusicOn);
    }

    protected override void OnApplicationPause(bool paused) => PauseStateSound(paused);

    /// <summary>Adds the music source, then the effects source, to this object when they are missing.</summary>
    public void RegisterSources()
    {
        if (!IsUsable(_MusicSource))
            _MusicSource = SceneObject.AddComponent(new AudioSource());
        if (!IsUsable(_SoundSource))
            _SoundSource = SceneObject.AddComponent(new AudioSource());
    }

    /// <summary>One clip of the id, once, over whatever the effects source plays; muted when effects are off.</summary>
    public void PlaySound(SoundId soundId)
    {
        var source = _SoundSource;
        if (!IsUsable(source) || !_SoundDictionary.TryGetValue((int)soundId, out var clips) || clips.Count == 0)
            return;
        source.PlayOneShot(clips[LapMerge.Engine.Timing.Services.Random.Range(0, clips.Count)]);
    }

    /// <summary>Fades the current music out and one clip of the id in; the music switch is not looked at.</summary>
    public void PlayMusic(MusicId musicId, bool IsLoop, bool IsReset)
    {
        var source = _MusicSource;
        if (!IsUsable(source))
            return;
        // A change still under way finishes now: its clip switch happens, a pending switch-off mutes.
        CompleteFades(source);
        if (!_MusicDictionary.TryGetValue((int)musicId, out var clips) || clips.Count == 0)
            return;
        var clip = clips[LapMerge.Engine.Timing.Services.Random.Range(0, clips.Count)];
        // A stopped clip of the same name is not "going on": fall through and start it again.
        if (!IsReset && source.Clip is not null && source.IsPlaying && clip.Name == source.Clip.Name)
            return;

        _pendingClip = clip;
        _pendingLoop = IsLoop;
        _musicChange = Fade(source, 0f, realTime: false).OnComplete(() =>
        {
            _musicChange = null;
            _pendingClip = null;
            SwitchClip(source, clip, IsLoop);
            Fade(source, UiTimings.VolumeMusicPlayer, realTime: false);
        });
    }

    /// <summary>Fades the music out and stops it.</summary>
    public void StopMusic()
    {
        var source = _MusicSource;
        if (!IsUsable(source))
            return;
        CompleteFades(source);
        Fade(source, 0f, realTime: false).OnComplete(source.Stop);
    }

    public void EnableMusic(bool IsUseAnimation) => Enable(_MusicSource, UiTimings.VolumeMusicPlayer, IsUseAnimation);

    public void DisableMusic(bool IsUseAnimation) => Disable(_MusicSource, IsUseAnimation);

    public void EnableSound(bool IsUseAnimation) => Enable(_SoundSource, UiTimings.VolumeSoundPlayer, IsUseAnimation);

    public void DisableSound(bool IsUseAnimation) => Disable(_SoundSource, IsUseAnimation);

    public void SetStateMusic(bool isEnable)
    {
        if (isEnable)
            EnableMusic(true);
        else
            DisableMusic(true);
    }

    public void SetStateSound(bool isEnable)
    {
        if (isEnable)
            EnableSound(true);
        else
            DisableSound(true);
    }

    /// <summary>Paused: both sources fade out and mute. Resumed: the stored switches apply again.</summary>
    public void PauseStateSound(bool pauseStatus)
    {
        if (pauseStatus)
        {
            DisableMusic(true);
            DisableSound(true);
        }
        else
        {
            SetStateMusic(GameSettings.IsMusicOn);
            SetStateSound(GameSettings.IsSoundOn);
        }
    }

    public void RegisterSound(SoundProperties properties) => Register(_SoundDictionary, (int)properties.SoundId, properties.Clip);

    public void RegisterMusic(MusicProperties properties) => Register(_MusicDictionary, (int)properties.MusicId, properties.Clip);

    public void RemoveSound(SoundProperties properties) => Remove(_SoundDictionary, (int)properties.SoundId, properties.Clip);

    public void RemoveMusic(MusicProperties properties) => Remove(_MusicDictionary, (int)properties.MusicId, properties.Clip);

    private void Enable(AudioSource? source, float level, bool animated)
    {
        if (!IsUsable(source))
            return;
        source.Mute = false;
        CancelFades(source);
        if (animated)
            Fade(source, level, realTime: true);
        else
            source.Volume = level;
    }

    private void Disable(AudioSource? source, bool animated)
    {
        if (!IsUsable(source))
            return;
        CancelFades(source);
        if (animated)
        {
            Fade(source, 0f, realTime: true).OnComplete(() => source.Mute = true);
        }
        else
        {
            source.Mute = true;
            source.Volume = 0f;
        }
    }

    /// <summary>
    /// Stops every fade of the source where it stands. A music change still fading out loses its
    /// clip switch and the old clip goes on; when no clip is playing, that would leave the music
    /// silent for good, so the switch happens at once instead.
    /// </summary>
    private void CancelFades(AudioSource source)
    {
        if (ReferenceEquals(source, _MusicSource))
        {
            if (_musicChange is { IsActive: true } && _pendingClip is not null && !source.IsPlaying)
                SwitchClip(source, _pendingClip, _pendingLoop);
            _musicChange = null;
            _pendingClip = null;
        }
        World.Tweens.Kill(source);
    }

    private void CompleteFades(AudioSource source)
    {
        for (int round = 0; round < MaxCompleteRounds && World.Tweens.IsTweening(source); round++)
            World.Tweens.Complete(source, withCallbacks: true);
    }

    private static void SwitchClip(AudioSource source, AudioClip clip, bool loop)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
    }

    private FloatTween Fade(AudioSource source, float to, bool realTime) =>
        World.Tweens.To(() => source.Volume, v => source.Volume = v, to, UiTimings.AnimationDurationFade, source)
            .SetUpdate(realTime);

    private static void Register(Dictionary<int, List<AudioClip>> map, int id, AudioClip clip)
    {
        if (map.TryGetValue(id, out var clips))
            clips.Add(clip);
        else
            map[id] = [clip];
    }

    private static void Remove(Dictionary<int, List<AudioClip>> map, int id, AudioClip clip)
    {
        if (!map.TryGetValue(id, out var clips))
            return;
        clips.Remove(clip);
        if (clips.Count == 0)
            map.Remove(id);
    }

    private static bool IsUsable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioSource? source) =>
        source is not null && source.IsAlive;
}
