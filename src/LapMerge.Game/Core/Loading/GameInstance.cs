using LapMerge.Engine.Objects;
using LapMerge.Game.Core.Ids;

namespace LapMerge.Game.Core.Loading;

/// <summary>Scene entry: as soon as its scene runs, loads the scene it names through the loading screen.</summary>
public sealed class GameInstance : Component
{
    /// <summary>The scene to load when this one starts (editor value).</summary>
    public SceneId sceneID { get; set; }

    protected override void Start() => this.ExecuteLoading(sceneID);
}
