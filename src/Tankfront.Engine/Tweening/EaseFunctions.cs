/*
 * Turns tween progress into eased progress with stateless formulas. The first Evaluate pins both
 * ends and then picks a formula by Ease. Elastic and Bounce each have only an Out helper: In
 * mirrors it as 1 - Out(1 - t), and InOut joins two half-size copies at t = 0.5. The second
 * Evaluate samples an AnimationCurve instead.
 */
namespace Tankfront.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 for every ease).</summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;
    const float HalfPi = MathF.PI * 0.5f;

    /// <summary>
    /// <paramref name="overshoot"/> is the Back overshoot or the Elastic amplitude; <paramref name="period"/>
    /// is the Elastic period (0 picks 0.3).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0)
    {
        // Pinning gives exact ends where a formula only comes close: InExpo at 0 would yield
        // 2^-10. Progress outside 0..1 is clamped by the same two lines.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1);
            case Ease.InQuad: return t * t;
            case Ease.Unset:
            case Ease.OutQuad: return -t * (t - 2);
            // The halves meet at 0.5: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 + 4 * (t - 1) * (t - 1) * (t - 1);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = t - 1; return 1 - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8 * t * t * t * t; float u = t - 1; return 1 - 8 * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1; return 1 + u * u * u * u * u; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16 * t * t * t * t * t; float u = t - 1; return 1 + 16 * u * u * u * u * u; }
            case Ease.InExpo: return MathF.Pow(2, 10 * (t - 1));
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? 0.5f * MathF.Pow(2, 20 * t - 10) : 1 - 0.5f * MathF.Pow(2, -20 * t + 10);
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: { float u = t - 1; return MathF.Sqrt(1 - u * u); }
            case Ease.InOutCirc:
                return t < 0.5f ? 0.5f * (1 - MathF.Sqrt(1 - 4 * t * t)) : 0.5f * (MathF.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1);
            // Dips below 0 before rising: with the default overshoot, t = 0.5 gives about -0.088.
            case Ease.InBack: return t * t * ((overshoot + 1) * t - overshoot);
            case Ease.OutBack: { float u = t - 1; return u * u * ((overshoot + 1) * u + overshoot) + 1; }
            case Ease.InOutBack:
            {
                // Both halves share s. u runs 0..1 in the first and -1..0 in the second, and each
                // gives 0.5 at the middle.
                float s = overshoot * 1.525f;
                float u = t * 2;
                if (u < 1) return 0.5f * (u * u * ((s + 1) * u - s));
                u -= 2;
                return 0.5f * (u * u * ((s + 1) * u + s) + 2);
            }
            case Ease.InElastic: return 1 - OutElastic(1 - t, overshoot, period);
            case Ease.OutElastic: return OutElastic(t, overshoot, period);
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * (1 - OutElastic(1 - 2 * t, overshoot, period)) : 0.5f * OutElastic(2 * t - 1, overshoot, period) + 0.5f;
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1 - OutBounce(1 - 2 * t)) : 0.5f * OutBounce(2 * t - 1) + 0.5f;
            // Ease.Curve ends up here and runs linearly; its curve is applied only through the
            // AnimationCurve overload.
            default: return t;
        }
    }

    // Amplitudes below 1 are raised to 1 (a smaller swing would not reach the end value first).
    static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        float p = period > 0 ? period : 0.3f;
        float a = amplitude < 1 ? 1 : amplitude;
        // The phase shift makes the formula start at 0, since a * sin(-asin(1 / a)) + 1 = 0. With
        // a = 1 and p = 0.3, s is 0.075. The raised amplitude also keeps the Asin argument at or
        // below 1, beyond which it would be NaN.
        float s = p / (2 * MathF.PI) * MathF.Asin(1 / a);
        return a * MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * (2 * MathF.PI) / p) + 1;
    }

    static float OutBounce(float t)
    {
        // Four parabolas touch 1 where they meet. At t = 1 / d the first gives 1; the second
        // starts there, sinks to 0.75 at 1.5 / d and is back at 1 at 2 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>A curve used as an easing: its time range is stretched over the tween.</summary>
    public static float Evaluate(AnimationCurve curve, float t)
    {
        if (curve.length == 0) return t;
        float start = curve.StartTime, end = curve.EndTime;
        // For a curve with times 2 to 6, t = 0.25 samples time 3. The ends are not pinned here:
        // the result at 0 and 1 is whatever the curve holds there.
        return curve.Evaluate(start + (end - start) * MathX.Clamp01(t));
    }
}
