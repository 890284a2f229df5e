/*
 * Checks how sound registers hand their clips to the sound manager, and how the static audio
 * facade behaves with a live, a missing and a destroyed manager. Tests that need a scene build a
 * SoundWorld, whose "before" callback fills the scene ahead of the manager, then read the
 * manager's dictionaries and sources or the clips the recording backend played. The manager
 * instance and the stored switches are process-wide, so the class joins the GameStatics
 * collection, and each world is disposed with its test to put the statics back.
 */
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Tests.Sound;

[Collection("GameStatics")]
public sealed class SoundRegisterTests
{
    private static SoundRegister Register(bool automaticClear) => new()
    {
        soundItems = [new SoundProperties(SoundId.Coins, SoundWorld.Clip("coin")), new SoundProperties(SoundId.Stars, SoundWorld.Clip("star"))],
        musicItems = [new MusicProperties(MusicId.Background, SoundWorld.Clip("theme"))],
        IsAutomaticClear = automaticClear,
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_register_hands_its_clips_over_each_time_it_is_switched_on_and_with_automatic_clear_takes_them_back(bool automaticClear)
    {
        var register = Register(automaticClear);
        // Placed before the manager: it still finds the manager that has not woken yet.
        using var w = new SoundWorld(before: scene => scene.CreateObject("clips").AddComponent(register));
        Assert.Single(w.Sound._SoundDictionary[(int)SoundId.Coins]);
        Assert.Single(w.Sound._MusicDictionary[(int)MusicId.Background]);

        // Switching the object off is what makes a register with automatic clear take its clips
        // back; without it they stay in the manager.
        register.SceneObject.SetActive(false);
        Assert.Equal(automaticClear, !w.Sound._SoundDictionary.ContainsKey((int)SoundId.Coins));
        Assert.Equal(automaticClear, !w.Sound._MusicDictionary.ContainsKey((int)MusicId.Background));

        register.SceneObject.SetActive(true);
        // The second switch-on adds the clip again without looking for a duplicate: 0 left + 1 = 1
        // with automatic clear, 1 kept + 1 = 2 without.
        Assert.Equal(automaticClear ? 1 : 2, w.Sound._SoundDictionary[(int)SoundId.Stars].Count);
    }

    [Fact]
    public void Without_a_manager_registers_and_the_facade_do_nothing()
    {
        var register = Register(automaticClear: true);
        // With no manager made, the world's Sound, MusicSource and EffectSource are unusable, so
        // the test reads only the backend.
        using var w = new SoundWorld(withManager: false, before: scene => scene.CreateObject("clips").AddComponent(register));
        register.SceneObject.SetActive(false);
        register.SceneObject.SetActive(true);

        register.PlayAudioSound(SoundId.Coins);
        register.PlayAudioMusic(MusicId.Background, IsLoop: true, IsReset: true);
        AudioExtensions.SetStateMusic(false);
        AudioExtensions.SetStateSound(false);
        w.StepSeconds(1);

        Assert.Empty(w.Backend.Played);
    }

    [Fact]
    public void A_destroyed_manager_counts_as_missing_even_while_still_registered()
    {
        // A persistent manager keeps its registration when destroyed.
        using var w = new SoundWorld(persistent: true);
        // The clip is registered so that the later silence comes from the destroyed manager and
        // not from an unknown id.
        w.Sound.RegisterSound(new SoundProperties(SoundId.Coins, SoundWorld.Clip("coin")));
        w.Sound.SceneObject.Destroy();
        w.StepSeconds(0.1);
        Assert.Same(w.Sound, SoundManager.Instance);

        // The null receiver is legal because this is an extension method called as a plain static
        // one.
        AudioExtensions.PlayAudioSound(null, SoundId.Coins);
        AudioExtensions.SetStateSound(true);

        Assert.Empty(w.Backend.Played);
    }

    [Fact]
    public void The_facade_forwards_to_the_manager()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.Sound.RegisterSound(new SoundProperties(SoundId.Coins, SoundWorld.Clip("coin")));
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background, SoundWorld.Clip("theme")));

        AudioExtensions.PlayAudioSound(null, SoundId.Coins);
        AudioExtensions.PlayAudioMusic(null, MusicId.Background, IsLoop: true, IsReset: false);
        AudioExtensions.SetStateSound(false);
        // Four fade times let both the music's start and the effect source's fade to mute run out
        // before the sources are read.
        w.StepSeconds(4 * SoundWorld.FadeTime);

        Assert.Equal(["coin", "theme"], w.Backend.Played.Select(p => p.ClipName));
        Assert.True(w.EffectSource.Mute);
        Assert.False(w.MusicSource.Mute);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_new_manager_adds_its_two_sources_and_fades_each_to_its_stored_switch(bool soundOn, bool musicOn)
    {
        using var w = new SoundWorld(soundOn, musicOn);
        Assert.NotSame(w.MusicSource, w.EffectSource);
        Assert.Same(w.Sound.SceneObject, w.MusicSource.SceneObject);
        Assert.Same(w.Sound.SceneObject, w.EffectSource.SceneObject);

        w.Settle();

        Assert.Equal(!musicOn, w.MusicSource.Mute);
        // Music at full strength stops at its own player volume, while effects go up to 1; both
        // are compared to three decimals.
        Assert.Equal(musicOn ? SoundWorld.Music : 0f, w.MusicSource.Volume, 3);
        Assert.Equal(!soundOn, w.EffectSource.Mute);
        Assert.Equal(soundOn ? 1f : 0f, w.EffectSource.Volume, 3);
    }

    [Fact]
    public void The_game_register_carries_every_effect_and_both_music_pieces()
    {
        var sounds = GameSounds.Build();
        var register = SoundRegister.FromGameSounds(sounds);

        // Range takes a start and a count, so the effects must be ids 1 to 27 in rising order,
        // with no gap or repeat.
        Assert.Equal(Enumerable.Range(1, 27), register.soundItems.Select(i => (int)i.SoundId));
        Assert.All(register.soundItems, i => Assert.Same(sounds.Effect(i.SoundId), i.Clip));
        Assert.Equal([MusicId.Background, MusicId.Background_SpeedUp], register.musicItems.Select(i => i.MusicId));
        Assert.All(register.musicItems, i => Assert.Same(sounds.Music(i.MusicId), i.Clip));
    }
}
