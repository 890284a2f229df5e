/*
 * Turns linear progress into eased progress with one formula per Ease value. Evaluate settles both
 * ends first, so the formulas run just for progress strictly between 0 and 1; they lean on Pow for
 * whole powers and on OutBounce for the three bounce curves. Nothing is stored, so equal inputs
 * give equal results.
 */
namespace LapMerge.Engine.Tweening;

/// <summary>The ease curves. Every curve is exactly 0 at 0 and exactly 1 at 1.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// The sine's argument grows by 10t, so one full swing takes 0.3 of the progress; InOutElastic,
    /// with 20t and 4.5, takes 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;
    private const float BounceFactor = 7.5625f;
    private const float BounceDivisor = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also sends NaN to 0. Some formulas miss their ends, so the early
        // returns are needed: InExpo would give 2^-10, about 0.001, at 0.
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        const float c1 = TweenDefaults.BackOvershoot;
        const float c2 = c1 * 1.525f;
        const float c3 = c1 + 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The halves meet at 0.5: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Below 0 while t is less than c1 / c3, so callers must accept results outside 0 to 1.
            case Ease.InBack: return c3 * t * t * t - c1 * t * t;
            case Ease.OutBack: return 1f + c3 * Pow(t - 1f, 3) + c1 * Pow(t - 1f, 2);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((c2 + 1f) * 2f * t - c2) / 2f
                    : (Pow(2f * t - 2f, 2) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
            case Ease.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // An Ease value without a case runs linearly.
            default: return t;
        }
    }

    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
            r *= x;
        return r;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. The factor is the divisor squared, so the first
    /// reaches 1 at t = 1/2.75, and the second starts there from 7.5625 * (0.5/2.75)^2 + 0.75 = 1.
    /// Changing one constant alone breaks the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceDivisor)
            return BounceFactor * t * t;
        if (t < 2f / BounceDivisor)
        {
            t -= 1.5f / BounceDivisor;
            return BounceFactor * t * t + 0.75f;
        }
        if (t < 2.5f / BounceDivisor)
        {
            t -= 2.25f / BounceDivisor;
            return BounceFactor * t * t + 0.9375f;
        }
        t -= 2.625f / BounceDivisor;
        return BounceFactor * t * t + 0.984375f;
    }
}
