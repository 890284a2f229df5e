/*
 * Builds one sound effect per id by layering tones, bells, noise and a kick on the synth it is
 * given. The first argument of a call is its start time, so layers overlap or follow one another
 * by their times and not by the order of the lines. Tuned notes are MIDI numbers, where 12 is an
 * octave and 7 a fifth, while clicks, thumps and sweeps are given directly as frequencies. Nothing
 * is returned: the result stays in the synth, and Play keeps no state of its own.
 */
using LapMerge.Game.Art.Sound;
using LapMerge.Game.Core.Ids;
using static LapMerge.Game.Art.Sound.Synth;

namespace LapMerge.Game.Art;

/// <summary>How each sound effect is made: short, bright and major-key, so repeats never tire.</summary>
internal static class EffectRecipes
{
    public static void Play(Synth s, SoundId id)
    {
        switch (id)
        {
            // Two bells a fifth apart, E then B, over a short burst of high noise that gives the
            // strike its edge.
            case SoundId.ExploseGold:
                s.Bell(0f, Midi(88), 0.5f, 0.25f);
                s.Bell(0.06f, Midi(95), 0.45f, 0.3f);
                s.Noise(0f, 0.25f, 0.25f, Envelope.Pluck(0.12f), 5000f, highPass: true);
                break;
            case SoundId.MergeCompleted:
                // A rising C major chord, C E G C, with steps of 0.07. Each tone lasts 0.35, so
                // all four ring together at the end.
                foreach (var (t, n) in (ReadOnlySpan<(float, int)>)[(0f, 72), (0.07f, 76), (0.14f, 79), (0.21f, 84)])
                {
                    s.Tone(t, 0.35f, Midi(n), Waveform.Triangle, 0.45f, Envelope.Pluck(0.25f));
                    // The bell doubles the tone an octave up; the closing bell on 96 is an octave
                    // above the last tone.
                    s.Bell(t, Midi(n + 12), 0.18f, 0.3f);
                }
                s.Bell(0.3f, Midi(96), 0.25f, 0.5f);
                break;
            case SoundId.TapOnCraft:
                // The quick upward glide makes the chirp, and the 180 tone beneath it gives the
                // tap some weight.
                s.Tone(0f, 0.09f, 600f, Waveform.Square, 0.25f, Envelope.Pluck(0.06f), freqEnd: 950f, duty: 0.25f);
                s.Tone(0f, 0.05f, 180f, Waveform.Sine, 0.5f, Envelope.Pluck(0.03f));
                break;
            case SoundId.BoxOpen:
                // Noise and tone both fall for the lid, then two bells a fifth apart rise out of
                // it before the tone has ended.
                s.Noise(0f, 0.12f, 0.6f, Envelope.Pluck(0.05f), 2500f, cutoffEnd: 600f);
                s.Tone(0f, 0.18f, 420f, Waveform.Sine, 0.6f, Envelope.Pluck(0.12f), freqEnd: 140f);
                s.Bell(0.1f, Midi(84), 0.3f, 0.3f);
                s.Bell(0.16f, Midi(91), 0.25f, 0.35f);
                break;
            case SoundId.BoxAppear:
                s.Tone(0f, 0.2f, 240f, Waveform.Sine, 0.8f, Envelope.Pluck(0.12f), freqEnd: 70f);
                s.Noise(0f, 0.08f, 0.3f, Envelope.Pluck(0.04f), 900f);
                // A smaller second bounce: quieter, lower and shorter, starting 0.04 before the
                // first thud ends so there is no gap.
                s.Tone(0.16f, 0.1f, 180f, Waveform.Sine, 0.3f, Envelope.Pluck(0.06f), freqEnd: 90f);
                break;
            case SoundId.TapOnButton:
                s.Tone(0f, 0.05f, 1250f, Waveform.Sine, 0.6f, Envelope.Pluck(0.025f), freqEnd: 800f);
                s.Noise(0f, 0.01f, 0.1f, Envelope.Pluck(0.005f), 4000f);
                break;
            case SoundId.Backward:
                // Pitch and noise cutoff fall together, which makes the sound read as going back.
                s.Tone(0f, 0.35f, 620f, Waveform.Triangle, 0.5f, Envelope.Soft(0.005f, 0.1f), freqEnd: 150f);
                s.Noise(0f, 0.3f, 0.2f, Envelope.Soft(0.05f, 0.15f), 1500f, cutoffEnd: 300f);
                break;
            case SoundId.Diamonds:
                // C, then the G above it, then the E between them, so the major chord sparkles
                // instead of climbing like a scale.
                s.Bell(0f, Midi(96), 0.4f, 0.4f);
                s.Bell(0.05f, Midi(103), 0.3f, 0.45f);
                s.Bell(0.12f, Midi(100), 0.2f, 0.3f);
                break;
            case SoundId.Coins:
                // Two clinks 0.07 apart. The partials 2637 and 3951 are close to a fifth, and the
                // high noise marks the moment of impact.
                foreach (float t in (ReadOnlySpan<float>)[0f, 0.07f])
                {
                    s.Tone(t, 0.2f, 2637f, Waveform.Sine, 0.4f, Envelope.Pluck(0.12f));
                    s.Tone(t, 0.15f, 3951f, Waveform.Sine, 0.3f, Envelope.Pluck(0.08f));
                    s.Noise(t, 0.02f, 0.15f, Envelope.Pluck(0.01f), 6000f, highPass: true);
                }
                break;
            case SoundId.Stars:
                // A G major chord, G B D G, stepped at 0.05 so quickly that the 0.25 tones blur
                // into one shimmer.
                foreach (var (t, n) in (ReadOnlySpan<(float, int)>)[(0f, 91), (0.05f, 95), (0.1f, 98), (0.15f, 103)])
                    s.Tone(t, 0.25f, Midi(n), Waveform.Triangle, 0.35f, Envelope.Pluck(0.15f));
                break;
            case SoundId.LuckyRewardAppear:
                foreach (int n in (ReadOnlySpan<int>)[72, 76, 79])
                    s.Tone(0f, 0.45f, Midi(n), Waveform.Square, 0.15f, Envelope.Soft(0.01f, 0.2f, 0.6f), duty: 0.3f);
                // The high C enters 0.1 before the C E G chord ends, so the fanfare has no hole in
                // it.
                s.Tone(0.35f, 0.6f, Midi(84), Waveform.Square, 0.2f, Envelope.Soft(0.01f, 0.3f, 0.6f), vibratoDepth: 0.006f, duty: 0.3f);
                s.Bell(0.35f, Midi(96), 0.2f, 0.5f);
                break;
            case SoundId.PopUpAppear:
                s.Tone(0f, 0.12f, 300f, Waveform.Sine, 0.7f, Envelope.Pluck(0.08f), freqEnd: 760f);
                break;
            case SoundId.ChatBoxAppear:
                // Two blips a fourth apart; the first ends 0.01 before the second starts, which
                // keeps them distinct.
                s.Tone(0f, 0.08f, 660f, Waveform.Square, 0.2f, Envelope.Pluck(0.06f), duty: 0.25f);
                s.Tone(0.09f, 0.1f, 880f, Waveform.Square, 0.2f, Envelope.Pluck(0.07f), duty: 0.25f);
                break;
            case SoundId.TapOnItem:
                s.Tone(0f, 0.07f, 950f, Waveform.Sine, 0.6f, Envelope.Pluck(0.035f), freqEnd: 700f);
                s.Tone(0f, 0.04f, 1900f, Waveform.Triangle, 0.15f, Envelope.Pluck(0.02f));
                break;
            case SoundId.PutItemsEarning:
                // The saw and the square start and end an octave apart, 80 and 160 up to 230 and
                // 460, so they are heard as one engine revving. The fast vibrato roughens it, and
                // the noise opens up with the pitch.
                s.Tone(0f, 0.45f, 80f, Waveform.Saw, 0.35f, Envelope.Soft(0.02f, 0.12f), freqEnd: 230f, vibratoDepth: 0.04f, vibratoRate: 28f);
                s.Tone(0f, 0.45f, 160f, Waveform.Square, 0.12f, Envelope.Soft(0.02f, 0.12f), freqEnd: 460f, duty: 0.3f);
                s.Noise(0f, 0.4f, 0.12f, Envelope.Soft(0.05f, 0.15f), 1200f, cutoffEnd: 3000f);
                break;
            case SoundId.PutItemsBack:
                // Falls exactly one octave, with a low knock at 0.03 as the item lands.
                s.Tone(0f, 0.16f, 520f, Waveform.Triangle, 0.55f, Envelope.Pluck(0.12f), freqEnd: 260f);
                s.Tone(0.03f, 0.05f, 140f, Waveform.Sine, 0.4f, Envelope.Pluck(0.03f));
                break;
            case SoundId.ItemTouchTalk:
                // Two wobbling syllables, the second higher and after a pause of 0.03, so they
                // sound like speech and not like a melody.
                s.Tone(0f, 0.12f, 520f, Waveform.Square, 0.22f, Envelope.Soft(0.005f, 0.04f), vibratoDepth: 0.03f, vibratoRate: 18f, duty: 0.35f);
                s.Tone(0.15f, 0.14f, 620f, Waveform.Square, 0.22f, Envelope.Soft(0.005f, 0.05f), vibratoDepth: 0.03f, vibratoRate: 18f, duty: 0.35f);
                break;
            case SoundId.DialogAppear:
                // The noise cutoff and the tone rise together, as a swoosh that opens.
                s.Noise(0f, 0.22f, 0.3f, Envelope.Soft(0.08f, 0.1f), 500f, cutoffEnd: 4000f);
                s.Tone(0.02f, 0.2f, 400f, Waveform.Sine, 0.4f, Envelope.Soft(0.03f, 0.08f), freqEnd: 820f);
                break;
            case SoundId.WelcomeBackDialog:
                // G C E, slow and overlapping; the bell lands with the last note, an octave above
                // it.
                foreach (var (t, n) in (ReadOnlySpan<(float, int)>)[(0f, 67), (0.14f, 72), (0.28f, 76)])
                    s.Tone(t, 0.5f, Midi(n), Waveform.Triangle, 0.45f, Envelope.Pluck(0.35f));
                s.Bell(0.28f, Midi(88), 0.2f, 0.5f);
                break;
            case SoundId.BalloonClick:
                // The bright noise is the snap and dies first; the falling low tone leaves a
                // little body behind it.
                s.Noise(0f, 0.06f, 0.9f, Envelope.Pluck(0.02f), 9000f);
                s.Tone(0f, 0.09f, 200f, Waveform.Sine, 0.5f, Envelope.Pluck(0.05f), freqEnd: 90f);
                break;
            case SoundId.UpgradeLevelUp:
                // The sweep lasts until 0.3 and the notes start at 0.25, so it runs into them.
                // They climb C E G C E in steps of 0.06, and the bell at 0.55 falls on the next
                // step.
                s.Tone(0f, 0.3f, 300f, Waveform.Triangle, 0.3f, Envelope.Soft(0.02f, 0.05f), freqEnd: 900f);
                foreach (var (t, n) in (ReadOnlySpan<(float, int)>)[(0.25f, 72), (0.31f, 76), (0.37f, 79), (0.43f, 84), (0.49f, 88)])
                    s.Tone(t, 0.5f, Midi(n), Waveform.Square, 0.14f, Envelope.Pluck(0.3f), duty: 0.25f);
                s.Bell(0.55f, Midi(96), 0.25f, 0.5f);
                break;
            case SoundId.PlayerLevelUp:
                // Start, length and note. Each start is the previous start plus its length, so a
                // changed length means moving the later starts too. The extra 0.05 below makes
                // neighbours overlap.
                foreach (var (t, d, n) in (ReadOnlySpan<(float, float, int)>)[(0f, 0.14f, 67), (0.14f, 0.14f, 72), (0.28f, 0.14f, 76), (0.42f, 0.9f, 79)])
                {
                    // Only the last note, at 0.42, passes the 0.4 test; the three short ones stay
                    // without vibrato.
                    s.Tone(t, d + 0.05f, Midi(n), Waveform.Square, 0.18f, Envelope.Soft(0.01f, 0.08f, 0.7f), vibratoDepth: t > 0.4f ? 0.005f : 0f, duty: 0.4f);
                    s.Tone(t, d + 0.05f, Midi(n - 12), Waveform.Saw, 0.08f, Envelope.Soft(0.01f, 0.08f, 0.6f));
                }
                // The C major chord, kick and noise share the start of the last note. The chord
                // length 0.95 matches that note's 0.9 plus 0.05, so they must be changed together.
                foreach (int n in (ReadOnlySpan<int>)[60, 64, 67])
                    s.Tone(0.42f, 0.95f, Midi(n), Waveform.Triangle, 0.2f, Envelope.Soft(0.02f, 0.4f, 0.7f));
                s.Kick(0.42f, 0.4f);
                s.Noise(0.42f, 0.6f, 0.12f, Envelope.Pluck(0.4f), 6000f, highPass: true);
                break;
            // The braces are needed here: switch sections share one scope, and a bare t would
            // clash with the loop variables called t in other cases.
            case SoundId.ClickSpin:
                {
                    float t = 0f, gap = 0.035f;
                    while (t < 0.8f)
                    {
                        s.Tone(t, 0.025f, 1800f, Waveform.Triangle, 0.4f, Envelope.Pluck(0.012f));
                        s.Noise(t, 0.015f, 0.2f, Envelope.Pluck(0.008f), 5000f, highPass: true);
                        t += gap;
                        // Each gap is 8% longer than the last, so the wheel seems to slow down.
                        // The gaps grow from 0.035 to about 0.088, giving 14 clicks, the last near
                        // 0.75.
                        gap *= 1.08f;
                    }
                    break;
                }
            case SoundId.OfflineGetCoins:
                {
                    // Uneven spacing makes the coins seem to tumble instead of ticking like a
                    // clock.
                    ReadOnlySpan<float> times = [0f, 0.08f, 0.15f, 0.24f, 0.31f, 0.4f, 0.5f, 0.58f];
                    for (int i = 0; i < times.Length; i++)
                    {
                        // Scatters the pitch without a random source, so the effect is the same
                        // each time. The steps run 0, 2, 4, 1, 3 and then repeat: 2400, 2760,
                        // 3120, 2580, 2940.
                        float f = 2400f + (i * 37 % 5) * 180f;
                        s.Tone(times[i], 0.2f, f, Waveform.Sine, 0.35f, Envelope.Pluck(0.12f));
                        // A fifth above the first partial, which gives the metallic ring.
                        s.Tone(times[i], 0.14f, f * 1.5f, Waveform.Sine, 0.22f, Envelope.Pluck(0.07f));
                    }
                    s.Bell(0.62f, Midi(91), 0.3f, 0.4f);
                    break;
                }
            case SoundId.NoticeMissionCompleted:
                s.Bell(0f, Midi(83), 0.45f, 0.35f);
                s.Bell(0.13f, Midi(88), 0.45f, 0.45f);
                break;
            case SoundId.ClaimReward:
                // G and A lead up to the C major chord at 0.16, each 0.08 long so that they run
                // straight into it.
                s.Tone(0f, 0.08f, Midi(79), Waveform.Square, 0.15f, Envelope.Pluck(0.06f), duty: 0.3f);
                s.Tone(0.08f, 0.08f, Midi(81), Waveform.Square, 0.15f, Envelope.Pluck(0.06f), duty: 0.3f);
                foreach (int n in (ReadOnlySpan<int>)[72, 76, 79, 84])
                    s.Tone(0.16f, 0.7f, Midi(n), Waveform.Square, 0.1f, Envelope.Soft(0.01f, 0.35f, 0.6f), duty: 0.3f);
                s.Bell(0.16f, Midi(96), 0.25f, 0.5f);
                s.Tone(0.3f, 0.2f, 2637f, Waveform.Sine, 0.2f, Envelope.Pluck(0.12f));
                break;
            case SoundId.NewItems:
                // Rises two octaves as a build-up; the G major chord enters at 0.45, just before
                // the sweep ends.
                s.Tone(0f, 0.5f, 400f, Waveform.Sine, 0.2f, Envelope.Soft(0.1f, 0.1f), freqEnd: 1600f);
                s.Noise(0f, 0.5f, 0.12f, Envelope.Soft(0.3f, 0.1f), 3000f, highPass: true);
                foreach (int n in (ReadOnlySpan<int>)[67, 71, 74, 79])
                    s.Tone(0.45f, 1f, Midi(n), Waveform.Triangle, 0.22f, Envelope.Soft(0.01f, 0.5f, 0.6f));
                // The same four notes as the chord, two octaves higher, one by one while it is
                // still sounding.
                foreach (var (t, n) in (ReadOnlySpan<(float, int)>)[(0.5f, 91), (0.6f, 95), (0.7f, 98), (0.8f, 103)])
                    s.Bell(t, Midi(n), 0.16f, 0.35f);
                break;
            // An id with no recipe of its own gets a plain beep, so a newly added sound is heard
            // and does not throw.
            default:
                s.Tone(0f, 0.1f, 880f, Waveform.Sine, 0.5f, Envelope.Pluck(0.06f));
                break;
        }
    }
}
