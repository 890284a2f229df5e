using LapMerge.Engine.Objects;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Loading;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;

namespace LapMerge.Game.Core.Saving;

/// <summary>
/// Tells the player, over the game scene, what became of their save: once a session when a damaged
/// save was moved aside and a fresh game started, once when the save cannot be written at all, and
/// for as long as commits fail (a full disk), taken down as soon as one lands again. The log and the
/// console say why, but a player who started the game from an icon sees neither.
/// </summary>
public sealed class UnsavedProgressWarning : Component
{
    private bool _toldCannotSave;
    private bool _toldSetAside;
    private bool _toldFailing;

    protected override void LateUpdate()
    {
        var store = Preferences.Store;
        bool cannotSave = store.CannotSave && !_toldCannotSave;
        bool failing = store.CommitsFailing;
        bool setAside = store.SetAsidePath is not null && !_toldSetAside;
        if (!cannotSave && !failing && !_toldFailing && !setAside)
            return;
        if (GameMessages() is not { } messages)
            return;
        if (setAside)
        {
            // Said first: the other notices, if any, come once this one has been read.
            _toldSetAside = true;
            messages.ShowMessage(ApplicationLanguage.Text_description_save_damaged, MessageManager.WarningSeconds);
            return;
        }

        string failingText = ApplicationLanguage.Text_description_progress_not_saving;
        if (cannotSave)
        {
            _toldCannotSave = true;
            messages.ShowMessage(ApplicationLanguage.Text_description_progress_not_saved, MessageManager.WarningSeconds);
        }
        else if (failing)
        {
            // Up at once and for as long as saving fails; a message that takes its place for a
            // moment is read first, then the warning comes back.
            if (!_toldFailing || !messages._IsEnableMessage)
                messages.ShowMessage(failingText, MessageManager.LastingSeconds);
            _toldFailing = true;
        }
        else
        {
            _toldFailing = false;
            if (messages.IsShowingMessage(failingText))
                messages.HideMessage();
        }
    }

    // Only once the game shows: the loading screen would cover the message.
    private MessageManager? GameMessages()
    {
        if (World.Scenes.ActiveScene?.Name != SceneKeys.GetSceneString(SceneId.SceneInit))
            return null;
        if (Singleton<LoadingManager>.InstanceAlive() is { } loading && loading.SceneObject.ActiveSelf)
            return null;
        return Singleton<MessageManager>.InstanceAlive();
    }
}
