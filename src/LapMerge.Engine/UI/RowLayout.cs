namespace LapMerge.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class RowLayout : LayoutGroup
{
    protected override bool IsHorizontal => true;
}
