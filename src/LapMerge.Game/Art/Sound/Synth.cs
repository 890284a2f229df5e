/*
 * Mixes voices into one float buffer and turns the result into 16-bit samples. Tone and Noise
 * compute the voices, the bell and drum methods combine those two, and each sample reaches the
 * buffer through Add. The length is fixed at construction; voices are then added with start times
 * in seconds, and ToClip comes last because it reads only what has been mixed so far. The buffer
 * and the noise state are unguarded, so parallel jobs each need their own instance.
 */
using LapMerge.Engine.Audio;

namespace LapMerge.Game.Art.Sound;

/// <summary>
/// A mono mix buffer that voices are added into. With <see cref="Wrap"/> set, whatever runs past the end
/// continues at the start, so a loop made this way joins without a click.
/// </summary>
public sealed class Synth
{
    private readonly float[] _mix;
    /// <summary>
    /// Must not be zero, since the shifts in NextNoise would then give zero forever. The fixed seed
    /// makes each run produce the same noise, but the state carries on between calls, so reordering
    /// noise voices changes their samples.
    /// </summary>
    private uint _noise = 0x9E3779B9u;

    public Synth(float seconds, int sampleRate, bool wrap = false)
    {
        SampleRate = sampleRate;
        Wrap = wrap;
        // At least one sample, so the remainder in Add never divides by zero.
        _mix = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public bool Wrap { get; }
    public int Length => _mix.Length;

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz, and 12 notes up doubles it, so 81 gives 880 Hz.
    /// </summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A note whose pitch glides exponentially from <paramref name="freq"/> to <paramref name="freqEnd"/>.</summary>
    public void Tone(float start, float duration, float freq, Waveform wave, float volume, Envelope env,
        float freqEnd = 0f, float vibratoDepth = 0f, float vibratoRate = 6f, float duty = 0.5f)
    {
        // Zero or less means no glide; it also keeps the logarithm below defined.
        if (freqEnd <= 0f)
            freqEnd = freq;
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float dt = 1f / SampleRate;
        // Pitch glides and the decay are exponential: multiply by a fixed step each sample.
        float glide = MathF.Exp(MathF.Log(freqEnd / freq) / Math.Max(count, 1));
        // Exp(-4.6) is about 0.01, so Decay is the time taken to fall to 1 percent of the way
        // above Sustain. This is the curve of Envelope.Level, stepped instead of recomputed.
        float decayStep = MathF.Exp(-4.6f * dt / MathF.Max(env.Decay, 1e-4f));
        // A release longer than the note makes releaseStart negative; the fade then covers the
        // whole note, which never reaches full level.
        int attackEnd = (int)(env.Attack * SampleRate), releaseStart = count - (int)(env.Release * SampleRate);
        float releaseLen = MathF.Max(1f, count - releaseStart);
        float f = freq, decay = 1f, phase = 0f;
        float vibStep = MathF.Tau * vibratoRate * dt;
        for (int n = 0; n < count; n++)
        {
            // The share of a cycle covered by this sample. Vibrato bends only this value, not f,
            // so it does not build up in the glide.
            float inc = (vibratoDepth > 0 ? f * (1f + vibratoDepth * MathF.Sin(vibStep * n)) : f) * dt;
            f *= glide;
            phase += inc;
            // One subtraction is enough while the frequency stays below the sample rate.
            if (phase >= 1f)
                phase -= 1f;
            float p = phase;
            // Square jumps up at phase 0 and down at duty, so it needs two corrections; the second
            // shifts the phase so that the falling edge sits at 0. Saw is the default case, with
            // one jump.
            float sample = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * p),
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Square => (p < duty ? 1f : -1f) + Blep(p, inc) - Blep((p + 1f - duty) % 1f, inc),
                _ => 2f * p - 1f - Blep(p, inc),
            };
            float level;
            if (n < attackEnd)
                level = n / (float)attackEnd;
            else
            {
                level = env.Sustain + (1f - env.Sustain) * decay;
                decay *= decayStep;
            }
            if (n >= releaseStart)
                level *= (count - n) / releaseLen;
            Add(first + n, sample * volume * level);
        }
    }

    /// <summary>A bell: a sine with a quieter, faster-fading inharmonic partial.</summary>
    public void Bell(float start, float freq, float volume, float decay = 0.5f)
    {
        // The partials have shorter decays and shorter durations, so the ring starts bright and
        // ends as a plain sine.
        Tone(start, decay * 1.3f, freq, Waveform.Sine, volume, Envelope.Pluck(decay));
        Tone(start, decay * 0.7f, freq * 2.76f, Waveform.Sine, volume * 0.35f, Envelope.Pluck(decay * 0.4f));
        Tone(start, decay * 0.4f, freq * 5.4f, Waveform.Sine, volume * 0.12f, Envelope.Pluck(decay * 0.2f));
    }

    /// <summary>Noise through a one-pole low-pass (<paramref name="cutoff"/> Hz); a high-pass of the same kind when <paramref name="highPass"/> is set.</summary>
    public void Noise(float start, float duration, float volume, Envelope env, float cutoff = 8000f, bool highPass = false, float cutoffEnd = 0f)
    {
        if (cutoffEnd <= 0f)
            cutoffEnd = cutoff;
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float dt = 1f / SampleRate;
        float low = 0f;
        for (int n = 0; n < count; n++)
        {
            float t = n * dt;
            // The cutoff moves linearly in Hz, unlike the exponential pitch glide in Tone.
            float fc = cutoff + (cutoffEnd - cutoff) * (t / duration);
            // The share of the gap to the input closed per sample, between 0 and 1; 3000 Hz at a
            // rate of 22050 gives about 0.57.
            float k = 1f - MathF.Exp(-MathF.Tau * fc * dt);
            float white = NextNoise();
            low += (white - low) * k;
            // The high-pass is whatever the low-pass left out.
            float s = highPass ? white - low : low;
            Add(first + n, s * volume * env.Level(t, duration));
        }
    }

    public void Kick(float start, float volume)
    {
        // The fast drop from 150 to 45 Hz makes the thump; the short noise burst adds the click of
        // the beater.
        Tone(start, 0.22f, 150f, Waveform.Sine, volume, Envelope.Pluck(0.16f), freqEnd: 45f);
        Noise(start, 0.02f, volume * 0.3f, Envelope.Pluck(0.01f), 3000f);
    }

    public void Snare(float start, float volume)
    {
        Noise(start, 0.16f, volume, Envelope.Pluck(0.09f), 6000f);
        Tone(start, 0.08f, 220f, Waveform.Triangle, volume * 0.5f, Envelope.Pluck(0.05f), freqEnd: 160f);
    }

    public void Hat(float start, float volume) =>
        Noise(start, 0.05f, volume, Envelope.Pluck(0.025f), 7000f, highPass: true);

    /// <summary>Scales the mix to a comfortable peak, fades the very edges of one-shots and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        // The small floor avoids dividing by zero when the mix is silent.
        float max = 1e-6f;
        foreach (float s in _mix)
            max = MathF.Max(max, MathF.Abs(s));
        // Quiet mixes are raised as well as loud ones lowered, so voice volumes matter only
        // relative to each other.
        float gain = peak / max;
        var samples = new short[_mix.Length];
        // The fade covers the tail only: 110 samples, about 5 ms, at 22050, or a quarter of a very
        // short clip. Loops get none, as it would leave a dip at the join.
        int fade = Wrap ? 0 : Math.Min(_mix.Length / 4, SampleRate / 200);
        for (int i = 0; i < _mix.Length; i++)
        {
            float s = _mix[i] * gain;
            if (fade > 0 && i >= _mix.Length - fade)
                s *= (_mix.Length - 1 - i) / (float)fade;
            // The clamp stops a peak above 1 from overflowing the cast to short.
            samples[i] = (short)Math.Clamp(MathF.Round(s * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return new AudioClip(name, SampleRate, samples);
    }

    private void Add(int index, float value)
    {
        // A loop folds late samples back to the start; a one-shot drops them. Negative indices
        // stay negative after the remainder and are skipped below.
        if (Wrap)
            index %= _mix.Length;
        else if (index >= _mix.Length)
            return;
        if (index >= 0)
            _mix[index] += value;
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        // Maps the unsigned range to -1..1.
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>
    /// The polyBLEP correction, nonzero only within one sample of the phase wrap. It rounds off
    /// jumps that would otherwise alias: at t = 0 it returns -1, which brings a square wave's +1 to
    /// 0, halfway up the step.
    /// </summary>
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
