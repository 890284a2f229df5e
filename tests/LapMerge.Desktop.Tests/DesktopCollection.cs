namespace LapMerge.Desktop.Tests;

/// <summary>The window tests share one virtual screen and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "Desktop";
}
