using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Language;
using LapMerge.Game.Services.Analytics;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Settings.SettingsPanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Settings;

/// <summary>
/// The settings panel: switches for sound, music, battery saver and notifications, the language
/// button with the current language's flag, the store page (rate us and two follow buttons) and
/// the version. Each switch stores its setting the moment it is tapped; opening places every
/// switch from the store without a slide, whatever it showed when the panel last closed.
/// </summary>
public sealed class UISettingManager : WindowView
{
    public const string RateUsButton = "touch_rate_us";

    private UISettingManager(UiKit kit, SceneObject root, LanguageIcon? flags)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        var art = kit.Art;
        _LanguageIcon = flags;
        _LabelSettings = Caption(Window._Title!, () => T.Text_label_settings);

        (_LabelSound, _TransformSound) = SwitchRow(kit, L.SoundRow, "Sound", () => T.Text_label_sound);
        (_LabelMusic, _TransformMusic) = SwitchRow(kit, L.MusicRow, "Music", () => T.Text_label_music);
        (label_battery_saver, _TransformBatterySaver) = SwitchRow(kit, L.BatteryRow, "BatterySaver", () => T.Text_label_battery_saver);
        (label_notification, _TransformNotification) = SwitchRow(kit, L.NotificationRow, "Notification", () => T.Text_label_notification);
        _TransformSound.Changed += _ => SetSound();
        _TransformMusic.Changed += _ => SetMusic();
        _TransformBatterySaver.Changed += _ => InteractSaveBattery();
        _TransformNotification.Changed += _ => InteractNotification();

        // The current flag is set on each opening.
        var language = kit.Button(Panel, "Language", L.LanguageButton, ButtonColor.Blue, null, "", withIcon: true);
        _IconLanguage = language.Icon!;
        _IconLanguage.CornerRadius = 0f;
        _LabelLanguage = Caption(language.Caption, () => T.Text_label_language);
        _Language = language.Button;
        _Language.Clicked += OpenLanguage;

        label_description_follow = Caption(UiKit.Label(Panel, "Follow", L.Follow, L.FollowStyle), () => T.Text_description_follow_and_talk_us);
        _FirstFanpage = kit.RoundButton(Panel, "FirstFanpage", L.FirstFanpage, ButtonColor.Orange, art?.IconHeart);
        _FirstFanpage.Clicked += OpenFirstFanpage;
        _SecondFanpage = kit.RoundButton(Panel, "SecondFanpage", L.SecondFanpage, ButtonColor.Blue, art?.IconTalk);
        _SecondFanpage.Clicked += OpenSecondFanpage;

        var rate = kit.Button(Panel, "RateUs", L.RateUs, ButtonColor.Green, art?.Star);
        label_rate_us = Caption(rate.Caption, () => T.Text_label_rate_me);
        _RateUs = rate.Button;
        _RateUs.Clicked += InteractRateUs;

