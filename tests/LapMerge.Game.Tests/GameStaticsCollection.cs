namespace LapMerge.Game.Tests;

/// <summary>Tests that touch game statics (saved data, settings, the preference store, services) run one at a time.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
