/*
 * Checks the generated sound effects and music by reading their 16-bit samples. One static build
 * serves all the tests, and a second, single-threaded build is made only to compare samples.
 * Effects are reached by id or by index, and the two must agree. Loudness, clicks and likeness are
 * judged by plain amplitude limits, not by listening.
 */
using LapMerge.Engine.Audio;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Art;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Static because xUnit creates a new test object for each case, and an instance field would
    /// build every sound again each time.
    /// </summary>
    private static readonly GameSounds Sounds = GameSounds.Build();

    public static TheoryData<SoundId> EffectIds()
    {
        var data = new TheoryData<SoundId>();
        // The ids are cast from 1 to 27, so a new effect is tested only once this bound, and the
        // same bound in the tests below, is raised.
        for (int i = 1; i <= 27; i++)
            data.Add((SoundId)i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void Every_effect_is_audible_short_and_starts_and_ends_quietly(SoundId id)
    {
        AudioClip clip = Assert.IsType<AudioClip>(Sounds.Effect(id));
        Assert.Same(clip, Sounds.Effects[(int)id]);
        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 2f);
        // The cast to int matters: Math.Abs on a short throws for −32768.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 10_000, $"{id} is nearly silent");
        Assert.True(Math.Abs((int)clip.Samples[0]) < 2_000, $"{id} starts with a click");
        // The end is held to a tighter limit than the start: 200 against 2,000.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < 200, $"{id} ends with a click");
    }

    [Fact]
    public void No_two_effects_sound_the_same()
    {
        // Slot 0 is skipped, so clips[0] holds the effect with id 1.
        var clips = Enumerable.Range(1, 27).Select(i => Sounds.Effects[i]!).ToArray();
        for (int a = 0; a < clips.Length; a++)
            for (int b = a + 1; b < clips.Length; b++)
                Assert.True(Distance(clips[a].Samples, clips[b].Samples) > 2_000, $"{clips[a].Name} and {clips[b].Name} are alike");
    }

    [Fact]
    public void None_and_unknown_ids_have_no_clip()
    {
        Assert.Null(Sounds.Effect(SoundId.None));
        Assert.Null(Sounds.Effect((SoundId)99));
        Assert.Null(Sounds.Music(MusicId.None));
    }

    [Theory]
    [InlineData(MusicId.Background)]
    [InlineData(MusicId.Background_SpeedUp)]
    public void Music_loops_without_a_click(MusicId id)
    {
        AudioClip clip = Assert.IsType<AudioClip>(Sounds.Music(id));
        Assert.InRange(clip.Length, 8f, 16.5f);
        short[] s = clip.Samples;
        // The jump across the loop point is no bigger than the steps the tune takes anyway.
        int biggestStep = 0;
        // The subtraction is done in int, so a full swing from −32768 to 32767 can't overflow.
        for (int i = 1; i < s.Length; i++)
            biggestStep = Math.Max(biggestStep, Math.Abs(s[i] - s[i - 1]));
        int seam = Math.Abs(s[0] - s[^1]);
        // The limit is half the largest step, in whole numbers: a step of 1,001 allows a seam of
        // 500.
        Assert.True(seam <= biggestStep / 2, $"seam {seam}, largest step {biggestStep}");
    }

    [Fact]
    public void Speed_up_is_the_same_tune_played_faster()
    {
        AudioClip normal = Sounds.Music(MusicId.Background)!, fast = Sounds.Music(MusicId.Background_SpeedUp)!;
        // Length shrinks as tempo grows, so the length ratio is the tempo ratio turned over. The
        // final 2 compares to two decimals, which leaves room for rounding to whole samples.
        Assert.Equal(GameSounds.SpeedUpTempo / GameSounds.Tempo, normal.Length / fast.Length, 2);
    }

    [Fact]
    public void Parallel_and_single_threaded_builds_make_the_same_samples()
    {
        GameSounds single = GameSounds.Build(parallel: false);
        for (int i = 1; i <= 27; i++)
            Assert.Equal(Sounds.Effects[i]!.Samples, single.Effects[i]!.Samples);
        Assert.Equal(Sounds.Music(MusicId.Background)!.Samples, single.Music(MusicId.Background)!.Samples);
    }

    /// <summary>Mean absolute difference over the samples where either clip is sounding (the shorter padded with silence).</summary>
    private static double Distance(short[] a, short[] b)
    {
        int n = Math.Max(a.Length, b.Length), active = 0;
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            int x = i < a.Length ? a[i] : 0, y = i < b.Length ? b[i] : 0;
            // Moments quiet in both clips are skipped, so shared silence can't make different
            // sounds look alike.
            if (Math.Abs(x) < 300 && Math.Abs(y) < 300)
                continue;
            active++;
            // Samples of 5,000 and −3,000 add 8,000, so the same wave in opposite phase counts as
            // different.
            sum += Math.Abs(x - y);
        }
        // Two silent clips give 0 and so count as alike.
        return active == 0 ? 0 : sum / active;
    }
}
