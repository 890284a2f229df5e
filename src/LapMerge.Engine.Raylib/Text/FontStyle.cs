/*
 * Selects a face in the glyph atlas.
 */
namespace LapMerge.Engine.Raylib.Text;

public enum FontStyle : byte
{
    /// <summary>
    /// GameFonts builds only Bold, so its atlas answers this with Bold.
    /// </summary>
    Regular,
    Bold,
}