        label_version = Caption(UiKit.Label(Panel, "Version", L.Version, L.VersionStyle), () => T.Format(GameConfig.VersionLabel, BuildVersion.version));
    }

    public LanguageIcon? _LanguageIcon { get; }

    public SceneObject _TransformSettingHud => Window.SceneObject;

    public KitSwitch _TransformSound { get; }
    public KitSwitch _TransformMusic { get; }
    public KitSwitch _TransformBatterySaver { get; }
    public KitSwitch _TransformNotification { get; }

    public UiLabel _LabelSettings { get; }
    public UiLabel _LabelLanguage { get; }
    public UiLabel _LabelMusic { get; }
    public UiLabel _LabelSound { get; }
    public UiLabel label_battery_saver { get; }
    public UiLabel label_notification { get; }
    public UiLabel label_description_follow { get; }
    public UiLabel label_version { get; }
    public UiLabel label_rate_us { get; }

    /// <summary>The picture on the language button: the current language's flag.</summary>
    public UiImage _IconLanguage { get; }

    public UiButton _Language { get; }
    public UiButton _RateUs { get; }
    public UiButton _FirstFanpage { get; }
    public UiButton _SecondFanpage { get; }

    /// <summary>Shows the panel with every switch placed from the store and the current flag.</summary>
    public override void Show()
    {
        base.Show();
        RefreshMusicUI(false);
        RefreshSoundUI(false);
        RefreshBatterySaver(false);
        RefreshNotificationUI(false);
        var flag = _LanguageIcon?.GetIcon(LanguageKeys.GetLanguageId(PlayerData.DefaultLanguage));
        UiKit.ShowPicture(_IconLanguage, flag);
    }

    public void RefreshSoundUI(bool isAnimation) => Place(_TransformSound, GameSettings.IsSoundOn, isAnimation);

    public void RefreshMusicUI(bool isAnimation) => Place(_TransformMusic, GameSettings.IsMusicOn, isAnimation);

    public void RefreshBatterySaver(bool isAnimation) => Place(_TransformBatterySaver, GameSettings.IsBatteryOn, isAnimation);

    public void RefreshNotificationUI(bool isAnimation) => Place(_TransformNotification, GameSettings.IsNotificationOn, isAnimation);

    public void SetSound()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        bool on = !GameSettings.IsSoundOn;
        GameSettings.IsSoundOn = on;
        RefreshSoundUI(true);
        AudioExtensions.SetStateSound(on);
    }

    public void SetMusic()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        bool on = !GameSettings.IsMusicOn;
        GameSettings.IsMusicOn = on;
        RefreshMusicUI(true);
        AudioExtensions.SetStateMusic(on);
    }

    /// <summary>Battery saver: 30 frames per second from now while on, 60 while off.</summary>
    public void InteractSaveBattery()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        bool on = !GameSettings.IsBatteryOn;
        GameSettings.IsBatteryOn = on;
        World.Time.TargetFrameRate = on ? ApplicationManager.BatterySaverFrameRate : ApplicationManager.NormalFrameRate;
        RefreshBatterySaver(true);
    }

    /// <summary>Stored only: the retention notifications read it when they schedule.</summary>
    public void InteractNotification()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        GameSettings.IsNotificationOn = !GameSettings.IsNotificationOn;
        RefreshNotificationUI(true);
    }

    /// <summary>The language panel takes the settings panel's place as the current dialog.</summary>
    public void OpenLanguage()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        Singleton<UILanguageManager>.InstanceAlive()?.EnableHud();
    }

    public void InteractRateUs()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        Singleton<ApplicationManager>.InstanceAlive()?.OpenUrlStore();
        AnalyticsRecorder.RecordTouchButton(RateUsButton);
    }

    public void OpenFirstFanpage()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        Singleton<ApplicationManager>.InstanceAlive()?.OpenUrlStore();
    }

    public void OpenSecondFanpage()
    {
        this.PlayAudioSound(SoundId.TapOnButton);
        Singleton<ApplicationManager>.InstanceAlive()?.OpenUrlStore();
    }

    // A tap has already started the knob's slide to the new side: leave it running. Otherwise the
    // switch jumps or slides to the stored side (a running slide first finishes at once).
    private static void Place(KitSwitch knob, bool on, bool isAnimation)
    {
        if (isAnimation && knob.IsOn == on)
            return;
        knob.Show(on, isAnimation);
    }

    private (UiLabel Caption, KitSwitch Switch) SwitchRow(UiKit kit, int index, string name, Func<string> caption)
    {
        var row = kit.Card(Panel, name + "Row", L.Row(index));
        var label = Caption(UiKit.Label(row, "Caption", L.RowCaption, L.RowCaptionStyle), caption);
        return (label, UiKit.Switch(row, name + "Switch", L.Switch));
    }

    /// <summary>The panel on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UISettingManager Build(SceneObject parent, GameArt? art, LanguageIcon? flags)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UISettingManager(new UiKit(art), root, flags));
    }
}
