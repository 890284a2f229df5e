namespace LapMerge.Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while loading and stays there until
/// <see cref="AllowSceneActivation"/> is set; the scene is then switched in at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    public SceneDefinition Definition { get; }

    public string SceneName => Definition.Name;

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal double Elapsed { get; set; }

    internal bool IsLoaded => Elapsed >= Definition.LoadSeconds;
}
