/*
 * Maps linear progress to eased progress with one formula per curve. Evaluate settles the two ends
 * first and then picks the formula, leaning on shared helpers for whole powers and bounces. Out
 * curves are mostly the In shape turned around, 1 - f(1 - t), and InOut curves join a half-size In
 * and Out at t = 0.5. Everything is a pure function of its arguments.
 */
namespace Capsules.Engine;

/// <summary>Evaluates the easing curves: progress in [0, 1] to eased progress, exactly 0 and 1 at the ends.</summary>
public static class EaseCurves
{
    /// <summary>
    /// Sets how far the curve runs past its ends: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, which makes one full swing last 0.3 of the progress; the InOut
    /// constant works on 20t and gives 0.225.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// NaN fails the t &gt; 0 test and gives 0. Between the ends, back and elastic curves leave [0,
    /// 1], so callers must cope with overshoot. An ease without a case is linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Some curves miss their ends by a rounding error; a tween must land exactly.
        if (!(t > 0f)) return 0f;
        // OutExpo shows the need: its formula gives 1 - 2^-10, about 0.999, at t = 1.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Power(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => 1f - Evaluate(Ease.InBack, 1f - t),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : (Power(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    static float Out(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5. For power 3, t = 0.25 gives 4 *
    /// 0.015625 = 0.0625 and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? (1 << (power - 1)) * Power(t, power) : 1f - Power(-2f * t + 2f, power) / 2f;

    // Whole powers by multiplication: the polynomial curves run every frame for every tween, and MathF.Pow is slow.
    static float Power(float x, int power)
    {
        float square = x * x;
        // Handles powers 2 to 5 only; another value would silently be treated as 5.
        return power switch
        {
            2 => square,
            3 => square * x,
            4 => square * square,
            _ => square * square * x,
        };
    }

    /// <summary>
    /// Four parabolas that touch 1 where they join. The later three bottom out at 0.75, 0.9375 and
    /// 0.984375, so each bounce is a quarter as deep as the one before.
    /// </summary>
    static float OutBounce(float t)
    {
        // n is d squared, which makes the first arc reach exactly 1 at t = 1 / d; change them
        // together.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
