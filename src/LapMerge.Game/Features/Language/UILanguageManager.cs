using LapMerge.Engine.Localization;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;
using LapMerge.Game.Core.Managers;
using LapMerge.Game.Core.Saving;
using LapMerge.Game.Core.Sound;

namespace LapMerge.Game.Features.Language;

/// <summary>
/// The language panel, opened from the settings panel: one button per supported language, the
/// current one disabled. A tap switches and saves the language; the panel stays open, and every
/// window that is up, the main screen too, rewrites its captions in the new language at once.
/// </summary>
public sealed class UILanguageManager : DialogManager<UILanguageManager>
{
    /// <summary><see cref="InstanceId"/> while no button is marked.</summary>
    public const int NoButton = -1;

    private IReadOnlyList<LanguageEntry> _languages = [];

    public UILanguageManager(UILanguagePanel view, LanguageIcon? icons)
        : base(view)
    {
        _UiLanguage = view;
        _LanguageIcon = icons;
        view.LanguageTapped += OnTapLanguage;
    }

    public UILanguagePanel _UiLanguage { get; }

    public LanguageIcon? _LanguageIcon { get; }

    /// <summary>The languages of the buttons, in the order of the supported-language list.</summary>
    public IReadOnlyList<LanguageEntry> _ListLanguages => _languages;

    /// <summary>The index of the current language's button; <see cref="NoButton"/> when the saved language is none of them.</summary>
    public int InstanceId { get; private set; } = NoButton;

    protected override void Awake()
    {
        base.Awake();
        InitButton();
    }

    /// <summary>One button per supported language; the saved language's (exact code) is marked.</summary>
    public void InitButton()
    {
        _languages = [.. Singleton<ApplicationLanguage>.InstanceAlive()?.GetSupportLanguage() ?? []];
        InstanceId = SavedLanguageButton();
        _UiLanguage.Fill(_languages, code => _LanguageIcon?.GetIcon(LanguageKeys.GetLanguageId(code)), InstanceId);
    }

    private int SavedLanguageButton()
    {
        for (int i = 0; i < _languages.Count; i++)
            if (string.Equals(PlayerData.DefaultLanguage, _languages[i].Code, StringComparison.Ordinal))
                return i;
        return NoButton;
    }

    public void RefreshItem() => _UiLanguage.Mark(InstanceId);

    public void RefreshLanguage() => _UiLanguage.RefreshTexts();

    /// <summary>The close button: the panel closes (back to the main screen, not to settings), then the tap sound.</summary>
    public override void InteractClose()
    {
        DisableHud();
        this.PlayAudioSound(SoundId.TapOnButton);
    }

    /// <summary>Switches to the tapped language and saves it; the sound comes after the switch.</summary>
    public void OnTapLanguage(int index)
    {
        if (index < 0 || index >= _languages.Count)
            return;
        Singleton<ApplicationLanguage>.InstanceAlive()?.ChangeLanguage(_languages[index].Code);
        this.PlayAudioSound(SoundId.TapOnButton);
        InstanceId = index;
        RefreshItem();
        RefreshLanguage();
    }

    // The language manager may have come after this panel was made. The language may also have
    // changed elsewhere since (the first tutorial switches to the device's): the saved one is marked.
    protected override void OnOpened()
    {
        if (_languages.Count == 0)
        {
            InitButton();
            return;
        }
        InstanceId = SavedLanguageButton();
        RefreshItem();
    }
}
