using System.Globalization;

namespace LapMerge.Game.Core.Ids;

/// <summary>Culture codes of the supported languages, and the choice of language from the device.</summary>
public static class LanguageKeys
{
    /// <summary>Indexed by <see cref="LanguageId"/>.</summary>
    public static readonly string[] LanguageKey =
    [
        "zh-CHS",
        "en",
        "fr",
        "de",
        "ru",
        "vi",
    ];

    public static string GetLanguageKey(LanguageId id) => LanguageKey[(int)id];

    /// <summary>Exact (ordinal, case-sensitive) match on the code; English when nothing matches.</summary>
    public static LanguageId GetLanguageId(string? languageCode)
    {
        for (int i = 0; i < LanguageKey.Length; i++)
        {
            if (string.Equals(LanguageKey[i], languageCode, StringComparison.Ordinal))
                return (LanguageId)i;
        }
        return LanguageId.English;
    }

    /// <summary>The code of the device's language (the current UI culture).</summary>
    public static string GetLanguageDevice() => GetLanguageDevice(CultureInfo.CurrentUICulture);

    public static string GetLanguageDevice(CultureInfo culture) => GetLanguageKey(MapCulture(culture));

    /// <summary>The language used before the player or the tutorial picks one: Vietnamese on a Vietnamese device, else English.</summary>
    public static string GetLanguageSupportDefault() => GetLanguageSupportDefault(CultureInfo.CurrentUICulture);

    public static string GetLanguageSupportDefault(CultureInfo culture) =>
        GetLanguageKey(MapCulture(culture) == LanguageId.Vietnamese ? LanguageId.Vietnamese : LanguageId.English);

    private static LanguageId MapCulture(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "fr": return LanguageId.French;
            case "de": return LanguageId.German;
            case "ru": return LanguageId.Russian;
            case "vi": return LanguageId.Vietnamese;
            // Plain "zh" says neither simplified nor traditional, so it stays English; any script or
            // region ("zh-Hans", "zh-Hant", "zh-TW", "zh-CN") names one of the two.
            case "zh": return culture.Name.Length > 2 ? LanguageId.Chinese : LanguageId.English;
            default: return LanguageId.English;
        }
    }
}
