namespace LapMerge.Engine.Raylib.Text;

/// <summary>
/// Where a glyph sits in the atlas (pixels) and how it is placed, in ems: left of the pen, top
/// relative to the baseline (negative is up), size, and the advance to the next pen position.
/// </summary>
public readonly record struct GlyphEntry(int AtlasX, int AtlasY, int AtlasWidth, int AtlasHeight,
    float Left, float Top, float Width, float Height, float Advance)
{
    public bool HasPixels => AtlasWidth > 0 && AtlasHeight > 0;
}
