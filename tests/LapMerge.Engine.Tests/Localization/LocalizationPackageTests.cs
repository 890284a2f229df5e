/*
 * Checks how a LocalizationPackage picks its texts from a folder of JSON files: a list of cultures
 * plus one file of key and text pairs per language. The constructor writes a small healthy set
 * with one broken language into a temporary folder, and single tests overwrite files there before
 * they build a package. Each test calls LoadCultures before ChangeLanguage, then reads texts, the
 * current code or the captured log. The log sink is registered for the length of one test and
 * removed in Dispose.
 */
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Tests.Localization;

public sealed class LocalizationPackageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lang-").FullName;
    /// <summary>
    /// Catches the warnings and errors of the package; it must be removed again in Dispose because
    /// Log is static and outlives the test.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    public LocalizationPackageTests()
    {
        Log.AddSink(_log);
        File.WriteAllText(Path.Combine(_folder, "cultures.json"), """[{"code":"en","name":"English"},{"code":"fr","name":"Français"},{"code":"de","name":"Deutsch"}]""");
        // English alone holds 'only_en', so a look-up of it in French shows the fallback at work.
        File.WriteAllText(Path.Combine(_folder, "en.json"), """{"hello":"Hello","only_en":"English only"}""");
        File.WriteAllText(Path.Combine(_folder, "fr.json"), """{"hello":"Bonjour"}""");
        // Listed as a culture but not valid JSON, so German can be asked for and then fails while
        // its file is read.
        File.WriteAllText(Path.Combine(_folder, "de.json"), "{ broken");
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Asking for 'only_en' in French misses fr.json and finds "English only" in en.json; 'nowhere'
    /// is in neither, so the key itself comes back.
    /// </summary>
    [Theory]
    [InlineData("fr", "hello", "Bonjour")]
    [InlineData("fr", "only_en", "English only")]
    [InlineData("fr", "nowhere", "nowhere")]
    [InlineData("en", "hello", "Hello")]
    public void Look_ups_fall_back_to_english_then_to_the_key(string code, string key, string expected)
    {
        var package = new LocalizationPackage(_folder);
        package.LoadCultures();
        package.ChangeLanguage(code);
        Assert.Equal(expected, package.GetText(key));
    }

    [Fact]
    public void A_culture_code_that_is_not_one_is_left_out_with_a_warning_and_never_read_as_a_file()
    {
        // The file really exists and holds valid texts, so only the check of the code keeps it
        // from being loaded.
        Directory.CreateDirectory(Path.Combine(_folder, "config"));
        File.WriteAllText(Path.Combine(_folder, "config", "accounts.json"), """{"hello":"secret"}""");
        File.WriteAllText(Path.Combine(_folder, "cultures.json"),
            """[{"code":"en","name":"English"},{"code":"../config/accounts","name":"Accounts"},{"code":"config/accounts","name":"Also"},{"code":"fr","name":"Français"},{"code":"zh-CHS","name":"简体中文"},{"code":"fr.","name":"Dot"},{"code":"e","name":"Short"}]""");
        var package = new LocalizationPackage(_folder);

        package.LoadCultures();
        package.ChangeLanguage("../config/accounts");

        Assert.Equal(["en", "fr", "zh-CHS"], package.SupportedCultures.Select(c => c.Code));
        Assert.Equal("en", package.CurrentCode);
        Assert.Equal("Hello", package.GetText("hello"));
        // The four are '../config/accounts', 'config/accounts', 'fr.' and 'e'; 'zh-CHS' passes
        // although it has a longer second part.
        Assert.Equal(4, _log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is not a culture code", StringComparison.Ordinal)));
        Assert.DoesNotContain("secret", package.AllTexts());
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("de")]
    public void An_unsupported_or_broken_language_falls_back_to_english_and_still_signals(string code)
    {
        var package = new LocalizationPackage(_folder);
        package.LoadCultures();
        // Subscribed after LoadCultures, so the count covers the one ChangeLanguage call only.
        // 'ja' is missing from the list, while 'de' is listed but unreadable.
        int signals = 0;
        package.LanguageChanged += _ => signals++;
        package.ChangeLanguage(code);
        Assert.Equal(1, signals);
        Assert.Equal("en", package.CurrentCode);
        Assert.Equal("Hello", package.GetText("hello"));
    }

    [Fact]
    public void A_broken_language_file_is_reported_once_however_often_it_is_asked_for()
    {
        var package = new LocalizationPackage(_folder);
        package.LoadCultures();

        package.ChangeLanguage("de");
        // ToList walks the sequence to its end, so reading that is put off until enumeration
        // happens here too.
        _ = package.AllTexts().ToList();
        package.ChangeLanguage("de");
        // The fonts read the same files through a package of their own.
        _ = new LocalizationPackage(_folder).AllTexts().ToList();

        // One error must cover two switches, two full listings and two separate packages, so the
        // memory of what was reported cannot belong to a single package.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("de.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_that_is_not_a_text_is_named_in_a_warning_and_the_rest_still_loads()
    {
        File.WriteAllText(Path.Combine(_folder, "fr.json"), """{"hello":"Bonjour","count":3,"only_en":null}""");
        var package = new LocalizationPackage(_folder);
        package.LoadCultures();

        package.ChangeLanguage("fr");

        Assert.Equal("Bonjour", package.GetText("hello"));
        // A null counts as no text, so the look-up goes on to English instead of returning null.
        Assert.Equal("English only", package.GetText("only_en"));
        Assert.True(_log.Contains(LogLevel.Warning, "'count'"));
        Assert.True(_log.Contains(LogLevel.Warning, "'only_en'"));
    }

    [Fact]
    public void The_culture_list_keeps_its_order_and_names()
    {
        var package = new LocalizationPackage(_folder);
        package.LoadCultures();
        Assert.Equal(["en", "fr", "de"], package.SupportedCultures.Select(c => c.Code));
        Assert.Equal("Français", package.SupportedCultures[1].NativeName);
    }
}
