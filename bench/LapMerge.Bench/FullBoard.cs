using System.Globalization;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Board;
using LapMerge.Game.Scenes;

namespace LapMerge.Bench;

/// <summary>
/// The heaviest board the game shows: the top player level (the largest grid), every cell holding a
/// car (pairs of one level, so a player can merge), as many of them on the track as it takes, and
/// coins to spend.
/// </summary>
public static class FullBoard
{
    /// <summary>A save in memory with that board; the first tutorial done, no time away to pay.</summary>
    public static InMemoryPreferenceStore Save(GameContent content)
    {
        var store = new InMemoryPreferenceStore();
        Write(store, content);
        return store;
    }

    /// <summary>Writes that board into <paramref name="store"/> (a save on disk for a whole game process).</summary>
    public static void Write(IPreferenceStore store, GameContent content)
    {
        var tables = content.Tables;
        int level = tables.LevelData.GetMaxLevel();
        int onTrack = tables.LevelData.GetMaxItemInPlayWithLevel(level);
        store.SetInt(PlayerData.KeyLevel, level);
        store.SetInt(PlayerData.KeyLevelUnlocked, 30);
        store.SetString(PlayerData.KeyCoins, "500");
        store.SetInt(PlayerData.KeyCoinsUnit, 6);
        store.SetInt(Key(PlayerData.KeyTutorialId, (int)TutorialId.HowToPlayGame), 1);
        int cell = 0;
        for (int y = 0; y < InitSceneLayout.MaxRow; y++)
        {
            for (int x = 0; x < InitSceneLayout.MaxColumn; x++, cell++)
            {
                int item = 30 - cell / 2;
                store.SetInt(Key(PlayerData.KeyItemStatic, x, y), item);
                if (cell < onTrack)
                    store.SetInt(Key(PlayerData.KeyItemMoving, x, y), item);
            }
        }
    }

    /// <summary>The loading screen is gone and the board has started.</summary>
    public static bool IsShown() =>
        LoadingManager.Instance is not { SceneObject.ActiveSelf: true } && GameManager.Instance is { IsStarted: true };

    private static string Key(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
