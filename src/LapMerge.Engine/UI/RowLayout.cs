/*
 * Turns the inherited layout horizontal.
 */
namespace LapMerge.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LayoutGroup
{
    /// <summary>
    /// Keeps it off World's update and pause lists.
    /// </summary>
    internal override bool TakesFrameSteps => false;

    protected override bool IsHorizontal => true;
}
