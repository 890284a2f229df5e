using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Numbers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Scenes;
using LapMerge.Game.UI.Main;

namespace LapMerge.Showcases;

/// <summary>
/// The game a few hours in with today's daily quests under way, one of them finished and waiting
/// to be claimed; the missions panel opens once the board has come in.
/// </summary>
public sealed class MissionShowcase : Component
{
    public const string ObjectName = "MissionShowcase";

    /// <summary>The board has finished coming in by then.</summary>
    public const float OpenAfterSeconds = 1.5f;

    private const int TapsDone = 17;
    private const int BuysDone = 3;

    private bool _opened;
    private float _shownFor;

    public static IPreferenceStore Save()
    {
        var store = ShopShowcase.Save();
        var previous = Preferences.Store;
        Preferences.Store = store;
        try
        {
            Preferences.SetString(PlayerData.KeyTimeDailyQuest, NumberUtils.GetUtcTimeStringNonHours());
            Preferences.SetInt(string.Format(PlayerData.KeyMissionId, (int)MissionId.Merge), 10);
            Preferences.SetInt(string.Format(PlayerData.KeyMissionId, (int)MissionId.TapOnItem), TapsDone);
            Preferences.SetInt(string.Format(PlayerData.KeyMissionId, (int)MissionId.BuyItem), BuysDone);
        }
        finally
        {
            Preferences.Store = previous;
        }
        return store;
    }

    public static void Attach(GameHost host)
    {
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("the game must be booted first");
        var driver = scene.CreateObject(ObjectName);
        driver.AddComponent(new MissionShowcase());
        driver.DontDestroyOnLoad();
    }

    protected override void LateUpdate()
    {
        if (_opened || World.Scenes.ActiveScene?.Name != InitScene.Name || LoadingManager.Instance?._FadeGroup is { Alpha: > 0f })
            return;
        _shownFor += World.Time.UnscaledDeltaTime;
        if (_shownFor < OpenAfterSeconds)
            return;
        _opened = true;
        // The welcome-back window of the made-up save is claimed first, as a player would.
        ApplicationManager.Instance?._IDialog?.DisableHud();
        UIGameManager.Instance?.OpenMission();
    }
}
