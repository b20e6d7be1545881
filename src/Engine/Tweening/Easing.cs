/*
 * Turns a tween's linear progress into the fraction of its path to apply, which
 * `TweenService.Advance` passes to `TweenPose.At`. `Evaluate` is the entry point: it clamps the
 * input, then computes short curves inline and hands the others to private helpers. Out and in-out
 * curves are mostly the in curve mirrored as 1 - f(1 - t) or squeezed into two halves meeting at
 * 0.5. Nothing here holds state, so a looping tween can sample any t in any order. Results are not
 * clamped, so overshooting curves carry a tween beyond its end points for a while.
 */
namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// The standard (Penner) easing curves on the unit interval: f(0) = 0 and f(1) = 1; Back, Elastic
/// and Spring overshoot in between.
/// </summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Sets how deep Back swings: EaseInBack dips to about -0.1 near t = 0.42, a tenth of the path.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Each in-out half is scaled by 1/2, which would halve the swing; the larger factor (about
    /// 2.595) keeps it near a tenth.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = ElasticPeriod * 1.5f;

    /// <summary>The curve's value at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        // Keeps the square roots and the fractional power below on real numbers; NaN still passes
        // through.
        t = Math.Clamp(t, 0f, 1f);
        // An ease value without an arm of its own runs linearly instead of throwing.
        return ease switch
        {
            EaseType.Linear => t,
            EaseType.EaseInQuad => t * t,
            EaseType.EaseOutQuad => t * (2f - t),
            EaseType.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            EaseType.EaseInCubic => InPower(t, 3),
            EaseType.EaseOutCubic => OutPower(t, 3),
            EaseType.EaseInOutCubic => InOutPower(t, 3),
            EaseType.EaseInQuart => InPower(t, 4),
            EaseType.EaseOutQuart => OutPower(t, 4),
            EaseType.EaseInOutQuart => InOutPower(t, 4),
            EaseType.EaseInQuint => InPower(t, 5),
            EaseType.EaseOutQuint => OutPower(t, 5),
            EaseType.EaseInOutQuint => InOutPower(t, 5),
            EaseType.EaseInSine => 1f - MathF.Cos(t * HalfPi),
            EaseType.EaseOutSine => MathF.Sin(t * HalfPi),
            EaseType.EaseInOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            EaseType.EaseInExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.EaseOutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            EaseType.EaseInOutExpo => InOutExpo(t),
            EaseType.EaseInCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.EaseOutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseType.EaseInOutCirc => InOutCirc(t),
            EaseType.EaseInBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            EaseType.EaseOutBack => OutBack(t),
            EaseType.EaseInOutBack => InOutBack(t),
            EaseType.EaseInElastic => InElastic(t, ElasticPeriod),
            EaseType.EaseOutElastic => 1f - InElastic(1f - t, ElasticPeriod),
            EaseType.EaseInOutElastic => InOutElastic(t),
            EaseType.EaseInBounce => 1f - OutBounce(1f - t),
            EaseType.EaseOutBounce => OutBounce(t),
            EaseType.EaseInOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            EaseType.Spring => Spring(t),
            _ => t,
        };
    }

    private static float InPower(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// InPower mirrored: for power 3, t = 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float OutPower(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves give 0.5 at the middle; for power 3, t = 0.25 gives 0.0625 and t = 0.75 gives
    /// 0.9375.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f * t, power) / 2f : 1f - MathF.Pow(2f * (1f - t), power) / 2f;

    private static float InOutExpo(float t)
    {
        // The exponentials only approach the ends: at t = 0 the formula would give 2^-10 / 2,
        // about 0.0005, so exact ends are returned directly.
        if (t == 0f || t == 1f)
        {
            return t;
        }
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : 1f - MathF.Pow(2f, -20f * t + 10f) / 2f;
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (1f + MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f))) / 2f;

    private static float OutBack(float t)
    {
        // u runs from -1 to 0, so the bracket turns positive late in the curve and lifts it above
        // 1: t = 0.5 gives about 1.088.
        var u = t - 1f;
        return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
    }

    private static float InOutBack(float t)
    {
        const float s = BackInOutOvershoot;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }
        // v runs from -1 to 0 over the second half; at -1 the expression is (-1 + 2) / 2 = 0.5,
        // joining the first half.
        var v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    /// <summary>A decaying sine that ends at 1 (amplitude 1, so the phase shift is a quarter period).</summary>
    private static float InElastic(float t, float period)
    {
        // Without this, t = 0 would start about 0.0005 below zero, as the decay factor is still
        // 2^-10 there.
        if (t == 0f || t == 1f)
        {
            return t;
        }
        var shift = period / 4f;
        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / period));
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }
        // The second half is the first rotated about (0.5, 0.5); both reach 0.5 there because
        // InElastic(1) is exactly 1.
        return t < 0.5f
            ? InElastic(2f * t, ElasticInOutPeriod) / 2f
            : 1f - InElastic(2f - 2f * t, ElasticInOutPeriod) / 2f;
    }

    private static float OutBounce(float t)
    {
        // Equals 2.75 squared, so the first parabola reaches 1 exactly at t = 1 / 2.75.
        const float k = 7.5625f;
        if (t < 1f / 2.75f)
        {
            return k * t * t;
        }
        if (t < 2f / 2.75f)
        {
            // Recentres t on this arc's lowest point. At t = 2 / 2.75 the offset is 0.5 / 2.75,
            // giving 0.25 + 0.75 = 1, so the arcs join without a jump; changing one constant alone
            // breaks that.
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        // The last arc bottoms out at 0.984375 and climbs back to 1 at t = 1.
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    /// <summary>Overshoots and settles: a sine that speeds up while it dies away towards 1.</summary>
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
}
