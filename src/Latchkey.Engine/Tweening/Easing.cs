/*
 * Maps a tween's progress to a value along a chosen curve. Evaluate stretches a normalised curve
 * over the range from start to end, and Curve picks the formula for the kind. Many out and in-out
 * kinds are derived from their in curve through OutOf and InOut, so changing an in formula shared
 * that way changes its mirrors too. Nothing is stored between calls.
 */
namespace Latchkey.Engine.Tweening;

/// <summary>The easing curves as functions of progress t in [0, 1] from start to end.</summary>
public static class Easing
{
    /// <summary>Interpolates from start to end at progress t along the curve.</summary>
    public static float Evaluate(EaseType ease, float start, float end, float t)
    {
        // Negative when the value falls; curves that pass 1 or dip below 0 carry the result
        // outside the range between start and end.
        var d = end - start;
        return ease switch
        {
            EaseType.Linear => start + d * t,
            EaseType.Spring => start + d * Spring(t),
            EaseType.Punch => start + d * Punch(t),
            _ => start + d * Curve(ease, t),
        };
    }

    /// <summary>The normalised curve: 0 at t = 0 and 1 at t = 1 for every kind except punch, which returns to 0.</summary>
    public static float Curve(EaseType ease, float t)
    {
        // Progress is not clamped here. Linear has no case of its own and takes the default, which
        // returns t.
        switch (ease)
        {
            case EaseType.EaseInQuad: return t * t;
            case EaseType.EaseOutQuad: return -t * (t - 2f);
            // The static lambdas capture nothing, so they don't allocate on each call.
            case EaseType.EaseInOutQuad: return InOut(t, static x => x * x);
            case EaseType.EaseInCubic: return t * t * t;
            case EaseType.EaseOutCubic: return OutOf(t, static x => x * x * x);
            case EaseType.EaseInOutCubic: return InOut(t, static x => x * x * x);
            case EaseType.EaseInQuart: return t * t * t * t;
            case EaseType.EaseOutQuart: return OutOf(t, static x => x * x * x * x);
            case EaseType.EaseInOutQuart: return InOut(t, static x => x * x * x * x);
            case EaseType.EaseInQuint: return t * t * t * t * t;
            case EaseType.EaseOutQuint: return OutOf(t, static x => x * x * x * x * x);
            case EaseType.EaseInOutQuint: return InOut(t, static x => x * x * x * x * x);
            case EaseType.EaseInSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case EaseType.EaseOutSine: return MathF.Sin(t * MathF.PI / 2f);
            case EaseType.EaseInOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            // The power alone gives 2^-10, about 0.001, at t = 0; the guard makes the start
            // exactly 0, as the one in the out curve makes the end exactly 1.
            case EaseType.EaseInExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case EaseType.EaseOutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case EaseType.EaseInOutExpo: return InOut(t, static x => x <= 0f ? 0f : MathF.Pow(2f, 10f * (x - 1f)));
            // Max keeps the root's argument from going negative when t strays outside the range,
            // which would give NaN.
            case EaseType.EaseInCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case EaseType.EaseOutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case EaseType.EaseInOutCirc: return InOut(t, static x => 1f - MathF.Sqrt(MathF.Max(0f, 1f - x * x)));
            case EaseType.EaseInBounce: return 1f - OutBounce(1f - t);
            case EaseType.EaseOutBounce: return OutBounce(t);
            // At t = 0.25 the first half takes OutBounce(0.5) = 0.765625, giving (1 - 0.765625) *
            // 0.5, about 0.117.
            case EaseType.EaseInOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f;
            case EaseType.EaseInBack: return InBack(t);
            case EaseType.EaseOutBack: return 1f - InBack(1f - t);
            case EaseType.EaseInOutBack: return InOut(t, InBack);
            case EaseType.EaseInElastic: return InElastic(t);
            case EaseType.EaseOutElastic: return 1f - InElastic(1f - t);
            case EaseType.EaseInOutElastic: return InOut(t, InElastic);
            case EaseType.Spring: return Spring(t);
            case EaseType.Punch: return Punch(t);
            default: return t;
        }
    }

    // An in-out curve is the in curve on the first half and its mirror on the second.
    private static float InOut(float t, Func<float, float> inCurve) =>
        t < 0.5f ? inCurve(2f * t) * 0.5f : 1f - inCurve(2f - 2f * t) * 0.5f;

    /// <summary>
    /// Mirrors an in curve through the midpoint: cubic at t = 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float OutOf(float t, Func<float, float> inCurve) => 1f - inCurve(1f - t);

    /// <summary>
    /// Four parabolas with low points at 0, 0.75, 0.9375 and 0.984375. Neighbouring arcs meet at 1,
    /// so the offsets and thresholds must change together.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        if (t < 1f / 2.75f) return n * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return n * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return n * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Dips below 0 before rising: t = 0.5 gives about -0.088, and t = 1 gives 1.
    /// </summary>
    private static float InBack(float t)
    {
        const float s = 1.70158f;
        return t * t * ((s + 1f) * t - s);
    }

    private static float InElastic(float t)
    {
        // The formula is slightly off 0 at t = 0, so both ends are pinned. The quarter-period
        // shift makes the sine -1 at t = 1, which brings the curve to 1 there.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float period = 0.3f;
        const float shift = period / 4f;
        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / period));
    }

    // Overshoots and settles on the end value.
    private static float Spring(float t)
    {
        // Beyond 1, the power below would have a negative base and return NaN.
        t = Math.Clamp(t, 0f, 1f);
        return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
    }

    // Kicks out towards the end value and shakes back to the start.
    private static float Punch(float t)
    {
        // The decaying sine is not quite 0 at t = 1, so the ends are pinned. Asin(0) is 0, so s
        // adds no shift; the sine first reaches 1 at t = 0.075, where the value is about 0.59.
        if (t <= 0f || t >= 1f) return 0f;
        const float period = 0.3f;
        var s = period / (2f * MathF.PI) * MathF.Asin(0f);
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / period);
    }
}
