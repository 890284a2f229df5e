/*
 * Drives the settings panel through its on-screen buttons and compares what it shows with what is
 * stored and what the game does. Each test builds its own ProgressWorld, opens the panel with the
 * main screen's button, then taps switches or buttons and steps time past their animations. Small
 * lookups turn a switch name into its widget and its preference key, so one theory covers them.
 * The language panel is reached from here too, as the settings panel hands over to it.
 */
using LapMerge.Engine.Platform;
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Application;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Settings;
using LapMerge.Game.Core.Sound;
using LapMerge.Game.Features.Language;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.Tests.Services;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Features;

/// <summary>
/// Settings, preferences and manager singletons are static, so these tests share a collection:
/// xUnit doesn't run tests of one collection in parallel with each other.
/// </summary>
[Collection("GameStatics")]
public sealed class SettingsPanelTests
{
    /// <summary>
    /// A tenth of a second longer than the fade, so a step of this length ends after it.
    /// </summary>
    private const double Fade = UiTimings.AnimationDurationFade + 0.1;

    private static SettingManager Settings => SettingManager.Instance!;

    private static UISettingManager View => Settings._UiSettingManager;

    /// <summary>
    /// Goes through the real button on the main screen, so that button must be free to take the
    /// tap. The assertion stops a test here when the panel didn't open, before later lines fail for
    /// a less clear reason.
    /// </summary>
    private static void Open(ProgressWorld w)
    {
        w.Tap(UIGameManager.Instance!.SceneObject.FindChild("SettingsButton")!.GetComponent<Engine.UI.UiButton>()!);
        Assert.True(Settings.IsOpen);
    }

    /// <summary>
    /// These names are the keys of SwitchOf and StoredOf. Both send an unlisted name to the
    /// notification switch, so a new name needs an arm in each or it would quietly test
    /// notifications again.
    /// </summary>
    public static TheoryData<string> Switches => ["sound", "music", "battery", "notification"];

    private static KitSwitch SwitchOf(string name) => name switch
    {
        "sound" => View._TransformSound,
        "music" => View._TransformMusic,
        "battery" => View._TransformBatterySaver,
        _ => View._TransformNotification,
    };

    /// <summary>
    /// The default is what counts when nothing is stored: battery saver starts off, the others on.
    /// </summary>
    private static (string Key, bool Default) StoredOf(string name) => name switch
    {
        "sound" => (GameSettings.KeyIsSoundOn, true),
        "music" => (GameSettings.KeyIsMusicOn, true),
        "battery" => (GameSettings.KeyIsBatteryOn, false),
        _ => (GameSettings.KeyIsNotificationOn, true),
    };

    /// <summary>
    /// Only an exact 1 counts as on. A missing key falls back to the switch's default, and a stored
    /// 7 reads as off.
    /// </summary>
    private static bool Stored(string name)
    {
        var (key, on) = StoredOf(name);
        return Preferences.GetInt(key, on ? 1 : 0) == 1;
    }

    [Fact]
    public void The_settings_button_opens_the_panel_over_the_board_and_records_the_touch()
    {
        using var w = new ProgressWorld();
        Open(w);

        Assert.Same(Settings, w.CurrentDialog);
        Assert.True(View.IsShown);
        Assert.Contains(UIGameManager.SettingsButton, AnalyticsRecords.Touches);
        // An open dialog holds back touches on the board; closing it below has to give them back.
        Assert.False(w.Board.Board._IsTouchReady);

        w.Tap(View.Window._CloseButton!);
        Assert.False(Settings.IsOpen);
        Assert.Null(w.CurrentDialog);
        Assert.True(w.Board.Board._IsTouchReady);
    }

