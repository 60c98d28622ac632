namespace Tovrin.Game.Content.Audio;

/// <summary>
/// A resonant two-pole filter (the trapezoidal state-variable form, stable while its cutoff sweeps)
/// with low-, band- and high-pass outputs from one step.
/// </summary>
internal struct StateVariableFilter
{
    private float a1, a2, a3, k;
    private float ic1, ic2;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public StateVariableFilter(float cutoff, float q, int sampleRate) : this() => Tune(cutoff, q, sampleRate);

    public void Tune(float cutoff, float q, int sampleRate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        k = 1f / Math.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Step(float input)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    /// <summary>Band-pass with unit gain at the centre frequency.</summary>
    public float NormalizedBand => Band * k;
}
