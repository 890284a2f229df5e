namespace LapMerge.Game.Tests;

/// <summary>Tests that touch game-wide statics run one at a time.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection;
