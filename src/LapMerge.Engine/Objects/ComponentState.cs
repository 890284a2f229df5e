namespace LapMerge.Engine.Objects;

/// <summary>Where a component stands in its life; the lifecycle moves it from one state to the next.</summary>
internal enum ComponentState : byte
{
    /// <summary>Added; its object has not been active since, so Awake has not run.</summary>
    Created,

    /// <summary>Awake ran; switched off and never started.</summary>
    Awake,

    /// <summary>Switched on (OnEnable ran) and waiting for its Start before the next update.</summary>
    Enabled,

    /// <summary>Started and switched on: it gets updates.</summary>
    Running,

    /// <summary>Started, then switched off (OnDisable ran).</summary>
    Disabled,

    /// <summary>Its object was destroyed (OnDestroy ran if it was awake).</summary>
    Destroyed,
}
