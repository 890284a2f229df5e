using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Messages;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.UI.Messages.MessageLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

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

    private UIMessageManager(UiKit kit, SceneObject root)
    {
        // Later siblings draw on top: the toasts stay readable over an open rate or update window.
        _ForceHud = kit.Window<UiWindow>(root, "ForceGroup", L.ForceWindow, close: true);
        // Shown directly: the update message has no scale-in.
        _ForceHud._ScaleIn = false;
        var force = _ForceHud._Panel!;
        _ForceHud.BindText(_ForceHud._Title!, () => T.Text_label_update_now);
        _ForceText = UiKit.FillLabel(force, "Text", L.ForceTextInset, KitStyles.Body);
        var update = kit.Button(force, "AcceptButton", L.ForceAccept, ButtonColor.Green);
        _AcceptForceButton = update.Button;
        _ForceAcceptCaption = update.Caption;
        _ForceHud.BindText(_ForceAcceptCaption, () => T.Text_label_update_now);
        _AcceptForceButton.Clicked += AcceptMessage;
        _CloseForceButton = _ForceHud._CloseButton!;
        _CloseForceButton.Clicked += CloseForceMessage;

        _RateHud = kit.Window<UiWindow>(root, "RateHud", L.RateWindow);
        var rate = _RateHud._Panel!;
        _RateHud.BindText(_RateHud._Title!, () => T.Text_label_rate_me);
        for (int i = 0; i < L.StarCount; i++)
            UiKit.Picture(rate, $"Star{i + 1}", L.Star(i), kit.Art?.Star, KitStyles.StarPlain, KitLayout.Centre);
        _Description_Rate = UiKit.FillLabel(rate, "Text", L.RateTextInset, KitStyles.Body);
        var now = kit.Button(rate, "RateNowButton", L.RateNow, ButtonColor.Green);
        _AcceptRateButton = now.Button;
        label_rate_now = now.Caption;
        _RateHud.BindText(label_rate_now, () => T.Text_label_rate_now);
        _AcceptRateButton.Clicked += AcceptRate;
        var later = kit.Button(rate, "LaterButton", L.RateLater, ButtonColor.Grey);
        _CloseRateButton = later.Button;
        _LaterCaption = later.Caption;
        _RateHud.BindText(_LaterCaption, () => T.Text_label_later);
        _CloseRateButton.Clicked += CloseRate;

        var notice = UiKit.Place(root, "NoticeHud", L.NoticeBox, KitLayout.Centre);
        kit.Panel(notice, blocksPresses: false);
        _NoticeIcon = UiKit.Picture(notice, "Icon", L.NoticeIcon, null, KitStyles.StarPlain, KitLayout.Centre);
        _NoticeText = UiKit.FillLabel(notice, "Text", L.NoticeTextInset, KitStyles.Notice);
        _NoticeHud = notice.AddComponent<UiWindow>();
        notice.SetActive(false);

        (_MessageHud, _MessageText) = UiKit.Toast(root, "MessageHud", L.MessageBox, L.MessageTextInset, KitStyles.Toast);
    }

    public UiWindow _MessageHud { get; }
    public UiWindow _NoticeHud { get; }
    public UiWindow _ForceHud { get; }
    public UiWindow _RateHud { get; }

    public SceneObject _TransformMessageHud => _MessageHud.SceneObject;
    public SceneObject _TransformNoticeHud => _NoticeHud.SceneObject;
    public SceneObject _TransformForceGroup => _ForceHud.SceneObject;
    public SceneObject transform_rate_hud => _RateHud.SceneObject;

    /// <summary>The part of the rate window that scales in (its veil stays put).</summary>
    public SceneObject _RateWindow => _RateHud._Panel!;

    public UiLabel _MessageText { get; }
    public UiLabel _NoticeText { get; }
    public UiImage _NoticeIcon { get; }
    public UiLabel _ForceText { get; }
    public UiLabel _ForceAcceptCaption { get; }
    public UiLabel _Description_Rate { get; }
    public UiLabel label_rate_now { get; }
    public UiLabel _LaterCaption { get; }

    public UiButton _AcceptForceButton { get; }
    public UiButton _CloseForceButton { get; }
    public UiButton _AcceptRateButton { get; }
    public UiButton _CloseRateButton { get; }

    /// <summary>The update message's close button, shown only when the update may be skipped.</summary>
    public SceneObject transform_close_update => _CloseForceButton.SceneObject;

    // ----- short message -----

    public void SetMessage(string text) => _MessageText.Text = text;

    public void EnableMessageHud() => _MessageHud.Show();

    public void CloseMessage() => _MessageHud.Hide();

    // ----- notice -----

    public void SetNotice(string text, ImageData? icon)
    {
        _NoticeText.Text = text;
        _NoticeIcon.Sprite = icon;
        _NoticeIcon.Enabled = icon is not null;
    }

    public void EnableNoticeHud() => _NoticeHud.Show();

    public void CloseNotice() => _NoticeHud.Hide();

    // ----- forced update -----

    public void SetForceMessage(string text) => _ForceText.Text = text;

    public void SetCloseState(bool can_close) => transform_close_update.SetActive(can_close);

    /// <summary>Shown directly, without the scale-in.</summary>
    public void EnableForceHud() => _ForceHud.Show();

    public void DisableForceHud() => _ForceHud.Hide();

    // ----- rate -----

    public void SetRate(string message)
    {
        _Description_Rate.Text = message;
        _RateHud.RefreshTexts();
    }

    public void EnableRateHud() => _RateHud.Show();

    public void DisableRateHud() => _RateHud.Hide();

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

    // ----- building -----

    /// <summary>
    /// Makes the overlay canvas under <paramref name="parent"/> with the four hidden panels and
    /// returns its view. Without <paramref name="art"/> the panels are plain shapes (tests).
    /// </summary>
    public static UIMessageManager Build(SceneObject parent, GameArt? art)
    {
        var root = WindowView.Canvas(parent, L.OverlayObject, L.OverlayLayer, L.OverlaySortOrder);
        return root.AddComponent(new UIMessageManager(new UiKit(art), root));
    }
}
