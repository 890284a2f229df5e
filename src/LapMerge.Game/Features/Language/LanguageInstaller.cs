/*
 * Creates the language panel's scene object and attaches its manager, which receives the view
 * built under that same object and the flags from the shared art.
 */
using LapMerge.Engine.Scenes;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.Features.Language;

/// <summary>The language panel, opened from the settings panel.</summary>
public sealed class LanguageInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content)
    {
        var root = scene.CreateObject(LanguagePanelLayout.ManagerObject);
        root.AddComponent(new UILanguageManager(UILanguagePanel.Build(root, content.Art), LanguageIcon.FromArt(content.Art)));
    }
}
