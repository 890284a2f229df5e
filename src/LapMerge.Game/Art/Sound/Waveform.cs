/*
 * Lists the shapes Tone can draw; its switch treats Saw as the default.
 */
namespace LapMerge.Game.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
