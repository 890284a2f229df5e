namespace LapMerge.Engine.Routines;

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(double scaledElapsed, double realElapsed) => realElapsed + 1e-5 < Seconds;
}
