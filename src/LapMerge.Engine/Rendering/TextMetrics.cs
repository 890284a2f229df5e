namespace LapMerge.Engine.Rendering;

/// <summary>Text layout numbers shared by the engine (measuring, wrapping) and the backend (drawing).</summary>
public static class TextMetrics
{
    /// <summary>Distance from one line's top to the next, as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Smallest font size shrink-to-fit goes down to.</summary>
    public const float MinFontSize = 8f;
}
