using LapMerge.Engine.Audio;
using LapMerge.Engine.Scenes;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Tests.Sound;

/// <summary>
/// A scene with a sound manager on its own object, stored switches in a fresh in-memory store, a
/// recording audio backend and a chosen random source; disposing puts the statics back.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    public const float FadeTime = UiTimings.AnimationDurationFade;
    public const float Music = UiTimings.VolumeMusicPlayer;

    private readonly GameStatics _statics;
    private readonly GameTestWorld _world;

    public SoundWorld(bool soundOn = true, bool musicOn = true, IRandom? random = null,
        Action<Scene>? before = null, bool withManager = true, bool persistent = false)
    {
        _statics = new GameStatics(random: random ?? new SeededRandom(7), audio: Backend);
        GameSettings.IsSoundOn = soundOn;
        GameSettings.IsMusicOn = musicOn;
        SoundManager? made = null;
        _world = new GameTestWorld(scene =>
        {
            before?.Invoke(scene);
            if (withManager)
                made = scene.CreateObject("sound").AddComponent(new SoundManager { _IsPersistent = persistent });
        });
        Manager = made;
    }

    public NullAudioBackend Backend { get; } = new();

    public SoundManager? Manager { get; }

    public SoundManager Sound => Manager!;

    public AudioSource MusicSource => Sound._MusicSource!;

    public AudioSource EffectSource => Sound._SoundSource!;

    public GameTestWorld Game => _world;

    public Time Time => _world.World.Time;

    public static AudioClip Clip(string name) => new(name, 22050, new short[64]);

    public void StepSeconds(double seconds) => _world.StepSeconds(seconds);

    /// <summary>Lets the start-up fades and the first resume settle.</summary>
    public void Settle() => _world.StepSeconds(FadeTime + 0.1);

    /// <summary>Registers <paramref name="clip"/> for the music id and plays it to its full volume.</summary>
    public void PlayMusicToEnd(AudioClip clip, MusicId id = MusicId.Background)
    {
        Sound.RegisterMusic(new MusicProperties(id, clip));
        Sound.PlayMusic(id, IsLoop: true, IsReset: true);
        _world.StepSeconds(2 * FadeTime + 0.1);
    }

    public void Dispose()
    {
        try
        {
            _world.Dispose();
        }
        finally
        {
            _statics.Dispose();
        }
    }
}
