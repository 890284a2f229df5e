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
/// The real game a few hours in, with a window opened once the board has come in: the level-up
/// or the item-unlock dialog as the next merge would open it, the balloon's dialog, the boost shop. The frame count of a screenshot picks
/// the moment: mid-animation or finished.
/// </summary>
public sealed class ProgressShowcase(Action open) : Component
{
    public const string ObjectName = "ProgressShowcase";

    /// <summary>The board has finished coming in by then.</summary>
    public const float OpenAfterSeconds = 1.5f;

    private bool _opened;
    private float _shownFor;

    public static void Attach(GameHost host, bool levelUp) =>
        Attach(host, levelUp
            ? () => LevelPlayerManager.Instance?.Init(PlayerData.Level + 1)
            : () => UnlockManager.Instance?.UnlockItemLevel(PlayerData.LastLevelUnlocked + 1));

    /// <summary>The same game with <paramref name="open"/> run once the board has come in.</summary>
    public static void Attach(GameHost host, Action open)
    {
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("the game must be booted first");
        var driver = scene.CreateObject(ObjectName);
        driver.AddComponent(new ProgressShowcase(open));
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
        open();
    }
}
