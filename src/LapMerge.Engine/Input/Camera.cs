using System.Numerics;

namespace LapMerge.Engine.Input;

/// <summary>
/// Orthographic camera: maps canvas pixels (origin top-left, y down) to world units (y up) and back.
/// </summary>
public sealed class Camera
{
    public static readonly Vector2 ReferenceScreenSize = new(1080, 1920);

    /// <summary>World point at the centre of the screen.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    public Vector2 ScreenSize { get; set; } = ReferenceScreenSize;

    public float PixelsPerUnit => ScreenSize.Y / (2f * OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            Center.X + (screen.X - ScreenSize.X / 2f) / ppu,
            Center.Y - (screen.Y - ScreenSize.Y / 2f) / ppu);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            ScreenSize.X / 2f + (world.X - Center.X) * ppu,
            ScreenSize.Y / 2f - (world.Y - Center.Y) * ppu);
    }
}
