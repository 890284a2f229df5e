namespace LapMerge.Engine.Objects;

/// <summary>The steps the engine calls on a component.</summary>
internal enum ComponentStep : byte
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    PauseTrue,
    PauseFalse,
}
