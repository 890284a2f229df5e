/*
 * Checks how music starts, changes, stops and reacts to the music switch, to pausing and to the
 * time scale. A change fades the old clip out, swaps clips and fades the new one in, so tests step
 * simulated seconds and look at the source between and after these phases. Several tests interrupt
 * a fade on purpose, because the result depends on whether a clip was already playing at that
 * moment.
 */
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Tests.Sound;

[Collection("GameStatics")]
public sealed class MusicTests
{
    private const float Music = SoundWorld.Music;
    /// <summary>
    /// Length of one fade, out or in. A full change takes twice this, and longer waits only add
    /// margin.
    /// </summary>
    private const float Half = SoundWorld.FadeTime;

    /// <summary>Plays the background music in its start step, as the board does at game start.</summary>
    private sealed class StartsMusic : Component
    {
        protected override void Start() => this.PlayAudioMusic(MusicId.Background, IsLoop: true, IsReset: true);
    }

    [Fact]
    public void The_same_music_without_reset_goes_on_undisturbed_and_with_reset_fades_out_and_in_again()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("theme"));
        // Another clip of the same name counts as the same music.
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background, SoundWorld.Clip("theme")));
        Assert.Single(w.Backend.Played);

        w.Sound.PlayMusic(MusicId.Background, IsLoop: true, IsReset: false);
        w.StepSeconds(0.2);
        // Without a reset the volume never dips and the backend sees no second start.
        Assert.Equal(Music, w.MusicSource.Volume, 3);
        Assert.Single(w.Backend.Played);

        w.Sound.PlayMusic(MusicId.Background, IsLoop: true, IsReset: true);
        // Stops just after the fade-out ended, when the clip has been restarted and the fade-in
        // has barely begun. That is why the volume must still be below 0.1.
        w.StepSeconds(Half + 0.02);
        Assert.Equal(2, w.Backend.Played.Count); // restarted
        Assert.True(w.MusicSource.Volume < 0.1f);
        w.StepSeconds(Half);
        Assert.Equal(Music, w.MusicSource.Volume, 3);
        Assert.True(w.MusicSource.IsPlaying);
        Assert.True(w.Backend.Played[^1].Loop);
    }

    [Fact]
    public void A_new_change_first_finishes_the_one_under_way()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background, SoundWorld.Clip("calm")));
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background_SpeedUp, SoundWorld.Clip("fast")));
        w.Sound.PlayMusic(MusicId.Background, IsLoop: true, IsReset: true);
        // The first change is still in its fade-out here, so "calm" has not been put on the source
        // yet.
        w.StepSeconds(0.1);

        w.Sound.PlayMusic(MusicId.Background_SpeedUp, IsLoop: false, IsReset: false);
        Assert.Equal("calm", w.MusicSource.Clip?.Name); // the pending switch happened at once
        Assert.True(w.MusicSource.IsPlaying);

        // Covers the full fade-out of "calm" and the fade-in of "fast", with a small margin.
        w.StepSeconds(2 * Half + 0.1);
        Assert.Equal("fast", w.MusicSource.Clip?.Name);
        // The loop flag is the one given with the second request; the first asked for a loop.
        Assert.False(w.MusicSource.Loop);
        Assert.Equal(Music, w.MusicSource.Volume, 3);

        // An id without clips keeps the current music.
        w.Sound.PlayMusic(MusicId.None, IsLoop: true, IsReset: true);
        w.StepSeconds(2 * Half);
        Assert.Equal("fast", w.MusicSource.Clip?.Name);
    }

    [Fact]
    public void Switching_music_off_and_on_within_a_fade_ends_unmuted_at_the_music_level()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("theme"));

        w.Sound.SetStateMusic(false);
        w.StepSeconds(0.25);
        float midway = w.MusicSource.Volume;
        // Makes sure the fade is really under way; at either end the checks below would prove
        // nothing.
        Assert.InRange(midway, 0.01f, Music - 0.01f);
        w.Sound.SetStateMusic(true);
        Assert.False(w.MusicSource.Mute);
        w.StepSeconds(0.1);
        // The lower bound catches a fade-in that restarts from zero instead of from the current
        // volume.
        Assert.InRange(w.MusicSource.Volume, midway, Music); // on its way up from where it stood

        w.StepSeconds(Half);
        Assert.False(w.MusicSource.Mute); // the cancelled switch-off never mutes
        Assert.Equal(Music, w.MusicSource.Volume, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_music_during_a_change_keeps_the_old_clip_that_is_playing(bool on)
    {
        using var w = new SoundWorld();
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("old"));
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background_SpeedUp, SoundWorld.Clip("new")));

        w.Sound.PlayMusic(MusicId.Background_SpeedUp, IsLoop: true, IsReset: true);
        // The change is still fading the old clip out, so the swap has not happened.
        w.StepSeconds(0.2);
        w.Sound.SetStateMusic(on);
        w.StepSeconds(4 * Half);

        // Touching the switch drops the pending change, even when it is set to on, and "new" is
        // not played later either.
        Assert.Equal("old", w.MusicSource.Clip?.Name);
        Assert.True(w.MusicSource.IsPlaying);
        Assert.Equal(!on, w.MusicSource.Mute);
        Assert.Equal(on ? Music : 0f, w.MusicSource.Volume, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_silences_both_sources_and_resume_follows_the_stored_switches(bool musicOn)
    {
        using var w = new SoundWorld(musicOn: true);
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("theme"));
        // Writes the stored setting without SetStateMusic, so the running music does not react
        // until the resume reads the setting.
        GameSettings.IsMusicOn = musicOn;

        w.Game.Host.Pause();
        w.Time.TimeScale = 0; // as the game does while paused
        w.StepSeconds(2 * Half);
        Assert.True(w.MusicSource.Mute);
        Assert.True(w.EffectSource.Mute);
        // Reached at time scale zero, so the pause fade must run on real time.
        Assert.Equal(0f, w.MusicSource.Volume);

        w.Game.Host.Resume();
        w.Time.TimeScale = 1;
        w.StepSeconds(2 * Half);
        Assert.Equal(!musicOn, w.MusicSource.Mute);
        Assert.Equal(musicOn ? Music : 0f, w.MusicSource.Volume, 3);
        // Effects come back in both rows, because only the music setting was changed.
        Assert.False(w.EffectSource.Mute);
        Assert.Equal(1f, w.EffectSource.Volume, 3);
        Assert.Equal("theme", w.MusicSource.Clip?.Name);
    }

    [Fact]
    public void A_music_change_stands_still_at_time_scale_zero_while_switching_runs_on_real_time()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("old"));
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background_SpeedUp, SoundWorld.Clip("new")));
        w.Time.TimeScale = 0;

        w.Sound.PlayMusic(MusicId.Background_SpeedUp, IsLoop: true, IsReset: true);
        w.Sound.SetStateSound(false);
        // Long enough for a whole change, yet the music has not moved, while the effect switch has
        // finished its fade and muted its source.
        w.StepSeconds(3 * Half);
        Assert.Equal(Music, w.MusicSource.Volume, 3);
        Assert.Equal("old", w.MusicSource.Clip?.Name);
        Assert.True(w.EffectSource.Mute);
        Assert.Equal(0f, w.EffectSource.Volume);

        w.Time.TimeScale = 1;
        // The waiting change is not lost: it runs through once the time scale is back at 1.
        w.StepSeconds(2 * Half + 0.1);
        Assert.Equal("new", w.MusicSource.Clip?.Name);
        Assert.Equal(Music, w.MusicSource.Volume, 3);
    }

    /// <summary>
    /// Ways to cut the first music change short while it is still fading out.
    /// </summary>
    public enum Interruption
    {
        PauseAndResume,
        MusicOff,
        MusicOn,
        MusicOffThenOn,
    }

    /// <summary>
    /// Unlike a change over a playing clip, there is no old music to keep here, so dropping the
    /// request would leave the game without any music.
    /// </summary>
    [Theory]
    [InlineData(Interruption.PauseAndResume, true)]
    [InlineData(Interruption.MusicOff, false)]
    [InlineData(Interruption.MusicOn, true)]
    [InlineData(Interruption.MusicOffThenOn, true)]
    public void A_first_music_whose_change_is_cut_short_still_starts(Interruption cut, bool audible)
    {
        using var w = new SoundWorld();
        w.Settle();
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background, SoundWorld.Clip("theme")));
        w.Sound.PlayMusic(MusicId.Background, IsLoop: true, IsReset: true);
        w.StepSeconds(0.2);

        switch (cut)
        {
            case Interruption.PauseAndResume:
                w.Game.Host.Pause();
                w.Game.Host.Resume();
                break;
            case Interruption.MusicOff:
                w.Sound.SetStateMusic(false);
                break;
            case Interruption.MusicOn:
                w.Sound.SetStateMusic(true);
                break;
            case Interruption.MusicOffThenOn:
                w.Sound.SetStateMusic(false);
                // Lets the switch-off begin its own fade, so that switching on has to cancel a
                // fade under way.
                w.StepSeconds(0.1);
                w.Sound.SetStateMusic(true);
                break;
        }
        w.StepSeconds(4 * Half);

        Assert.Equal("theme", w.MusicSource.Clip?.Name);
        Assert.True(w.MusicSource.Loop);
        // Holds for the switched-off row too: the music runs silently.
        Assert.True(w.MusicSource.IsPlaying);
        Assert.Equal(audible ? Music : 0f, w.MusicSource.EffectiveVolume, 3);
        if (!audible)
        {
            // Switching on later must make that running music audible without another PlayMusic.
            w.Sound.SetStateMusic(true);
            w.StepSeconds(2 * Half);
            Assert.Equal(Music, w.MusicSource.EffectiveVolume, 3);
        }
    }

    [Fact]
    public void The_game_start_music_survives_the_first_resume()
    {
        // The start step plays the music, then the first frame's resume re-applies the switches.
        using var w = new SoundWorld(before: scene => scene.CreateObject("board").AddComponent<StartsMusic>());
        // The start step has not run when the constructor returns, so the clip can still be
        // registered in time. Stepping a frame first would let PlayAudioMusic find no clip.
        w.Sound.RegisterMusic(new MusicProperties(MusicId.Background, SoundWorld.Clip("theme")));

        w.StepSeconds(4 * Half);

        Assert.Equal("theme", w.MusicSource.Clip?.Name);
        Assert.True(w.MusicSource.IsPlaying);
        Assert.Equal(Music, w.MusicSource.EffectiveVolume, 3);
    }

    [Fact]
    public void Stopping_fades_the_music_out_and_the_same_music_can_start_again()
    {
        using var w = new SoundWorld();
        w.Settle();
        w.PlayMusicToEnd(SoundWorld.Clip("theme"));

        w.Sound.StopMusic();
        // Stopping only fades out, so a single fade length is enough.
        w.StepSeconds(Half + 0.1);
        Assert.False(w.MusicSource.IsPlaying);
        Assert.Equal(0f, w.MusicSource.Volume);

        // Without a reset, the same music normally just goes on; after a stop, the request must
        // start it again.
        w.Sound.PlayMusic(MusicId.Background, IsLoop: true, IsReset: false);
        w.StepSeconds(2 * Half + 0.1);
        Assert.True(w.MusicSource.IsPlaying);
        Assert.Equal(Music, w.MusicSource.Volume, 3);
    }
}
