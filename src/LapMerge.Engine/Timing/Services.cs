namespace LapMerge.Engine.Timing;

/// <summary>
/// Clock and random source of the running game. Hosts replace them at start; tests set a manual
/// clock and a seeded source.
/// </summary>
public static class Services
{
    public static IClock Clock { get; set; } = new SystemClock();

    public static IRandom Random { get; set; } = new SeededRandom();
}
