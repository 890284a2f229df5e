using LapMerge.Engine.Hosting;
using LapMerge.Engine.Scenes;

namespace LapMerge.Game.Scenes;

/// <summary>Registers the game's scenes with a world and names the one the game starts in.</summary>
public static class GameSetup
{
    public const string FirstScene = "Scene-Init";

    public static void Register(World world, GameContent content)
    {
        _ = content;
        world.Scenes.Register(new SceneDefinition(FirstScene, _ => { }));
    }
}
