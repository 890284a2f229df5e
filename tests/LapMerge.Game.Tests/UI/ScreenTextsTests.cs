/*
 * Runs the real main screen and shop and checks that label texts stay inside their boxes and
 * follow the chosen language. Each test starts a ScreenWorld whose save callback writes the
 * language before the game reads it, then taps, pages or changes the language, steps a frame and
 * reads the labels. The fit checks go through Overflowing, which measures the text as rendered
 * with the game's own text measurer. Expected words come from ApplicationLanguage's static texts,
 * so they must be read while that world is alive and after any change of language.
 */
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.Storage;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.UI.Kit;

namespace LapMerge.Game.Tests.UI;

/// <summary>
/// Preferences, PlayerData and the singletons are static, and xUnit runs classes of one collection
/// one after another, so no other class of this collection can overwrite the save mid-test.
/// </summary>
[Collection("GameStatics")]
public sealed class ScreenTextsTests
{
    public static TheoryData<string> Languages => new(LanguageKeys.LanguageKey);

    /// <summary>
    /// Passed as the save callback, so these values are stored before the game starts. Long coin
    /// and diamond amounts stretch the number labels, and the discount upgrade gives the shop a
    /// discount to print.
    /// </summary>
    private static void LargeSave(string language)
    {
        Preferences.SetString(PlayerData.KeyDefaultLanguage, language);
        Preferences.SetInt(PlayerData.KeyLevelUnlocked, 12);
        Preferences.SetInt(PlayerData.KeyDiamonds, 123_456);
        ScreenWorld.SetCoins(999_999.99, 7);
        PlayerData.SaveEquipmentUpgrade(EquipmentId.DiscountBuy, 3);
    }

