using LapMerge.Engine.Rendering;
using LapMerge.Game.Art;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Data;

/// <summary>The flag of each language, shared by the language choice and the settings panel's language button.</summary>
public sealed class LanguageIcon(IReadOnlyList<LanguageProperty> languageProperties)
{
    private readonly IconTable<LanguageId> _icons = new(languageProperties.Select(r => (r.Id, r.Icon)));

    public IReadOnlyList<LanguageProperty> _LanguageProperties { get; } = languageProperties;

    /// <summary>The flag of the first row of <paramref name="id"/>; null when there is none.</summary>
    public ImageData? GetIcon(LanguageId id) => _icons.First(id);

    /// <summary>The six flags from the shared art.</summary>
    public static LanguageIcon FromArt(GameArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        return new(
        [
            new(LanguageId.Chinese, art.FlagChinese),
            new(LanguageId.English, art.FlagEnglish),
            new(LanguageId.French, art.FlagFrench),
            new(LanguageId.German, art.FlagGerman),
            new(LanguageId.Russian, art.FlagRussian),
            new(LanguageId.Vietnamese, art.FlagVietnamese),
        ]);
    }
}
