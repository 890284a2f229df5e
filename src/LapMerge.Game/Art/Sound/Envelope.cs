namespace LapMerge.Game.Art.Sound;

/// <summary>Attack, decay, sustain and release in seconds (sustain is a level 0..1). Decay is exponential, which sounds natural for plucks and bells.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant rise, fading over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0f, 0.01f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Soft(float attack = 0.01f, float release = 0.05f, float sustain = 0.8f) => new(attack, 0.08f, sustain, release);

    public float Level(float t, float duration)
    {
        if (t < 0 || t >= duration)
            return 0f;
        float level = t < Attack
            ? t / Attack
            : Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) * 4.6f / MathF.Max(Decay, 1e-4f));
        float untilEnd = duration - t;
        if (untilEnd < Release)
            level *= untilEnd / Release;
        return level;
    }
}
