using LapMerge.Engine.Localization;
using LapMerge.Engine.Objects;
using LapMerge.Engine.Rendering;
using LapMerge.Engine.UI;
using LapMerge.Game.Art;
using LapMerge.Game.UI.Kit;
using LapMerge.Game.UI.Windows;
using L = LapMerge.Game.Features.Language.LanguagePanelLayout;
using T = LapMerge.Game.Core.Localization.ApplicationLanguage;

namespace LapMerge.Game.Features.Language;

/// <summary>The language panel's view: its title and the list of languages, one row each (<see cref="LanguageRow"/>).</summary>
public sealed class UILanguagePanel : WindowView
{
    private IReadOnlyList<LanguageEntry> _languages = [];
    private Func<string, ImageData?> _flag = _ => null;
    private int _current = UILanguageManager.NoButton;

    private UILanguagePanel(UiKit kit, SceneObject root)
        : base(kit.Window<UiWindow>(root, L.WindowObject, L.Window, close: true))
    {
        Window._ScaleIn = false;
        _LabelLanguage = Caption(Window._Title!, () => T.Text_label_language);
        _GroupButtonLanguage = UiKit.List(Panel, "Languages", L.List, L.RowHeight,
            buildRow: row =>
            {
                var built = LanguageRow.Build(kit, row);
                built.Button.Clicked += () => LanguageTapped?.Invoke(built.Index);
                return built;
            },
            bindRow: Bind);
    }

    public SceneObject _TransformHub => Window.SceneObject;

    public UiLabel _LabelLanguage { get; }

    /// <summary>The language buttons, one row per supported language in the list's order.</summary>
    public RowList<LanguageRow> _GroupButtonLanguage { get; }

    /// <summary>A language's button was tapped: its index in the list.</summary>
    public event Action<int>? LanguageTapped;

    /// <summary>One row per language, each with the flag <paramref name="flag"/> gives for its code.</summary>
    public void Fill(IReadOnlyList<LanguageEntry> languages, Func<string, ImageData?> flag, int current)
    {
        _languages = languages;
        _flag = flag;
        _current = current;
        _GroupButtonLanguage.Fill(languages.Count);
    }

    /// <summary>Shows the button of <paramref name="current"/> disabled and checked, every other one tappable.</summary>
    public void Mark(int current)
    {
        _current = current;
        _GroupButtonLanguage.Refresh();
    }

    private void Bind(LanguageRow row, int index)
    {
        row.Index = index;
        var language = _languages[index];
        row.Name.Text = language.NativeName;
        row.SetFlag(_flag(language.Code));
        row.SetCurrent(index == _current);
    }

    /// <summary>The panel on its own canvas under <paramref name="parent"/>, hidden; without <paramref name="art"/> it is plain shapes (tests).</summary>
    public static UILanguagePanel Build(SceneObject parent, GameArt? art)
    {
        var root = Canvas(parent, L.CanvasObject, L.WindowLayer, L.WindowSortOrder);
        return root.AddComponent(new UILanguagePanel(new UiKit(art), root));
    }
}
