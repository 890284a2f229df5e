using LapMerge.Game.Art;
using LapMerge.Game.Core.Data;

namespace LapMerge.Game.Scenes;

/// <summary>
/// What an editor would keep as assets: the data tables, every picture and every sound. Made once
/// before the first scene; scene code hands the pieces to the components that need them.
/// </summary>
public sealed class GameContent(GameTables tables, GameArt art, GameSounds sounds)
{
    public GameTables Tables { get; } = tables;

    public GameArt Art { get; } = art;

    public GameSounds Sounds { get; } = sounds;

    /// <summary>Loads the shipped tables (a broken table throws, naming file, row and field) and makes the art and sounds.</summary>
    public static GameContent LoadShipped() => new(GameTables.LoadShipped(), GameArt.Build(), GameSounds.Build());
}
