using System.Numerics;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Tweening;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;

namespace LapMerge.Game.UI.Messages;

/// <summary>
/// The four overlay panels of the message manager (short message, notice, forced update, rate)
/// and their button handlers. They sit on their own canvas root above the head-up display and
/// the dialogs; only the loading screen covers them.
/// </summary>
public sealed class UIMessageManager : Component, IMessageView
{
    /// <summary>Paint layer of the overlays: above the head-up display and every dialog, below the loading screen.</summary>
    public const SortingLayer OverlayLayer = SortingLayer.Message;

    public const int OverlaySortOrder = 800;

    public const string AcceptUpdateButton = "accept_update_message";
    public const string IgnoreUpdateButton = "ignore_update_message";
    public const string AcceptRateButton = "accept_rate_me";
    public const string IgnoreRateButton = "ignore_rate_me";

    public SceneObject? _TransformMessageHud { get; set; }
    public SceneObject? _TransformNoticeHud { get; set; }
    public SceneObject? _TransformForceGroup { get; set; }
    public SceneObject? transform_rate_hud { get; set; }

    /// <summary>The part of the rate panel that scales in (its dimmed backdrop stays put).</summary>
    public SceneObject? _RateWindow { get; set; }

    public UiLabel? _MessageText { get; set; }
    public UiLabel? _NoticeText { get; set; }
    public UiImage? _NoticeIcon { get; set; }
    public UiLabel? _ForceText { get; set; }
    public UiLabel? _ForceTitle { get; set; }
    public UiLabel? _ForceAcceptCaption { get; set; }
    public SceneObject? transform_close_update { get; set; }
    public UiLabel? _Description_Rate { get; set; }
    public UiLabel? label_rate_now { get; set; }
    public UiLabel? _RateTitle { get; set; }
    public UiLabel? _LaterCaption { get; set; }

    public UiButton? _AcceptForceButton { get; set; }
    public UiButton? _CloseForceButton { get; set; }
    public UiButton? _AcceptRateButton { get; set; }
    public UiButton? _CloseRateButton { get; set; }

    // ----- short message -----

    public void SetMessage(string text)
    {
        if (_MessageText is not null)
            _MessageText.Text = text;
    }

    public void EnableMessageHud() => ScaleIn(_TransformMessageHud, _TransformMessageHud);

    public void CloseMessage() => Hide(_TransformMessageHud, _TransformMessageHud);

    // ----- notice -----

    public void SetNotice(string text, ImageData? icon)
    {
        if (_NoticeText is not null)
            _NoticeText.Text = text;
        if (_NoticeIcon is not null)
        {
            _NoticeIcon.Sprite = icon;
            _NoticeIcon.Enabled = icon is not null;
        }
    }

    public void EnableNoticeHud() => ScaleIn(_TransformNoticeHud, _TransformNoticeHud);

    public void CloseNotice() => Hide(_TransformNoticeHud, _TransformNoticeHud);

    // ----- forced update -----

    public void SetForceMessage(string text)
    {
        if (_ForceText is not null)
            _ForceText.Text = text;
    }

    public void SetCloseState(bool can_close) => transform_close_update?.SetActive(can_close);

    /// <summary>Shown directly, without the scale-in.</summary>
    public void EnableForceHud()
    {
        if (_TransformForceGroup is null)
            return;
        SetCaption(_ForceTitle, ApplicationLanguage.Text_label_update_now);
        SetCaption(_ForceAcceptCaption, ApplicationLanguage.Text_label_update_now);
        _TransformForceGroup.SetActive(true);
    }

    public void DisableForceHud() => _TransformForceGroup?.SetActive(false);

    // ----- rate -----

    public void SetRate(string message)
    {
        SetCaption(_Description_Rate, message);
        SetCaption(label_rate_now, ApplicationLanguage.Text_label_rate_now);
    }

    public void EnableRateHud()
    {
        SetCaption(_RateTitle, ApplicationLanguage.Text_label_rate_me);
        SetCaption(_LaterCaption, ApplicationLanguage.Text_label_later);
        ScaleIn(transform_rate_hud, _RateWindow ?? transform_rate_hud);
    }

    public void DisableRateHud() => Hide(transform_rate_hud, _RateWindow ?? transform_rate_hud);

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

    // ----- showing -----

    private static void ScaleIn(SceneObject? panel, SceneObject? scaled)
    {
        if (panel is null || scaled is null)
            return;
        panel.SetActive(true);
        var t = scaled.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, AnimationDurations.DurationScale).SetEase(Ease.OutBack);
    }

    private static void Hide(SceneObject? panel, SceneObject? scaled)
    {
        scaled?.Transform.KillTweens();
        panel?.SetActive(false);
    }

    private static void SetCaption(UiLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    // ----- building -----

    /// <summary>
    /// Makes the overlay canvas under <paramref name="parent"/> with the four hidden panels and
    /// returns its view. Without <paramref name="art"/> the panels are plain boxes (tests).
    /// </summary>
    public static UIMessageManager Build(SceneObject parent, GameArt? art)
    {
        var root = parent.CreateChild("MessageOverlay");
        root.AddComponent(new CanvasRoot { SortingLayer = OverlayLayer, SortOrder = OverlaySortOrder });
        var view = root.AddComponent<UIMessageManager>();
        new MessagePanels(art).BuildInto(view, root);
        return view;
    }
}
