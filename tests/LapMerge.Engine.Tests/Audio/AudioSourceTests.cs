/*
 * Checks how an AudioSource turns its settings and its object's state into sound, using a backend
 * that records what is played and moves on only when told. xUnit makes a new instance for each
 * test, so each starts with an empty record and a fresh speaker.
 */
using LapMerge.Engine.Audio;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// 500 samples at 1000 a second last 0.5 s; the theme lasts 4 s.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", 1000, new short[500]);
    private static readonly AudioClip Theme = new("theme", 1000, new short[4000]);

    private readonly NullAudioBackend _backend = new();
    private readonly TestWorld _world;
    private SceneObject _speaker = null!;
    private AudioSource _source = null!;

    public AudioSourceTests()
    {
        // Set before the world is built, so the source finds this backend from its first step.
        AudioOutput.Backend = _backend;
        _world = new TestWorld(scene =>
        {
            _speaker = scene.CreateObject("speaker");
            _source = _speaker.AddComponent<AudioSource>();
        });
        _world.Host.Step();
    }

    public void Dispose()
    {
        // The output is static and outlives the test, so it is given an unused backend.
        AudioOutput.Backend = new NullAudioBackend();
        _world.Dispose();
    }

    [Fact]
    public void Mute_silences_without_losing_the_set_volume()
    {
        _source.Clip = Theme;
        _source.Loop = true;
        _source.Volume = 0.6f;
        _source.Mute = true;
        _source.Play();
        _source.PlayOneShot(Beep);
        _source.Mute = false;

        Assert.Equal(0.6f, _source.Volume);
        Assert.Equal(0.6f, _source.EffectiveVolume);
        // Both sounds were started while muted and so are recorded at volume 0, yet they were
        // still started.
        Assert.Equal([new PlayedSound("theme", true, false, 0f), new PlayedSound("beep", false, true, 0f)], _backend.Played);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_zero_and_one(float set, float expected)
    {
        // NaN fails ordinary comparisons, so a simple clamp could let it through; it must become
        // 0.
        _source.Volume = set;
        Assert.Equal(expected, _source.Volume);
    }

    [Fact]
    public void A_clip_played_once_ends_after_its_length_and_a_loop_plays_on()
    {
        _source.Clip = Beep;
        _source.Play();
        var loop = _speaker.AddComponent<AudioSource>();
        loop.Clip = Beep;
        loop.Loop = true;
        loop.Play();

        _backend.Update(0.4f);
        Assert.True(_source.IsPlaying);
        // 0.4 + 0.2 = 0.6 s, past the clip's 0.5 s.
        _backend.Update(0.2f);
        Assert.False(_source.IsPlaying);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_instead_of_stacking()
    {
        _source.Clip = Theme;
        _source.Loop = true;
        _source.Play();
        _source.Play();
        Assert.Equal(1, _backend.PlayingCount);
    }

    [Fact]
    public void Switching_off_or_destroying_the_object_stops_its_sound()
    {
        _source.Clip = Theme;
        _source.Loop = true;
        _source.Play();
        _speaker.SetActive(false);
        Assert.False(_source.IsPlaying);

        _speaker.SetActive(true);
        _source.Play();
        _speaker.Destroy();
        // Destruction is checked after a step has run.
        _world.Host.Step();
        Assert.Equal(0, _backend.PlayingCount);
    }

    [Fact]
    public void A_switched_off_source_or_one_without_a_clip_plays_nothing()
    {
        _source.Play();
        // A null clip must be ignored, not throw.
        _source.PlayOneShot(null);
        _speaker.SetActive(false);
        _source.Clip = Beep;
        _source.Play();
        _source.PlayOneShot(Beep);
        Assert.Empty(_backend.Played);
    }
}
