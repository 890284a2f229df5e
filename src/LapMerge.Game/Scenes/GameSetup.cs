using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Platform.Ads;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Scenes;

/// <summary>Starts the game: reads the save once, registers the scenes and boots the first one.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in: the boot scene with the core managers and the loading screen.</summary>
    public static string FirstScene => BootScene.Name;

    /// <summary>Loads the saved player data, registers the scenes and loads the first scene, before the first frame.</summary>
    public static void Start(GameHost host, GameContent content)
    {
        LoadSave(content);
        // An advert on screen sends this game to the background, as on a phone.
        AdSimulator.Current.Focus = host;
        Register(host.World, content);
        host.Boot(FirstScene);
    }

    /// <summary>Reads the save once, within what the game's tables allow.</summary>
    public static void LoadSave(GameContent content)
    {
        var levels = content.Tables.LevelData;
        int maxLevel = levels.GetMaxLevel();
        PlayerData.Load(new SaveBounds
        {
            MaxLevel = maxLevel,
            LevelHoldingSavedBoard = () => BoardLayout.LowestLevelHolding(levels, maxLevel,
                InitSceneLayout.MaxColumn, InitSceneLayout.MaxRow, SavedCells()),
        });
    }

    // Cells of the board's grid whose saved key holds an item.
    private static List<(int X, int Y)> SavedCells()
    {
        var cells = new List<(int X, int Y)>();
        for (int x = 0; x < InitSceneLayout.MaxColumn; x++)
        {
            for (int y = 0; y < InitSceneLayout.MaxRow; y++)
            {
                if (PlayerData.LoadLevelItemStatic(x, y) != PlayerData.EmptyCell)
                    cells.Add((x, y));
            }
        }
        return cells;
    }

    public static void Register(World world, GameContent content)
    {
        world.Scenes.Register(BootScene.Definition(content));
        world.Scenes.Register(InitScene.Definition(content));
    }
}
