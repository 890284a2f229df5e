/*
 * Creates the settings object, builds the hidden panel under it with flags taken from the same
 * art, then attaches the manager that drives it.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Settings;

/// <summary>The settings panel.</summary>
public sealed class SettingsInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(SettingsPanelLayout.ManagerObject);
        root.AddComponent(new SettingManager(UISettingManager.Build(root, content.Art, LanguageIcon.FromArt(content.Art))));
    }
}
