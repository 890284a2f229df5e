/*
 * Fit derives one scale and a centring offset from the window size, and the two conversions apply
 * them in opposite directions.
 */
using System.Numerics;
using LapMerge.Engine.Input;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>Fits the portrait canvas into the window, centred, with bars on the long sides.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var canvas = Camera.ReferenceScreenSize;
        // The smaller ratio fits both sides; the floor keeps WindowToCanvas from dividing by zero
        // when the window has no size.
        float scale = MathF.Max(1e-4f, MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y));
        var offset = new Vector2((windowWidth - canvas.X * scale) / 2f, (windowHeight - canvas.Y * scale) / 2f);
        return new Letterbox(scale, offset, canvas);
    }

    /// <summary>
    /// Points on the bars are not clamped: they come out negative or beyond CanvasSize.
    /// </summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;
}
