using LapMerge.Engine.Collections;

namespace LapMerge.Engine.Audio;

/// <summary>
/// Plays nothing and remembers what it was last asked to play (the most recent few thousand), so tests can read it. Non-looping voices
/// end once <see cref="Update"/> has moved past their clip's length.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly RecentList<PlayedSound> _played = new();
    private readonly List<Voice> _voices = [];

    public bool IsAvailable => false;

    public bool IsPaused { get; private set; }

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Voices started and not yet finished or stopped.</summary>
    public int PlayingCount => _voices.Count;

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        _played.Add(new PlayedSound(clip.Name, loop, false, volume));
        var voice = new Voice(this, clip, loop, volume);
        _voices.Add(voice);
        return voice;
    }

    public void PlayOneShot(AudioClip clip, float volume) => _played.Add(new PlayedSound(clip.Name, false, true, volume));

    public void SetPaused(bool paused) => IsPaused = paused;

    public void Update(float unscaledDelta)
    {
        if (IsPaused)
            return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            v.Elapsed += unscaledDelta;
            if (!v.Loop && v.Elapsed >= v.Clip.Length)
                v.Stop();
        }
    }

    public void Clear() => _played.Clear();

    private sealed class Voice(NullAudioBackend owner, AudioClip clip, bool loop, float volume) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; private set; } = volume;
        public float Elapsed { get; set; }

        public bool IsPlaying => owner._voices.Contains(this);

        public void SetVolume(float volume) => Volume = volume;

        public void Stop() => owner._voices.Remove(this);
    }
}
