namespace LapMerge.Engine.Timing;

/// <summary>The game's random source; seedable so tests replay the same draws.</summary>
public interface IRandom
{
    /// <summary>An int in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
