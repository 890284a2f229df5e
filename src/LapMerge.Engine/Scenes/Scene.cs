using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Scenes;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public string Name { get; }

    public World World { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Creates an active object at the root of this scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => World.Lifecycle.CreateObject(this, name, parent);

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public override string ToString() => Name;
}
