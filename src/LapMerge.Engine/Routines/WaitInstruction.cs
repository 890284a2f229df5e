namespace LapMerge.Engine.Routines;

/// <summary>What a routine yields to wait for something other than the next frame.</summary>
public abstract class WaitInstruction
{
    /// <summary>
    /// Called once a frame while the routine waits; <paramref name="elapsed"/> is the routine's own
    /// count of scaled or real seconds (kept by the scheduler, so one instruction may be shared).
    /// </summary>
    internal abstract bool KeepWaiting(double scaledElapsed, double realElapsed);
}
