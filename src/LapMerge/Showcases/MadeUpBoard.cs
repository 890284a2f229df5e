using System.Numerics;
using LapMerge.Engine.Storage;
using LapMerge.Game.Board;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Offline;
using LapMerge.Game.Scenes;

namespace LapMerge.Showcases;

/// <summary>What the board views share: a save in memory with a made-up board, and the moment the board shows.</summary>
public static class MadeUpBoard
{
    /// <summary>The highest item level there is.</summary>
    public const int MaxItemLevel = 30;

    /// <summary>A save with these cells (column, row) → item level, the player's level, the first tutorial done and every level on it reached; <paramref name="more"/> writes any other values.</summary>
    public static IPreferenceStore Save(int playerLevel, IReadOnlyDictionary<(int X, int Y), int> cells, Action? more = null)
    {
        var store = new InMemoryPreferenceStore();
        var previous = Preferences.Store;
        Preferences.Store = store;
        try
        {
            Preferences.SetInt(PlayerData.KeyLevel, playerLevel);
            Preferences.SetInt(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayerData.KeyTutorialId, (int)TutorialId.HowToPlayGame), 1);
            foreach (var ((x, y), level) in cells)
                PlayerData.SaveItemStatic(level, x, y);
            // A merge of the made-up cars makes nothing new: the view is of the board, not of an unlock dialog.
            int highest = cells.Count == 0 ? 1 : cells.Values.Max();
            Preferences.SetInt(PlayerData.KeyLevelUnlocked, Math.Min(highest + 1, MaxItemLevel));
            more?.Invoke();
        }
        finally
        {
            Preferences.Store = previous;
        }
        return store;
    }

    /// <summary>The loading screen is gone and the board has started.</summary>
    public static bool IsShown()
    {
        bool loading = LoadingManager.Instance is { } screen && screen.SceneObject.ActiveSelf;
        return !loading && GameManager.Started is not null;
    }

    /// <summary>The middle of cell (<paramref name="x"/>, <paramref name="y"/>)'s tile, where a finger presses it.</summary>
    public static Vector3 TileCentre(GameManager board, int x, int y) =>
        board.GetPositionWithIndex(x, y) + new Vector3(InitSceneLayout.PictureOnCell, 0f);

    /// <summary>The made-up cars were racing while the game was closed: collect that at once, without the advert that follows the button.</summary>
    public static void CollectOfflineEarnings()
    {
        if (OfflineManager.Instance is { IsOpen: true } offline)
            offline.DisableOfflineManager(isButtonCall: false);
    }
}
