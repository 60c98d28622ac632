namespace Tovrin.Game.Content.Audio;

/// <summary>Amplitude shapes over time in seconds.</summary>
internal static class Envelope
{
    /// <summary>Exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, held while the note is down for <paramref name="gate"/>
    /// seconds, then an exponential release of time constant <paramref name="release"/>.
    /// </summary>
    public static float Adsr(float t, float gate, float attack, float decay, float sustain, float release)
    {
        if (t < 0f) return 0f;
        float held = Held(Math.Min(t, gate), attack, decay, sustain);
        return t <= gate ? held : held * MathF.Exp(-(t - gate) / release);
    }

    /// <summary>Full level until <paramref name="from"/> seconds, then an exponential decay.</summary>
    public static float DecayFrom(float t, float from, float tau) => t <= from ? 1f : MathF.Exp(-(t - from) / tau);

    /// <summary>Rises smoothly from 0 to 1 over <paramref name="length"/> seconds.</summary>
    public static float Rise(float t, float length)
    {
        float u = Math.Clamp(t / length, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return Rise(t, attack);
        return sustain + (1f - sustain) * MathF.Exp(-(t - attack) / Math.Max(decay, 1e-4f));
    }
}
