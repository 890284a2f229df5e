namespace LapMerge.Engine.Routines;

/// <summary>Waits game seconds: stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(double scaledElapsed, double realElapsed) => scaledElapsed + 1e-5 < Seconds;
}
