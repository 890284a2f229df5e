using LapMerge.Engine.Hosting;
using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.LevelUp;
using LapMerge.Game.Features.Unlock;
using LapMerge.Game.Scenes;

namespace LapMerge.Showcases;

/// <summary>
/// The real game a few hours in, with the level-up dialog or the item-unlock dialog opened once
/// the board has come in, as the next merge would open it. The frame count of a screenshot picks
/// the moment: mid-animation or finished.
/// </summary>
public sealed class ProgressShowcase(bool levelUp) : Component
{
    public const string ObjectName = "ProgressShowcase";

    /// <summary>The board has finished coming in by then.</summary>
    public const float OpenAfterSeconds = 1.5f;

    private bool _opened;
    private float _shownFor;

    public static void Attach(GameHost host, bool levelUp)
    {
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("the game must be booted first");
        var driver = scene.CreateObject(ObjectName);
        driver.AddComponent(new ProgressShowcase(levelUp));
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
        if (levelUp)
            LevelPlayerManager.Instance?.Init(PlayerData.Level + 1);
        else
            UnlockManager.Instance?.UnlockItemLevel(PlayerData.LastLevelUnlocked + 1);
    }
}
