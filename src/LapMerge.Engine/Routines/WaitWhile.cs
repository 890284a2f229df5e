namespace LapMerge.Engine.Routines;

/// <summary>Waits while the condition holds; polled once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    internal override bool KeepWaiting(double scaledElapsed, double realElapsed) => condition();
}
