using LapMerge.Engine.Audio;
using LapMerge.Game.Art.Sound;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Art;

/// <summary>Every sound effect (indexed by <see cref="SoundId"/>) and both music loops, synthesised once at start.</summary>
public sealed class GameSounds
{
    public const int SampleRate = 22050;

    /// <summary>Beats per minute of the background tune and of its speed-up variant.</summary>
    public const float Tempo = 120f;
    public const float SpeedUpTempo = 150f;

    /// <summary>Peak levels (of full scale) for frequent small sounds and for the rest.</summary>
    private const float QuietPeak = 0.5f;
    private const float LoudPeak = 0.8f;

    private readonly AudioClip?[] _effects;
    private readonly AudioClip[] _music;

    private GameSounds(AudioClip?[] effects, AudioClip[] music)
    {
        _effects = effects;
        _music = music;
    }

    /// <summary>Clips by the numeric value of <see cref="SoundId"/>; slot 0 (<c>None</c>) is empty.</summary>
    public IReadOnlyList<AudioClip?> Effects => _effects;

    public AudioClip? Effect(SoundId id) => (int)id > 0 && (int)id < _effects.Length ? _effects[(int)id] : null;

    public AudioClip? Music(MusicId id) => id switch
    {
        MusicId.Background => _music[0],
        MusicId.Background_SpeedUp => _music[1],
        _ => null,
    };

    /// <summary>Synthesises everything; <paramref name="parallel"/> spreads the clips over the cores.</summary>
    public static GameSounds Build(bool parallel = true)
    {
        int last = (int)SoundId.NewItems;
        var effects = new AudioClip?[last + 1];
        var music = new AudioClip[2];
        // Jobs 0 and 1 are the two tunes (the longest, so they start first); then the effects.
        void Make(int job)
        {
            if (job == 0)
                music[0] = MusicMaker.Make("music_background", Tempo, SampleRate);
            else if (job == 1)
                music[1] = MusicMaker.Make("music_background_speedup", SpeedUpTempo, SampleRate);
            else
                effects[job - 1] = MakeEffect((SoundId)(job - 1));
        }
        if (parallel)
            Parallel.For(0, last + 2, Make);
        else
            for (int job = 0; job < last + 2; job++)
                Make(job);
        return new GameSounds(effects, music);
    }

    private static AudioClip MakeEffect(SoundId id)
    {
        float length = id switch
        {
            SoundId.PlayerLevelUp or SoundId.NewItems => 1.5f,
            SoundId.OfflineGetCoins or SoundId.UpgradeLevelUp or SoundId.LuckyRewardAppear or SoundId.ClaimReward => 1.1f,
            SoundId.WelcomeBackDialog or SoundId.ClickSpin or SoundId.MergeCompleted => 0.9f,
            _ => 0.6f,
        };
        var s = new Synth(length, SampleRate);
        EffectRecipes.Play(s, id);
        // Taps and ticks come often and sit under everything else.
        float peak = id is SoundId.TapOnButton or SoundId.TapOnItem or SoundId.TapOnCraft or SoundId.ClickSpin or SoundId.PutItemsBack
            ? QuietPeak
            : LoudPeak;
        return s.ToClip("sfx_" + id.ToString(), peak);
    }
}
