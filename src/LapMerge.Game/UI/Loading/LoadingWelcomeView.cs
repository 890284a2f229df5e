using LapMerge.Engine.Objects;
using LapMerge.Engine.UI;
using LapMerge.Game.Core.Events;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Localization;

namespace LapMerge.Game.UI.Loading;

/// <summary>The loading screen's greeting: the localised welcome line, rewritten when the language changes.</summary>
public sealed class LoadingWelcomeView : Component
{
    private readonly Action<object?> _onRefreshLanguage;

    public LoadingWelcomeView() => _onRefreshLanguage = _ => RefreshLanguage();

    /// <summary>The label the line is written into (editor value).</summary>
    public UiLabel? _Label { get; set; }

    protected override void Awake() => this.RegisterActionEvent(ActionEventId.RefreshLanguage, _onRefreshLanguage);

    // The first texts may have been loaded before this woke; each showing picks up the current ones.
    protected override void OnEnable() => RefreshLanguage();

    protected override void OnDestroy() => this.RemoveActionEvent(ActionEventId.RefreshLanguage, _onRefreshLanguage);

    public void RefreshLanguage()
    {
        if (_Label is not null)
            _Label.Text = ApplicationLanguage.Text_description_welcome_racer;
    }
}
