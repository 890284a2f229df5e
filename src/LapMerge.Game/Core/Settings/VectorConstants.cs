using System.Numerics;

namespace LapMerge.Game.Core.Settings;

/// <summary>Shared vectors.</summary>
public static class VectorConstants
{
    public static readonly Vector3 Vector3One = new(1f, 1f, 1f);
    public static readonly Vector3 Vector3Zero = new(0f, 0f, 0f);

    /// <summary>The "no position" answer of board lookups that find nothing.</summary>
    public static readonly Vector3 Vector3Null = new(10000f, 10000f, 10000f);

    /// <summary>Strength of a scale punch.</summary>
    public static readonly Vector3 Vector3PunchScale = new(0.1f, 0.1f, 0.1f);
}
