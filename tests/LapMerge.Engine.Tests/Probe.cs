/*
 * Lets engine tests see the order of lifecycle steps: each callback adds a line of tag and step
 * name to Journal, and most then run an optional hook through which a test can act at that moment.
 * Probes that are given the same list record their steps in one common order.
 */
using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Tests;

/// <summary>A component that records which steps ran, in order, into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// A new probe has a list of its own; a shared one must be assigned before the first step that
    /// should show up in it.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Tag { get; set; } = "p";
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnEnabled { get; set; }
    public Action<Probe>? OnDisabled { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }

    protected internal override void Awake()
    {
        // Recorded before the hook runs, so the entry is there even if the hook throws, and it
        // precedes whatever the hook sets off.
        Journal.Add($"{Tag}.Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable()
    {
        Journal.Add($"{Tag}.OnEnable");
        OnEnabled?.Invoke(this);
    }

    protected internal override void Start() => Journal.Add($"{Tag}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Tag}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        Journal.Add($"{Tag}.OnDisable");
        OnDisabled?.Invoke(this);
    }

    protected internal override void OnDestroy()
    {
        Journal.Add($"{Tag}.OnDestroy");
        OnDestroyed?.Invoke(this);
    }
    /// <summary>
    /// The flag is written as C# prints it, for example "p.Pause(True)".
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.Pause({paused})");
}
