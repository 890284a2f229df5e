using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.UI.Messages;

/// <summary>
/// The four overlay panels of the message manager (short message, notice, forced update, rate)
/// and their button handlers. They sit on their own canvas root above the head-up display and
/// the dialogs; only the loading screen covers them.
/// </summary>
public sealed class UIMessageManager : Component, IMessageView
{
    public const string AcceptUpdateButton = "accept_update_message";
    public const string IgnoreUpdateButton = "ignore_update_message";
    public const string AcceptRateButton = "accept_rate_me";
    public const string IgnoreRateButton = "ignore_rate_me";

    public UiWindow? _MessageHud { get; set; }
    public UiWindow? _NoticeHud { get; set; }
    public UiWindow? _ForceHud { get; set; }
    public UiWindow? _RateHud { get; set; }

    public SceneObject? _TransformMessageHud => _MessageHud?.SceneObject;
    public SceneObject? _TransformNoticeHud => _NoticeHud?.SceneObject;
    public SceneObject? _TransformForceGroup => _ForceHud?.SceneObject;
    public SceneObject? transform_rate_hud => _RateHud?.SceneObject;

    /// <summary>The part of the rate window that scales in (its veil stays put).</summary>
    public SceneObject? _RateWindow => _RateHud?._Panel;

    public UiLabel? _MessageText { get; set; }
    public UiLabel? _NoticeText { get; set; }
    public UiImage? _NoticeIcon { get; set; }
    public UiLabel? _ForceText { get; set; }
    public UiLabel? _ForceAcceptCaption { get; set; }
    public UiLabel? _Description_Rate { get; set; }
    public UiLabel? label_rate_now { get; set; }
    public UiLabel? _LaterCaption { get; set; }

    public UiButton? _AcceptForceButton { get; set; }
    public UiButton? _CloseForceButton { get; set; }
    public UiButton? _AcceptRateButton { get; set; }
    public UiButton? _CloseRateButton { get; set; }

    /// <summary>The update message's close button, shown only when the update may be skipped.</summary>
    public SceneObject? transform_close_update => _CloseForceButton?.SceneObject;

    // ----- short message -----

    public void SetMessage(string text) => SetCaption(_MessageText, text);

    public void EnableMessageHud() => _MessageHud?.Show();

    public void CloseMessage() => _MessageHud?.Hide();

    // ----- notice -----

    public void SetNotice(string text, ImageData? icon)
    {
        SetCaption(_NoticeText, text);
        if (_NoticeIcon is not null)
        {
            _NoticeIcon.Sprite = icon;
            _NoticeIcon.Enabled = icon is not null;
        }
    }

    public void EnableNoticeHud() => _NoticeHud?.Show();

    public void CloseNotice() => _NoticeHud?.Hide();

    // ----- forced update -----

    public void SetForceMessage(string text) => SetCaption(_ForceText, text);

    public void SetCloseState(bool can_close) => transform_close_update?.SetActive(can_close);

    /// <summary>Shown directly, without the scale-in.</summary>
    public void EnableForceHud() => _ForceHud?.Show();

    public void DisableForceHud() => _ForceHud?.Hide();

    // ----- rate -----

    public void SetRate(string message)
    {
        SetCaption(_Description_Rate, message);
        SetCaption(label_rate_now, ApplicationLanguage.Text_label_rate_now);
    }

    public void EnableRateHud() => _RateHud?.Show();

    public void DisableRateHud() => _RateHud?.Hide();

    // ----- button handlers -----

    /// <summary>Accept of the forced update.</summary>
    public void AcceptMessage()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableForceHud();
        Singleton<MessageManager>.InstanceAwake()?.DoCompletedForceMessage();
        AnalyticsRecorder.RecordTouchButton(AcceptUpdateButton);
    }

    /// <summary>Close of the forced update (only shown when it may be skipped).</summary>
    public void CloseForceMessage()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableForceHud();
        Singleton<MessageManager>.InstanceAwake()?.DoCloseForceMessage();
        AnalyticsRecorder.RecordTouchButton(IgnoreUpdateButton);
    }

    /// <summary>Rate now: the store page, and no more offers.</summary>
    public void AcceptRate()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableRateHud();
        Singleton<ApplicationManager>.InstanceAwake()?.OpenUrlStore();
        AnalyticsRecorder.RecordTouchButton(AcceptRateButton);
        PlayerData.IsOpenRate = true;
    }

    /// <summary>Later: nothing is saved, so the next trigger offers it again.</summary>
    public void CloseRate()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        DisableRateHud();
        AnalyticsRecorder.RecordTouchButton(IgnoreRateButton);
    }

    private static void SetCaption(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // ----- building -----

    /// <summary>
    /// Makes the overlay canvas under <paramref name="parent"/> with the four hidden panels and
    /// returns its view. Without <paramref name="art"/> the panels are plain shapes (tests).
    /// </summary>
    public static UIMessageManager Build(SceneObject parent, GameArt? art)
    {
        var root = parent.CreateChild(MessageLayout.OverlayObject);
        root.AddComponent(new CanvasRoot { SortingLayer = MessageLayout.OverlayLayer, SortOrder = MessageLayout.OverlaySortOrder });
        var view = root.AddComponent<UIMessageManager>();
        new MessagePanels(new UiKit(art)).BuildInto(view, root);
        return view;
    }
}
