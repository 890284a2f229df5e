namespace LapMerge.Engine.Timing;

/// <summary>Wall-clock time. The game never reads the system clock directly, so tests can move time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
