/*
 * Maps a tween's linear progress to shaped progress by arithmetic alone, with no stored state, so
 * calls are independent of each other. Evaluate settles both ends first and then picks one formula
 * by curve, so a formula only has to hold between 0 and 1. Power, bounce and in-out back curves go
 * through private helpers, and the flash curves pass a base curve's result on to be dimmed.
 */
namespace Tovrin.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at the start, 1 at the end, exactly).</summary>
public static class Easing
{
    private const float BackPull = 1.70158f;
    /// <summary>
    /// Each in-out half is scaled by a half, so it needs a stronger pull to dip as far: both InBack
    /// and InOutBack bottom out near -0.1.
    /// </summary>
    private const float BackPullInOut = BackPull * 1.525f;
    /// <summary>
    /// One full swing takes 3 units of 10t, which is 0.3 of the duration.
    /// </summary>
    private const float ElasticStep = 2f * MathF.PI / 3f;
    private const float ElasticStepInOut = 2f * MathF.PI / 4.5f;
    /// <summary>
    /// Dips over the whole run; between them, at t = 1/3 and 2/3, the base curve shows undimmed.
    /// </summary>
    private const float FlashCount = 3f;
    /// <summary>
    /// Fades with 1 - t: at t = 1/6 the factor is 1 - 0.6 * 5/6 = 0.5.
    /// </summary>
    private const float FlashDepth = 0.6f;

    /// <summary>The eased progress at <paramref name="t"/>; outside 0..1 the ends are held.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // NaN reads as the start
        // Needed for an exact landing: OutExpo's formula gives only 1 - 2^-10, about 0.999, here.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InBack => (BackPull + 1f) * t * t * t - BackPull * t * t,
            Ease.OutBack => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * (t - 1f) * (t - 1f),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticStep) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticStepInOut)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticStepInOut) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => Flicker(t, t),
            Ease.InFlash => Flicker(t, In(t, 2)),
            Ease.OutFlash => Flicker(t, Out(t, 2)),
            Ease.InOutFlash => Flicker(t, InOut(t, 2)),
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factor makes the halves meet at 0.5: for power 3, 4 * 0.125 = 0.5.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    private static float Cube(float x) => x * x * x;

    private static float InOutBack(float t)
    {
        const float k = BackPullInOut;
        return t < 0.5f
            ? 4f * t * t * ((k + 1f) * 2f * t - k) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((k + 1f) * (2f * t - 2f) + k) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first arc reaches exactly 1 at t = 1/d; change them together.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Recentres t on the arc's lowest point: t = 0.5 becomes about -0.045, giving 0.7656. Each
        // later arc also starts and ends at 1.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The base curve with a few quick dips back towards the start, shallower as the end nears,
    /// so the value visibly blinks on its way and lands cleanly.
    /// </summary>
    private static float Flicker(float t, float progress) =>
        progress * (1f - FlashDepth * (1f - t) * MathF.Abs(MathF.Sin(FlashCount * MathF.PI * t)));
}
