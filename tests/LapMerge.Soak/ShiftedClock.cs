using LapMerge.Engine.Timing;

namespace LapMerge.Soak;

/// <summary>The real clock, set forward or back: a player who changed the device's date.</summary>
public sealed class ShiftedClock(TimeSpan shift) : IClock
{
    private readonly SystemClock _real = new();

    public DateTime UtcNow => _real.UtcNow + shift;
}
