using LapMerge.Engine.Scenes;

namespace LapMerge.Game.Scenes;

/// <summary>Puts one feature (its manager, its view and their objects) into the game scene.</summary>
public interface IFeatureInstaller
{
    void Install(Scene scene, GameContent content);
}