    // A label fits when its text, as laid out, is no larger than its box (a pixel of rounding allowed).
    private static IEnumerable<string> Overflowing(SceneObject root, ITextMeasurer measurer)
    {
        var labels = new List<UiLabel>();
        root.GetComponentsInChildren(labels);
        // Being an iterator, the method measures only when Assert.Empty enumerates it, and a
        // failure then lists the offending labels with their sizes.
        foreach (var label in labels)
        {
            if (label.Text.Length == 0)
                continue;
            var box = label.RectTransform.Rect.Size;
            var size = TextLayout.Measure(label.RenderedText, label.RenderedFontSize, measurer);
            // With a box 100 wide, a text of 100.8 passes and one of 101.2 is reported; height
            // follows the same rule.
            if (size.X > box.X + 1f || size.Y > box.Y + 1f)
                yield return $"{label.SceneObject.Name} \"{label.Text}\" at {label.RenderedFontSize}: {size} in {box}";
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_main_screen_and_the_shop_fits_its_box_in_every_language(string language)
    {
        using var game = new ScreenWorld(level: 14, save: () => LargeSave(language));
        var measurer = game.Game.Game.World.TextMeasurer;

        game.TapScreen("ItemShopButton");
        // With 12 levels unlocked, 1 sells for coins, 11 for diamonds and 13 is locked, so each
        // look of the row is measured. The levels must ascend, because the loop below pages
        // forward only.
        foreach (int level in new[] { 1, 11, 13 })
        {
            while (game.Row.level < level)
                game.TapShop("NextButton");
            game.Step();
            Assert.Empty(Overflowing(game.Screen.SceneObject, measurer));
            Assert.Empty(Overflowing(game.Shop.SceneObject, measurer));
        }
        // Without these two checks, a screen left in another language could still pass the fit
        // test.
        Assert.Equal(ApplicationLanguage.Text_label_buy, game.Row.label_buy!.Text);
        Assert.Equal(ApplicationLanguage.Text_label_settings, game.ScreenObject("SettingsButton").GetComponentInChildren<UiLabel>()!.Text);
    }

    [Fact]
    public void The_main_screen_follows_a_change_of_language_while_it_shows()
    {
        using var game = new ScreenWorld(save: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, "en"));
        var caption = game.ScreenObject("SpeedUpButton").GetComponentInChildren<UiLabel>()!;
        // The same label is read again after the change, so its old text has to be kept here.
        string english = caption.Text;

        ApplicationLanguage.Instance!.ChangeLanguage("de");
        game.Step();

        // If the change did nothing, the comparison with the static text below could still hold,
        // both being English; this line rules that out.
        Assert.NotEqual(english, caption.Text);
        Assert.Equal(ApplicationLanguage.Text_label_speed_up, caption.Text);
        // Formatting with an empty amount leaves just the fixed words, so the check needs no
        // income figure.
        Assert.EndsWith(ApplicationLanguage.Format(ApplicationLanguage.Text_description_earning_each_sec, ""), game.Screen._TextProfitPerSec!.Text);
    }

    /// <summary>
    /// Names are looked up at any depth under the main screen, and a missing one throws. Each
    /// button needs a CaptionPlate holding a Caption.
    /// </summary>
    public static readonly string[] FeatureButtons =
    [
        "SpeedUpButton", "MoreCashButton", "BoostButton", "WheelButton", "MissionButton", "SettingsButton", "ItemShopButton", "EquipmentShopButton",
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_feature_captions_share_one_size_on_one_or_two_lines_words_kept_whole(string language)
    {
        using var game = new ScreenWorld(save: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, language));
        game.Step();
        var measurer = game.Game.Game.World.TextMeasurer;
        var captions = FeatureButtons.Select(b => game.ScreenObject(b).FindChild("CaptionPlate")!.FindChild("Caption")!.GetComponent<UiLabel>()!).ToList();

        float size = captions[0].RenderedFontSize;
        Assert.All(captions, c => Assert.Equal(size, c.RenderedFontSize));
        Assert.InRange(size, KitStyles.IconCaption.Size / 2f, KitStyles.IconCaption.Size);
        foreach (var caption in captions)
        {
            // Rendered line breaks are newlines. "Speed\nUp" joins back to "Speed Up", whereas a
            // word cut as "Spe\ned Up" would join to "Spe ed Up" and fail the comparison below.
            var lines = caption.RenderedText.Split('\n');
            Assert.InRange(lines.Length, 1, 2);
            // Latin and Cyrillic break at spaces only.
            if (language != "zh-CHS")
                Assert.Equal(caption.Text, string.Join(' ', lines));
            var box = caption.RectTransform.Rect.Size;
            var drawn = TextLayout.Measure(caption.RenderedText, size, measurer);
            Assert.True(drawn.X <= box.X + 1f && drawn.Y <= box.Y + 1f, $"{caption.Text}: {drawn} in {box}");
        }
        Assert.Empty(Overflowing(game.Screen.SceneObject, measurer));
    }

    [Fact]
    public void The_feature_captions_refit_when_the_language_changes()
    {
        using var game = new ScreenWorld(save: () => Preferences.SetString(PlayerData.KeyDefaultLanguage, "en"));
        game.Step();
        var group = game.Screen.SceneObject.GetComponent<CaptionGroup>()!;
        var plate = game.ScreenObject("MoreCashButton").FindChild("CaptionPlate")!.GetRectTransform();
        float english = group.Size;

        ApplicationLanguage.Instance!.ChangeLanguage("de");
        game.Step();

        Assert.NotEqual(english, group.Size);
        var caption = plate.SceneObject.FindChild("Caption")!.GetComponent<UiLabel>()!;
        Assert.Equal(group.Size, caption.RenderedFontSize);
        float oneLine = KitLayout.IconButtonCaptionHeight;
        // The plate grows with its caption: one line keeps the fixed height, two lines take the
        // text block plus the vertical inset. Heights are compared to two decimals.
        Assert.Equal(group.LinesOf(caption) == 1 ? oneLine : TextLayout.BlockHeight(2, group.Size) + KitLayout.IconButtonCaptionInset.Vertical,
            plate.Rect.Height, 2);
    }
}
