namespace LapMerge.Engine.Timing;

/// <summary>Hands out given int draws in order (then repeats the last); doubles come from a seeded source.</summary>
public sealed class ScriptedRandom(params int[] draws) : IRandom
{
    private readonly SeededRandom _fallback = new(1);
    private int _next;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (draws.Length == 0)
            return _fallback.Range(minInclusive, maxExclusive);
        int value = draws[Math.Min(_next, draws.Length - 1)];
        _next++;
        return Math.Clamp(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    }

    public float Range(float minInclusive, float maxInclusive) => _fallback.Range(minInclusive, maxInclusive);

    public double NextDouble() => _fallback.NextDouble();
}
