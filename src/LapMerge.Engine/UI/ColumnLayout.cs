namespace LapMerge.Engine.UI;

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    protected override bool IsHorizontal => false;
}
