/*
 * Checks how ApplicationLanguage picks a language, fills its static texts from LocalizationPackage
 * and announces a change. Boot sets the device culture, loads the player data and creates a small
 * world with an event dispatcher and the language component; tests then change the language and
 * compare the static texts with the package. Because those texts and the package are static, the
 * class shares the GameStatics collection and disposes a GameStatics after each test.
 */
using System.Globalization;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Storage;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Saving;

namespace LapMerge.Game.Tests.Localization;

/// <summary>
/// The same collection name as in GameBootTests, so xUnit does not run the two classes in parallel.
/// </summary>
[Collection("GameStatics")]
public sealed class ApplicationLanguageTests : IDisposable
{
    private readonly GameStatics _statics = new();

    public void Dispose() => _statics.Dispose();

    private static GameTestWorld Boot(string deviceCulture, List<string>? refreshes = null)
    {
        // Set before the player data and the world are created, so that start-up already sees this
        // device language.
        CultureInfo.CurrentUICulture = new CultureInfo(deviceCulture);
        PlayerData.Load();
        return new GameTestWorld(scene =>
        {
            var managers = scene.CreateObject("managers");
            managers.AddComponent<ActionEventDispatcher>();
            // Added before ApplicationLanguage, so the listener also hears the announcement made
            // at start. It notes a plain text and the last item name, which would show texts that
            // were not yet filled.
            if (refreshes is not null)
                managers.AddComponent(new AwakeHook(c => c.RegisterActionEvent(ActionEventId.RefreshLanguage,
                    _ => refreshes.Add(ApplicationLanguage.Text_label_shop + "|" + ApplicationLanguage.GetItemName(30)))));
            managers.AddComponent<ApplicationLanguage>();
        });
    }

    [Theory]
    [InlineData("vi-VN", "vi", "vi")]
    [InlineData("de-DE", "en", "de")]
    [InlineData("fr-FR", "en", "fr")]
    [InlineData("zh-CN", "en", "zh-CHS")]
    [InlineData("ja-JP", "en", "en")]
    public void First_start_follows_the_device_only_where_the_language_is_supported(string device, string atStart, string afterTutorial)
    {
        using var world = Boot(device);
        Assert.Equal(atStart, LocalizationPackage.Instance.CurrentCode);
        // The language chosen at start is not stored; the key appears only after ChangeLanguage.
        // For de-DE that means English without a key first, then "de" both active and saved.
        Assert.False(Preferences.HasKey(PlayerData.KeyDefaultLanguage));

        ApplicationLanguage.Instance!.ChangeLanguage(LanguageKeys.GetLanguageDevice());
        Assert.Equal(afterTutorial, LocalizationPackage.Instance.CurrentCode);
        Assert.Equal(afterTutorial, Preferences.GetString(PlayerData.KeyDefaultLanguage));
    }

    [Fact]
    public void Every_change_announces_itself_once_after_all_texts_are_filled()
    {
        var refreshes = new List<string>();
        using var world = Boot("en-US", refreshes);
        ApplicationLanguage.Instance!.ChangeLanguage(LanguageId.German);
        ApplicationLanguage.Instance.ChangeLanguage(LanguageId.Russian);

        var package = LocalizationPackage.Instance;
        // One announcement from the start and one for each of the two changes.
        Assert.Equal(3, refreshes.Count);
        // The last entry was written during the change to Russian. Had the event come before the
        // texts were filled, it would still hold German ones.
        Assert.Equal($"{package.GetText("Text_label_shop")}|{package.GetText("Text_label_item_name_30")}", refreshes[^1]);
        Assert.NotEqual(refreshes[0], refreshes[1]);
    }

    [Fact]
    public void Item_names_come_from_their_numbered_keys()
    {
        using var world = Boot("en-US");
        var package = LocalizationPackage.Instance;
        Assert.Equal(package.GetText("Text_label_item_name_1"), ApplicationLanguage.GetItemName(1));
        Assert.Equal(package.GetText("Text_label_item_name_30"), ApplicationLanguage.GetItemName(30));
        Assert.NotEqual(ApplicationLanguage.GetItemName(1), ApplicationLanguage.GetItemName(30));
    }

    [Fact]
    public void Notification_picks_cover_every_numbered_title()
    {
        using var world = Boot("en-US");
        // A fixed seed makes the 200 draws the same on each run, so the test cannot fail by
        // chance.
        LapMerge.Engine.Timing.Services.Random = new SeededRandom(5);
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
            seen.Add(ApplicationLanguage.GetRandomTitleNotification());
        Assert.Equal(ApplicationLanguage.Text_title_notification.ToHashSet(), seen);
        // A set drops equal titles, so this also shows that the four titles differ from one
        // another.
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// Only the first row is valid for the single argument 5. The others have an unclosed brace, an
    /// index beyond the arguments and a lone closing brace, each of which makes string.Format
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("Level {0} needed", "Level 5 needed")]
    [InlineData("Level {0 needed", "Level {0 needed")]
    [InlineData("Level {1} needed", "Level {1} needed")]
    [InlineData("Level } needed", "Level } needed")]
    public void A_translators_slip_in_a_format_text_shows_it_raw_and_logs(string format, string expected)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Equal(expected, ApplicationLanguage.Format(format, 5));
            // The two are equal just in the faulty rows, so this demands a warning there and none
            // for the valid text.
            Assert.Equal(expected == format, log.Contains(LogLevel.Warning, "cannot be formatted"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
    [Fact]
    public void Every_text_reads_its_own_key()
    {
        // A language with no texts at all: every look-up falls back to its key, so each text must
        // come back as the name of the key it was read with, and two swapped texts show at once.
        string folder = Directory.CreateTempSubdirectory("lang-keys").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "cultures.json"), """[{ "code": "en", "name": "English" }]""");
            File.WriteAllText(Path.Combine(folder, "en.json"), "{}");
            // Replaced before Boot, because the component fills its texts from the current package
            // as it starts.
            LocalizationPackage.Instance = new LocalizationPackage(folder);
            using var world = Boot("en-GB");

            // The type filter leaves out the notification texts, which are collections and are
            // checked separately below.
            var texts = typeof(ApplicationLanguage)
                .GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(p => p.PropertyType == typeof(string) && p.Name.StartsWith("Text_", StringComparison.Ordinal))
                .ToList();
            // Both sides are sorted, so this fails for a property without a listed key as well as
            // for a key without a property.
            Assert.Equal(ApplicationLanguage.FixedKeys.Order(), texts.Select(p => p.Name).Order());
            Assert.All(texts, p => Assert.Equal(p.Name, (string?)p.GetValue(null)));

            Assert.Equal("Text_label_item_name_1", ApplicationLanguage.GetItemName(1));
            Assert.Equal("Text_label_item_name_30", ApplicationLanguage.GetItemName(30));
            Assert.Equal(Enumerable.Range(1, 4).Select(n => $"Text_title_notification_{n}"), ApplicationLanguage.Text_title_notification);
            Assert.Equal(Enumerable.Range(1, 4).Select(n => $"Text_description_notification_{n}"), ApplicationLanguage.Text_description_notification);
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before the folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