    /// <summary>
    /// Taps the switch twice. The first tap is checked before any time is stepped, for the store
    /// and the switch, and again after the fade for what the setting drives; the second must bring
    /// everything back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_stores_its_setting_the_moment_it_is_tapped_and_what_it_drives_follows(string name)
    {
        using var w = new ProgressWorld();
        Open(w);
        var game = w.Board.Game.World;
        bool before = Stored(name);
        Assert.Equal(before, SwitchOf(name).IsOn);

        w.Board.Game.Host.Tap(SwitchOf(name).SceneObject);
        // Read before StepSeconds, so a setting stored only when the slide ends would fail here.
        Assert.Equal(!before, Stored(name));
        Assert.Equal(!before, SwitchOf(name).IsOn);
        Assert.True(w.Board.SoundPlayed(SoundId.TapOnButton));
        w.StepSeconds(Fade);
        var sounds = SoundManager.Instance!;
        // Mute is the reverse of the setting: sound that was on (before = true) is off after one
        // tap, so Mute must be true, which equals before. Notification has no case, so only its
        // store and switch are checked.
        switch (name)
        {
            case "sound":
                Assert.Equal(before, sounds._SoundSource!.Mute);
                break;
            case "music":
                Assert.Equal(before, sounds._MusicSource!.Mute);
                break;
            case "battery":
                Assert.Equal(ApplicationManagerFrameRate(!before), game.Time.TargetFrameRate);
                break;
        }

        w.Board.Game.Host.Tap(SwitchOf(name).SceneObject);
        w.StepSeconds(Fade);
        Assert.Equal(before, Stored(name));
        // After the second tap the setting equals before again, so each expectation is the
        // opposite of the one in the switch above.
        if (name == "battery")
            Assert.Equal(ApplicationManagerFrameRate(before), game.Time.TargetFrameRate);
        if (name == "sound")
            Assert.Equal(!before, sounds._SoundSource!.Mute);
        if (name == "music")
            Assert.Equal(!before, sounds._MusicSource!.Mute);
    }

    private static int ApplicationManagerFrameRate(bool batterySaver) =>
        batterySaver ? ApplicationManager.BatterySaverFrameRate : ApplicationManager.NormalFrameRate;

    /// <summary>
    /// A knob position of 1 is the on end and 0 the off end. The second tap comes while the first
    /// slide is still under way, and the setting must follow the taps, not the knob.
    /// </summary>
    [Fact]
    public void Two_quick_taps_end_where_they_began_the_second_slide_starting_from_the_end_of_the_first()
    {
        using var w = new ProgressWorld();
        Open(w);
        var sound = View._TransformSound;
        Assert.Equal(1f, sound.KnobPosition);

        w.Board.Game.Host.Tap(sound.SceneObject);
        // The upper bound of 0.99 proves the knob has already left the on end when the second tap
        // arrives.
        Assert.InRange(sound.KnobPosition, 0f, 0.99f);
        w.Board.Game.Host.Tap(sound.SceneObject);
        Assert.True(GameSettings.IsSoundOn);
        w.StepSeconds(0.2);
        Assert.Equal(1f, sound.KnobPosition);
        Assert.True(sound.IsOn);
    }

    [Fact]
    public void Opening_places_every_switch_from_the_store_at_once_whatever_it_showed_when_it_closed()
    {
        using var w = new ProgressWorld();
        Open(w);
        w.Board.Game.Host.Tap(View._TransformMusic.SceneObject); // closed mid-slide
        w.Tap(View.Window._CloseButton!);
        // Written straight to the settings while the panel is closed, so the switches can't have
        // followed by being tapped. Sound, battery and notification get the opposite of their
        // defaults, so a panel that showed defaults would fail.
        GameSettings.IsMusicOn = true;
        GameSettings.IsSoundOn = false;
        GameSettings.IsBatteryOn = true;
        GameSettings.IsNotificationOn = false;

        Open(w);
        // Only the two frames of the opening tap have passed, so exact ends show the knobs were
        // placed and not slid.
        Assert.Equal((1f, 0f, 1f, 0f),
            (View._TransformMusic.KnobPosition, View._TransformSound.KnobPosition, View._TransformBatterySaver.KnobPosition, View._TransformNotification.KnobPosition));
        Assert.Equal((true, false, true, false),
            (View._TransformMusic.IsOn, View._TransformSound.IsOn, View._TransformBatterySaver.IsOn, View._TransformNotification.IsOn));
    }

