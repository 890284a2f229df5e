using System.Text.Json;
using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Localization;

/// <summary>
/// The language package: a culture list and one flat JSON file of key → text per culture. Look-ups
/// answer in the current language; a key the language lacks gives the English text, else the key
/// itself. Every switch raises <see cref="LanguageChanged"/>, the first one included.
/// </summary>
public sealed class LocalizationPackage
{
    public const string FallbackCode = "en";
    public const string CultureListFile = "cultures.json";

    private const int MinLanguageLetters = 2;
    private const int MaxLanguageLetters = 3;
    private const int MaxSubtagLength = 8;

    private static LocalizationPackage? s_instance;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> s_reported = new(StringComparer.Ordinal);

    private readonly string _folder;
    // A null entry is a file that failed to load: it is reported once, not at every look-up of it.
    private readonly Dictionary<string, Dictionary<string, string>?> _loaded = new(StringComparer.Ordinal);
    private List<LanguageEntry> _cultures = [];
    private Dictionary<string, string> _current = new(StringComparer.Ordinal);
    private Dictionary<string, string> _fallback = new(StringComparer.Ordinal);

    public LocalizationPackage(string folder) => _folder = folder;

    /// <summary>The package of the process, over the shipped language folder; made on first use.</summary>
    public static LocalizationPackage Instance
    {
        get => s_instance ??= new LocalizationPackage(Platform.AssetFolder.PathOf("lang"));
        set => s_instance = value;
    }

    public event Action<LocalizationPackage>? LanguageChanged;

    public string CurrentCode { get; private set; } = FallbackCode;

    public IReadOnlyList<LanguageEntry> SupportedCultures => _cultures;

    public int Count => _cultures.Count;

    /// <summary>Reads the culture list; a missing or broken list leaves English alone.</summary>
    public void LoadCultures()
    {
        string path = Path.Combine(_folder, CultureListFile);
        var cultures = new List<LanguageEntry>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                string? code = item.GetProperty("code").GetString();
                string? name = item.GetProperty("name").GetString();
                if (string.IsNullOrEmpty(code))
                    continue;
                // The code names a file beside the list: anything but a culture code could reach another file.
                if (!IsCultureCode(code))
                {
                    Log.Warning($"language list {path}: '{code}' is not a culture code (letters, digits and '-'); it is left out");
                    continue;
                }
                cultures.Add(new LanguageEntry(code, string.IsNullOrEmpty(name) ? code : name));
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException or UnauthorizedAccessException)
        {
            Log.Error($"language list {path} unreadable ({e.Message}); only English is offered");
        }
        if (cultures.Count == 0)
            cultures.Add(new LanguageEntry(FallbackCode, "English"));
        _cultures = cultures;
        _fallback = Load(FallbackCode) ?? new Dictionary<string, string>(StringComparer.Ordinal);
    }

    public bool IsSupported(string code) => _cultures.Exists(c => c.Code == code);

    /// <summary>A language subtag of two or three letters, then subtags of letters and digits after '-' ("en", "zh-CHS", "sr-Latn-RS").</summary>
    public static bool IsCultureCode(string code)
    {
        string[] parts = code.Split('-');
        if (parts[0].Length is < MinLanguageLetters or > MaxLanguageLetters || !parts[0].All(char.IsAsciiLetter))
            return false;
        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i].Length is 0 or > MaxSubtagLength || !parts[i].All(char.IsAsciiLetterOrDigit))
                return false;
        }
        return true;
    }

    /// <summary>Switches to <paramref name="code"/>; an unsupported or unreadable one falls back to English.</summary>
    public void ChangeLanguage(string code)
    {
        if (_cultures.Count == 0)
            LoadCultures();
        var texts = IsSupported(code) ? Load(code) : null;
        if (texts is null)
        {
            if (code != FallbackCode)
                Log.Warning($"language '{code}' is not available; using {FallbackCode}");
            code = FallbackCode;
            texts = _fallback;
        }
        CurrentCode = code;
        _current = texts;
        // Every label listens here; one that fails must not leave the others in the old language.
        if (LanguageChanged is { } listeners)
            Listeners.Notify(listeners, this, $"language change to '{code}'");
    }

    public string GetText(string key)
    {
        if (_current.TryGetValue(key, out var text))
            return text;
        return _fallback.TryGetValue(key, out var english) ? english : key;
    }

    /// <summary>Every text of every language file (fonts load exactly the characters these use).</summary>
    public IEnumerable<string> AllTexts()
    {
        if (_cultures.Count == 0)
            LoadCultures();
        foreach (var culture in _cultures)
            if (Load(culture.Code) is { } texts)
                foreach (var text in texts.Values)
                    yield return text;
        foreach (var culture in _cultures)
            yield return culture.NativeName;
    }

    private Dictionary<string, string>? Load(string code)
    {
        if (_loaded.TryGetValue(code, out var cached))
            return cached;
        string path = Path.Combine(_folder, code + ".json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    texts[property.Name] = property.Value.GetString()!;
                else if (FirstReport(path, property.Name))
                    Log.Warning($"language file {path}: '{property.Name}' is {property.Value.ValueKind}, not a text; the fallback text shows instead");
            }
            _loaded[code] = texts;
            return texts;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            if (FirstReport(path, null))
                Log.Error($"language file {path} unreadable: {e.Message}");
            _loaded[code] = null;
            return null;
        }
    }

    // The fonts read every file through a package of their own: one line per fault and run.
    private static bool FirstReport(string path, string? key) =>
        s_reported.TryAdd(Path.GetFullPath(path) + "|" + key, 0);
}
