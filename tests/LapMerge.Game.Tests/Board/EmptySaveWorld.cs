using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Tests.Board;

/// <summary>A test scene on an empty save with the settings at their start values; all of it is put back when disposed.</summary>
internal sealed class EmptySaveWorld : IDisposable
{
    private readonly GameStatics _statics = new();

    public EmptySaveWorld(Action<Scene> build)
    {
        PlayerData.Load();
        GameSettings.ResetStatics();
        Game = new GameTestWorld(build);
    }

    public GameTestWorld Game { get; }

    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            _statics.Dispose();
        }
    }
}
