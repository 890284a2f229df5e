using System.Collections;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Routines;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Core.Messages;

/// <summary>
/// Decides when the short message, the notice, the forced-update message and the rate dialog show
/// and hide. They are overlays, not dialogs: they leave the board's touches and other dialogs alone.
/// </summary>
public sealed class MessageManager : Singleton<MessageManager>
{
    /// <summary>Countdown steps of the short message: it stays 1 to 2 seconds after the last one.</summary>
    public const float MessageSeconds = 1f;

    /// <summary>Countdown steps of the notice: it stays 2 to 3 seconds after the last one.</summary>
    public const float NoticeSeconds = 2f;

    /// <summary>Countdown steps of a message that must be read, not just glimpsed: it stays 4 to 5 seconds.</summary>
    public const float WarningSeconds = 4f;

    /// <summary>Countdown steps of a message that stays until it is taken down (<see cref="HideMessage"/>) or replaced.</summary>
    public const float LastingSeconds = float.PositiveInfinity;

    private const float CountdownStep = 1f;

    private string? _messageText;
    private RoutineHandle? _messageCount;

    public MessageManager()
    {
    }

    public MessageManager(IMessageView view) => _UiMessageManager = view;

    /// <summary>The overlay that draws the messages; without one they are decided but not drawn.</summary>
    public IMessageView? _UiMessageManager { get; set; }

    public float _TimeDisable { get; private set; }
    public bool _IsEnableMessage { get; private set; }
    public float _TimeDisableNotice { get; private set; }
    public bool _IsEnableNotice { get; private set; }

    /// <summary>A rate dialog is waiting for the open dialog to close.</summary>
    public bool _IsCheckEnableRate { get; private set; }

    private Action? _OnCompletedForceMessage;
    private Action? OnCloseForceMessage;

    // Routines end when this object is switched off; forget what they were counting so the next
    // message starts afresh instead of waiting on a countdown that no longer runs.
    protected override void OnDisable()
    {
        if (_IsEnableMessage)
            DisableMessageHud();
        if (_IsEnableNotice)
            DisableNoticeHud();
        _IsEnableMessage = false;
        _IsEnableNotice = false;
        _IsCheckEnableRate = false;
    }

    // ----- short message -----

    /// <summary>Shows <paramref name="text"/> at once; each new message restarts the count.</summary>
    public void ShowMessage(string text) => ShowMessage(text, MessageSeconds);

    /// <summary>Shows <paramref name="text"/> at once for <paramref name="seconds"/> countdown steps; a later message replaces it.</summary>
    public void ShowMessage(string text, float seconds)
    {
        _UiMessageManager?.SetMessage(text);
        _messageText = text;
        _TimeDisable = seconds;
        if (_IsEnableMessage)
            return;
        _UiMessageManager?.EnableMessageHud();
        _IsEnableMessage = true;
        _messageCount = StartRoutine(CountMessage());
    }

    /// <summary>Whether the short message on screen is <paramref name="text"/>.</summary>
    public bool IsShowingMessage(string text) => _IsEnableMessage && _messageText == text;

    /// <summary>Takes the short message down at once.</summary>
    public void HideMessage()
    {
        if (!_IsEnableMessage)
            return;
        StopRoutine(_messageCount);
        _messageCount = null;
        _TimeDisable = 0;
        _IsEnableMessage = false;
        DisableMessageHud();
    }

    public void DisableMessageHud() => _UiMessageManager?.CloseMessage();

    private IEnumerator CountMessage()
    {
        while (_TimeDisable > 0)
        {
            _TimeDisable -= CountdownStep;
            yield return new WaitForSeconds(CountdownStep);
        }
        _IsEnableMessage = false;
        DisableMessageHud();
    }

    // ----- notice -----

    /// <summary>Shows a notice with an icon; the sound plays only when the panel opens.</summary>
    public void ShowNotice(string text, ImageData? icon)
    {
        _UiMessageManager?.SetNotice(text, icon);
        _TimeDisableNotice = NoticeSeconds;
        if (_IsEnableNotice)
            return;
        _UiMessageManager?.EnableNoticeHud();
        this.PlayAudioSound(SoundId.NoticeMissionCompleted);
        _IsEnableNotice = true;
        StartRoutine(CountNotice());
    }

    public void DisableNoticeHud() => _UiMessageManager?.CloseNotice();

    private IEnumerator CountNotice()
    {
        while (_TimeDisableNotice > 0)
        {
            _TimeDisableNotice -= CountdownStep;
            yield return new WaitForSeconds(CountdownStep);
        }
        _IsEnableNotice = false;
        DisableNoticeHud();
    }

    // ----- forced update -----

    /// <summary>Shows the update message; the pair of callbacks replaces any earlier pair.</summary>
    public void ShowForceMessage(string text, bool can_close, Action? onCompleted, Action? onClose)
    {
        _UiMessageManager?.SetForceMessage(text);
        _UiMessageManager?.SetCloseState(can_close);
        _OnCompletedForceMessage = onCompleted;
        OnCloseForceMessage = onClose;
        _UiMessageManager?.EnableForceHud();
    }

    public void DisableForceHud() => _UiMessageManager?.DisableForceHud();

    /// <summary>Runs the accept callback once, if there is one.</summary>
    public void DoCompletedForceMessage()
    {
        var callback = _OnCompletedForceMessage;
        _OnCompletedForceMessage = null;
        callback?.Invoke();
    }

    /// <summary>Runs the close callback once, if there is one.</summary>
    public void DoCloseForceMessage()
    {
        var callback = OnCloseForceMessage;
        OnCloseForceMessage = null;
        callback?.Invoke();
    }

    // ----- rate -----

    /// <summary>
    /// Offers the rate dialog once no dialog is open. After the player accepted it, only a forced
    /// request shows it; a request while one is waiting adds nothing.
    /// </summary>
    public void ShowRate(bool is_force_open)
    {
        if ((PlayerData.IsOpenRate && !is_force_open) || _IsCheckEnableRate)
            return;
        _IsCheckEnableRate = true;
        _UiMessageManager?.SetRate(ApplicationLanguage.Text_description_rate_me);
        StartRoutine(WaitForRate());
    }

    private IEnumerator WaitForRate()
    {
        while (Singleton<ApplicationManager>.InstanceAwake() is { IsDialogEnable: true })
            yield return null;
        _UiMessageManager?.EnableRateHud();
        _IsCheckEnableRate = false;
    }
}
