namespace Tovrin.Game.Content.Audio;

/// <summary>
/// Oscillator shapes over a phase in cycles (0..1). Saw and square are band-limited with polyBLEP
/// corrections so high notes do not fizz with aliasing at the game's low sample rates.
/// </summary>
internal static class Osc
{
    public const float Tau = MathF.PI * 2f;

    public static float Sine(double phase) => MathF.Sin(Tau * (float)Frac(phase));

    /// <param name="step">Phase advance per sample (frequency / sample rate).</param>
    public static float Saw(double phase, double step)
    {
        double t = Frac(phase);
        return (float)(2.0 * t - 1.0 - PolyBlep(t, step));
    }

    public static float Square(double phase, double step)
    {
        double t = Frac(phase);
        double naive = t < 0.5 ? 1.0 : -1.0;
        return (float)(naive + PolyBlep(t, step) - PolyBlep(Frac(t + 0.5), step));
    }

    public static double Frac(double phase) => phase - Math.Floor(phase);

    // Smooths the jump of a naive waveform over the sample either side of it.
    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
