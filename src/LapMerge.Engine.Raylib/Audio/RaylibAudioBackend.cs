/*
 * Turns clips into playing voices on raylib's audio device. Open settles once whether there is a
 * device, and without one the other methods do nothing or hand out the silent voice. Play and
 * PlayOneShot fetch a clip's ClipSounds, cached on the clip itself, and either take one of its
 * sound slots or, for a loop, open a music stream over its WAV bytes. A slot is reused, so a
 * SoundVoice acts only while it still owns its slot. Update has to run regularly to feed the
 * streams, and Dispose stops them before freeing the memory they read.
 */
using System.Runtime.InteropServices;
using LapMerge.Engine.Audio;
using LapMerge.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Audio;

/// <summary>
/// Plays through the sound device: clips become sounds once, overlapping one-shots use aliases of
/// the same sound, looping clips stream as music fed every frame. Without a device it stays silent.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Copies of one clip heard at once; a further one-shot restarts the oldest.</summary>
    public const int MaxAliasesPerClip = 8;

    /// <summary>
    /// Holds what SoundsOf loaded, so that SetPaused and Dispose can reach it without knowing the
    /// clips.
    /// </summary>
    private readonly List<ClipSounds> _clips = [];
    /// <summary>
    /// A stopped voice stays in this list until the next Update drops it.
    /// </summary>
    private readonly List<MusicVoice> _music = [];
    private bool _paused;

    private RaylibAudioBackend(bool available) => IsAvailable = available;

    public bool IsAvailable { get; }

    /// <summary>Opens the device; a machine without one gets a silent backend and one log line.</summary>
    public static RaylibAudioBackend Open()
    {
        try
        {
            // Without a device the native layers report at length; the one line below says it.
            SetTraceLogLevel(TraceLogLevel.Error);
            // Lowering raylib's log level does not reach what lower libraries write to standard
            // error themselves, so that is silenced as well.
            QuietNativeErrors.Run(InitAudioDevice);
            SetTraceLogLevel(TraceLogLevel.Warning);
            if (IsAudioDeviceReady())
                return new RaylibAudioBackend(true);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            Log.Warning($"audio: {e.Message}");
        }
        // Reached both when the device did not come up and when the native library is missing, so
        // the caller gets a backend either way.
        Log.Info("audio: no sound device; the game plays silently");
        return new RaylibAudioBackend(false);
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        // The shared silent voice stands in for a sound, so callers need no null check.
        if (!IsAvailable || clip.Samples.Length == 0)
            return SilentVoice.Instance;
        if (loop)
        {
            // Each looping Play opens its own stream over the clip's shared WAV bytes, so one clip
            // can loop twice with separate volumes.
            var voice = new MusicVoice(SoundsOf(clip), volume);
            if (!voice.IsLoaded)
                return SilentVoice.Instance;
            _music.Add(voice);
            // SetPaused only visits voices already in the list, so one started during a pause has
            // to be paused here; the next SetPaused(false) resumes it.
            if (_paused)
                PauseMusicStream(voice.Music);
            return voice;
        }
        var sounds = SoundsOf(clip);
        // Take clears the slot's owner and the SoundVoice constructor then claims it, which cuts
        // off an earlier handle to the same slot.
        var sound = sounds.Take(out int slot);
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        PlaySound(sound);
        return new SoundVoice(sounds, slot);
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        // A one-shot asked for during a pause is dropped, not kept for later.
        if (!IsAvailable || volume <= 0f || clip.Samples.Length == 0 || _paused)
            return;
        var sounds = SoundsOf(clip);
        var sound = sounds.Take(out _);
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        PlaySound(sound);
    }

    public void SetPaused(bool paused)
    {
        // Repeating the same state must do nothing: a second pause would clear the recorded slots
        // and, as paused sounds no longer count as playing, record none to resume.
        if (!IsAvailable || _paused == paused)
            return;
        _paused = paused;
        foreach (var m in _music)
        {
            if (paused)
                PauseMusicStream(m.Music);
            else
                ResumeMusicStream(m.Music);
        }
        foreach (var c in _clips)
            c.SetPaused(paused);
    }

    public void Update(float unscaledDelta)
    {
        if (!IsAvailable)
            return;
        // Runs backwards so that RemoveAt does not shift an entry still to be visited.
        for (int i = _music.Count - 1; i >= 0; i--)
        {
            var m = _music[i];
            if (!m.IsLoaded)
                _music.RemoveAt(i);
            else if (!_paused)
                UpdateMusicStream(m.Music);
        }
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        // Stopping unloads the streams, which must come first because they read the WAV memory
        // that ClipSounds.Dispose frees.
        foreach (var m in _music)
            m.Stop();
        _music.Clear();
        foreach (var c in _clips)
            c.Dispose();
        _clips.Clear();
        CloseAudioDevice();
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        // The handle counts only if this backend made it; one left by another backend is replaced
        // with sounds loaded here.
        if (clip.BackendHandle is ClipSounds mine && mine.Owner == this)
            return mine;
        var sounds = new ClipSounds(this, clip);
        clip.BackendHandle = sounds;
        _clips.Add(sounds);
        return sounds;
    }

    /// <summary>The sound of one clip, its aliases, and the clip as an in-memory WAV file for streaming.</summary>
    private sealed class ClipSounds : IDisposable
    {
        /// <summary>
        /// Slot 0 is the loaded sound and later slots are its aliases; _owners runs parallel to
        /// this list by index.
        /// </summary>
        private readonly List<Sound> _voices = [];
        /// <summary>
        /// The voice handle in charge of each slot, or null for a one-shot nobody holds.
        /// </summary>
        private readonly List<object?> _owners = [];
        private readonly List<int> _pausedSlots = [];
        private readonly AudioClip _clip;
        private byte* _wav;
        private int _wavLength;
        /// <summary>
        /// The slot to restart next when all of them are busy.
        /// </summary>
        private int _next;

        public ClipSounds(RaylibAudioBackend owner, AudioClip clip)
        {
            Owner = owner;
            _clip = clip;
            // The samples need pinning only during the load, as raylib copies them into a buffer
            // of its own.
            fixed (short* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = samples,
                };
                _voices.Add(LoadSoundFromWave(wave));
                _owners.Add(null);
            }
        }

        public RaylibAudioBackend Owner { get; }

        /// <summary>A sound not playing now (a new alias while there is room), else the oldest one, restarted.</summary>
        public Sound Take(out int slot)
        {
            for (int i = 0; i < _voices.Count; i++)
            {
                if (!IsSoundPlaying(_voices[i]))
                {
                    slot = i;
                    _owners[i] = null;
                    return _voices[i];
                }
            }
            if (_voices.Count < MaxAliasesPerClip)
            {
                // An alias shares slot 0's samples but has its own volume and play position.
                _voices.Add(LoadSoundAlias(_voices[0]));
                _owners.Add(null);
                slot = _voices.Count - 1;
                return _voices[slot];
            }
            // Goes round the slots in turn: with all 8 busy the first call restarts slot 0, the
            // next slot 1, and after slot 7 (7 + 1) % 8 leads back to 0.
            slot = _next;
            _next = (_next + 1) % _voices.Count;
            StopSound(_voices[slot]);
            _owners[slot] = null;
            return _voices[slot];
        }

        public void Claim(int slot, object voice) => _owners[slot] = voice;

        public bool Owns(int slot, object voice) => ReferenceEquals(_owners[slot], voice);

        public Sound this[int slot] => _voices[slot];

        public void SetPaused(bool paused)
        {
            if (paused)
            {
                // Only sounds playing at this moment are recorded, so resuming leaves finished
                // ones alone.
                _pausedSlots.Clear();
                for (int i = 0; i < _voices.Count; i++)
                {
                    if (IsSoundPlaying(_voices[i]))
                    {
                        PauseSound(_voices[i]);
                        _pausedSlots.Add(i);
                    }
                }
            }
            else
            {
                foreach (int i in _pausedSlots)
                    ResumeSound(_voices[i]);
                _pausedSlots.Clear();
            }
        }

        /// <summary>The clip as a WAV file in unmanaged memory (the music decoder reads it in place).</summary>
        public (nint Data, int Length) Wav()
        {
            // Encoded on the first loop and kept until Dispose. Unmanaged memory does not move,
            // which matters because the decoder goes on reading it after the load call returns.
            if (_wav == null)
            {
                byte[] bytes = WavFile.Encode(_clip.SampleRate, _clip.Samples);
                _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
                _wavLength = bytes.Length;
            }
            return ((nint)_wav, _wavLength);
        }

        public void Dispose()
        {
            // Aliases go before slot 0, whose samples they share.
            for (int i = _voices.Count - 1; i >= 1; i--)
                UnloadSoundAlias(_voices[i]);
            if (_voices.Count > 0)
                UnloadSound(_voices[0]);
            _voices.Clear();
            // Music streams reading the WAV are stopped before this runs.
            if (_wav != null)
                NativeMemory.Free(_wav);
            _wav = null;
        }
    }

    private sealed class SoundVoice : IAudioVoice
    {
        private readonly ClipSounds _sounds;
        private readonly int _slot;

        public SoundVoice(ClipSounds sounds, int slot)
        {
            _sounds = sounds;
            _slot = slot;
            sounds.Claim(slot, this);
        }

        // The slot may since have gone to another sound: then this one has ended.
        public bool IsPlaying => _sounds.Owns(_slot, this) && IsSoundPlaying(_sounds[_slot]);

        public void SetVolume(float volume)
        {
            // Without the ownership check an old handle would change the volume of whatever sound
            // took the slot later.
            if (_sounds.Owns(_slot, this))
                SetSoundVolume(_sounds[_slot], Math.Clamp(volume, 0f, 1f));
        }

        public void Stop()
        {
            if (_sounds.Owns(_slot, this))
                StopSound(_sounds[_slot]);
        }
    }

    private sealed class MusicVoice : IAudioVoice
    {
        public MusicVoice(ClipSounds sounds, float volume)
        {
            var (data, length) = sounds.Wav();
            // The native side reads the file type as a C string, hence the closing zero byte.
            byte[] type = ".wav\0"u8.ToArray();
            fixed (byte* ext = type)
                Music = LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data, length);
            IsLoaded = IsMusicValid(Music);
            if (!IsLoaded)
                return;
            Music.Looping = true;
            SetMusicVolume(Music, Math.Clamp(volume, 0f, 1f));
            PlayMusicStream(Music);
        }

        /// <summary>
        /// A field, not a property, because Music is a struct: setting Looping through a getter
        /// would only touch a copy, which the compiler refuses.
        /// </summary>
        public Music Music;

        /// <summary>
        /// False after a failed load and after Stop; Update takes it as the sign to drop the voice.
        /// </summary>
        public bool IsLoaded { get; private set; }

        public bool IsPlaying => IsLoaded && IsMusicStreamPlaying(Music);

        public void SetVolume(float volume)
        {
            if (IsLoaded)
                SetMusicVolume(Music, Math.Clamp(volume, 0f, 1f));
        }

        public void Stop()
        {
            // A second Stop must not unload the same stream again.
            if (!IsLoaded)
                return;
            StopMusicStream(Music);
            UnloadMusicStream(Music);
            IsLoaded = false;
        }
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public bool IsPlaying => false;

        public void SetVolume(float volume)
        {
        }

        public void Stop()
        {
        }
    }
}
