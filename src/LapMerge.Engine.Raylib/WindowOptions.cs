using System.Numerics;

namespace LapMerge.Engine.Raylib;

/// <summary>How the window opens and how long it runs.</summary>
public sealed record WindowOptions
{
    public const string DefaultTitle = "LapMerge";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string Title { get; init; } = DefaultTitle;
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Frames to run before closing; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    /// <summary>PNG of the whole window written after the last frame (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Each frame advances the game by one frame at the target rate, not by the real time it took:
    /// the picture after a number of frames is then the same however busy the machine is.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>
    /// Asked every frame for the pointer (held, canvas position) in place of the mouse; null leaves
    /// that frame to the mouse. Developer views play scripted gestures with it.
    /// </summary>
    public Func<(bool Held, Vector2 Position)?>? ScriptedPointer { get; init; }

    /// <summary>
    /// Asked after each drawn frame until it says yes, the moment the game takes input; that moment
    /// is logged as "game ready at N ms" from process start, beside the first frame's.
    /// </summary>
    public Func<bool>? Ready { get; init; }
}
