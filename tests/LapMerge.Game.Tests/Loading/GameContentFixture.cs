using LapMerge.Game.Scenes;

namespace LapMerge.Game.Tests.Loading;

/// <summary>The shipped tables, art and sounds, made once for a test class.</summary>
public sealed class GameContentFixture
{
    public GameContent Content { get; } = GameContent.LoadShipped();
}
