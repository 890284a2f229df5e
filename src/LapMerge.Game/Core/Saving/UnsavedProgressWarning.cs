using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;

namespace LapMerge.Game.Core.Saving;

/// <summary>
/// Tells the player once a session, over the game scene, that the save cannot be written: the log
/// and the console say why, but a player who started the game from an icon sees neither.
/// </summary>
public sealed class UnsavedProgressWarning : Component
{
    private bool _done;

    protected override void LateUpdate()
    {
        if (_done)
            return;
        if (!Preferences.Store.CannotSave)
        {
            _done = true;
            return;
        }
        // Only once the game shows: the loading screen would cover the message.
        if (World.Scenes.ActiveScene?.Name != SceneKeys.GetSceneString(SceneId.SceneInit))
            return;
        if (Singleton<LoadingManager>.InstanceAlive() is { } loading && loading.SceneObject.ActiveSelf)
            return;
        if (Singleton<MessageManager>.InstanceAlive() is not { } messages)
            return;
        _done = true;
        messages.ShowMessage(ApplicationLanguage.Text_description_progress_not_saved, MessageManager.WarningSeconds);
    }
}
