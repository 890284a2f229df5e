/*
 * Checks how a culture is turned into a language code and how a code is turned back into a
 * LanguageId. The device lookup follows the culture's language, while the first-start default is
 * English in every tested row but the Vietnamese one. The overloads without an argument read the
 * current UI culture, which the test has to set and restore.
 */
using System.Globalization;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Tests.Core;

public sealed class LanguageKeysTests
{
    [Theory]
    [InlineData("de-DE", "de", "en")]
    [InlineData("fr-FR", "fr", "en")]
    [InlineData("ru-RU", "ru", "en")]
    [InlineData("vi-VN", "vi", "vi")]
    [InlineData("en-GB", "en", "en")]
    [InlineData("ja-JP", "en", "en")]
    [InlineData("zh-Hans", "zh-CHS", "en")]
    [InlineData("zh-Hant", "zh-CHS", "en")]
    [InlineData("zh-TW", "zh-CHS", "en")]
    [InlineData("zh-CN", "zh-CHS", "en")]
    [InlineData("zh", "en", "en")] // Chinese without a script or region
    [InlineData("", "en", "en")] // invariant culture
    public void Device_language_and_first_start_default(string culture, string device, string supportDefault)
    {
        var info = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(device, LanguageKeys.GetLanguageDevice(info));
        Assert.Equal(supportDefault, LanguageKeys.GetLanguageSupportDefault(info));
    }

    [Fact]
    public void Device_language_follows_the_current_ui_culture()
    {
        // The UI culture is ambient state, so it is put back in the finally block even when an
        // assert fails.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("vi-VN");
            Assert.Equal("vi", LanguageKeys.GetLanguageDevice());
            Assert.Equal("vi", LanguageKeys.GetLanguageSupportDefault());
            // A second culture in the same test shows that the value is read on each call and not
            // remembered from the first.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("de", LanguageKeys.GetLanguageDevice());
            Assert.Equal("en", LanguageKeys.GetLanguageSupportDefault());
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }

    /// <summary>
    /// The last two rows show that the lookup does not simply answer English to everything.
    /// </summary>
    [Theory]
    [InlineData("EN", LanguageId.English)] // by the fallback: the match is case-sensitive
    [InlineData("zh-chs", LanguageId.English)]
    [InlineData("zh-CN", LanguageId.English)]
    [InlineData("", LanguageId.English)]
    [InlineData(null, LanguageId.English)]
    [InlineData("vi", LanguageId.Vietnamese)]
    [InlineData("zh-CHS", LanguageId.Chinese)]
    public void Unknown_codes_fall_back_to_english(string? code, LanguageId expected) =>
        Assert.Equal(expected, LanguageKeys.GetLanguageId(code));
}
