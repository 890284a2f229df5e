namespace LapMerge.Engine.Rendering;

/// <summary>
/// The coarse paint order shared by world drawings and interface canvases, lowest first. Inside a
/// layer the order number decides, then the order things were switched on.
/// </summary>
public enum SortingLayer
{
    /// <summary>Behind everything: the sky and other scenery canvases.</summary>
    Backdrop = -1,

    /// <summary>Plain world drawings.</summary>
    Default = 0,

    Track = 1,

    Board = 2,

    /// <summary>The head-up display and the windows.</summary>
    Ui = 3,

    /// <summary>Things flying from the board to the counters, over the interface.</summary>
    FlyIn = 4,

    /// <summary>Messages and toasts, over the windows.</summary>
    Message = 5,

    /// <summary>Covers everything: the loading screen.</summary>
    Overlay = 6,
}
