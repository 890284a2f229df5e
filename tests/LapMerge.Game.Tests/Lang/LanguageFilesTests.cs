/*
 * Checks the JSON language files against each other and against the rules a text must keep to go
 * through string.Format. PathOf builds a path inside a folder that is searched for once, Load
 * turns one file into a dictionary, and the tests compare those dictionaries or scan their texts.
 * English is the reference for keys, placeholders and untranslated copies. The tests change no
 * shared state, so their order does not matter.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LapMerge.Game.Tests.Lang;

// The six shipped language files must stay interchangeable: the game swaps one for another
// at run time and fills format texts with the same arguments whatever the language.
public sealed class LanguageFilesTests
{
    private const string Reference = "en";
    private const int ItemNameCount = 30;
    private const int NotificationCount = 4;

    public static TheoryData<string> AllLanguages => new() { "en", "vi", "fr", "de", "ru", "zh-CHS" };

    /// <summary>
    /// English is left out because comparing it with itself would fail the copy limit: each text
    /// would equal its reference.
    /// </summary>
    public static TheoryData<string> TranslatedLanguages => new() { "vi", "fr", "de", "ru", "zh-CHS" };

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void File_is_a_flat_object_of_non_empty_texts_without_bom_or_duplicates(string language)
    {
        // The raw bytes keep a leading EF BB BF visible, whereas File.ReadAllText would strip it
        // before the check.
        byte[] bytes = File.ReadAllBytes(PathOf(language));
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF,
            $"{language}.json starts with a byte order mark");

        using JsonDocument document = JsonDocument.Parse(bytes);
        // Checked first because EnumerateObject throws on a root that is not an object, which
        // would hide the real cause.
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);

        // Ordinal comparison makes keys that differ only in case count as two keys, as they do in
        // Load.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            // The parser keeps duplicates silently and the loader would take only one of them.
            Assert.True(seen.Add(property.Name), $"{language}: duplicate key {property.Name}");
            // The kind is tested before GetString, which throws on numbers, objects and booleans.
            Assert.True(property.Value.ValueKind == JsonValueKind.String,
                $"{language}: {property.Name} is not a text");
            Assert.False(string.IsNullOrWhiteSpace(property.Value.GetString()),
                $"{language}: {property.Name} is empty");
        }
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void Key_set_matches_english(string language)
    {
        Dictionary<string, string> english = Load(Reference);
        Dictionary<string, string> other = Load(language);

        // Except works one way only, so two differences are needed: first the keys missing from
        // the translation, then those it has in excess. Sorting keeps the failure output stable.
        Assert.Empty(english.Keys.Except(other.Keys).Order(StringComparer.Ordinal));
        Assert.Empty(other.Keys.Except(english.Keys).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void Every_text_takes_the_same_placeholders_as_english(string language)
    {
        Dictionary<string, string> english = Load(Reference);
        Dictionary<string, string> other = Load(language);

        var mismatches = new List<string>();
        foreach ((string key, string text) in english)
        {
            if (!other.TryGetValue(key, out string? translated))
            {
                continue; // reported by the key-set test
            }

            // The set is sorted and free of repeats, so a translation may reorder or repeat
            // arguments: "{1} of {0}" and "{0}, {1}, {0}" both give "0,1".
            string expected = string.Join(",", Placeholders(text));
            string actual = string.Join(",", Placeholders(translated));
            if (expected != actual)
            {
                mismatches.Add($"{key}: [{expected}] vs [{actual}]");
            }
        }

        Assert.Empty(mismatches);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_text_is_a_valid_format_string(string language)
    {
        // Texts are passed through string.Format by their users; a stray brace would throw there.
        object[] arguments = Enumerable.Range(0, 10).Select(i => (object)i).ToArray();
        var broken = new List<string>();
        foreach ((string key, string text) in Load(language))
        {
            // Goes first because it is stricter than string.Format, which accepts "{{" and
            // "{0:N2}". The format call below then catches an index beyond the ten arguments, such
            // as "{10}".
            if (!BracesBalanced(text))
            {
                broken.Add(key);
                continue;
            }

            try
            {
                _ = string.Format(CultureInfo.InvariantCulture, text, arguments);
            }
            catch (FormatException)
            {
                broken.Add(key);
            }
        }

        Assert.Empty(broken);
    }

    [Fact]
    public void Numbered_texts_run_from_one_without_gaps()
    {
        // The loader reads these by number from 1, so a gap would leave an entry unset.
        Dictionary<string, string> english = Load(Reference);

        // Checking English covers the translations too, since Key_set_matches_english demands the
        // same keys of them.
        AssertNumbered(english, "Text_label_item_name_", ItemNameCount);
        AssertNumbered(english, "Text_title_notification_", NotificationCount);
        AssertNumbered(english, "Text_description_notification_", NotificationCount);
    }

    [Theory]
    [MemberData(nameof(TranslatedLanguages))]
    public void Translations_differ_from_english_for_most_keys(string language)
    {
        Dictionary<string, string> english = Load(Reference);
        Dictionary<string, string> other = Load(language);

        int shared = english.Keys.Count(other.ContainsKey);
        int same = english.Count(pair => other.TryGetValue(pair.Key, out string? text) && text == pair.Value);

        // With no shared keys the next check would read 0 <= 0 and pass without having compared
        // anything.
        Assert.True(shared > 0);
        // At most one text in ten may equal the English one: of 50 shared keys, 5 copies pass (50
        // <= 50) and 6 fail (60 > 50).
        Assert.True(same * 10 <= shared, $"{language}: {same} of {shared} texts are copies of the English ones");
    }

    [Fact]
    public void Chinese_texts_are_written_in_chinese_characters()
    {
        Dictionary<string, string> chinese = Load("zh-CHS");

        int withHan = chinese.Values.Count(ContainsHan);

        // Nine texts in ten must qualify: of 20 texts, 18 pass (180 >= 180) and 17 fail (170 <
        // 180).
        Assert.True(withHan * 10 >= chinese.Count * 9, $"only {withHan} of {chinese.Count} Chinese texts hold CJK characters");
    }

    private static void AssertNumbered(Dictionary<string, string> texts, string prefix, int count)
    {
        for (int n = 1; n <= count; n++)
        {
            Assert.True(texts.ContainsKey(prefix + n.ToString(CultureInfo.InvariantCulture)), $"missing {prefix}{n}");
        }

        Assert.False(texts.ContainsKey(prefix + "0"), $"{prefix}0 is never read");
    }

    /// <summary>
    /// Collects the distinct argument numbers in ascending order. Only bare digits count, because
    /// NumberStyles.None refuses signs and spaces: "{0}" adds 0, while "{}", "{ 1}" and "{0:N2}"
    /// add nothing.
    /// </summary>
    private static SortedSet<int> Placeholders(string text)
    {
        var found = new SortedSet<int>();
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '{')
            {
                continue;
            }

            // A brace at the very end makes the start index equal the length, which IndexOf
            // accepts and answers with -1, so the test below skips it.
            int end = text.IndexOf('}', i + 1);
            if (end > i + 1 && int.TryParse(text.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                found.Add(index);
                // Moves to the closing brace; the loop's own increment then steps past it.
                i = end;
            }
        }

        return found;
    }

    // Only "{n}" placeholders are allowed: no nesting, no lone brace, no escaped braces.
    private static bool BracesBalanced(string text)
    {
        bool open = false;
        int digits = 0;
        foreach (char c in text)
        {
            if (c == '{')
            {
                if (open)
                {
                    return false;
                }

                open = true;
                digits = 0;
            }
            else if (c == '}')
            {
                // A closing brace needs an open one with at least one digit in between, so "}" and
                // "{}" are both refused.
                if (!open || digits == 0)
                {
                    return false;
                }

                open = false;
            }
            else if (open)
            {
                // char.IsDigit would also let through digits of other scripts, which string.Format
                // does not take as an index.
                if (!char.IsAsciiDigit(c))
                {
                    return false;
                }

                digits++;
            }
        }

        // A text that ends inside a placeholder, such as "Level {0", is still open here and fails.
        return !open;
    }

    private static bool ContainsHan(string text)
    {
        // Runes are needed because characters from 0x20000 up take two chars in a string, and a
        // char loop would see only the surrogate halves.
        foreach (Rune rune in text.EnumerateRunes())
        {
            int v = rune.Value;
            // These ranges hold ideographs only, so Latin letters, digits and Chinese punctuation
            // do not count.
            if ((v >= 0x4E00 && v <= 0x9FFF) || (v >= 0x3400 && v <= 0x4DBF) || (v >= 0x20000 && v <= 0x2A6DF))
            {
                return true;
            }
        }

        return false;
    }

    private static Dictionary<string, string> Load(string language)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(PathOf(language)));
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            // The indexer lets the last of two equal keys win instead of throwing; duplicates are
            // reported by the flat-object test. A JSON null becomes an empty text.
            texts[property.Name] = property.Value.GetString() ?? string.Empty;
        }

        return texts;
    }

    private static string PathOf(string language) => Path.Combine(LanguageFolder.Value, language + ".json");

    /// <summary>
    /// The search runs on first use and its result is kept for later calls; a failed search is kept
    /// as well and throws again.
    /// </summary>
    private static readonly Lazy<string> LanguageFolder = new(FindLanguageFolder);

    // The build copies assets/ next to the test binaries; walking up also finds the repository copy.
    private static string FindLanguageFolder()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "lang");
            // Asking for the English file as well keeps an unrelated assets/lang folder from
            // ending the walk too early.
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(candidate, Reference + ".json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets/lang not found above " + AppContext.BaseDirectory);
    }
}
