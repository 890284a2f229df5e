/*
 * Selects the vertical axis, so the inherited placement stacks children downward.
 */
namespace LapMerge.Engine.UI;

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    internal override bool TakesFrameSteps => false;

    protected override bool IsHorizontal => false;
}
