using LapMerge.Engine.Logging;

namespace LapMerge.Engine.Scenes;

/// <summary>
/// Knows the scenes by name and swaps them. Loads replace the loaded scenes; objects marked to
/// survive loads live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _background = [];
    private SceneDefinition? _pendingImmediate;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad");
    }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    public Scene? ActiveScene => _loaded.Count > 0 ? _loaded[^1] : null;

    public void Register(SceneDefinition definition) => _definitions[definition.Name] = definition;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Replaces the loaded scenes with <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!TryGet(name, out var definition))
            return;
        _pendingImmediate = definition;
    }

    /// <summary>Starts a background load; the switch-in waits for <see cref="SceneLoadOperation.AllowSceneActivation"/>.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!TryGet(name, out var definition))
            return null;
        var op = new SceneLoadOperation(definition);
        _background.Add(op);
        return op;
    }

    /// <summary>Builds a scene right now, replacing the loaded ones; hosts use it for the first scene.</summary>
    public Scene LoadNow(string name)
    {
        if (!TryGet(name, out var definition))
            throw new InvalidOperationException($"scene '{name}' is not registered");
        return SwitchTo(definition);
    }

    private bool TryGet(string name, out SceneDefinition definition)
    {
        if (_definitions.TryGetValue(name, out definition!))
            return true;
        Log.Error($"scene '{name}' is not registered; load ignored");
        return false;
    }

    /// <summary>Advances background loads; called once a frame with the unscaled step.</summary>
    internal void Tick(float unscaledDelta)
    {
        foreach (var op in _background)
        {
            op.Elapsed += unscaledDelta;
            float fraction = op.Definition.LoadSeconds <= 0 ? 1f : (float)Math.Min(1.0, op.Elapsed / op.Definition.LoadSeconds);
            op.Progress = 0.9f * fraction;
        }
    }

    /// <summary>End-of-frame switch-ins: an immediate load first, then background loads that may switch in.</summary>
    internal void EndOfFrame()
    {
        if (_pendingImmediate is { } immediate)
        {
            _pendingImmediate = null;
            SwitchTo(immediate);
        }
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (!op.IsLoaded || !op.AllowSceneActivation)
                continue;
            _background.RemoveAt(i);
            i--;
            SwitchTo(op.Definition);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private Scene SwitchTo(SceneDefinition definition)
    {
        foreach (var old in _loaded)
        {
            old.IsLoaded = false;
            _world.Lifecycle.DestroyImmediate(old.Roots);
        }
        _loaded.Clear();
        var scene = new Scene(_world, definition.Name);
        _loaded.Add(scene);
        _world.BuildScene(scene, definition.Build);
        return scene;
    }

    internal void UnloadAll()
    {
        foreach (var scene in _loaded)
        {
            scene.IsLoaded = false;
            _world.Lifecycle.DestroyImmediate(scene.Roots);
        }
        _loaded.Clear();
        _world.Lifecycle.DestroyImmediate(Persistent.Roots);
        _background.Clear();
        _pendingImmediate = null;
    }
}
