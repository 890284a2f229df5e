namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>What one frame sent to the GPU: quads (glyphs among them) and the window pixels they cover.</summary>
public struct DrawStats
{
    public int Quads;
    public int GlyphQuads;
    public double CoveredPixels;
    public double WindowPixels;

    /// <summary>Pixels drawn over the window's pixels: 1 is every pixel once.</summary>
    public readonly double CoveredAreaRatio => WindowPixels > 0 ? CoveredPixels / WindowPixels : 0;
}
