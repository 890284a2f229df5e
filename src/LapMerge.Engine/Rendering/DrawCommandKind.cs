namespace LapMerge.Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>A picture (or part of it) stretched into a rotated box, tinted, maybe flipped or nine-sliced.</summary>
    Sprite,

    /// <summary>A filled box with rounded corners and an optional outline.</summary>
    RoundedRect,

    /// <summary>Lines of text aligned inside a box.</summary>
    Text,

    /// <summary>Starts clipping to a box (already intersected with any enclosing clip).</summary>
    PushClip,

    /// <summary>Returns to the enclosing clip, or none.</summary>
    PopClip,
}
