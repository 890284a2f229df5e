namespace LapMerge.Game.Features.Settings;

/// <summary>
/// The settings dialog the main screen's settings button opens. Every switch writes its stored
/// setting at once, so the dialog itself keeps no state; its view owns the button handlers.
/// </summary>
public sealed class SettingManager : DialogManager<SettingManager>
{
    public SettingManager(UISettingManager view)
        : base(view) => _UiSettingManager = view;

    public UISettingManager _UiSettingManager { get; }
}
