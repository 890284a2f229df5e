using System.Numerics;

namespace LapMerge.Engine.Rendering;

/// <summary>Draws a picture at the object's place in the world, following its rotation and scale.</summary>
public sealed class SpriteRenderer : WorldDrawable
{
    internal override bool TakesFrameSteps => false;

    /// <summary>World units per picture pixel when no <see cref="Size"/> is given.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    public ImageData? Sprite { get; set; }

    /// <summary>Size in world units before the object's scale; zero means the picture's pixels at <see cref="DefaultPixelsPerUnit"/>.</summary>
    public Vector2 Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The size actually drawn, in world units before scale.</summary>
    public Vector2 EffectiveSize => Size != Vector2.Zero || Sprite is null
        ? Size
        : new Vector2(Sprite.Width, Sprite.Height) / DefaultPixelsPerUnit;

    internal override void Paint(DrawList list, in WorldView view)
    {
        var color = EffectiveColor;
        if (Sprite is null || color.A == 0)
            return;
        Place(view, out var center, out var scale, out float rotation, out bool mirrorX, out bool mirrorY);
        var size = EffectiveSize * scale;
        if (size.X <= 0 || size.Y <= 0 || IsOffScreen(center, size, view.Camera.ScreenSize))
            return;
        list.Add(DrawCommand.Sprite(Sprite, center, size, color, rotation, FlipX ^ mirrorX, FlipY ^ mirrorY));
    }

    internal override bool Covers(Vector2 canvasPoint, in WorldView view)
    {
        if (Sprite is null || EffectiveColor.A == 0)
            return false;
        Place(view, out var center, out var scale, out float rotation, out _, out _);
        return InTurnedBox(canvasPoint, center, EffectiveSize * scale, rotation);
    }

    // A generous test (the circle round the box) so rotated sprites near the edge still draw.
    private static bool IsOffScreen(Vector2 center, Vector2 size, Vector2 screen)
    {
        float r = size.Length() / 2f;
        return center.X + r < 0 || center.Y + r < 0 || center.X - r > screen.X || center.Y - r > screen.Y;
    }
}
