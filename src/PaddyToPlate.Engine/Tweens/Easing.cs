/*
 * Turns a tween's linear progress into eased progress with stateless arithmetic, so equal
 * arguments give equal results. Evaluate settles the two ends first, then fills in default shape
 * parameters, then picks a formula, so the switch sees only values strictly between 0 and 1. The
 * elastic and bounce shapes are written once in their "Out" form; the "In" form is that curve
 * mirrored as 1 - f(1 - t), and "InOut" joins two half-size copies at 0.5.
 */
namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// The easing formulas. Every named ease maps 0 to exactly 0 and 1 to exactly 1, so tweens land
/// on their end values without rounding drift.
/// </summary>
public static class Easing
{
    /// <summary>How far Back eases pull back or overshoot (about 10 %).</summary>
    public const float DefaultOvershoot = 1.70158f;

    public const float DefaultElasticAmplitude = 1f;

    /// <summary>Length of one spring oscillation of the Elastic eases, as a fraction of the tween.</summary>
    public const float DefaultElasticPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;

    /// <param name="ease">The shape.</param>
    /// <param name="t">Progress 0 … 1; values outside are clamped.</param>
    /// <param name="overshootOrAmplitude">Back: the overshoot; Elastic: the amplitude (at least 1). NaN for the default.</param>
    /// <param name="period">Elastic only: the oscillation period. NaN for the default.</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        // Written as a negated comparison so that NaN also lands here and gives 0 rather than
        // spreading into the eased value.
        if (!(t > 0f))
        {
            return 0f;
        }

        // The formulas alone would miss the end: OutExpo at 1 gives 1 - 2^-10, about 0.999.
        if (t >= 1f)
        {
            return 1f;
        }

        // One parameter serves two families, so its default depends on the ease. An explicit
        // overshoot of 0 is kept and reduces InBack to a plain cubic.
        var s = float.IsNaN(overshootOrAmplitude) ? (IsElastic(ease) ? DefaultElasticAmplitude : DefaultOvershoot) : overshootOrAmplitude;
        // OutElastic divides by the period, so zero and negative values fall back to the default
        // too.
        var p = float.IsNaN(period) || period <= 0f ? DefaultElasticPeriod : period;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad:
                return InOut(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return InOut(t, 3);
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return InOut(t, 4);
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return InOut(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? 0.5f * MathF.Pow(2f, (20f * t) - 10f)
                    : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                    : 0.5f * (MathF.Sqrt(1f - (((2f * t) - 2f) * ((2f * t) - 2f))) + 1f);
            case Ease.InBack:
                return ((s + 1f) * t * t * t) - (s * t * t);
            case Ease.OutBack:
            {
                // u runs from -1 to 0; at -1 the terms sum to 1 - (s + 1) + s = 0, so the curve
                // still starts at 0.
                var u = t - 1f;
                return 1f + ((s + 1f) * u * u * u) + (s * u * u);
            }

            case Ease.InOutBack:
            {
                // Each half is drawn at half height, so the overshoot is enlarged here. Both
                // branches give 0.5 at u = 1 whatever s2 is, which keeps the join unbroken.
                var s2 = s * 1.525f;
                var u = 2f * t;
                return u < 1f
                    ? 0.5f * (u * u * (((s2 + 1f) * u) - s2))
                    : 0.5f * ((((u - 2f) * (u - 2f)) * (((s2 + 1f) * (u - 2f)) + s2)) + 2f);
            }

            case Ease.InElastic:
                return 1f - OutElastic(1f - t, s, p);
            case Ease.OutElastic:
                return OutElastic(t, s, p);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * (1f - OutElastic(1f - (2f * t), s, p))
                    : 0.5f * (1f + OutElastic((2f * t) - 1f, s, p));
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f
                    ? 0.5f * (1f - OutBounce(1f - (2f * t)))
                    : 0.5f * (1f + OutBounce((2f * t) - 1f));
            default:
                // A value outside the enum behaves as Linear.
                return t;
        }
    }

    private static bool IsElastic(Ease ease) => ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic;

    /// <summary>
    /// Needs n of at least 1, since the product starts at x; n = 3 multiplies twice.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    /// <summary>
    /// The second half is the first turned about (0.5, 0.5): with power 2, 0.25 gives 0.125 and
    /// 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * Pow(2f * t, power) : 1f - (0.5f * Pow(2f - (2f * t), power));

    private static float OutElastic(float t, float amplitude, float period)
    {
        // Reachable despite the checks in Evaluate: InOutElastic passes exactly 0 at its midpoint,
        // and 1 - t can round to 1 for a tiny t.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // An amplitude below 1 could not reach the end value; the phase shift keeps t = 0 at 0.
        var a = amplitude < 1f ? 1f : amplitude;
        // With amplitude 1 and period 0.3 the shift is a quarter period, 0.075; the sine then
        // starts at -1 and cancels the final + 1.
        var shift = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return (a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * (2f * MathF.PI) / period)) + 1f;
    }

    /// <summary>
    /// Four parabolas of equal steepness, each moved to its own low point. As k equals d squared,
    /// neighbours meet at 1: at t = 1 / d the first gives 1, and the second gives 0.25 + 0.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return k * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (k * t * t) + 0.9375f;
        }

        // The last arc dips to 0.984375 and is back at 1 when t = 1, the input InBounce produces
        // near its start.
        t -= 2.625f / d;
        return (k * t * t) + 0.984375f;
    }
}
