namespace LapMerge.Engine.Routines;

/// <summary>Waits until the condition holds; polled once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting(double scaledElapsed, double realElapsed) => !condition();
}