    /// <summary>
    /// Each value is stored for both a setting that defaults to off and one that defaults to on.
    /// Music showing off therefore comes from the stored number and not from the fallback.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_switch_other_than_one_shows_off_and_the_first_tap_stores_one(int stored)
    {
        using var w = new ProgressWorld();
        Preferences.SetInt(GameSettings.KeyIsBatteryOn, stored);
        Preferences.SetInt(GameSettings.KeyIsMusicOn, stored);
        Open(w);
        Assert.False(View._TransformBatterySaver.IsOn);
        Assert.False(View._TransformMusic.IsOn);

        w.Board.Game.Host.Tap(View._TransformBatterySaver.SceneObject);
        // The fallback of -1 can't be mistaken for the expected 1 if the key were missing.
        Assert.Equal(1, Preferences.GetInt(GameSettings.KeyIsBatteryOn, -1));
        Assert.Equal(ApplicationManager.BatterySaverFrameRate, w.Board.Game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void The_captions_and_the_version_label_are_written_on_opening()
    {
        using var w = new ProgressWorld();
        Open(w);

        // The literal pins the text the player reads; the next check ties the same label to the
        // configured format and the build version, so changing either means updating the literal.
        Assert.Equal("Version 1.0 - LapMerge - LapMerge Studio - 2019", View.label_version.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameConfig.VersionLabel, BuildVersion.version), View.label_version.Text);
        Assert.Equal("Settings", View._LabelSettings.Text);
        Assert.Equal("Battery saver", View.label_battery_saver.Text);
        Assert.Equal("Rate us", View.label_rate_us.Text);
        Assert.Same(BoardWorld.Content.Value.Art.FlagEnglish, View._IconLanguage.Sprite);
    }

    /// <summary>
    /// All three buttons lead to the same store address, so the touch record is what tells rate us
    /// from the two follow buttons.
    /// </summary>
    [Theory]
    [InlineData("rate", true)]
    [InlineData("first", false)]
    [InlineData("second", false)]
    public void The_rate_and_follow_buttons_open_the_store_page_and_only_rate_us_records_a_touch(string button, bool recorded)
    {
        using var w = new ProgressWorld();
        Open(w);
        // The link record is static; clearing it makes the count of one below belong to this tap.
        StoreLink.Reset();

        w.Tap(button switch { "rate" => View._RateUs, "first" => View._FirstFanpage, _ => View._SecondFanpage });

        Assert.Equal(1, StoreLink.RequestCount);
        Assert.Equal(ApplicationManager.StoreUrl, StoreLink.LastLink);
        Assert.Equal(recorded, AnalyticsRecords.Touches.Contains(UISettingManager.RateUsButton));
        Assert.True(Settings.IsOpen);
    }

    /// <summary>
    /// Follows the open dialog from settings to language to none. Board touches stay held through
    /// the handover and return only when the language panel closes.
    /// </summary>
    [Fact]
    public void The_language_button_hands_over_to_the_language_panel_whose_close_returns_to_the_main_screen()
    {
        using var w = new ProgressWorld();
        Open(w);
        var language = UILanguageManager.Instance!;

        w.Tap(View._Language);
        Assert.False(Settings.IsOpen);
        Assert.False(View.IsShown);
        Assert.True(language.IsOpen);
        Assert.Same(language, w.CurrentDialog);
        Assert.False(w.Board.Board._IsTouchReady);

        // Counted after the language panel has opened, so the difference covers the closing tap
        // alone: exactly one sound.
        int played = w.Board.Audio.Played.Count;
        w.Tap(language._UiLanguage.Window._CloseButton!);
        Assert.False(language.IsOpen);
        Assert.False(Settings.IsOpen);
        Assert.Null(w.CurrentDialog);
        Assert.True(w.Board.Board._IsTouchReady);
        Assert.Equal(played + 1, w.Board.Audio.Played.Count);
    }

    public static TheoryData<string> Languages => new(LanguageKeys.LanguageKey);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_caption_of_both_panels_fits_its_box_in_every_language(string language)
    {
        using var w = new ProgressWorld();
        // The language changes before the panel opens because captions are written on opening.
        Game.Core.Localization.ApplicationLanguage.Instance!.ChangeLanguage(language);
        Open(w);
        var measurer = w.Board.Game.World.TextMeasurer;
        Assert.Empty(Overflowing(View.SceneObject, measurer));
        w.Tap(View._Language);
        w.Board.Game.Step();
        Assert.Empty(Overflowing(UILanguageManager.Instance!._UiLanguage.SceneObject, measurer));
    }

    /// <summary>
    /// Yields a description of each visible label that doesn't fit, so a failing Assert.Empty names
    /// the caption, its size and its box. It is lazy: labels are measured only while the assertion
    /// enumerates.
    /// </summary>
    private static IEnumerable<string> Overflowing(Engine.Objects.SceneObject root, Engine.Rendering.ITextMeasurer measurer)
    {
        var labels = new List<Engine.UI.UiLabel>();
        root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            // Empty and hidden labels are left out, as nothing of them is drawn.
            if (label.Text.Length == 0 || !label.SceneObject.ActiveInHierarchy)
                continue;
            var box = label.RectTransform.Rect.Size;
            var size = Engine.Rendering.TextLayout.Measure(label.RenderedText, label.RenderedFontSize, measurer);
            // One unit of overrun is allowed: in a box 100 wide, text of 101 passes and 102 is
            // reported. Text shrunk too far to fit also counts: a font size of 30 drawn at 17 is
            // reported, being under 18.
            if (size.X > box.X + 1f || size.Y > box.Y + 1f || label.RenderedFontSize < label.FontSize * 0.6f)
                yield return $"{label.SceneObject.Name} \"{label.Text}\" at {label.RenderedFontSize}: {size} in {box}";
        }
    }
}
