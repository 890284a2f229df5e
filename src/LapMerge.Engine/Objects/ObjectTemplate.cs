namespace LapMerge.Engine.Objects;

/// <summary>
/// What the editor would call a prefab: code that builds an object (with its children and
/// components) under a parent. Cloning a template runs that code again.
/// </summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Fills a freshly made object; runs once per clone.</summary>
    public Action<SceneObject> Build { get; } = build;

    /// <summary>Whether a clone starts active (a pooled template usually starts switched off).</summary>
    public bool StartsActive { get; init; } = true;

    public override string ToString() => Name;
}
