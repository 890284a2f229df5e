namespace LapMerge.Engine.UI;

public enum UiImageType : byte
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="UiImage.FillAmount"/> from <see cref="UiImage.FillOrigin"/>.</summary>
    Filled,
}
