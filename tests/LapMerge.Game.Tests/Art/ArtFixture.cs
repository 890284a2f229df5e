using LapMerge.Game.Art;

namespace LapMerge.Game.Tests.Art;

/// <summary>Generation is deterministic, so one build serves every test in the class.</summary>
public sealed class ArtFixture
{
    public GameArt Art { get; } = GameArt.Build();
}
