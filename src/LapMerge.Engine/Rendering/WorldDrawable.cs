using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// Base of the things drawn in the world through the camera: a sorting layer and an order in it,
/// a tint and an alpha, and the object's transform (position, rotation, scale, negative scale flips).
/// </summary>
public abstract class WorldDrawable : Drawable
{
    private float _alpha = 1f;

    private protected WorldDrawable()
        : base(SortingLayer.Default)
    {
    }

    /// <summary>Paint order inside the layer.</summary>
    public int OrderInLayer
    {
        get => Order;
        set => Order = value;
    }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Multiplies the colour's alpha; a plain float so fades can drive it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether this drawing covers a canvas point as drawn now: a press there belongs to the world.</summary>
    internal abstract bool Covers(Vector2 canvasPoint, in WorldView view);

    /// <summary>The colour to draw with: tint times alpha.</summary>
    protected Color32 EffectiveColor => Color.MultiplyAlpha(_alpha);

    /// <summary>Centre in canvas pixels, size scale, on-screen rotation (clockwise) and mirroring of the object.</summary>
    internal void Place(in WorldView view, out Vector2 center, out Vector2 scale, out float rotation, out bool mirrorX, out bool mirrorY)
    {
        var t = Transform;
        center = view.Camera.WorldToScreen(t.Position);
        var lossy = t.LossyScale;
        float ppu = view.Camera.PixelsPerUnit;
        scale = new Vector2(MathF.Abs(lossy.X) * ppu, MathF.Abs(lossy.Y) * ppu);
        rotation = -t.Rotation;
        mirrorX = lossy.X < 0;
        mirrorY = lossy.Y < 0;
    }

    /// <summary>Whether a canvas point lies in a box turned clockwise on screen about its centre.</summary>
    private protected static bool InTurnedBox(Vector2 point, Vector2 center, Vector2 size, float rotation)
    {
        var d = point - center;
        float r = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }
}
