using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Audio;

/// <summary>
/// Plays a clip from an object: looping or once, at a volume, muted without losing that volume.
/// Switching the object off or destroying it stops what it plays.
/// </summary>
public sealed class AudioSource : Component
{
    internal override bool TakesFrameSteps => false;

    private float _volume = 1f;
    private bool _mute;
    private IAudioVoice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1; kept while muted.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            _voice?.SetVolume(EffectiveVolume);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            _voice?.SetVolume(EffectiveVolume);
        }
    }

    /// <summary>What is actually heard: 0 while muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Starts <see cref="Clip"/> from the beginning, ending what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        _voice = AudioOutput.Backend.Play(Clip, Loop, EffectiveVolume);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        float volume = EffectiveVolume * (float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f);
        AudioOutput.Backend.PlayOneShot(clip, volume);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
