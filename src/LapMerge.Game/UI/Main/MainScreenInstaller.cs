using LapMerge.Engine.Scenes;
using LapMerge.Game.Scenes;

namespace LapMerge.Game.UI.Main;

/// <summary>The main screen over the board.</summary>
public sealed class MainScreenInstaller : IFeatureInstaller
{
    public void Install(Scene scene, GameContent content) => MainScreenWidgets.Build(scene, content.Art);
}
