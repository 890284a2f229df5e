namespace LapMerge.Engine.Tweening;

/// <summary>The values a tween gets unless it is told otherwise.</summary>
public static class TweenDefaults
{
    public const Ease Ease = Tweening.Ease.OutQuad;

    /// <summary>Paths move at an even pace unless eased explicitly.</summary>
    public const Ease PathEase = Tweening.Ease.Linear;

    public const Ease SequenceEase = Tweening.Ease.Linear;

    /// <summary>Samples per path segment for the arc-length table.</summary>
    public const int PathSubdivisions = 20;

    public const int PunchVibrato = 10;
    public const float PunchElasticity = 1f;

    public const int ShakeVibrato = 10;

    /// <summary>How far (degrees) each shake direction may stray from straight back.</summary>
    public const float ShakeRandomness = 90f;

    public const float BackOvershoot = 1.70158f;
}
