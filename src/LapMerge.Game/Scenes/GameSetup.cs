using LapMerge.Engine;
using LapMerge.Engine.Hosting;
using LapMerge.Engine.Platform.Ads;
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
        PlayerData.Load(content.Tables.LevelData.GetMaxLevel());
        // An advert on screen sends this game to the background, as on a phone.
        AdSimulator.Current.Focus = host;
        Register(host.World, content);
        host.Boot(FirstScene);
    }

    public static void Register(World world, GameContent content)
    {
        world.Scenes.Register(BootScene.Definition(content));
        world.Scenes.Register(InitScene.Definition(content));
    }
}
