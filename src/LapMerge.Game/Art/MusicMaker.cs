/*
 * Turns fixed note tables into one looping clip. Make lays three layers into a single wrapping
 * Synth: the lead, then bass with chords, then drums. All of them take their times from the same
 * eighth-note step, so tempo changes the clip's length but not its pitch.
 */
using LapMerge.Engine.Audio;
using LapMerge.Game.Art.Sound;
using static LapMerge.Game.Art.Sound.Synth;

namespace LapMerge.Game.Art;

/// <summary>The background tune: eight bars in C major (lead, bass, off-beat chords, drums) that loop seamlessly.</summary>
internal static class MusicMaker
{
    private const int Bars = 8;
    private const int StepsPerBar = 8;
    /// <summary>
    /// Negative so that, like Rest, it fails the note test in Make; only the length count tells the
    /// two apart.
    /// </summary>
    private const int Hold = -1;
    private const int Rest = 0;

    // One entry an eighth note: a MIDI note, Hold to lengthen the one before, or Rest.
    private static readonly int[] Lead =
    [
        76, 79, 84, 79, 76, Hold, 74, 76,
        74, 79, 83, 79, 74, Hold, 72, 74,
        72, 76, 81, 76, 72, Hold, 71, 72,
        69, 72, 77, 81, 79, Hold, Hold, Rest,
        79, 76, 79, 84, 83, 81, 79, 76,
        77, 74, 77, 83, 81, 79, 77, 74,
        76, 72, 76, 81, 77, 81, 84, 81,
        79, Hold, 83, Hold, 86, Hold, Hold, Rest,
    ];

    // Chord roots per half bar and the chord's notes above middle C.
    private static readonly int[] Roots = [48, 48, 43, 43, 45, 45, 41, 41, 48, 48, 43, 43, 45, 41, 43, 43];
    /// <summary>
    /// Indexed like Roots, with one entry per half bar; both tables need Bars * 2 = 16 entries.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [64, 67, 72], [64, 67, 72], [62, 67, 71], [62, 67, 71], [64, 69, 72], [64, 69, 72], [65, 69, 72], [65, 69, 72],
        [64, 67, 72], [64, 67, 72], [62, 67, 71], [62, 67, 71], [64, 69, 72], [65, 69, 72], [62, 67, 71], [62, 67, 71],
    ];

    public static AudioClip Make(string name, float tempo, int sampleRate)
    {
        // At tempo 120 a step lasts 0.25 s and the 64 steps 16 s; at 150 they take 0.2 s and 12.8
        // s.
        float step = 60f / tempo / 2f;
        float length = Bars * StepsPerBar * step;
        var s = new Synth(length, sampleRate, wrap: true);
        int steps = Bars * StepsPerBar;

        for (int i = 0; i < steps; i++)
        {
            int note = Lead[i];
            if (note <= 0)
                continue;
            int len = 1;
            // Counts the holds after the note, wrapping past the end of the table. It stops at the
            // latest on coming back to the note itself, which is not a Hold.
            while (Lead[(i + len) % steps] == Hold)
                len++;
            // The 5 percent gap separates repeated notes: a two-step note at tempo 120 sounds for
            // 0.475 s.
            float d = len * step * 0.95f;
            s.Tone(i * step, d, Midi(note), Waveform.Square, 0.12f, Envelope.Soft(0.006f, 0.04f, 0.55f), vibratoDepth: len > 1 ? 0.004f : 0f, duty: 0.3f);
            // A quiet, fading copy one octave up brightens the start of each note.
            s.Tone(i * step, d, Midi(note + 12), Waveform.Triangle, 0.04f, Envelope.Pluck(step * 1.5f));
        }

        for (int i = 0; i < steps; i++)
        {
            int half = i / (StepsPerBar / 2);
            int root = Roots[half];
            // The bass alternates: the root an octave down on even steps, the root itself on odd
            // ones, where the chord joins in.
            s.Tone(i * step, step * 0.9f, Midi(i % 2 == 0 ? root - 12 : root), Waveform.Triangle, 0.32f, Envelope.Soft(0.004f, 0.03f, 0.7f));
            if (i % 2 == 1)
                foreach (int n in Chords[half])
                    s.Tone(i * step, step * 0.7f, Midi(n), Waveform.Square, 0.025f, Envelope.Pluck(step * 0.5f), duty: 0.25f);
        }

        for (int beat = 0; beat < Bars * 4; beat++)
        {
            // A beat is two steps, so the hat at t + step falls on the off-beat.
            float t = beat * step * 2;
            if (beat % 2 == 0)
                s.Kick(t, 0.45f);
            else
                s.Snare(t, 0.18f);
            s.Hat(t + step, 0.07f);
            s.Hat(t, 0.04f);
        }
        return s.ToClip(name, 0.7f);
    }
}
