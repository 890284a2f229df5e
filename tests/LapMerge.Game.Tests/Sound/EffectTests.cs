/*
 * Checks how sound effects are registered, picked, played and removed. Each test builds a
 * SoundWorld, registers clips under a sound id, asks for sounds and reads what the backend
 * recorded. An id owns a list of clips in registration order, and duplicates count. Seeded or
 * scripted random sources make the picks repeatable.
 */
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Tests.Sound;

[Collection("GameStatics")]
public sealed class EffectTests
{
    [Theory]
    [InlineData(true, 1.0f)]
    [InlineData(false, 0f)]
    public void An_effect_starts_once_over_the_source_even_when_effects_are_off(bool soundOn, float heard)
    {
        using var w = new SoundWorld(soundOn: soundOn);
        w.Settle();
        var coin = SoundWorld.Clip("coin");
        w.Sound.RegisterSound(new SoundProperties(SoundId.Coins, coin));

        w.Sound.PlaySound(SoundId.Coins);
        w.Sound.PlaySound(SoundId.Coins);

        // With effects off, the clip still reaches the backend, only at volume 0. The switch
        // silences sounds and does not filter requests.
        Assert.Equal(2, w.Backend.Played.Count);
        Assert.All(w.Backend.Played, p =>
        {
            Assert.Equal("coin", p.ClipName);
            Assert.True(p.OneShot);
            Assert.Equal(heard, p.Volume, 3);
        });
        Assert.Null(w.EffectSource.Clip); // a one-shot does not replace the source's own clip
        Assert.Equal(!soundOn, w.EffectSource.Mute);

        // Nothing was queued: switching effects on later replays nothing.
        w.Sound.SetStateSound(true);
        w.Settle();
        Assert.Equal(2, w.Backend.Played.Count);
    }

    [Theory]
    [InlineData(new[] { "a", "b" }, "a", 0.5)]
    [InlineData(new[] { "a", "b", "a" }, "a", 2.0 / 3.0)]
    public void Each_request_picks_a_registered_clip_uniformly_and_a_clip_registered_twice_twice_as_often(
        string[] registered, string counted, double share)
    {
        const int Draws = 3000;
        using var w = new SoundWorld(random: new SeededRandom(12345));
        var clips = new Dictionary<string, Engine.Audio.AudioClip>();
        foreach (var name in registered)
        {
            // A repeated name reuses the same clip, so "a", "b", "a" gives a list of three
            // entries, two of them the same clip, and a share of 2/3.
            if (!clips.TryGetValue(name, out var clip))
                clips[name] = clip = SoundWorld.Clip(name);
            w.Sound.RegisterSound(new SoundProperties(SoundId.TapOnItem, clip));
        }

        for (int i = 0; i < Draws; i++)
            w.Sound.PlaySound(SoundId.TapOnItem);

        int hits = w.Backend.Played.Count(p => p.ClipName == counted);
        Assert.Equal(Draws, w.Backend.Played.Count);
        // For a share of 0.5 over 3000 draws the standard deviation is about 0.009, so 0.04 leaves
        // more than four of them. The fixed seed makes the result the same on each run.
        Assert.InRange(hits / (double)Draws, share - 0.04, share + 0.04);
    }

    [Fact]
    public void The_pick_follows_the_random_draw_in_registration_order()
    {
        // The scripted draws are used as positions in the list: 2, 0, 1 gives third, first,
        // second.
        using var w = new SoundWorld(random: new ScriptedRandom(2, 0, 1));
        foreach (var name in new[] { "first", "second", "third" })
            w.Sound.RegisterSound(new SoundProperties(SoundId.Stars, SoundWorld.Clip(name)));

        for (int i = 0; i < 3; i++)
            w.Sound.PlaySound(SoundId.Stars);

        Assert.Equal(["third", "first", "second"], w.Backend.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void Removing_takes_out_one_occurrence_and_the_last_removal_drops_the_id()
    {
        using var w = new SoundWorld();
        var pop = new SoundProperties(SoundId.BoxOpen, SoundWorld.Clip("pop"));
        var other = new SoundProperties(SoundId.BoxOpen, SoundWorld.Clip("other"));
        w.Sound.RegisterSound(pop);
        w.Sound.RegisterSound(pop);

        w.Sound.RemoveSound(other); // absent: nothing changes
        w.Sound.RemoveSound(pop);
        // The list had two equal entries, and one removal takes only one of them.
        Assert.Single(w.Sound._SoundDictionary[(int)SoundId.BoxOpen]);

        w.Sound.RemoveSound(pop);
        // The key goes together with its last clip, so no empty list stays behind to pick from.
        Assert.False(w.Sound._SoundDictionary.ContainsKey((int)SoundId.BoxOpen));
        w.Sound.RemoveSound(pop); // an id without a list: nothing happens

        w.Sound.PlaySound(SoundId.BoxOpen);
        Assert.Empty(w.Backend.Played);

        var theme = new MusicProperties(MusicId.Background, SoundWorld.Clip("theme"));
        w.Sound.RegisterMusic(theme);
        w.Sound.RemoveMusic(theme);
        Assert.Empty(w.Sound._MusicDictionary);
    }
}
