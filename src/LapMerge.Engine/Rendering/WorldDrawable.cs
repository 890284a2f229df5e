using System.Numerics;
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Rendering;

/// <summary>
/// Base of the things drawn in the world through the camera: a sorting layer and an order in it,
/// a tint and an alpha, and the object's transform (position, rotation, scale, negative scale flips).
/// </summary>
public abstract class WorldDrawable : Component
{
    private float _alpha = 1f;

    /// <summary>Coarse paint order; higher layers draw over lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Paint order inside the layer.</summary>
    public int OrderInLayer { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Multiplies the colour's alpha; a plain float so fades can drive it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    internal long Sequence { get; set; }

    internal bool DrawFailed { get; set; }

    internal SortingKey SortKey => new(SortingLayer, OrderInLayer, Sequence);

    protected internal override void OnEnable() => World.Renderer.Register(this);

    protected internal override void OnDisable() => World.Renderer.Unregister(this);

    internal abstract void Draw(DrawList list, in WorldView view);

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
}
