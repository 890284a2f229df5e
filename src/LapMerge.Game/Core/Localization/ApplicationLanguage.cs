using System.Globalization;
using LapMerge.Engine.Localization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Settings;

namespace LapMerge.Game.Core.Localization;

/// <summary>
/// Copies every text the game shows into static values whenever the language changes, then posts
/// <see cref="ActionEventId.RefreshLanguage"/> so visible screens rewrite their captions.
/// </summary>
public sealed partial class ApplicationLanguage : Singleton<ApplicationLanguage>
{
    public const int ItemNameCount = GameConfig.TotalItem;
    public const string ItemNameKey = "Text_label_item_name_{0}";
    public const string TitleNotificationKey = "Text_title_notification_{0}";
    public const string DescriptionNotificationKey = "Text_description_notification_{0}";

    private static string[] s_fixedTexts;

    // A static constructor runs after the field initialisers of both halves of this class.
    static ApplicationLanguage() => s_fixedTexts = CreateEmptyTexts();

    public LocalizationPackage? share_instance { get; private set; }

    /// <summary>Number of localised notification titles (editor value).</summary>
    public int size_title_notification { get; set; } = 4;

    /// <summary>Number of localised notification texts (editor value).</summary>
    public int size_description_notification { get; set; } = 4;

    public static string[] Text_label_item_name { get; private set; } = [];

    public static string[] Text_title_notification { get; private set; } = [];

    public static string[] Text_description_notification { get; private set; } = [];

    protected override void Awake()
    {
        base.Awake();
        InitConfig();
        InitEvent();
        InitLoad();
    }

    protected override void OnDestroy()
    {
        if (share_instance is not null)
            share_instance.LanguageChanged -= OnChangeLanguage;
        base.OnDestroy();
    }

    private void InitConfig()
    {
        share_instance = LocalizationPackage.Instance;
        share_instance.LoadCultures();
    }

    private void InitEvent() => share_instance!.LanguageChanged += OnChangeLanguage;

    // Switches to the saved language without saving it again; the package's signal loads the texts.
    private void InitLoad() => share_instance!.ChangeLanguage(PlayerData.DefaultLanguage);

    /// <summary>Switches the package to the code, then saves it as the player's language.</summary>
    public void ChangeLanguage(string language_Code)
    {
        share_instance?.ChangeLanguage(language_Code);
        PlayerData.DefaultLanguage = language_Code;
        PlayerData.SaveDefaultLanguage();
    }

    public void ChangeLanguage(LanguageId id) => ChangeLanguage(LanguageKeys.GetLanguageKey(id));

    /// <summary>The display name of item level 1..30.</summary>
    public static string GetItemName(int level) =>
        level >= 1 && level <= Text_label_item_name.Length ? Text_label_item_name[level - 1] : string.Empty;

    public static string GetRandomTitleNotification() => PickRandom(Text_title_notification);

    public static string GetRandomDescriptionNotification() => PickRandom(Text_description_notification);

    public IReadOnlyList<LanguageEntry> GetSupportLanguage() => share_instance?.SupportedCultures ?? [];

    public int GetSizeLanguage() => share_instance?.Count ?? 0;

    public void OnChangeLanguage(LocalizationPackage package) => LoadLanguage();

    /// <summary>Reloads every text from the package, then announces the change once.</summary>
    public void LoadLanguage()
    {
        var package = share_instance ?? LocalizationPackage.Instance;
        var texts = new string[FixedKeys.Length];
        for (int i = 0; i < FixedKeys.Length; i++)
            texts[i] = package.GetText(FixedKeys[i]);
        s_fixedTexts = texts;
        Text_label_item_name = LoadNumbered(package, ItemNameKey, ItemNameCount);
        Text_title_notification = LoadNumbered(package, TitleNotificationKey, size_title_notification);
        Text_description_notification = LoadNumbered(package, DescriptionNotificationKey, size_description_notification);
        this.PostActionEvent(ActionEventId.RefreshLanguage);
    }

    /// <summary>
    /// Fills a translated format text. A translator's slip (a stray brace, a missing argument) shows
    /// the text as it stands and is logged; it never throws into the game.
    /// </summary>
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning($"text cannot be formatted, shown as it stands: \"{format}\"");
            return format;
        }
    }

    private static string[] LoadNumbered(LocalizationPackage package, string keyFormat, int count)
    {
        var texts = new string[Math.Max(count, 0)];
        for (int n = 1; n <= texts.Length; n++)
            texts[n - 1] = package.GetText(string.Format(CultureInfo.InvariantCulture, keyFormat, n));
        return texts;
    }

    private static string PickRandom(string[] texts) =>
        texts.Length == 0 ? string.Empty : texts[LapMerge.Engine.Timing.Services.Random.Range(0, texts.Length)];

    private static string[] CreateEmptyTexts()
    {
        var texts = new string[FixedKeys.Length];
        Array.Fill(texts, string.Empty);
        return texts;
    }

    /// <summary>Forgets every loaded text (tests start from the state before the first load).</summary>
    internal static void ResetTexts()
    {
        s_fixedTexts = CreateEmptyTexts();
        Text_label_item_name = [];
        Text_title_notification = [];
        Text_description_notification = [];
    }
}
