namespace LapMerge.Engine.Scenes;

/// <summary>
/// A scene as code: the builder creates its objects in a fixed order. <see cref="LoadSeconds"/> is how
/// long a background load of it takes (our scenes build at once; the delay stands for asset loading
/// and lets tests check what happens around a slow load).
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, float LoadSeconds = 0f);
