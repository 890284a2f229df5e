using LapMerge.Engine.Objects;

namespace LapMerge.Engine.Platform.Ads;

/// <summary>The kept object through which the simulated networks reach the main thread once a frame.</summary>
public sealed class AdSimulatorPump(AdSimulator simulator) : Component
{
    public AdSimulator Simulator { get; } = simulator;

    protected internal override void Update() => Simulator.Deliver(World.Time.FrameCount);
}
