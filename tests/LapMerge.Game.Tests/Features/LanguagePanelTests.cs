/*
 * Exercises the language panel in a ProgressWorld: it is opened from the settings, marks the
 * current language, and a tap on a row switches and saves the language and rewrites the captions.
 * The helpers read live singletons, so they work only once a world exists, and they find a row by
 * its language code. The last tests cover a language changed outside the panel, a saved code that
 * is not in the list, and a flag that is missing.
 */
using LapMerge.Engine.Storage;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Features.Language;
using LapMerge.Game.Features.Settings;
using LapMerge.Game.Tests.Board;
using LapMerge.Game.UI.Main;

namespace LapMerge.Game.Tests.Features;

[Collection("GameStatics")]
public sealed class LanguagePanelTests
{
    private static UILanguageManager Language => UILanguageManager.Instance!;

    private static UILanguagePanel View => Language._UiLanguage;

    private static int IndexOf(string code) => Language._ListLanguages.ToList().FindIndex(l => l.Code == code);

    /// <summary>
    /// The index found in _ListLanguages is used on the button list, so both must keep the same
    /// order. A code outside the list gives -1 and throws here.
    /// </summary>
    private static LanguageRow Row(string code) => View._GroupButtonLanguage[IndexOf(code)];

    /// <summary>
    /// Walks down by object name, so renaming the button, CaptionPlate or Caption in the scene
    /// makes this throw.
    /// </summary>
    private static string MainCaption(string button) =>
        UIGameManager.Instance!.SceneObject.FindChild(button)!.FindChild("CaptionPlate")!.FindChild("Caption")!.GetComponent<Engine.UI.UiLabel>()!.Text;

    /// <summary>
    /// Takes the player's way in, through the settings panel's language button, and stops the test
    /// here if the panel did not open.
    /// </summary>
    private static void OpenFromSettings(ProgressWorld w)
    {
        UIGameManager.Instance!.OpenSettings();
        w.Tap(SettingManager.Instance!._UiSettingManager._Language);
        Assert.True(Language.IsOpen);
    }

    [Fact]
    public void Every_supported_language_has_a_row_with_its_flag_and_own_name_and_the_current_one_is_disabled()
    {
        using var w = new ProgressWorld();
        OpenFromSettings(w);

        // The order is checked along with the codes, because InstanceId and the rows are positions
        // in this list.
        Assert.Equal(["en", "fr", "de", "ru", "vi", "zh-CHS"], Language._ListLanguages.Select(l => l.Code));
        Assert.Equal(6, View._GroupButtonLanguage.Count);
        var art = BoardWorld.Content.Value.Art;
        Assert.Same(art.FlagChinese, Row("zh-CHS").Flag.Sprite);
        Assert.Same(art.FlagRussian, Row("ru").Flag.Sprite);
        Assert.Equal("Русский", Row("ru").Name.Text);
        // InstanceId holds the list position of the marked language, whose own row cannot be
        // tapped.
        Assert.Equal(IndexOf("en"), Language.InstanceId);
        Assert.False(Row("en").Button.Interactable);
        Assert.True(Row("en").Check.ActiveSelf);
        Assert.All(Language._ListLanguages.Where(l => l.Code != "en"), l => Assert.True(Row(l.Code).Button.Interactable));
        Assert.Equal("Language", View._LabelLanguage.Text);
    }

    [Fact]
    public void A_tap_switches_and_saves_the_language_and_the_panel_and_the_main_screen_follow_at_once()
    {
        using var w = new ProgressWorld();
        OpenFromSettings(w);
        // Counted after the panel is open, so sounds from opening it are left out and the one
        // extra sound belongs to the tap on the row.
        int played = w.Board.Audio.Played.Count;

        w.Tap(Row("fr").Button);

        Assert.Equal("fr", PlayerData.DefaultLanguage);
        // Read past PlayerData, to show that the choice was written to the preferences and not
        // only kept in the property.
        Assert.Equal("fr", Preferences.GetString(PlayerData.KeyDefaultLanguage, ""));
        Assert.Equal(played + 1, w.Board.Audio.Played.Count);
        Assert.True(Language.IsOpen);
        // The panel stays open through the switch, so its title must be rewritten in place.
        Assert.Equal("Langue", View._LabelLanguage.Text);
        Assert.Equal("Paramètres", MainCaption("SettingsButton"));
        Assert.False(Row("fr").Button.Interactable);
        Assert.True(Row("fr").Check.ActiveSelf);
        Assert.True(Row("en").Button.Interactable);
        Assert.False(Row("en").Check.ActiveSelf);

        // The settings panel shows the new flag and captions the next time it opens.
        w.Tap(View.Window._CloseButton!);
        UIGameManager.Instance!.OpenSettings();
        var settings = SettingManager.Instance!._UiSettingManager;
        Assert.Same(BoardWorld.Content.Value.Art.FlagFrench, settings._IconLanguage.Sprite);
        Assert.Equal("Paramètres", settings._LabelSettings.Text);
    }

    [Fact]
    public void A_language_switched_elsewhere_is_the_one_marked_when_the_panel_opens()
    {
        using var w = new ProgressWorld();
        Game.Core.Localization.ApplicationLanguage.Instance!.ChangeLanguage("de"); // as the first tutorial does

        OpenFromSettings(w);

        // The change went past the panel, so the mark has to be worked out from the current
        // language on opening, not remembered from the last tap.
        Assert.Equal(IndexOf("de"), Language.InstanceId);
        Assert.False(Row("de").Button.Interactable);
        Assert.True(Row("en").Button.Interactable);
    }

    [Fact]
    public void A_saved_language_outside_the_list_marks_no_button()
    {
        using var w = new ProgressWorld();
        // This differs from the listed "en" only in case, so the match is case-sensitive:
        // InitButton finds no row, sets NoButton and leaves every row open to a tap.
        PlayerData.DefaultLanguage = "EN";
        Language.InitButton();

        Assert.Equal(UILanguageManager.NoButton, Language.InstanceId);
        Assert.All(Enumerable.Range(0, View._GroupButtonLanguage.Count), i => Assert.True(View._GroupButtonLanguage[i].Button.Interactable));
    }

    [Fact]
    public void A_language_without_a_flag_row_gets_a_button_without_a_picture()
    {
        // The table holds French alone, so the lookup for German has to give null instead of
        // throwing.
        var flags = new LanguageIcon([new(LanguageId.French, BoardWorld.Content.Value.Art.FlagFrench)]);
        Assert.Null(flags.GetIcon(LanguageId.German));
        Assert.Same(BoardWorld.Content.Value.Art.FlagFrench, flags.GetIcon(LanguageId.French));

        using var w = new ProgressWorld();
        var row = View._GroupButtonLanguage[0];
        // Passing null must both take the sprite away and turn the colour to Clear.
        row.SetFlag(flags.GetIcon(LanguageId.German));
        Assert.Null(row.Flag.Sprite);
        Assert.Equal(Engine.Rendering.Color32.Clear, row.Flag.Color);
    }
}
