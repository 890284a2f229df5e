using LapMerge.Engine.Objects;

namespace LapMerge.Game.Tests;

/// <summary>A component that runs test code in its creation step.</summary>
internal sealed class AwakeHook(Action<Component> onAwake) : Component
{
    protected override void Awake() => onAwake(this);
}
